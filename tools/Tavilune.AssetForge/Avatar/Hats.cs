/*
 * Builds the hat items. The table in Items gives each drawing method a flag that sets the last
 * character of its code, while the position gives the number, so changing either changes the code.
 * The methods share no state and paint from back to front, later shapes covering the edges of
 * earlier ones. Coordinates are in doll space, where y grows upward and the top of the head is at
 * 252.
 */
using SkiaSharp;
using Tavilune.AssetForge.Art;
using static Tavilune.AssetForge.Avatar.Cloth;

namespace Tavilune.AssetForge.Avatar;

/// <summary>
/// Category Q: hats. Codes ending in "U" sit on top of everything (caps, crowns); the others are drawn
/// behind the head (ears, halos, big bows, a hat pushed back), so the hair falls over them.
/// </summary>
public static class Hats
{
    public static List<AvatarItem> Items()
    {
        var list = new List<(bool Top, Action<Sketch> Draw)>
        {
            (true, Beret), (true, Crown), (false, CatEars), (false, BunnyEars), (true, Cap), (false, Halo),
            (true, Beanie), (false, BigBow), (true, Witch), (false, BearEars), (true, Party), (false, Brim), (true, Tiara), (false, Horns),
            (true, SunHat),
        };
        // The first row becomes Q001U and the third Q0030. ToList builds the items at once, but
        // h.Draw is only passed along here, not called.
        return list.Select((h, i) => new AvatarItem($"Q{i + 1:000}{(h.Top ? 'U' : '0')}", h.Draw)).ToList();
    }

    private static void Beret(Sketch s)
    {
        using var b = Shapes.Blob((-120, 250), (-60, 300), (40, 312), (124, 270), (104, 242), (0, 252));
        Garment(s, b, Pastel.Red);
        using var stem = Shapes.Rect(-3, 306, 5, 322, 3); s.Flat(stem, Pastel.Red, 1);
    }

    private static void Crown(Sketch s)
    {
        using var c = Shapes.Poly((-50, 262), (50, 262), (58, 318), (30, 292), (0, 326), (-30, 292), (-58, 318));
        s.Shaded(c, Pastel.Gold, 6);
        // The jewels lie at y = 274, between the base at 262 and the notches at 292, so a radius
        // of 5.5 keeps them inside the gold.
        foreach (var (x, col) in new[] { (-30f, Pastel.Red), (0f, Pastel.Sky), (30f, Pastel.Mint) }) { using var g = Shapes.Circle(x, 274, 5.5f); s.Shaded(g, col, 2, false); }
    }

    private static void CatEars(Sketch s) => Ears(s, Pastel.Charcoal, Pastel.Pink, (76, 262), (118, 330), (124, 244));
    private static void BearEars(Sketch s)
    {
        for (int side = -1; side <= 1; side += 2)
        {
            using var e = Shapes.Circle(side * 92, 272, 30); s.Shaded(e, Pastel.Cocoa, 6);
            using var i = Shapes.Circle(side * 92, 272, 15); s.Fill(i, Ink.Hex("F2C4A8"));
        }
    }

    /// <summary>
    /// Draws a mirrored pair from three corners given for side 1: a and b are the ends of the base
    /// and tip is the point. Multiplying by side flips x and leaves heights alone.
    /// </summary>
    private static void Ears(Sketch s, SKColor outer, SKColor inner, (float, float) a, (float, float) tip, (float, float) b)
    {
        for (int side = -1; side <= 1; side += 2)
        {
            using var e = Shapes.BlobT(0.6f, (side * a.Item1, a.Item2), (side * tip.Item1, tip.Item2), (side * b.Item1, b.Item2));
            s.Shaded(e, outer, 6);
            // Shrinks the ear about the average of its corners, (106, 278.7) for the right cat
            // ear, so the inner patch stays centred; another pivot would push it towards an edge.
            using var i = Shapes.Scaled(e, 0.55f, 0.55f, side * (a.Item1 + tip.Item1 + b.Item1) / 3, (a.Item2 + tip.Item2 + b.Item2) / 3);
            s.Fill(i, inner);
        }
    }

    private static void BunnyEars(Sketch s)
    {
        for (int side = -1; side <= 1; side += 2)
        {
            // Both ellipses turn about the same point near the ear's base, (48, 270) on side 1, so
            // the inner ear stays in line with the outer one. The angle changes sign with side,
            // which keeps the pair symmetrical.
            using var e = Shapes.Rotated(Shapes.Ellipse(side * 48, 330, 22, 66), side * -12, side * 48, 270);
            s.Shaded(e, Pastel.Snow, 6, true, Pastel.Silver);
            using var i = Shapes.Rotated(Shapes.Ellipse(side * 48, 334, 10, 48), side * -12, side * 48, 270);
            s.Fill(i, Pastel.Pink);
        }
    }

    private static void Cap(Sketch s)
    {
        using var dome = Shapes.Blob((-118, 226), (-96, 290), (0, 316), (96, 290), (118, 226), (0, 236));
        Garment(s, dome, Pastel.Sky);
        // The bill reaches out to x = 170 on one side only, so the cap looks turned; it is painted
        // after the dome to cover its front edge.
        using var bill = Shapes.Blob((-20, 236), (118, 230), (170, 212), (110, 208), (0, 218));
        Garment(s, bill, Pastel.Navy);
        using var btn = Shapes.Circle(0, 314, 6); s.Flat(btn, Pastel.Navy, 1);
        using var st = Shapes.SoftStar(0, 268, 16, 8); s.Shaded(st, Pastel.Lemon, 3);
    }

