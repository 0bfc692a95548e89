namespace Tavilune.Engine.Input;

/// <summary>
/// The one reference canvas: 720 x 1280 units, portrait, origin at its centre, y up. A host scales it uniformly into
/// its window and letterboxes the rest.
/// </summary>
public static class CanvasSpace
{
    /// <summary>Canvas width in units.</summary>
    public const int Width = 720;
    /// <summary>Canvas height in units.</summary>
    public const int Height = 1280;

    /// <summary>The canvas rectangle in canvas units.</summary>
    public static Rect Bounds => new(-Width / 2f, -Height / 2f, Width, Height);
}
