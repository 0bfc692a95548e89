using SkiaSharp;
using Tavilune.Desktop.Rendering;

namespace Tavilune.Desktop.Text;

/// <summary>
/// Draws a laid-out text in white into premultiplied RGBA covering the layout's ink area (the box plus any overflow);
/// the colour is applied as a tint when the picture is drawn.
/// </summary>
public static class TextRasterizer
{
    /// <summary>Sides longer than this are cut: a runaway text must not ask for a giant picture.</summary>
    public const int MaxSide = 4096;

    public static PremultipliedPicture? Rasterize(TextLayout layout, float size, bool bold = false)
    {
        var w = Math.Min(MaxSide, (int)MathF.Ceiling(layout.InkRight - layout.InkLeft) + 2);
        var h = Math.Min(MaxSide, (int)MathF.Ceiling(layout.InkBottom - layout.InkTop) + 2);
        if (w <= 2 || h <= 2 || layout.Lines.All(l => l.Runs.Count == 0)) return null;
        var info = new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul);
        var pixels = new byte[info.BytesSize];
        unsafe
        {
            fixed (byte* p = pixels)
            {
                using var surface = SKSurface.Create(info, (IntPtr)p, info.RowBytes);
                var canvas = surface.Canvas;
                canvas.Clear(SKColors.Transparent);
                using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
                foreach (var line in layout.Lines)
                {
                    var ox = line.X - layout.InkLeft + 1;
                    var baseline = line.Top - layout.InkTop + 1 + layout.Ascent;
                    foreach (var run in line.Runs)
                    {
                        using var font = TextLayouter.MakeFont(run.Face, size * layout.Scale, bold);
                        using var builder = new SKTextBlobBuilder();
                        builder.AddPositionedRun(run.Glyphs, font, run.Positions);
                        using var blob = builder.Build();
                        if (blob is not null) canvas.DrawText(blob, ox, baseline, paint);
                    }
                }
                canvas.Flush();
            }
        }
        return new PremultipliedPicture(pixels, w, h);
    }
}
