using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using SkiaSharp;
using Tavilune.Engine.Drawing;

namespace Tavilune.Desktop.Capture;

/// <summary>Reads pixels back from a render target and writes them as PNG.</summary>
public static class FrameReader
{
    /// <summary>RGB of a rectangle of the target (top row first), alpha dropped.</summary>
    public static RgbImage ReadRgb(RenderTarget2D target, Rectangle area)
    {
        byte[]? buffer = null;
        return ReadRgb(target, area, ref buffer);
    }

    /// <summary>The same, reading through <paramref name="rgbaBuffer"/>, which is made or grown when too small and kept
    /// by the caller for the next read (a recording reads 40 frames; each would otherwise leave 3.7 MB behind).
    /// The RGB goes into <paramref name="rgb"/> when it is exactly the size needed, else into a new array.</summary>
    public static RgbImage ReadRgb(RenderTarget2D target, Rectangle area, ref byte[]? rgbaBuffer, byte[]? rgb = null)
    {
        area = Rectangle.Intersect(area, new Rectangle(0, 0, target.Width, target.Height));
        int bytes = Math.Max(1, area.Width * area.Height * 4);
        if (rgbaBuffer is null || rgbaBuffer.Length < bytes) rgbaBuffer = GC.AllocateUninitializedArray<byte>(bytes);
        var rgba = rgbaBuffer;
        if (area.Width > 0 && area.Height > 0) target.GetData(0, area, rgba, 0, area.Width * area.Height * 4);
        if (rgb is null || rgb.Length != area.Width * area.Height * 3) rgb = new byte[area.Width * area.Height * 3];
        for (int i = 0, j = 0; j < rgb.Length; i += 4, j += 3)
        {
            rgb[j] = rgba[i]; rgb[j + 1] = rgba[i + 1]; rgb[j + 2] = rgba[i + 2];
        }
        return new RgbImage(rgb, area.Width, area.Height);
    }

    /// <summary>The whole target as straight-alpha RGBA (top row first); the target holds premultiplied colour.</summary>
    public static Tavilune.Engine.Platform.PixelPicture ReadStraightRgba(RenderTarget2D target)
    {
        var px = new byte[target.Width * target.Height * 4];
        target.GetData(px);
        for (int i = 0; i < px.Length; i += 4)
        {
            int a = px[i + 3];
            if (a is 0) { px[i] = px[i + 1] = px[i + 2] = 0; continue; }
            if (a is 255) continue;
            px[i] = (byte)Math.Min(255, (px[i] * 255 + a / 2) / a);
            px[i + 1] = (byte)Math.Min(255, (px[i + 1] * 255 + a / 2) / a);
            px[i + 2] = (byte)Math.Min(255, (px[i + 2] * 255 + a / 2) / a);
        }
        return new Tavilune.Engine.Platform.PixelPicture(target.Width, target.Height, 4, px);
    }

    /// <summary>Writes the picture as PNG, making the folder when needed.</summary>
    public static void SavePng(RgbImage pic, string path)
    {
        // The full path gives a bare file name a folder too, the current directory.
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        using var bmp = new SKBitmap(new SKImageInfo(pic.Width, pic.Height, SKColorType.Rgba8888, SKAlphaType.Opaque));
        var px = new byte[pic.Width * pic.Height * 4];
        for (int i = 0, j = 0; j < pic.Rgb.Length; i += 4, j += 3)
        {
            px[i] = pic.Rgb[j]; px[i + 1] = pic.Rgb[j + 1]; px[i + 2] = pic.Rgb[j + 2]; px[i + 3] = 255;
        }
        // One block copy works because rows of 4-byte pixels have no padding here.
        System.Runtime.InteropServices.Marshal.Copy(px, 0, bmp.GetPixels(), px.Length);
        using var data = bmp.Encode(SKEncodedImageFormat.Png, 100);
        using var f = File.Create(path);
        data.SaveTo(f);
    }
}
