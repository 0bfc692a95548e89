/*
 * Holds the shared steps for painting hair and the small ornaments that hair, hats and earrings
 * reuse. For hair, Outline makes the closed path, and Base, Lines and Shine each paint one layer
 * from that path. The path stays with the caller, while Lines takes over the strands it is given.
 * Ornaments are drawn around a centre point, and y grows upwards.
 */
using SkiaSharp;
using Tavilune.AssetForge.Art;

namespace Tavilune.AssetForge.Avatar;

/// <summary>
/// Shared drawing of hair: the base in white with a grey shadow band, the line picture in white
/// (tinted with the hair line colour), the shine in its own white, and small accessories.
/// </summary>
public static class HairKit
{
    /// <summary>Catmull-Rom closed shape where points marked sharp become cusps (the point is repeated).</summary>
    public static SKPath Outline(IEnumerable<(float X, float Y, bool Sharp)> pts)
    {
        // A sharp point goes in twice, so the curve has no length there to round off; three points
        // with one sharp give a list of four.
        var list = new List<(float, float)>();
        foreach (var (x, y, sharp) in pts)
        {
            list.Add((x, y));
            if (sharp) list.Add((x, y));
        }
        return Shapes.BlobT(0.95f, list.ToArray());
    }

    public static void Base(Sketch s, SKPath hair, float shadow = 11)
    {
        s.Fill(hair, Ink.TintBase);
        // Subtracting a copy raised by shadow leaves a strip along the lower edges, 11 units high
        // by default, which also follows each lock tip.
        using var up = Shapes.Moved(hair, 0, shadow);
        using var band = Shapes.Minus(hair, up);
        s.Fill(band, Ink.TintShadow);
    }

    public static void Lines(Sketch s, SKPath hair, IEnumerable<SKPath> strands, float width = 3.2f)
    {
        // The outline is stroked before the clip is set, so its full width stays; the strands are
        // then cut off at the hair edge.
        s.Stroke(hair, SKColors.White, width);
        s.Canvas.Save();
        s.Canvas.ClipPath(hair, SKClipOperation.Intersect, true);
        foreach (var st in strands)
        {
            s.Stroke(st, SKColors.White, 2.2f);
            // Each strand is disposed as soon as it is drawn, so callers must not use the paths
            // again or pass ones they share.
            st.Dispose();
        }
        s.Canvas.Restore();
    }

    /// <summary>The ring of shine across the crown: tapered strokes along an ellipse, thickest in their middle.</summary>
    public static void Shine(Sketch s, SKPath hair, float cy = 236, float rx = 84, float ry = 36, float lift = 0)
    {
        s.Canvas.Save();
        s.Canvas.ClipPath(hair, SKClipOperation.Intersect, true);
        var white = SKColors.White.WithAlpha(230);
        (float From, float To, float W)[] strokes = [(160, 130, 9), (122, 98, 12), (90, 62, 11), (54, 34, 8)];
        foreach (var (a0, a1, w) in strokes)
        {
            const int n = 16;
            var outer = new List<(float, float)>();
            var inner = new List<(float, float)>();
            for (int i = 0; i <= n; i++)
            {
                float u = i / (float)n;
                double a = (a0 + (a1 - a0) * u) * Math.PI / 180;
                // The sine is 0 at both ends and 1 in the middle, so the 12 wide stroke tapers to
                // points and is 12 thick only at u = 0.5. Half of that goes to either side of the
                // ellipse.
                float t = w * (float)Math.Sin(Math.PI * u);
                float cx = rx * (float)Math.Cos(a), cyy = cy + lift + ry * (float)Math.Sin(a);
                float nx = (float)Math.Cos(a), ny = (float)Math.Sin(a);
                outer.Add((cx + nx * t * 0.5f, cyy + ny * t * 0.5f));
                inner.Add((cx - nx * t * 0.5f, cyy - ny * t * 0.5f));
            }
            // One edge must run backwards so the polygon goes out along one side and returns along
            // the other; otherwise its sides would cross.
            inner.Reverse();
            using var lens = Shapes.Poly(outer.Concat(inner).ToArray());
            s.Fill(lens, white);
        }
        s.Canvas.Restore();
    }

    public static void Bow(Sketch s, float x, float y, float size, SKColor c, float tilt = 0)
    {
        s.Canvas.Save();
        // Turning the canvas tilts all five parts about the centre together, and the Restore at
        // the end keeps the tilt from later drawing.
        s.Canvas.RotateDegrees(tilt, x, y);
        using var left = Shapes.Blob((x, y), (x - size * 1.1f, y + size * 0.75f), (x - size * 1.2f, y - size * 0.6f));
        using var right = Shapes.Blob((x, y), (x + size * 1.1f, y + size * 0.75f), (x + size * 1.2f, y - size * 0.6f));
        using var tailL = Shapes.Poly((x - 2, y - 2), (x - size * 0.7f, y - size * 1.3f), (x - size * 0.25f, y - size * 1.2f));
        using var tailR = Shapes.Poly((x + 2, y - 2), (x + size * 0.7f, y - size * 1.3f), (x + size * 0.25f, y - size * 1.2f));
        // Tails go first, then the loops, then the knot, so each covers the joins of what lies
        // behind it.
        s.Flat(tailL, c, 2); s.Flat(tailR, c, 2);
        s.Shaded(left, c, 3); s.Shaded(right, c, 3);
        using var knot = Shapes.Ellipse(x, y, size * 0.32f, size * 0.38f);
        s.Shaded(knot, c, 2, false);
        s.Canvas.Restore();
    }

    public static void Clip(Sketch s, float x, float y, SKColor c, float tilt)
    {
        using var bar = Shapes.Rotated(Shapes.Rect(x - 20, y - 5, x + 20, y + 5, 5), tilt, x, y);
        s.Shaded(bar, c, 3);
        // The bar is a rotated path on an unrotated canvas, so the gem's place is worked out
        // separately: 12 units along a tilt of 28 degrees is about 10.6 across and 5.6 up.
        using var gem = Shapes.Circle(x + 12 * (float)Math.Cos(tilt * Math.PI / 180), y + 12 * (float)Math.Sin(tilt * Math.PI / 180), 5);
        s.Shaded(gem, Pastel.Snow, 2);
    }

    public static void Blossom(Sketch s, float x, float y, float r, SKColor c)
    {
        using var f = Shapes.Flower(x, y, r);
        s.Shaded(f, c, 3);
        // The centre scales with the flower, so a radius of 18 gets a middle of about 5.8.
        using var mid = Shapes.Circle(x, y, r * 0.32f);
        s.Shaded(mid, Pastel.Lemon, 2, false);
    }

    public static void StarPin(Sketch s, float x, float y, float r, SKColor c)
    {
        using var st = Shapes.SoftStar(x, y, r, r * 0.48f);
        s.Shaded(st, c, 3);
    }

    public static void Scrunchie(Sketch s, float x, float y, float r, SKColor c)
    {
        using var ring = Shapes.Flower(x, y, r, 7, 0.5f);
        s.Shaded(ring, c, 3);
    }
}
