/*
 * Builds the earring items, pairing each code with a delegate that draws one design on both ears.
 * Items holds the designs as a table of functions that take an anchor point and offset their
 * shapes from it, with y growing upward. The dangling designs call Hook first, so the pendant is
 * painted over the wire. A code comes from the row's place in the table, so inserting or
 * reordering rows renumbers the designs that move.
 */
using SkiaSharp;
using Tavilune.AssetForge.Art;

namespace Tavilune.AssetForge.Avatar;

/// <summary>Category P: earrings, one on each ear lobe.</summary>
public static class Earrings
{
    public static List<AvatarItem> Items()
    {
        // The arguments are the sketch and the lobe's x and y; y - 14 therefore hangs a pendant 14
        // units under the lobe.
        var draws = new Action<Sketch, float, float>[]
        {
            (s, x, y) => { using var p = Shapes.Circle(x, y, 5); s.Shaded(p, Pastel.Snow, 2, false, Pastel.Silver); },
            (s, x, y) => { using var p = Shapes.Circle(x, y - 10, 11); using var h = Shapes.Circle(x, y - 10, 8); using var ring = Shapes.Minus(p, h); s.Shaded(ring, Pastel.Gold, 2, false); },
            (s, x, y) => { Hook(s, x, y); using var d = Shapes.BlobT(0.8f, (x, y - 4), (x + 7, y - 16), (x, y - 24), (x - 7, y - 16)); s.Shaded(d, Pastel.Sky, 3); },
            (s, x, y) => { Hook(s, x, y); using var st = Shapes.SoftStar(x, y - 14, 9, 4); s.Shaded(st, Pastel.Gold, 2); },
            (s, x, y) => { Hook(s, x, y); using var h = Shapes.Heart(x, y - 14, 8); s.Shaded(h, Pastel.Red, 2); },
            (s, x, y) => { Hook(s, x, y); using var stem = Shapes.Curve((x, y - 4), (x + 3, y - 12), (x - 4, y - 18)); s.Stroke(stem, Pastel.Grass, 2); using var c1 = Shapes.Circle(x - 6, y - 22, 6); s.Shaded(c1, Pastel.Red, 2, false); using var c2 = Shapes.Circle(x + 5, y - 20, 6); s.Shaded(c2, Pastel.Red, 2, false); },
            (s, x, y) => { Hook(s, x, y); using var pearl = Shapes.Circle(x, y - 12, 7); s.Shaded(pearl, Pastel.Snow, 2, true, Pastel.Silver); },
            (s, x, y) => { Hook(s, x, y); using var moon = Shapes.Minus(Shapes.Circle(x, y - 14, 9), Shapes.Circle(x + 5, y - 11, 7)); s.Shaded(moon, Pastel.Lemon, 2, false); },
            (s, x, y) => { Hook(s, x, y); using var t = Shapes.Poly((x - 4, y - 6), (x + 4, y - 6), (x + 7, y - 30), (x - 7, y - 30)); s.Shaded(t, Pastel.Rose, 3, false); },
            (s, x, y) => HairKit.Bow(s, x, y - 2, 8, Pastel.Pink),
            (s, x, y) => { Hook(s, x, y); using var f = Shapes.Flower(x, y - 14, 9); s.Shaded(f, Pastel.Lilac, 2); },
            (s, x, y) => { using var g = Shapes.Poly((x, y + 5), (x + 5, y), (x, y - 7), (x - 5, y)); s.Shaded(g, Pastel.Teal, 2, false); },
            // A strawberry, a little bell and a pair of hanging beads.
            (s, x, y) => { Hook(s, x, y); using var b = Shapes.BlobT(0.8f, (x - 7, y - 8), (x + 7, y - 8), (x + 4, y - 20), (x, y - 23), (x - 4, y - 20)); s.Shaded(b, Pastel.Red, 2); using var leaf = Shapes.Ellipse(x, y - 7, 6, 2.5f); s.Fill(leaf, Pastel.Grass); },
            (s, x, y) => { Hook(s, x, y); using var bell = Shapes.BlobT(0.8f, (x - 7, y - 18), (x - 5, y - 8), (x + 5, y - 8), (x + 7, y - 18)); s.Shaded(bell, Pastel.Gold, 2); using var c = Shapes.Circle(x, y - 19, 2); s.Fill(c, Ink.Line(Pastel.Gold)); },
            (s, x, y) => { Hook(s, x, y); using var a = Shapes.Circle(x, y - 10, 4.5f); s.Shaded(a, Pastel.Mint, 2, false); using var b = Shapes.Circle(x, y - 20, 5.5f); s.Shaded(b, Pastel.Pink, 2, false); },
        };
        var items = new List<AvatarItem>();
        for (int i = 0; i < draws.Length; i++)
        {
            // The loop's closures would all share one i, which equals draws.Length once the loop
            // ends, so the delegate captures this per-pass local instead.
            var d = draws[i];
            // Row 0 becomes P0010 and row 14 becomes P0150. The anchors are (108, 120) and (-108,
            // 120); only the anchor is mirrored, so a lopsided design such as the cherries faces
            // the same way on both ears.
            items.Add(new AvatarItem($"P{i + 1:000}0", s => { d(s, Doll.EarX + 2, Doll.EarY - 16); d(s, -Doll.EarX - 2, Doll.EarY - 16); }));
        }
        return items;
    }

    /// <summary>
    /// Draws a stud of radius 3 at the anchor and a wire from it down to y - 6, where the pendant
    /// takes over.
    /// </summary>
    private static void Hook(Sketch s, float x, float y)
    {
        using var p = Shapes.Circle(x, y, 3);
        s.Fill(p, Pastel.Gold);
        using var l = Shapes.Curve((x, y), (x, y - 6));
        s.Stroke(l, Ink.Line(Pastel.Gold), 1.6f);
    }
}
