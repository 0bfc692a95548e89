/*
 * Builds the S catalogue items from a table of bag kind and two colours, so one shape can serve
 * several items. For each item the callback first draws a strap if the kind has one, then the bag
 * over the strap's end. Hip bags are drawn small around a fixed anchor and enlarged by a canvas
 * transform, while the backpack is drawn directly at doll scale. Each item uses its base layer
 * alone.
 */
using SkiaSharp;
using Tavilune.AssetForge.Art;
using static Tavilune.AssetForge.Avatar.Cloth;

namespace Tavilune.AssetForge.Avatar;

/// <summary>Category S: bags, hanging at the doll's left hip (the picture's right) with a strap across the chest.</summary>
public static class Bags
{
    public static List<AvatarItem> Items()
    {
        // Kind selects the case in Draw and the strap rule in StrapColour, so a new kind needs an
        // entry in both. Row order sets the codes, the first row being S0010.
        var v = new (int Kind, SKColor C, SKColor Accent)[]
        {
            (0, Pastel.Pink, Pastel.Snow), (1, Pastel.Sky, Pastel.Lemon), (2, Pastel.Cream, Pastel.Coral), (3, Pastel.Lilac, Pastel.Gold),
            (4, Pastel.Snow, Pastel.Pink), (5, Pastel.Red, Pastel.Snow), (0, Pastel.Mint, Pastel.Snow), (6, Pastel.Cocoa, Pastel.Cream),
            (1, Pastel.Coral, Pastel.Snow), (7, Pastel.Lemon, Pastel.Grass), (3, Pastel.Charcoal, Pastel.Pink),
            (4, Pastel.Pink, Pastel.Snow), (5, Pastel.Lilac, Pastel.Lemon), (2, Pastel.Mint, Pastel.Rose),
        };
        var items = new List<AvatarItem>();
        for (int i = 0; i < v.Length; i++)
        {
            var b = v[i];
            items.Add(new AvatarItem($"S{i + 1:000}0", s =>
            {
                // The strap runs at doll scale; the bag itself is drawn small and grown at the hip.
                if (StrapColour(b.Kind, b.C, b.Accent) is { } strap) Strap(s, strap, BagX, BagY + 20 * BagScale);
                // Save and Restore confine the scale to this bag, so whatever is drawn on the same
                // canvas next is unaffected.
                s.Canvas.Save();
                // Scaling about the anchor leaves that point in place and stretches offsets and
                // stroke widths alike: the tote's corner at x + 30 moves from 112 to 127. Kind 1
                // is skipped because its coordinates already fit the torso.
                if (b.Kind != 1) s.Canvas.Scale(BagScale, BagScale, BagX, BagY);
                Draw(s, b.Kind, b.C, b.Accent);
                s.Canvas.Restore();
            }));
        }
        return items;
    }

    /// <summary>
    /// These must match x and y in Draw, or the bag would drift when scaled and part from its
    /// strap. The strap is drawn unscaled, so its end height applies BagScale by hand: -66 + 20 *
    /// 1.5 = -36.
    /// </summary>
    private const float BagX = 82, BagY = -66, BagScale = 1.5f;

    /// <summary>
    /// Null means no separate strap: the backpack draws its own pair, and the tote and basket have
    /// handles.
    /// </summary>
    private static SKColor? StrapColour(int kind, SKColor c, SKColor accent) => kind switch
    {
        0 or 6 => c,
        3 or 4 => accent,
        5 => Pastel.Gold,
        _ => null,
    };

    private static void Strap(Sketch s, SKColor c, float x, float y)
    {
        using var strap = Shapes.Curve((-34, 40), (10, 0), (x - 10, y));
        // The wider dark stroke goes first, so the 4.5 stroke on top leaves an edge of 1.25 on
        // each side. The tote and basket handles are built the same way.
        s.Stroke(strap, Ink.Line(c), 7);
        s.Stroke(strap, c, 4.5f);
    }

