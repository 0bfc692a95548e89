using System.Numerics;

namespace Tavilune.Engine.Input;

/// <summary>
/// The canvas placed in a window: <see cref="Scale"/> window pixels per canvas unit and the top-left corner of the
/// canvas area in window pixels (window pixels have y down).
/// </summary>
public readonly record struct CanvasViewport(float Scale, Vector2 Offset, float PixelWidth, float PixelHeight)
{
    /// <summary>Window pixel (y down) to canvas units (y up, origin at the centre).</summary>
    public Vector2 WindowToCanvas(Vector2 pixel) => new(
        (pixel.X - Offset.X) / Scale - CanvasSpace.Width / 2f,
        CanvasSpace.Height / 2f - (pixel.Y - Offset.Y) / Scale);

    /// <summary>Canvas units to window pixels (y down).</summary>
    public Vector2 CanvasToWindow(Vector2 canvas) => new(
        Offset.X + (canvas.X + CanvasSpace.Width / 2f) * Scale,
        Offset.Y + (CanvasSpace.Height / 2f - canvas.Y) * Scale);

    /// <summary>Whether a window pixel lies on the canvas (not on a letterbox bar).</summary>
    public bool ContainsWindowPixel(Vector2 pixel) =>
        pixel.X >= Offset.X && pixel.X < Offset.X + PixelWidth && pixel.Y >= Offset.Y && pixel.Y < Offset.Y + PixelHeight;
}
