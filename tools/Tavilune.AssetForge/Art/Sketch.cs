using SkiaSharp;

namespace Tavilune.AssetForge.Art;

/// <summary>
/// A drawing surface in world units with y up, rasterised at <see cref="Scale"/> pixels per unit.
/// Every helper draws in the house style: flat fill, one shadow tone, one highlight tone, a clean outline.
/// </summary>
public sealed class Sketch : IDisposable
{
    public const float Scale = 2f;

    public SKBitmap Bitmap { get; }
    public SKCanvas Canvas { get; }
    public SKRect World { get; }

    /// <summary>Outline width in world units.</summary>
    public float OutlineWidth { get; set; } = 2.6f;

    public Sketch(SKRect world) : this(world, Scale) { }

    /// <summary>A surface at another resolution than the pack's (the app icon in each of its sizes).</summary>
    public Sketch(SKRect world, float pixelsPerUnit)
    {
        World = world;
        int w = (int)Math.Ceiling(world.Width * pixelsPerUnit), h = (int)Math.Ceiling(world.Height * pixelsPerUnit);
        Bitmap = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
        Bitmap.Erase(SKColors.Transparent);
        Canvas = new SKCanvas(Bitmap);
        Canvas.Translate(-world.Left * pixelsPerUnit, world.Bottom * pixelsPerUnit);
        Canvas.Scale(pixelsPerUnit, -pixelsPerUnit);
    }

    public static SKPaint FillPaint(SKColor c) => new() { IsAntialias = true, Style = SKPaintStyle.Fill, Color = c };

    public static SKPaint StrokePaint(SKColor c, float w) => new()
    {
        IsAntialias = true, Style = SKPaintStyle.Stroke, Color = c, StrokeWidth = w,
        StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round,
    };

    public void Fill(SKPath p, SKColor c)
    {
        using var paint = FillPaint(c);
        Canvas.DrawPath(p, paint);
    }

    public void Stroke(SKPath p, SKColor c, float? width = null)
    {
        using var paint = StrokePaint(c, width ?? OutlineWidth);
        Canvas.DrawPath(p, paint);
    }

    public void Dash(SKPath p, SKColor c, float width, float on, float off)
    {
        using var paint = StrokePaint(c, width);
        using var effect = SKPathEffect.CreateDash([on, off], 0);
        paint.PathEffect = effect;
        Canvas.DrawPath(p, paint);
    }

    /// <summary>Fills <paramref name="shape"/> clipped to <paramref name="clip"/>.</summary>
    public void FillIn(SKPath clip, SKPath shape, SKColor c)
    {
        Canvas.Save();
        Canvas.ClipPath(clip, SKClipOperation.Intersect, true);
        Fill(shape, c);
        Canvas.Restore();
    }

    /// <summary>
    /// The house style in one call: base fill, a crescent of shadow on the side away from the light
    /// (the light comes from the upper left), an optional highlight, then the outline.
    /// </summary>
    public void Shaded(SKPath p, SKColor baseColor, float shadowDepth = 7f, bool highlight = true, SKColor? outline = null, float? outlineWidth = null, SKColor? shadowColor = null)
    {
        Fill(p, baseColor);
        if (shadowDepth > 0)
        {
            using var lit = Shapes.Moved(p, -shadowDepth * 0.55f, shadowDepth);
            using var shadow = Shapes.Minus(p, lit);
            Fill(shadow, shadowColor ?? Ink.Shadow(baseColor));
        }
        if (highlight)
        {
            var b = p.Bounds;
            float rx = Math.Max(1.5f, b.Width * 0.13f), ry = Math.Max(1.2f, b.Height * 0.08f);
            using var spot = Shapes.Ellipse(b.Left + b.Width * 0.3f, b.Bottom - b.Height * 0.2f, rx, ry);
            FillIn(p, spot, Ink.Light(baseColor));
        }
        Stroke(p, outline ?? Ink.Line(baseColor), outlineWidth);
    }

    /// <summary>Flat fill with shadow and outline but no highlight: small or tinted shapes.</summary>
    public void Flat(SKPath p, SKColor baseColor, float shadowDepth = 5f, SKColor? outline = null) =>
        Shaded(p, baseColor, shadowDepth, false, outline);

    public void Dispose()
    {
        Canvas.Dispose();
        Bitmap.Dispose();
    }
}
