using System.Numerics;

namespace Tavilune.Engine.Drawing;

/// <summary>Helpers for drawing one part of the canvas on its own (exports at a resolution of their own).</summary>
public static class RegionDrawing
{
    /// <summary>The canvas rectangle the pictures of a draw list cover (solid rectangles and texts left out), or null.</summary>
    public static Rect? PictureBounds(DrawList list)
    {
        ArgumentNullException.ThrowIfNull(list);
        float x0 = float.PositiveInfinity, y0 = float.PositiveInfinity, x1 = float.NegativeInfinity, y1 = float.NegativeInfinity;
        foreach (var c in list.Commands)
        {
            if (c.Kind != DrawCommandKind.Quad || c.Texture is null || c.Tint.A <= 0) continue;
            var d = c.Destination;
            x0 = MathF.Min(x0, MathF.Min(d.X, d.XMax)); x1 = MathF.Max(x1, MathF.Max(d.X, d.XMax));
            y0 = MathF.Min(y0, MathF.Min(d.Y, d.YMax)); y1 = MathF.Max(y1, MathF.Max(d.Y, d.YMax));
        }
        return x1 > x0 && y1 > y0 ? new Rect(x0, y0, x1 - x0, y1 - y0) : null;
    }

    /// <summary>
    /// Copies <paramref name="source"/> into <paramref name="target"/> (cleared first) moved by <paramref name="by"/>,
    /// clips included, so a region centred on <c>-by</c> lands on the canvas's centre.
    /// </summary>
    public static void Shift(DrawList source, DrawList target, Vector2 by)
    {
        ArgumentNullException.ThrowIfNull(source);
        ArgumentNullException.ThrowIfNull(target);
        target.Clear();
        foreach (var c in source.Commands)
        {
            var d = c.Destination;
            Rect? clip = c.Clip is { } k ? new Rect(k.X + by.X, k.Y + by.Y, k.Width, k.Height) : null;
            target.Add(c with { Destination = new Rect(d.X + by.X, d.Y + by.Y, d.Width, d.Height), Clip = clip });
        }
    }
}
