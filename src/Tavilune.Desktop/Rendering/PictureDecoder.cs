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
    /// Decodes a picture file into memory outside the managed heap (see <see cref="NativePicture"/>), so a large
    /// sheet's pixels are given back the moment it is uploaded instead of waiting in the heap for a collection. Null
    /// when the file is missing or not a picture.
    /// </summary>
    public static NativePicture? DecodeToNative(string path)
    {
        SKCodec? codec;
        try { codec = SKCodec.Create(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
        if (codec is null) return null;
        using (codec)
        {
            var info = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
            var picture = new NativePicture(info.Width, info.Height);
            var result = codec.GetPixels(info, picture.Pixels);
            if (result is SKCodecResult.Success or SKCodecResult.IncompleteInput) return picture;
            picture.Dispose();
            return null;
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

/// <summary>Premultiplied RGBA pixels outside the managed heap, freed on <see cref="Dispose"/>.</summary>
public sealed unsafe class NativePicture : IDisposable
{
    private void* _pixels;

    public NativePicture(int width, int height)
    {
        Width = width;
        Height = height;
        _pixels = System.Runtime.InteropServices.NativeMemory.AllocZeroed((nuint)((long)width * height * 4));
    }

    public int Width { get; }
    public int Height { get; }
    public int RowBytes => Width * 4;
    public IntPtr Pixels => (IntPtr)_pixels;

    /// <summary>Hands the rows out a band at a time through one small managed buffer.</summary>
    /// <param name="band">Called with the band's first row, its row count, and the rows.</param>
    public void CopyBands(int bandBytes, Action<int, int, byte[]> band)
    {
        ObjectDisposedException.ThrowIf(_pixels is null, this);
        var rows = Math.Max(1, bandBytes / RowBytes);
        var buffer = new byte[rows * RowBytes];
        for (var y = 0; y < Height; y += rows)
        {
            var n = Math.Min(rows, Height - y);
            new ReadOnlySpan<byte>((byte*)_pixels + (long)y * RowBytes, n * RowBytes).CopyTo(buffer);
            band(y, n, buffer);
        }
    }

    public void Dispose()
    {
        if (_pixels is null) return;
        System.Runtime.InteropServices.NativeMemory.Free(_pixels);
        _pixels = null;
    }
}
