using SkiaSharp;

namespace Tavilune.AssetForge.Art;

/// <summary>A picture cropped to what it shows, and where its centre lies in world units (whole numbers).</summary>
public sealed record Cropped(SKBitmap Bitmap, int CenterX, int CenterY)
{
    public int WidthUnits => (int)Math.Ceiling(Bitmap.Width / Sketch.Scale);
    public int HeightUnits => (int)Math.Ceiling(Bitmap.Height / Sketch.Scale);
}
