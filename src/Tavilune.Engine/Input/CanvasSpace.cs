using System.Numerics;

namespace Tavilune.Engine.Input;

/// <summary>
/// The one reference canvas: 720 x 1280 units, portrait, origin at its centre, y up. A host scales it uniformly into
/// its window and letterboxes the rest; <see cref="Fit"/> computes that mapping.
/// </summary>
public static class CanvasSpace
{
    public const int Width = 720;
    public const int Height = 1280;

    /// <summary>The canvas rectangle in canvas units.</summary>
    public static Rect Bounds => new(-Width / 2f, -Height / 2f, Width, Height);

    /// <summary>How a canvas fits into a window of the given pixel size.</summary>
    public static CanvasViewport Fit(int windowWidth, int windowHeight)
    {
        float scale = MathF.Max(1e-6f, MathF.Min(windowWidth / (float)Width, windowHeight / (float)Height));
        float w = Width * scale, h = Height * scale;
        return new CanvasViewport(scale, new Vector2((windowWidth - w) / 2f, (windowHeight - h) / 2f), w, h);
    }
}
