/*
 * Draws the wings of category T as mirrored pairs and gives each a code. Items wraps every drawing
 * delegate in a canvas transform that enlarges and lowers it, so the helpers work in smaller
 * coordinates of their own. Each helper describes one wing and runs through EachSide, which calls
 * it with side -1 and then 1; x values and rotation angles are multiplied by side to mirror them.
 */
using SkiaSharp;
using Tavilune.AssetForge.Art;

namespace Tavilune.AssetForge.Avatar;

/// <summary>Category T: wings behind the back.</summary>
public static class Wings
{
    public static List<AvatarItem> Items()
    {
        // Array order sets the codes, T0010 to T0150, so a new entry belongs at the end.
        var draws = new Action<Sketch>[]
        {
            s => Feather(s, Pastel.Snow, Pastel.Silver),
            s => Bat(s, Pastel.Charcoal),
            s => Butterfly(s, Pastel.Sky, Pastel.Pink),
            s => Fairy(s, Ink.Hex("CFF3FF").WithAlpha(200)),
            s => Feather(s, Pastel.Pink, null),
            s => Butterfly(s, Pastel.Lemon, Pastel.Coral),
            s => Bat(s, Pastel.Lilac),
            s => Fairy(s, Ink.Hex("FFD6EC").WithAlpha(210)),
            s => HeartWings(s, Pastel.Rose),
            s => Feather(s, Pastel.Ink2, null),
            s => Butterfly(s, Pastel.Mint, Pastel.Lilac),
            s => Feather(s, Pastel.Sky, null),
            s => HeartWings(s, Pastel.Lilac),
            s => Fairy(s, Ink.Hex("E3FFD6").WithAlpha(210)),
            s => Bat(s, Pastel.Red),
        };
        // Drawn small and grown here, so every wing spreads well past the shoulders.
        return draws.Select((d, i) => new AvatarItem($"T{i + 1:000}0", s =>
        {
            s.Canvas.Save();
            s.Canvas.Translate(0, -34);
            // Applied to points before the translation above: (x, y) ends at (1.3x, 1.3y - 43), so
            // a butterfly's (140, 160) lands on (182, 165).
            s.Canvas.Scale(1.3f, 1.3f, 0, 30);
            d(s);
            // Undoes the transform, so later drawing on the same canvas is not scaled as well.
            s.Canvas.Restore();
        })).ToList();
    }

    private static void EachSide(Action<int> a) { a(-1); a(1); }

    private static void Feather(Sketch s, SKColor c, SKColor? outline) => EachSide(side =>
    {
        // Counts down so that the shortest feather (82) is drawn first and the longest (150) last,
        // on top.
        for (int k = 2; k >= 0; k--)
        {
            float len = 150 - k * 34;
            using var f = Shapes.BlobT(0.8f, (side * 30, 40 - k * 14), (side * (30 + len), 110 - k * 28), (side * (30 + len * 0.85f), 70 - k * 34), (side * (30 + len * 0.45f), 8 - k * 18));
            s.Shaded(f, Ink.Mix(c, SKColors.White, k * 0.12f), 8, k == 2, outline);
        }
    });

    private static void Bat(Sketch s, SKColor c) => EachSide(side =>
    {
        using var w = Shapes.Poly((side * 30, 50), (side * 110, 120), (side * 170, 90), (side * 150, 50), (side * 132, 56), (side * 116, 14), (side * 96, 30), (side * 70, -6), (side * 40, 10));
        s.Shaded(w, c, 8);
    });

    private static void Butterfly(Sketch s, SKColor upper, SKColor lower) => EachSide(side =>
    {
        // The lower wing goes first so the upper one overlaps it; the spots follow both.
        using var lo = Shapes.BlobT(0.9f, (side * 24, 16), (side * 104, -6), (side * 118, -70), (side * 56, -64));
        s.Shaded(lo, lower, 7);
        using var up = Shapes.BlobT(0.9f, (side * 22, 34), (side * 64, 128), (side * 140, 160), (side * 162, 92), (side * 122, 34));
        s.Shaded(up, upper, 8);
        using var dot = Shapes.Circle(side * 122, 104, 15); s.Fill(dot, Ink.Mix(upper, SKColors.White, 0.6f));
        using var dot2 = Shapes.Circle(side * 86, -34, 10); s.Fill(dot2, Ink.Mix(lower, SKColors.White, 0.6f));
    });

    private static void Fairy(Sketch s, SKColor c) => EachSide(side =>
    {
        // A mirrored shape turns the other way, hence the angle's sign follows side.
        using var up = Shapes.Rotated(Shapes.Ellipse(side * 96, 76, 72, 30), side * 32, side * 96, 76);
        using var lo = Shapes.Rotated(Shapes.Ellipse(side * 80, -6, 50, 22), side * -28, side * 80, -6);
        s.Fill(lo, c); s.Stroke(lo, Ink.Hex("9ACDE0"), 2.4f);
        s.Fill(up, c); s.Stroke(up, Ink.Hex("9ACDE0"), 2.4f);
        using var vein = Shapes.Curve((side * 40, 40), (side * 100, 80), (side * 150, 112));
        s.Stroke(vein, SKColors.White.WithAlpha(200), 2);
    });

    private static void HeartWings(Sketch s, SKColor c) => EachSide(side =>
    {
        using var h = Shapes.Rotated(Shapes.Heart(side * 92, 60, 56), side * -40, side * 92, 60);
        s.Shaded(h, c, 8);
    });
}
