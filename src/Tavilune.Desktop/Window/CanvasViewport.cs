using System.Numerics;

namespace Tavilune.Desktop.Window;

/// <summary>
/// Where the fixed portrait canvas (720 x 1280 units, origin at its centre, y up) lands in a window of a given pixel
/// size: scaled uniformly, centred, with letterbox bars on the two sides that have room left.
/// </summary>
public readonly record struct CanvasViewport(int WindowWidth, int WindowHeight, float CanvasWidth = 720f, float CanvasHeight = 1280f)
{
    /// <summary>Window pixels per canvas unit.</summary>
    public float Scale => MathF.Max(1e-6f, MathF.Min(WindowWidth / CanvasWidth, WindowHeight / CanvasHeight));

    /// <summary>The canvas's size in window pixels (what "screen width and height" mean to the app).</summary>
    public int PixelWidth => Math.Max(1, (int)MathF.Round(CanvasWidth * Scale));
    public int PixelHeight => Math.Max(1, (int)MathF.Round(CanvasHeight * Scale));

    /// <summary>Top-left corner of the canvas in window pixels; rounded so the bars have whole-pixel edges.</summary>
    public int OffsetX => (WindowWidth - PixelWidth) / 2;
    public int OffsetY => (WindowHeight - PixelHeight) / 2;

    /// <summary>Canvas point (y up) to window pixel (y down).</summary>
    public Vector2 CanvasToWindow(Vector2 c) =>
        new(OffsetX + (c.X + CanvasWidth / 2f) * Scale, OffsetY + (CanvasHeight / 2f - c.Y) * Scale);

    /// <summary>Window pixel (y down) to canvas point (y up). Points in the bars land outside the canvas.</summary>
    public Vector2 WindowToCanvas(Vector2 w) =>
        new((w.X - OffsetX) / Scale - CanvasWidth / 2f, CanvasHeight / 2f - (w.Y - OffsetY) / Scale);

    /// <summary>Whether a window pixel lies on the canvas rather than on a bar.</summary>
    public bool ContainsWindowPoint(Vector2 w) =>
        w.X >= OffsetX && w.X < OffsetX + PixelWidth && w.Y >= OffsetY && w.Y < OffsetY + PixelHeight;

    /// <summary>
    /// A canvas rectangle (lower-left corner, y up) as a window pixel rectangle (x, y top-left, width, height), clamped
    /// to the canvas area, for scissor clipping.
    /// </summary>
    public (int X, int Y, int Width, int Height) CanvasRectToWindow(float x, float y, float width, float height)
    {
        var tl = CanvasToWindow(new Vector2(x, y + height));
        var br = CanvasToWindow(new Vector2(x + width, y));
        int x0 = (int)MathF.Floor(tl.X), y0 = (int)MathF.Floor(tl.Y);
        int x1 = (int)MathF.Ceiling(br.X), y1 = (int)MathF.Ceiling(br.Y);
        x0 = Math.Clamp(x0, OffsetX, OffsetX + PixelWidth); x1 = Math.Clamp(x1, OffsetX, OffsetX + PixelWidth);
        y0 = Math.Clamp(y0, OffsetY, OffsetY + PixelHeight); y1 = Math.Clamp(y1, OffsetY, OffsetY + PixelHeight);
        return (x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }
}
