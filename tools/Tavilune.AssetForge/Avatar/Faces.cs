/*
 * Builds twelve face items from a table that combines head proportions, an ear kind, a nose kind
 * and optional cheeks. Each delegate paints from back to front: ears, face fill, shade, outline,
 * then cheeks and nose. The order matters because the face has to cover the inner parts of the
 * ears. Widen is passed to the head outline, the ears and the cheeks alike, so these move together
 * when a face gets broader.
 */
using SkiaSharp;
using Tavilune.AssetForge.Art;

namespace Tavilune.AssetForge.Avatar;

/// <summary>Category D: face shapes with ears, drawn in white and greys for the skin tint.</summary>
public static class Faces
{
    public static List<AvatarItem> Items()
    {
        // Shape, ears, nose (0 none, 1 curve, 2 dot, 3 button) and a soft tinted cheek tone.
        var v = new (float Widen, float Chin, float Cheek, int Ears, int Nose, bool Cheeks)[]
        {
            (0, 0, 0, 0, 0, false), (4, -4, 6, 0, 1, true), (-4, 6, -4, 0, 2, false), (2, 0, 8, 1, 0, true), (0, 2, 0, 2, 1, false),
            (6, -6, 10, 0, 3, true), (-2, 4, 2, 3, 2, false), (0, 0, 4, 4, 1, true), (3, 8, -6, 0, 1, false), (-3, 0, 6, 2, 3, true),
            (5, 2, 2, 0, 2, true), (0, -2, 0, 4, 0, false),
        };
        var items = new List<AvatarItem>();
        for (int i = 0; i < v.Length; i++)
        {
            // One row per delegate; capturing the row keeps an item independent of the loop
            // counter.
            var f = v[i];
            items.Add(new AvatarItem($"D{i + 1:000}0", s =>
            {
                for (int side = -1; side <= 1; side += 2)
                {
                    using var ear = Ear(side, f.Ears, f.Widen);
                    Doll.Tinted(s, ear, 4);
                    // Shifted by the same Widen as the ear, plus 3 outwards, so the hollow stays
                    // clear of the face edge painted later. Only the round kinds 0 and 3 show it.
                    using var inner = Shapes.Ellipse(side * (Doll.EarX + f.Widen + 3), Doll.EarY, 5, 9);
                    if (f.Ears is 0 or 3) s.Fill(inner, Ink.TintShadow);
                }
                using var face = Doll.Face(f.Widen, f.Chin, f.Cheek);
                s.Fill(face, Ink.TintBase);
                // Shadow under the fringe line and along the jaw, then the outline.
                using var lit = Shapes.Moved(face, -4, 9);
                // Subtracting a copy moved by (-4, 9) leaves a strip along the lower edge and the
                // positive x side, where the copy no longer covers the face.
                using var jaw = Shapes.Minus(face, lit);
                s.Fill(jaw, Ink.TintShadow);
                // Stroked after the shade, which would otherwise paint over the inner half of the
                // line.
                s.Stroke(face, Ink.TintLine, 2.8f);
                if (f.Cheeks)
                    foreach (int side in new[] { -1, 1 })
                    {
                        // Cheeks follow half of the widening: a face with Widen 6 moves its ears
                        // out by 6 but its cheeks by 3.
                        using var cheek = Shapes.Ellipse(side * (Doll.CheekX + f.Widen * 0.5f), Doll.CheekY, 15, 8);
                        s.FillIn(face, cheek, new SKColor(0xF2, 0xE4, 0xEA));
                    }
                // Nose 0 matches no case, so that face gets none.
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
    /// Multiplying each x offset by side mirrors the ear. Kinds 2 and 4 are pointed and differ
    /// mainly in reach: 22 out and 30 up against 40 out and 44 up. Kinds 1 and 3 are a smaller and
    /// a larger oval than the default, which also serves kind 0.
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
