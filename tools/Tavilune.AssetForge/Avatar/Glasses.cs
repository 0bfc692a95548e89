/*
 * Builds the eyewear items. Each table row supplies a lens factory, a frame colour and a lens
 * tint, and one shared delegate draws the bridge, lenses, shine, rims and side arms from them. The
 * goggles and the eye patch are added after the loop with drawing of their own. Their codes depend
 * on v.Length, giving R0140 and R0150 for 13 rows, so adding a row renumbers both.
 */
using SkiaSharp;
using Tavilune.AssetForge.Art;

namespace Tavilune.AssetForge.Avatar;

/// <summary>Category R: glasses, goggles and patches, over the eyes.</summary>
public static class Glasses
{
    public static List<AvatarItem> Items()
    {
        float x = Doll.EyeX, y = Doll.EyeY;
        // Lens takes the side and returns a new path that the caller disposes. The rectangles add
        // their half-width after side * x, which keeps left below right on both sides; the
        // lopsided Blob multiplies whole x values, so it is mirrored.
        var v = new (Func<int, SKPath> Lens, SKColor Frame, SKColor Tint)[]
        {
            (side => Shapes.Circle(side * x, y, 28), Pastel.Charcoal, SKColors.White.WithAlpha(50)),
            (side => Shapes.Rect(side * x - 30, y - 22, side * x + 30, y + 22, 8), Pastel.Navy, SKColors.White.WithAlpha(50)),
            (side => Shapes.Rect(side * x - 32, y - 22, side * x + 32, y + 24, 16), Pastel.Ink2, Ink.Hex("3A3346").WithAlpha(220)),
            (side => Shapes.Heart(side * x, y + 4, 30), Pastel.Rose, Ink.Hex("FF7FA8").WithAlpha(190)),
            (side => Shapes.SoftStar(side * x, y, 36, 19), Pastel.Gold, Ink.Hex("FFE28A").WithAlpha(170)),
            (side => Shapes.Blob((side * (x - 30), y + 8), (side * (x + 34), y + 24), (side * (x + 26), y - 18), (side * (x - 22), y - 20)), Pastel.Berry, SKColors.White.WithAlpha(50)),
            (side => Shapes.Ellipse(side * x, y, 30, 24), Pastel.Red, SKColors.White.WithAlpha(50)),
            (side => Shapes.Rect(side * x - 32, y - 24, side * x + 32, y + 24, 14), Pastel.Sky, Ink.Hex("BDEBFF").WithAlpha(150)),
            (side => Shapes.Circle(side * x, y, 26), Pastel.Gold, SKColors.White.WithAlpha(40)),
            (side => Shapes.Rect(side * x - 28, y - 16, side * x + 28, y + 18, 6), Pastel.Mint, Ink.Hex("FF8FA3").WithAlpha(120)),
            // Flower-shaped lenses, round sky-blue sunglasses and soft lilac ovals.
            (side => Shapes.Flower(side * x, y, 30), Pastel.Pink, Ink.Hex("FFD0E0").WithAlpha(140)),
            (side => Shapes.Circle(side * x, y, 27), Pastel.Navy, Ink.Hex("5D7FB8").WithAlpha(200)),
            (side => Shapes.Ellipse(side * x, y + 2, 31, 21), Pastel.Lilac, SKColors.White.WithAlpha(50)),
        };
        var items = new List<AvatarItem>();
        for (int i = 0; i < v.Length; i++)
        {
            var g = v[i];
            items.Add(new AvatarItem($"R{i + 1:000}0", s =>
            {
                // Runs from x = -18 to 18 and is drawn first; a round lens of radius 28 begins at
                // x = 14, so the ends reach under the lenses.
                using var bridge = Shapes.Curve((-x + 24, y + 6), (0, y + 12), (x - 24, y + 6));
                s.Stroke(bridge, g.Frame, 4);
                for (int side = -1; side <= 1; side += 2)
                {
                    using var lens = g.Lens(side);
                    s.Fill(lens, g.Tint);
                    var b = lens.Bounds;
                    // With y up, larger fractions of the height lie higher, so the shine is at the
                    // upper left of both lenses: from (28, 130.7) to (36.4, 140.8) for the first
                    // row on side 1.
                    using var shine = Shapes.Curve((b.Left + b.Width * 0.25f, b.Top + b.Height * 0.62f), (b.Left + b.Width * 0.4f, b.Top + b.Height * 0.8f));
                    s.Canvas.Save(); s.Canvas.ClipPath(lens, SKClipOperation.Intersect, true);
                    s.Stroke(shine, SKColors.White.WithAlpha(200), 4);
                    // Drops the lens clip before the rim is stroked, which would otherwise lose
                    // its outer half.
                    s.Canvas.Restore();
                    s.Stroke(lens, Ink.Line(g.Frame), 6.5f);
                    // The narrower stroke on top leaves 1.25 units of the line colour showing
                    // along each edge of the frame.
                    s.Stroke(lens, g.Frame, 4);
                    using var arm = Shapes.Curve((side > 0 ? b.Right : b.Left, y + 8), (side * 104, y + 14));
                    s.Stroke(arm, g.Frame, 4);
                }
            }));
        }
        // Goggles and an eye patch complete the set.
        items.Add(new AvatarItem($"R{v.Length + 1:000}0", s =>
        {
            using var strap = Shapes.Rect(-112, y - 8, 112, y + 8, 4); s.Flat(strap, Pastel.Cocoa, 2);
            for (int side = -1; side <= 1; side += 2)
            {
                using var rim = Shapes.Circle(side * x, y, 30); s.Shaded(rim, Pastel.Silver, 4);
                using var glass = Shapes.Circle(side * x, y, 21); s.Fill(glass, Ink.Hex("9EE0F0").WithAlpha(200));
            }
        }));
        items.Add(new AvatarItem($"R{v.Length + 2:000}0", s =>
        {
            // Painted before the patch, which covers the eye at -x and hides the stretch of band
            // behind it.
            using var band = Shapes.Curve((-110, y + 40), (-x, y + 20), (40, y - 10), (110, y - 30));
            s.Stroke(band, Pastel.Ink2, 5);
            using var patch = Shapes.Ellipse(-x, y, 28, 30); s.Shaded(patch, Pastel.Ink2, 4);
            using var h = Shapes.Heart(-x, y, 10); s.Fill(h, Pastel.Pink);
        }));
        return items;
    }
}
