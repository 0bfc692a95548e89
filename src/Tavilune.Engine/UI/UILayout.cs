using System.Numerics;

namespace Tavilune.Engine.UI;

/// <summary>Places objects by world rectangles, for controls that move their parts (handles, fills, lists).</summary>
public static class UILayout
{
    /// <summary>Moves and resizes <paramref name="go"/> so its world rectangle is <paramref name="worldRect"/>; depth stays.</summary>
    public static void SetWorldRect(GameObject go, Rect worldRect)
    {
        var s = go.WorldScale;
        float sx = MathF.Abs(s.X) < 1e-6f ? 1 : MathF.Abs(s.X), sy = MathF.Abs(s.Y) < 1e-6f ? 1 : MathF.Abs(s.Y);
        go.Size = new Vector2(worldRect.Width / sx, worldRect.Height / sy);
        SetWorldCenter(go, worldRect.Center);
    }

    /// <summary>Moves <paramref name="go"/> so its world x, y is <paramref name="center"/>; depth stays.</summary>
    public static void SetWorldCenter(GameObject go, Vector2 center)
    {
        var wp = go.WorldPosition;
        go.WorldPosition = new Vector3(center.X, center.Y, wp.Z);
    }

    /// <summary>
    /// Bounds of an object's content: its own rectangle when it has a size, else the union of its shown children's
    /// rectangles (a list whose size nobody set).
    /// </summary>
    public static Rect ContentBounds(GameObject go)
    {
        if (go.Size.X > 0 && go.Size.Y > 0) return go.WorldRect;
        bool any = false;
        float x0 = 0, y0 = 0, x1 = 0, y1 = 0;
        foreach (var c in go.Children)
        {
            if (!c.ActiveSelf || c.IsDestroyed) continue;
            var r = c.Size.X > 0 || c.Size.Y > 0 ? c.WorldRect : ContentBounds(c);
            if (r.Width <= 0 && r.Height <= 0) continue;
            if (!any) { x0 = r.X; y0 = r.Y; x1 = r.XMax; y1 = r.YMax; any = true; }
            else { x0 = MathF.Min(x0, r.X); y0 = MathF.Min(y0, r.Y); x1 = MathF.Max(x1, r.XMax); y1 = MathF.Max(y1, r.YMax); }
        }
        if (!any) { var p = go.WorldPosition; return new Rect(p.X, p.Y, 0, 0); }
        return new Rect(x0, y0, x1 - x0, y1 - y0);
    }
}
