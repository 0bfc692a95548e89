/*
 * Builds the outlines that Sketch fills, strokes and clips. Basic shapes are made from
 * coordinates, Smooth turns point lists into curves, and the remaining methods combine or
 * transform existing paths. Arguments are left unchanged and the result is a new path, which the
 * caller owns and should dispose.
 */
using SkiaSharp;

namespace Tavilune.AssetForge.Art;

/// <summary>Path builders. Coordinates are in the caller's units, y up.</summary>
public static class Shapes
{
    /// <summary>
    /// SKRect takes the smaller y as its top, which here is the lower edge because y goes up.
    /// </summary>
    public static SKPath Ellipse(float cx, float cy, float rx, float ry)
    {
        var p = new SKPath();
        p.AddOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry));
        return p;
    }

    public static SKPath Circle(float cx, float cy, float r) => Ellipse(cx, cy, r, r);

    /// <summary>
    /// Edges may come in either order, since Min and Max sort them before the rectangle is built.
    /// </summary>
    public static SKPath Rect(float l, float b, float r, float t, float radius = 0)
    {
        var p = new SKPath();
        var rect = new SKRect(Math.Min(l, r), Math.Min(b, t), Math.Max(l, r), Math.Max(b, t));
        if (radius > 0) p.AddRoundRect(rect, radius, radius); else p.AddRect(rect);
        return p;
    }

    /// <summary>
    /// Needs at least one point; Close draws the edge back to the first.
    /// </summary>
    public static SKPath Poly(params (float X, float Y)[] pts)
    {
        var p = new SKPath();
        p.MoveTo(pts[0].X, pts[0].Y);
        for (int i = 1; i < pts.Length; i++) p.LineTo(pts[i].X, pts[i].Y);
        p.Close();
        return p;
    }

    /// <summary>A smooth closed curve through the points (Catmull-Rom turned into cubic Béziers).</summary>
    public static SKPath Blob(params (float X, float Y)[] pts) => Smooth(pts, true, 1f);

    /// <summary>
    /// Tension scales the control handles: 1 gives the plain Catmull-Rom curve, 0 straight edges,
    /// and larger values rounder bulges.
    /// </summary>
    public static SKPath BlobT(float tension, params (float X, float Y)[] pts) => Smooth(pts, true, tension);

    /// <summary>A smooth open curve through the points.</summary>
    public static SKPath Curve(params (float X, float Y)[] pts) => Smooth(pts, false, 1f);

    private static SKPath Smooth((float X, float Y)[] pts, bool closed, float tension)
    {
        var p = new SKPath();
        int n = pts.Length;
        // Fewer than two points yield an empty path, not an error.
        if (n < 2) return p;
        p.MoveTo(pts[0].X, pts[0].Y);
        // A closed curve has one more segment, from the last point back to the first.
        int segs = closed ? n : n - 1;
        for (int i = 0; i < segs; i++)
        {
            // The neighbours p0 and p3 set the slope at each end of the segment from p1 to p2. A
            // closed curve wraps around for them, while an open one repeats its end point. With
            // four points and i = 0, p0 is point 3 when closed but point 0 when open.
            var p0 = pts[closed ? (i - 1 + n) % n : Math.Max(i - 1, 0)];
            var p1 = pts[i];
            var p2 = pts[(i + 1) % n];
            var p3 = pts[closed ? (i + 2) % n : Math.Min(i + 2, n - 1)];
            float k = tension / 6f;
            // Each handle is a sixth of the distance between the neighbours on either side.
            // Adjoining segments use the same slope at their shared point, so the curve has no
            // kink there.
            p.CubicTo(p1.X + (p2.X - p0.X) * k, p1.Y + (p2.Y - p0.Y) * k,
                      p2.X - (p3.X - p1.X) * k, p2.Y - (p3.Y - p1.Y) * k,
                      p2.X, p2.Y);
        }
        if (closed) p.Close();
        return p;
    }

    /// <summary>
    /// Runs from the bottom tip at cy - 0.9 size up the left lobe to the notch at cy + 0.45 size,
    /// then down the mirrored right lobe.
    /// </summary>
    public static SKPath Heart(float cx, float cy, float size)
    {
        float s = size;
        var p = new SKPath();
        p.MoveTo(cx, cy - s * 0.9f);
        p.CubicTo(cx - s * 1.3f, cy - s * 0.1f, cx - s * 0.9f, cy + s * 0.95f, cx, cy + s * 0.45f);
        p.CubicTo(cx + s * 0.9f, cy + s * 0.95f, cx + s * 1.3f, cy - s * 0.1f, cx, cy - s * 0.9f);
        p.Close();
        return p;
    }

    /// <summary>
    /// Outer and inner corners alternate, 180 / points degrees apart. With five points and the
    /// default rotation, the first tip is at 90 degrees, straight up, and the next inner corner at
    /// 126.
    /// </summary>
    public static SKPath Star(float cx, float cy, float outer, float inner, int points = 5, float rotationDeg = 90)
    {
        var pts = new (float, float)[points * 2];
        for (int i = 0; i < points * 2; i++)
        {
            double a = (rotationDeg + i * 180.0 / points) * Math.PI / 180;
            float r = i % 2 == 0 ? outer : inner;
            pts[i] = (cx + r * (float)Math.Cos(a), cy + r * (float)Math.Sin(a));
        }
        return Poly(pts);
    }

    /// <summary>A star with rounded points: the polygon softened by a corner path effect.</summary>
    public static SKPath SoftStar(float cx, float cy, float outer, float inner, int points = 5, float rotationDeg = 90)
    {
        using var raw = Star(cx, cy, outer, inner, points, rotationDeg);
        using var corner = SKPathEffect.CreateCorner(outer * 0.18f);
        using var paint = new SKPaint { PathEffect = corner, Style = SKPaintStyle.Fill };
        var dst = new SKPath();
        // Writes the rounded corners into dst as real geometry, so the result can be clipped or
        // combined without the paint.
        paint.GetFillPath(raw, dst);
        return dst;
    }

    /// <summary>
    /// Petal centres lie 0.55 r from the middle, so a petalRatio below 0.55 leaves the middle
    /// uncovered. By default the petals reach 1.1 r.
    /// </summary>
    public static SKPath Flower(float cx, float cy, float r, int petals = 5, float petalRatio = 0.55f)
    {
        var p = new SKPath();
        for (int i = 0; i < petals; i++)
        {
            double a = (90 + i * 360.0 / petals) * Math.PI / 180;
            p.AddCircle(cx + r * 0.55f * (float)Math.Cos(a), cy + r * 0.55f * (float)Math.Sin(a), r * petalRatio);
        }
        // Merging the overlapping circles keeps a stroke from drawing lines inside the flower.
        return p.Simplify() ?? p;
    }

    /// <summary>
    /// Needs at least one part. Starting from a copy lets the loop dispose its intermediate results
    /// without touching the caller's paths.
    /// </summary>
    public static SKPath Union(params SKPath[] parts)
    {
        var acc = new SKPath(parts[0]);
        for (int i = 1; i < parts.Length; i++)
        {
            var next = acc.Op(parts[i], SKPathOp.Union) ?? acc;
            if (!ReferenceEquals(next, acc)) acc.Dispose();
            acc = next;
        }
        return acc;
    }

    /// <summary>
    /// If the path operation fails, Minus returns a copy of a, whereas Intersect returns an empty
    /// path.
    /// </summary>
    public static SKPath Minus(SKPath a, SKPath b) => a.Op(b, SKPathOp.Difference) ?? new SKPath(a);

    public static SKPath Intersect(SKPath a, SKPath b) => a.Op(b, SKPathOp.Intersect) ?? new SKPath();

    /// <summary>
    /// Flips around x = 0, not around the shape's own centre: a circle at x = 10 lands at x = -10.
    /// </summary>
    public static SKPath Mirror(SKPath p)
    {
        var m = new SKPath(p);
        m.Transform(SKMatrix.CreateScale(-1, 1));
        return m;
    }

    /// <summary>The path and its mirror image around x = 0.</summary>
    public static SKPath Both(SKPath p) => Union(p, Mirror(p));

    public static SKPath Moved(SKPath p, float dx, float dy)
    {
        var m = new SKPath(p);
        m.Transform(SKMatrix.CreateTranslation(dx, dy));
        return m;
    }

    /// <summary>
    /// Positive angles turn counter-clockwise on a y-up sketch.
    /// </summary>
    public static SKPath Rotated(SKPath p, float degrees, float cx, float cy)
    {
        var m = new SKPath(p);
        m.Transform(SKMatrix.CreateRotationDegrees(degrees, cx, cy));
        return m;
    }

    /// <summary>
    /// The point (cx, cy) stays in place, and a negative factor mirrors across it.
    /// </summary>
    public static SKPath Scaled(SKPath p, float sx, float sy, float cx, float cy)
    {
        var m = new SKPath(p);
        m.Transform(SKMatrix.CreateScale(sx, sy, cx, cy));
        return m;
    }
}
