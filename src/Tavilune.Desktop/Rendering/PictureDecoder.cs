using SkiaSharp;

namespace Tavilune.Desktop.Rendering;

/// <summary>
/// Decodes pictures into premultiplied RGBA (row 0 at the top), which is what SpriteBatch's default blending
/// expects; straight-alpha pixels would show dark fringes around every anti-aliased edge.
/// </summary>
public static class PictureDecoder
{
    /// <summary>
    /// Decodes a PNG or JPEG file; null when the file is missing or not a picture. The codec writes straight into the
    /// returned pixels, so no second copy of a large sheet is made on the way (nor kept in a cache).
    /// </summary>
    public static PremultipliedPicture? DecodeFile(string path)
    {
        try
        {
            using var codec = SKCodec.Create(path);
            if (codec is null) return null;
            var info = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
            var pixels = new byte[info.BytesSize];
            SKCodecResult result;
            unsafe
            {
                fixed (byte* p = pixels)
                    result = codec.GetPixels(info, (IntPtr)p);
            }
            return result is SKCodecResult.Success or SKCodecResult.IncompleteInput
                ? new PremultipliedPicture(pixels, info.Width, info.Height)
                : null;
        }
        catch (IOException) { return null; }
        catch (UnauthorizedAccessException) { return null; }
    }

    /// <summary>
    /// Decodes a picture file into memory outside the managed heap and hands it out a band of rows at a time, so a
    /// large sheet's pixels are given back the moment it is uploaded instead of waiting in the heap for a collection.
    /// False when the file is missing or not a picture.
    /// </summary>
    /// <param name="begin">
    /// Called with the picture's size once it is known; returns what takes each band: its first row, its row count
    /// and the rows (premultiplied RGBA).
    /// </param>
    public static bool DecodeInBands(string path, int bandBytes, Func<int, int, Action<int, int, byte[]>> begin)
    {
        SKCodec? codec;
        try { codec = SKCodec.Create(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return false; }
        if (codec is null) return false;
        using (codec)
        {
            var info = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
            unsafe
            {
                var pixels = System.Runtime.InteropServices.NativeMemory.AllocZeroed((nuint)info.BytesSize);
                try
                {
                    var result = codec.GetPixels(info, (IntPtr)pixels);
                    if (result is not (SKCodecResult.Success or SKCodecResult.IncompleteInput)) return false;
                    var band = begin(info.Width, info.Height);
                    var rows = Math.Max(1, bandBytes / info.RowBytes);
                    var buffer = new byte[rows * info.RowBytes];
                    for (var y = 0; y < info.Height; y += rows)
                    {
                        var n = Math.Min(rows, info.Height - y);
                        new ReadOnlySpan<byte>((byte*)pixels + (long)y * info.RowBytes, n * info.RowBytes).CopyTo(buffer);
                        band(y, n, buffer);
                    }
                    return true;
                }
                finally
                {
                    System.Runtime.InteropServices.NativeMemory.Free(pixels);
                }
            }
        }
    }

    /// <summary>Premultiplies straight-alpha RGBA pixels.</summary>
    public static PremultipliedPicture FromStraightRgba(byte[] rgba, int width, int height)
    {
        if (rgba.Length < width * height * 4) throw new ArgumentException("pixel buffer is smaller than the picture", nameof(rgba));
        var outp = new byte[width * height * 4];
        for (var i = 0; i < width * height * 4; i += 4)
        {
            int a = rgba[i + 3];
            outp[i] = (byte)((rgba[i] * a + 127) / 255);
            outp[i + 1] = (byte)((rgba[i + 1] * a + 127) / 255);
            outp[i + 2] = (byte)((rgba[i + 2] * a + 127) / 255);
            outp[i + 3] = (byte)a;
        }
        return new PremultipliedPicture(outp, width, height);
    }
}