    private static void Halo(Sketch s)
    {
        using var o = Shapes.Ellipse(0, 330, 62, 16);
        // The hole is centred 2 units higher than the outer ellipse, so the ring is 9 units thick
        // at the bottom and 5 at the top, which makes the lower side look nearer.
        using var i = Shapes.Ellipse(0, 332, 48, 9);
        using var ring = Shapes.Minus(o, i);
        s.Shaded(ring, Pastel.Lemon, 3, true, Pastel.Gold);
    }

    private static void Beanie(Sketch s)
    {
        using var b = Shapes.Blob((-124, 212), (-106, 286), (0, 318), (106, 286), (124, 212), (0, 222));
        Garment(s, b, Pastel.Mint, Print.Stripes, Pastel.Snow);
        // Painted over the dome to hide its curved lower edge, whose points lie at 212 and 222;
        // the fold spans 200 to 232.
        using var fold = Shapes.Rect(-126, 200, 126, 232, 12); Garment(s, fold, Ink.Shadow(Pastel.Mint));
        using var pom = Shapes.Circle(0, 326, 20); s.Shaded(pom, Pastel.Snow, 4, true, Pastel.Silver);
    }

    private static void BigBow(Sketch s) => HairKit.Bow(s, 0, 292, 58, Pastel.Pink);

    private static void Witch(Sketch s)
    {
        using var brim = Shapes.Ellipse(0, 248, 160, 26); Garment(s, brim, Pastel.Lilac);
        // The cone's base at 252 lies within the brim, which spans 222 to 274, so no gap opens
        // between the two.
        using var cone = Shapes.BlobT(0.7f, (-88, 252), (-30, 330), (40, 420), (24, 360), (88, 252));
        Garment(s, cone, Pastel.Lilac);
        using var band = Shapes.Rect(-86, 254, 86, 272, 4); Garment(s, band, Pastel.Gold);
        using var st = Shapes.SoftStar(40, 300, 14, 6); s.Shaded(st, Pastel.Lemon, 2);
    }

    private static void Party(Sketch s)
    {
        using var cone = Shapes.Poly((-44, 262), (44, 262), (6, 352));
        Garment(s, cone, Pastel.Coral, Print.Dots, Pastel.Lemon);
        // Centred just above the cone's tip at (6, 352), so it hides the sharp point.
        using var pom = Shapes.Circle(6, 354, 12); s.Shaded(pom, Pastel.Lemon, 3);
    }

    /// <summary>A straw hat pushed back on the head: drawn behind it, so its brim stays small and tilted, never a ring.</summary>
    private static void Brim(Sketch s)
    {
        // The tilt applies to the brim alone, about its own centre; the crown and band stay level.
        using var brim = Shapes.Rotated(Shapes.Ellipse(0, 280, 124, 30), -8, 0, 280); Garment(s, brim, Ink.Hex("F3D9A4"));
        using var crown = Shapes.Blob((-70, 284), (-62, 326), (0, 344), (62, 326), (70, 284), (0, 292)); Garment(s, crown, Ink.Hex("F3D9A4"));
        using var band = Shapes.Rect(-70, 284, 70, 300, 6); Garment(s, band, Pastel.Pink);
        HairKit.Blossom(s, 58, 294, 15, Pastel.Snow);
    }

    /// <summary>A sun hat worn on the head, drawn over everything: the wide brim in front, the crown above it.</summary>
    private static void SunHat(Sketch s)
    {
        var straw = Ink.Hex("F3D9A4");
        using var crown = Shapes.Blob((-78, 246), (-70, 296), (0, 318), (70, 296), (78, 246), (0, 252)); Garment(s, crown, straw);
        using var band = Shapes.Rect(-78, 246, 78, 266, 8); Garment(s, band, Pastel.Sky);
        // Painted after the crown and band because its middle reaches up to 262 and so hides the
        // crown's base and the lower part of the band, which starts at 246.
        using var brim = Shapes.BlobT(0.8f, (-176, 226), (-120, 258), (0, 262), (120, 258), (176, 226), (120, 214), (0, 222), (-120, 214));
        Garment(s, brim, straw);
        HairKit.Blossom(s, 64, 262, 16, Pastel.Pink);
    }

    private static void Tiara(Sketch s)
    {
        // Skia measures arc angles from +x towards +y, which is up here, so the sweep from 15 to
        // 165 degrees runs over the top of the oval and peaks at y = 300.
        using var band = new SKPath(); band.AddArc(new SKRect(-96, 190, 96, 300), 15, 150);
        s.Stroke(band, Pastel.Silver, 6);
        using var t = Shapes.Poly((-24, 290), (24, 290), (0, 328)); s.Shaded(t, Pastel.Silver, 3);
        using var g = Shapes.Poly((0, 312), (7, 302), (0, 292), (-7, 302)); s.Shaded(g, Pastel.Pink, 2, false);
    }

    private static void Horns(Sketch s)
    {
        for (int side = -1; side <= 1; side += 2)
        {
            using var h = Shapes.BlobT(0.7f, (side * 52, 260), (side * 74, 320), (side * 92, 262));
            s.Shaded(h, Pastel.Red, 5);
        }
    }
}
