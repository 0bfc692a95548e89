using SkiaSharp;

namespace Tavilune.AssetForge.Art;

/// <summary>Single-layer rendering: cropped to what it shows, or at a fixed size.</summary>
public static class Cropper
{
    public static Cropped Render(SKRect world, Action<Sketch> draw) => CropSet.Render(world, draw)[0];

    /// <summary>Renders into a fixed-size picture without cropping (pages, backgrounds, UI sprites).</summary>
    public static SKBitmap RenderFixed(SKRect world, Action<Sketch> draw)
    {
        using var sketch = new Sketch(world);
        draw(sketch);
        sketch.Canvas.Flush();
        return sketch.Bitmap.Copy();
    }
}
