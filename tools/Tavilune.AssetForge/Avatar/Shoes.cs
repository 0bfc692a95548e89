/*
 * Builds fifteen pairs of shoes from a table of kind and two colours, one AvatarItem per row. Each
 * item's delegate draws the left and right shoe in turn, enlarging the canvas around that foot
 * before calling Draw. Draw switches on the kind and layers garment pieces from back to front,
 * with x centred on the foot and y growing upward.
 */
using SkiaSharp;
using Tavilune.AssetForge.Art;
using static Tavilune.AssetForge.Avatar.Cloth;

namespace Tavilune.AssetForge.Avatar;

/// <summary>Category N: shoes and boots.</summary>
public static class Shoes
{
    public static List<AvatarItem> Items()
    {
        var v = new (int Kind, SKColor C, SKColor Accent)[]
        {
            (0, Pastel.Snow, Pastel.Pink), (1, Ink.Hex("E5707E"), Pastel.Snow), (2, Pastel.Cocoa, Pastel.Cream), (3, Pastel.Lemon, Pastel.Snow),
            (4, Pastel.Sky, Pastel.Snow), (5, Pastel.Pink, Pastel.Snow), (1, Pastel.Navy, Pastel.Gold), (6, Pastel.Charcoal, Pastel.Snow),
            (0, Pastel.Mint, Pastel.Lilac), (2, Pastel.Snow, Pastel.Pink), (7, Pastel.Lilac, Pastel.Snow), (3, Pastel.Red, Pastel.Snow),
            (5, Pastel.Snow, Pastel.Pink), (4, Pastel.Coral, Pastel.Lemon), (6, Pastel.Sky, Pastel.Navy),
        };
        var items = new List<AvatarItem>();
        for (int i = 0; i < v.Length; i++)
        {
            // Each delegate captures its own row, while the code is fixed at once from the index:
            // N0010 for the first row, N0150 for the last.
            var st = v[i];
            items.Add(new AvatarItem($"N{i + 1:000}0", s =>
            {
                for (int side = -1; side <= 1; side += 2)
                {
                    // Chibi shoes run a little larger than the foot they cover.
                    s.Canvas.Save();
                    // The pivot has the same x as the shoe's centre in Draw, so each shoe widens
                    // in place. Its y is SoleY + 4, so a centre at SoleY + 11 moves up only to
                    // SoleY + 12.4. Save and Restore per foot keep the two scales from
                    // multiplying.
                    s.Canvas.Scale(1.2f, 1.2f, side * (Doll.FootX + 3), Doll.SoleY + 4);
                    Draw(s, side, st.Kind, st.C, st.Accent);
                    s.Canvas.Restore();
                }
            }));
        }
        return items;
    }

    private static void Draw(Sketch s, int side, int kind, SKColor c, SKColor accent)
    {
        float x = side * Doll.FootX + side * 3, y = Doll.SoleY + 11;
        switch (kind)
        {
            case 2:
            case 3: // boots
            {
                // Kind 2 is the lower boot and kind 3 the taller, before the canvas scale is
                // applied.
                float top = kind == 2 ? -196 : -176;
                using var shaft = Shapes.Rect(side * Doll.LegX - 20, y, side * Doll.LegX + 20, top, 8);
                using var foot = Shapes.Ellipse(x, y - 1, 24, 14);
                // The shaft follows the leg and the foot follows the shoe's centre; merging them
                // gives one outline without a line at the ankle.
                using var boot = Shapes.Union(shaft, foot);
                Garment(s, boot, c);
                using var cuff = Shapes.Rect(side * Doll.LegX - 22, top - 10, side * Doll.LegX + 22, top + 4, 5);
                Garment(s, cuff, accent);
                break;
            }
            case 4: // sandals
            {
                using var sole = Shapes.Ellipse(x, y - 6, 23, 7); Garment(s, sole, Pastel.Cocoa);
                using var strap = Shapes.Rect(x - 20, y - 2, x + 20, y + 6, 4); Garment(s, strap, c);
                using var strap2 = Shapes.Rect(x - 6, y + 4, x + 6, y + 24, 4); Garment(s, strap2, c);
                break;
            }
            case 5: // bunny slippers
            {
                using var body = Shapes.Ellipse(x, y, 26, 16); Garment(s, body, c);
                // The ears start at y + 6, well below the body's top at y + 16, so they look
                // attached.
                for (int k = -1; k <= 1; k += 2) { using var ear = Shapes.Ellipse(x + k * 9, y + 20, 6, 14); Garment(s, ear, c); }
                using var eye = Shapes.Circle(x - 6, y + 4, 2.4f); s.Fill(eye, Ink.Plum);
                using var eye2 = Shapes.Circle(x + 6, y + 4, 2.4f); s.Fill(eye2, Ink.Plum);
                break;
            }
            case 6: // high tops
            {
                using var shaft = Shapes.Rect(side * Doll.LegX - 19, y, side * Doll.LegX + 19, -214, 8);
                using var foot = Shapes.Ellipse(x, y - 2, 25, 14);
                using var shoe = Shapes.Union(shaft, foot); Garment(s, shoe, c);
                using var toe = Shapes.Ellipse(x + side * 6, y - 4, 14, 8); Garment(s, toe, accent);
                // Painted last, its lower edge at y - 16 meeting the bottom of the foot, so it
                // covers the toe cap's lower part.
                using var sole = Shapes.Rect(x - 25, y - 16, x + 25, y - 8, 4); Garment(s, sole, Pastel.Snow);
                break;
            }
            case 7: // heels
            {
                // Placed against side, towards the middle of the doll, and painted first so the
                // shoe hides its upper end.
                using var heel = Shapes.Rect(x - side * 14 - 3, y - 16, x - side * 14 + 3, y, 2); Garment(s, heel, Ink.Shadow(c));
                using var shoe = Shapes.Ellipse(x, y, 23, 12); Garment(s, shoe, c);
                HairKit.Bow(s, x, y + 6, 7, accent);
                break;
            }
            // Takes kinds 0 and 1, and would take any kind without a case of its own. Kind 0 gets
            // a sole and two lace lines; the rest get a strap with a button on the outer side.
            default:
            {
                using var shoe = Shapes.Ellipse(x, y, 24, 14); Garment(s, shoe, c);
                if (kind == 0)
                {
                    using var sole = Shapes.Rect(x - 24, y - 14, x + 24, y - 6, 4); Garment(s, sole, accent);
                    Seam(s, c, (x - 8, y + 6), (x + 8, y + 6));
                    Seam(s, c, (x - 8, y + 1), (x + 8, y + 1));
                }
                else
                {
                    using var strap = Shapes.Rect(x - 18, y + 4, x + 18, y + 9, 2); Garment(s, strap, Ink.Shadow(c));
                    using var btn = Shapes.Circle(x + side * 12, y + 6, 3); s.Fill(btn, accent);
                }
                break;
            }
        }
    }
}
