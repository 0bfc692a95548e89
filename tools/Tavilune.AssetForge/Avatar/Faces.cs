/*
 * Builds the face items from a table of shape parameters. Each delegate paints back to front: the
 * ears, the face over their inner parts, a shadow strip, the outline, and last the optional cheeks
 * and the nose. Doll.FaceShape turns six of the numbers into the outline, and Ear picks one of
 * five ear shapes. Codes follow row order, from D0010 to D0140.
 */
using SkiaSharp;
using Tavilune.AssetForge.Art;

namespace Tavilune.AssetForge.Avatar;

/// <summary>Category D: face shapes with ears, drawn in white and greys for the skin tint.</summary>
public static class Faces
{
    public static List<AvatarItem> Items()
    {
        // Shapes that read apart at a glance (the crown stays the same so every hair and hat fits), with ears,
        // nose (0 none, 1 curve, 2 dot, 3 button) and soft cheeks.
        var v = new (string Shape, float Cheekbone, float LowCheek, float Jaw, float JawDrop, float ChinWidth, float ChinDrop, int Ears, int Nose, bool Cheeks)[]
        {
            ("round", 0, 0, 0, 0, 0, 0, 0, 0, false),
            ("full round", 5, 9, 12, -4, 28, -4, 0, 1, true),
            ("oval", -4, -8, -12, 2, -6, 10, 0, 2, false),
            ("heart", 5, -6, -18, -4, -22, 6, 1, 0, true),
            ("square", 1, 5, 14, 8, 32, 2, 2, 1, false),
            ("long", -6, -6, -6, 10, 10, 20, 0, 3, true),
            ("diamond", 7, -10, -20, -2, -24, 4, 3, 2, false),
            ("soft square", 0, 3, 10, 4, 26, 0, 4, 1, true),
            ("pointed", -2, -8, -16, 4, -30, 14, 0, 1, false),
            ("pear", -4, 7, 12, 2, 22, -2, 2, 3, true),
            ("egg", -2, -4, -6, 2, 4, 6, 0, 2, true),
            ("wide", 7, 7, 8, -6, 18, -8, 4, 0, false),
            ("heart with elf ears", 5, -6, -18, -4, -22, 6, 4, 2, true),
            ("long oval", -6, -9, -14, 8, -8, 18, 1, 1, false),
        };
        var items = new List<AvatarItem>();
        for (int i = 0; i < v.Length; i++)
        {
            var f = v[i];
            items.Add(new AvatarItem($"D{i + 1:000}0", s =>
            {
                // Moves the ears with the cheekbones, but by 60 percent: a Cheekbone of 5 puts the
                // ear centre at x = 109 and -6 puts it at 102.4, so the ears stay tucked under the
                // face's edge.
                float widen = f.Cheekbone * 0.6f;
                for (int side = -1; side <= 1; side += 2)
                {
                    using var ear = Ear(side, f.Ears, widen);
                    Doll.Tinted(s, ear, 4);
                    using var inner = Shapes.Ellipse(side * (Doll.EarX + widen + 3), Doll.EarY, 5, 9);
                    if (f.Ears is 0 or 3) s.Fill(inner, Ink.TintShadow);
                }
                // A ChinWidth of zero or less takes the pointed branch in FaceShape: for "heart",
                // -22 puts the lowest jaw point at (18, 52.8), above a chin at y = 48.
                using var face = Doll.FaceShape(f.Cheekbone, f.LowCheek, f.Jaw, f.JawDrop, f.ChinWidth, f.ChinDrop);
                s.Fill(face, Ink.TintBase);
                // Shadow under the fringe line and along the jaw, then the outline.
                using var lit = Shapes.Moved(face, -3, 6);
                // What the copy shifted 3 left and 6 up does not cover is a strip along the lower
                // and right-hand edge; the outline stroked afterwards covers its outer rim.
                using var jaw = Shapes.Minus(face, lit);
                s.Fill(jaw, Ink.TintShadow);
                s.Stroke(face, Ink.TintLine, 2.8f);
                if (f.Cheeks)
                    foreach (int side in new[] { -1, 1 })
                    {
                        using var cheek = Shapes.Ellipse(side * (Doll.CheekX + f.LowCheek * 0.3f), Doll.CheekY, 15, 8);
                        // Filled within the face, so the blush cannot cross the outline of a
                        // narrow shape. A LowCheek of 9 moves its centre out from 66 to 68.7.
                        s.FillIn(face, cheek, new SKColor(0xF2, 0xE4, 0xEA));
                    }
                switch (f.Nose)
                {
                    case 1: { using var nose = Shapes.Curve((-3, 106), (0, 103), (3, 106)); s.Stroke(nose, Ink.TintLine, 2.2f); break; }
                    case 2: { using var nose = Shapes.Circle(0, 104, 2); s.Fill(nose, Ink.TintLine); break; }
                    case 3: { using var nose = Shapes.Ellipse(0, 104, 4.5f, 3); s.Fill(nose, Ink.TintShadow); s.Stroke(nose, Ink.TintLine, 1.4f); break; }
                }
            }));
        }
        return items;
    }

    /// <summary>
    /// Offsets from x are multiplied by side, so pointed tips face outward on both sides. For kind
    /// 4 with widen 3 on side 1, the tip lies at (149, 180). Kinds without their own case get the
    /// plain oval.
    /// </summary>
    private static SKPath Ear(int side, int kind, float widen)
    {
        float x = side * (Doll.EarX + widen);
        return kind switch
        {
            1 => Shapes.Ellipse(x, Doll.EarY, 11, 15),
            2 => Shapes.BlobT(0.8f, (x - side * 6, Doll.EarY + 16), (x + side * 22, Doll.EarY + 30), (x + side * 10, Doll.EarY - 6), (x - side * 4, Doll.EarY - 16)),
            3 => Shapes.Ellipse(x + side * 2, Doll.EarY, 17, 21),
            4 => Shapes.BlobT(0.7f, (x - side * 6, Doll.EarY + 14), (x + side * 40, Doll.EarY + 44), (x + side * 14, Doll.EarY - 4), (x - side * 4, Doll.EarY - 18)),
            _ => Shapes.Ellipse(x, Doll.EarY, 14, 19),
        };
    }
}
