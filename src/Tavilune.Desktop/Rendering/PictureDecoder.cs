using SkiaSharp;

namespace Tavilune.Desktop.Rendering;

/// <summary>
/// Decodes pictures into premultiplied RGBA (row 0 at the top), which is what SpriteBatch's default blending
/// expects; straight-alpha pixels would show dark fringes around every anti-aliased edge.
/// </summary>
public static class PictureDecoder
{
    /// <summary>Decodes a PNG or JPEG file; null when the file is missing or not a picture.</summary>
    public static PremultipliedPicture? DecodeFile(string path)
    {
        try
        {
            using var data = SKData.Create(path);
            if (data is null) return null;
            using var image = SKImage.FromEncodedData(data);
            if (image is null) return null;
            return FromImage(image);
        }
        catch (IOException) { return null; }
        catch (UnauthorizedAccessException) { return null; }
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

    private static PremultipliedPicture FromImage(SKImage image)
    {
        var info = new SKImageInfo(image.Width, image.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        var pixels = new byte[info.BytesSize];
        unsafe
        {
            fixed (byte* p = pixels)
            {
                if (!image.ReadPixels(info, (IntPtr)p, info.RowBytes, 0, 0))
                    throw new InvalidOperationException("could not read the decoded picture");
            }
        }
        return new PremultipliedPicture(pixels, image.Width, image.Height);
    }
}