    private static void Draw(Sketch s, int kind, SKColor c, SKColor accent)
    {
        float x = 82, y = -66;
        switch (kind)
        {
            case 1: // backpack straps and a peek of the pack
            {
                using var pack = Shapes.Rect(52, -60, 96, 30, 14); Garment(s, pack, c);
                for (int side = -1; side <= 1; side += 2) { using var st = Shapes.Rect(side * 30 - 5, -34, side * 30 + 5, 42, 4); Garment(s, st, accent); }
                break;
            }
            case 2: // tote
            {
                // Positive sweep runs toward larger y, which is up on this canvas, so the arc
                // forms an arch. It starts and ends at the rectangle's middle, y + 28, just above
                // the bag's top edge at y + 26.
                using var handle = new SKPath(); handle.AddArc(new SKRect(x - 18, y + 4, x + 18, y + 52), 0, 180);
                s.Stroke(handle, Ink.Line(c), 6); s.Stroke(handle, c, 3.5f);
                using var bag = Shapes.Poly((x - 30, y + 26), (x + 30, y + 26), (x + 26, y - 30), (x - 26, y - 30)); Garment(s, bag, c, Print.Stripes, accent);
                break;
            }
            case 4: // bunny bag
            {
                using var body = Shapes.Circle(x, y - 4, 30); Garment(s, body, c);
                for (int k = -1; k <= 1; k += 2) { using var ear = Shapes.Ellipse(x + k * 12, y + 34, 8, 20); Garment(s, ear, c); }
                foreach (float ex in new[] { -9f, 9f }) { using var eye = Shapes.Circle(x + ex, y, 3); s.Fill(eye, Ink.Plum); }
                using var nose = Shapes.Circle(x, y - 8, 2.4f); s.Fill(nose, Pastel.Pink);
                break;
            }
            case 5: // heart purse
            {
                using var h = Shapes.Heart(x, y - 6, 30); Garment(s, h, c);
                using var clasp = Shapes.Circle(x, y + 4, 5); s.Flat(clasp, Pastel.Gold, 2);
                break;
            }
            case 6: // satchel
            {
                using var bag = Shapes.Rect(x - 34, y - 30, x + 30, y + 22, 8); Garment(s, bag, c);
                // The flap covers the upper part of the bag down to y - 2, and the buckle comes
                // last so that it straddles that edge.
                using var flap = Shapes.Rect(x - 34, y - 2, x + 30, y + 22, 8); Garment(s, flap, Ink.Shadow(c));
                using var buckle = Shapes.Rect(x - 6, y - 8, x + 6, y + 2, 2); s.Flat(buckle, Pastel.Gold, 1);
                break;
            }
            case 7: // basket
            {
                using var handle = new SKPath(); handle.AddArc(new SKRect(x - 26, y - 10, x + 26, y + 50), 0, 180);
                s.Stroke(handle, Ink.Line(Pastel.Cocoa), 7); s.Stroke(handle, Ink.Hex("E0B27A"), 4);
                using var bask = Shapes.Blob((x - 32, y + 18), (x + 32, y + 18), (x + 24, y - 26), (x - 24, y - 26)); Garment(s, bask, Ink.Hex("E0B27A"), Print.Check, Ink.Hex("C8925C"));
                HairKit.Blossom(s, x - 10, y + 24, 10, Pastel.Pink); HairKit.Blossom(s, x + 12, y + 24, 9, accent);
                break;
            }
            case 3: // round pochette
            {
                using var bag = Shapes.Circle(x, y - 6, 26); Garment(s, bag, c);
                using var star = Shapes.SoftStar(x, y - 6, 11, 5); s.Shaded(star, accent, 2);
                break;
            }
            default: // shoulder bag
            {
                using var bag = Shapes.Rect(x - 30, y - 26, x + 30, y + 18, 12); Garment(s, bag, c);
                HairKit.Bow(s, x, y + 4, 10, accent);
                break;
            }
        }
    }
}
