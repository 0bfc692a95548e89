/*
 * Builds the fifteen neck ornaments as drawing delegates and wraps each in an AvatarItem coded by
 * its array position. Pendants start with Chain and hang their ornament at its lowest point;
 * chokers, the tie, the scarf and the bead rows draw directly with Shapes, Cloth and HairKit.
 * Coordinates are fixed doll units with x = 0 on the centre line and y growing upward, and within
 * a delegate later calls paint over earlier ones.
 */
using SkiaSharp;
using Tavilune.AssetForge.Art;

namespace Tavilune.AssetForge.Avatar;

/// <summary>Category O: necklaces, chokers, ties and scarves.</summary>
public static class Necklaces
{
    public static List<AvatarItem> Items()
    {
        // Bead rows walk an angle around an arc that dips in the middle: with a = k * 0.26, k = 0
        // lands at (0, 18) and k = 5 at about (25, 34). Where k also picks a Pastel.Cycle colour,
        // an offset is added first because % keeps the sign in C#; k = -4 gives (−4 + 8) % 6 = 4.
        var draws = new Action<Sketch>[]
        {
            s => { Chain(s, Pastel.Gold, 22); using var h = Shapes.Heart(0, 8, 13); s.Shaded(h, Pastel.Red, 3); },
            s => { for (int k = -5; k <= 5; k++) { float a = k * 0.26f; using var p = Shapes.Circle(26 * (float)Math.Sin(a), 40 - 22 * (float)Math.Cos(a), 4.5f); s.Shaded(p, Pastel.Snow, 2, false, Pastel.Silver); } },
            s => { using var c = Shapes.Rect(-18, 38, 18, 47, 4); s.Shaded(c, Pastel.Charcoal, 2, false); using var g = Shapes.Circle(0, 38, 6); s.Shaded(g, Pastel.Lilac, 2, false); },
            s => { Chain(s, Pastel.Silver, 20); using var st = Shapes.SoftStar(0, 12, 15, 7); s.Shaded(st, Pastel.Gold, 3); },
            s => { using var c = Shapes.Rect(-18, 38, 18, 47, 4); s.Shaded(c, Pastel.Pink, 2, false); HairKit.Bow(s, 0, 40, 12, Pastel.Pink); },
            s => { using var c = Shapes.Rect(-19, 37, 19, 47, 4); s.Shaded(c, Pastel.Red, 2, false); using var bell = Shapes.Circle(0, 30, 10); s.Shaded(bell, Pastel.Gold, 3); },
            s => { using var rib = Shapes.Curve((-20, 44), (-10, 20), (0, 6)); s.Stroke(rib, Pastel.Sky, 5); using var rib2 = Shapes.Curve((20, 44), (10, 20), (0, 6)); s.Stroke(rib2, Pastel.Sky, 5); using var medal = Shapes.Circle(0, -2, 12); s.Shaded(medal, Pastel.Gold, 3); using var st = Shapes.Star(0, -2, 6, 3); s.Fill(st, Pastel.Lemon); },
            s => { using var knot = Shapes.Poly((-7, 46), (7, 46), (5, 36), (-5, 36)); s.Flat(knot, Pastel.Navy, 2); using var tie = Shapes.Poly((-5, 36), (5, 36), (9, -14), (0, -24), (-9, -14)); s.Shaded(tie, Pastel.Navy, 4); },
            s =>
            {
                using var tail = Shapes.Rotated(Shapes.Rect(10, -22, 32, 36, 8), 10, 20, 36);
                Cloth.Garment(s, tail, Pastel.Red, Cloth.Print.Stripes, Pastel.Snow);
                // Four tassels start at x 11, 17, 23 and 29, within the tail's 10 to 32, and
                // overlap its lower end by 2. They must share the tail's angle and pivot or they
                // would come away from it.
                for (int k = 0; k < 4; k++) { using var f = Shapes.Rotated(Shapes.Rect(11 + k * 6, -32, 14 + k * 6, -20, 1.5f), 10, 20, 36); s.Fill(f, Pastel.Snow); }
                using var wrap = Shapes.Blob((-38, 50), (0, 58), (38, 50), (36, 34), (0, 28), (-36, 34));
                Cloth.Garment(s, wrap, Pastel.Red, Cloth.Print.Stripes, Pastel.Snow);
                // The knot goes on last to cover the place where the tail passes under the wrap.
                using var knot = Shapes.Ellipse(18, 32, 11, 10);
                Cloth.Garment(s, knot, Pastel.Red);
            },
            s => { for (int k = -4; k <= 4; k++) { float a = k * 0.33f; HairKit.Blossom(s, 34 * (float)Math.Sin(a), 42 - 24 * (float)Math.Cos(a), 8, Pastel.Cycle[(k + 8) % 6]); } },
            s => { Chain(s, Pastel.Gold, 30); using var moon = Shapes.Minus(Shapes.Circle(0, 2, 14), Shapes.Circle(6, 7, 11)); s.Shaded(moon, Pastel.Lemon, 2); },
            s => { HairKit.Bow(s, 0, 38, 18, Pastel.Red); },
            // A clover on a green cord, a row of pastel beads, and a little key on a silver chain.
            s => { Chain(s, Pastel.Grass, 24); foreach (var (dx, dy) in new[] { (0f, 14f), (-6f, 8f), (6f, 8f), (0f, 2f) }) { using var l = Shapes.Circle(dx, dy, 5.5f); s.Shaded(l, Pastel.Grass, 2, false); } },
            s => { for (int k = -5; k <= 5; k++) { float a = k * 0.26f; using var p = Shapes.Circle(26 * (float)Math.Sin(a), 40 - 22 * (float)Math.Cos(a), 5); s.Shaded(p, Pastel.Cycle[(k + 5) % 6], 2, false); } },
            s => { Chain(s, Pastel.Silver, 26); using var bow = Shapes.Circle(0, 14, 6); using var hole = Shapes.Circle(0, 14, 3); using var ring = Shapes.Minus(bow, hole); s.Shaded(ring, Pastel.Gold, 2, false); using var stem = Shapes.Rect(-2, -6, 2, 9, 1); s.Flat(stem, Pastel.Gold, 1); using var bit = Shapes.Rect(0, -6, 6, -2, 1); s.Flat(bit, Pastel.Gold, 1); },
        };
        // Index 0 becomes O0010 and index 14 becomes O0150, so new entries belong at the end if
        // existing codes are to stay.
        return draws.Select((d, i) => new AvatarItem($"O{i + 1:000}0", d)).ToList();
    }

    /// <summary>
    /// The drop sets how low the chain hangs: 22 puts the middle point at 44 - 29.7 = 14.3, and the
    /// heart pendant is centred just below at 8. Changing a drop means moving its pendant too.
    /// </summary>
    private static void Chain(Sketch s, SKColor c, float drop)
    {
        using var p = Shapes.Curve((-22, 46), (-14, 46 - drop * 0.8f), (0, 44 - drop * 1.35f), (14, 46 - drop * 0.8f), (22, 46));
        // The wider dark stroke must come first; the 2-wide colour on top leaves a rim of 0.7 on
        // each side.
        s.Stroke(p, Ink.Line(c), 3.4f);
        s.Stroke(p, c, 2);
    }
}
