/*
 * Builds the doll's fifteen mouths as drawing delegates, each wrapped in an AvatarItem. Items only
 * collects them; a mouth is drawn when its delegate is run on a Sketch. Line mouths go through
 * Stroke and most filled ones through Open, and all are placed relative to Doll.MouthY, with y
 * growing upward.
 */
using SkiaSharp;
using Tavilune.AssetForge.Art;

namespace Tavilune.AssetForge.Avatar;

/// <summary>Category C: mouths.</summary>
public static class Mouths
{
    private static readonly SKColor Line = Ink.Hex("7A3E4E"), Inside = Ink.Hex("B54A62"), Tongue = Ink.Hex("FF8FA3"), Teeth = SKColors.White;

    public static List<AvatarItem> Items()
    {
        float y = Doll.MouthY;
        var draws = new Action<Sketch>[]
        {
            s => Stroke(s, 3.2f, (-12, y + 3), (0, y - 4), (12, y + 3)),
            s => Open(s, Shapes.Blob((-16, y + 4), (16, y + 4), (8, y - 10), (-8, y - 10)), true),
            s => { Stroke(s, 3, (-14, y + 2), (-7, y - 4), (0, y + 1)); Stroke(s, 3, (0, y + 1), (7, y - 4), (14, y + 2)); },
            s => Open(s, Shapes.Ellipse(0, y - 2, 7, 8), false),
            s => { Open(s, Shapes.Blob((-18, y + 5), (18, y + 5), (10, y - 9), (-10, y - 9)), false); using var t = Shapes.Rect(-14, y - 1, 14, y + 5, 2); s.FillIn(Shapes.Blob((-18, y + 5), (18, y + 5), (10, y - 9), (-10, y - 9)), t, Teeth); },
            s => { Stroke(s, 3.2f, (-12, y + 2), (0, y - 3), (12, y + 2)); using var t = Shapes.Ellipse(4, y - 6, 6, 7); s.Shaded(t, Tongue, 2, false, Line, 2); },
            s => Stroke(s, 3.2f, (-9, y - 3), (0, y + 2), (9, y - 3)),
            s => { using var pout = Shapes.Ellipse(0, y, 6, 5); s.Shaded(pout, Ink.Hex("FF9DB0"), 2, false, Line, 2.2f); },
            s => Open(s, Shapes.Blob((-20, y + 6), (20, y + 6), (12, y - 14), (-12, y - 14)), true),
            s => Stroke(s, 3.2f, (-12, y), (2, y - 3), (13, y + 4)),
            s => { Stroke(s, 3.2f, (-13, y + 3), (0, y - 4), (13, y + 3)); using var fang = Shapes.Poly((6, y - 1), (11, y + 1), (9, y - 7)); s.Fill(fang, Teeth); s.Stroke(fang, Line, 1.6f); },
            s => { using var o = Shapes.Heart(0, y - 1, 8); s.Shaded(o, Inside, 2, false, Line, 2.2f); },
            // A cat mouth, a small "o" of surprise with a little line, and a wide grin with dimples.
            s => { Stroke(s, 2.8f, (-12, y + 1), (-6, y - 4), (0, y + 1)); Stroke(s, 2.8f, (0, y + 1), (6, y - 4), (12, y + 1)); Stroke(s, 2.4f, (0, y + 1), (0, y + 6)); },
            s => { using var o = Shapes.Ellipse(0, y - 1, 5, 6); s.Fill(o, Inside); s.Stroke(o, Line, 2.2f); },
            s => { Stroke(s, 3.4f, (-17, y + 4), (-8, y - 4), (8, y - 4), (17, y + 4)); foreach (int side in new[] { -1, 1 }) { using var d = Shapes.Circle(side * 21, y + 5, 1.8f); s.Fill(d, Line); } },
        };
        // The code follows the array position: index 0 gives C0010 and index 14 gives C0150, so
        // inserting or moving an entry renumbers others.
        return draws.Select((d, i) => new AvatarItem($"C{i + 1:000}0", d)).ToList();
    }

    /// <summary>
    /// A larger y is higher on the face, so ends at y + 3 around a middle at y - 4 make a smile,
    /// and the reverse makes a frown.
    /// </summary>
    private static void Stroke(Sketch s, float w, params (float, float)[] pts)
    {
        using var p = Shapes.Curve(pts);
        s.Stroke(p, Line, w);
    }

    /// <summary>
    /// Disposes shape at the end, so callers must pass a path made for this call and not use it
    /// again.
    /// </summary>
    private static void Open(Sketch s, SKPath shape, bool tongue)
    {
        s.Fill(shape, Inside);
        if (tongue)
        {
            var b = shape.Bounds;
            // Top is the smaller y, here the lower lip. Bounds 32 wide and 14 high put the tongue
            // 2.1 above it with radii 9.6 and 4.48, so it dips past the lip and FillIn needs shape
            // to hold it in.
            using var t = Shapes.Ellipse(b.MidX, b.Top + b.Height * 0.15f, b.Width * 0.3f, b.Height * 0.32f);
            s.FillIn(shape, t, Tongue);
        }
        // Stroked last so the line stays on top of both fills.
        s.Stroke(shape, Line, 2.6f);
        shape.Dispose();
    }
}
