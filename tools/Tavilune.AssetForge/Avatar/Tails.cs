/*
 * Draws the tails of category U and pairs each with a code. Items holds one drawing delegate per
 * tail: a helper called with its own colours, or a puff of joined circles. Curl and Devil build
 * their body with Tube, while Fluffy and Dragon start from a blob. Later shapes paint over earlier
 * ones, so the order of calls matters.
 */
using SkiaSharp;
using Tavilune.AssetForge.Art;

namespace Tavilune.AssetForge.Avatar;

/// <summary>Category U: tails, from the small of the back out to the picture's right.</summary>
public static class Tails
{
    public static List<AvatarItem> Items()
    {
        // The place in this array becomes the code: index 0 gives U0010, index 14 gives U0150. An
        // entry added anywhere but at the end renames the tails after it.
        var draws = new Action<Sketch>[]
        {
            s => Curl(s, Pastel.Charcoal, null),
            s => Fluffy(s, Ink.Hex("F29A5C"), Pastel.Snow),
            s => { using var b = Shapes.Union(Shapes.Circle(60, -78, 20), Shapes.Circle(72, -66, 14), Shapes.Circle(70, -88, 13)); s.Shaded(b, Pastel.Snow, 5, true, Pastel.Silver); },
            s => Devil(s, Pastel.Red),
            s => Curl(s, Ink.Hex("E8C9A0"), Pastel.Snow),
            s => Fluffy(s, Pastel.Cocoa, Ink.Hex("E8C9A0")),
            s => Dragon(s, Pastel.Mint),
            s => { using var b = Shapes.Union(Shapes.Circle(60, -74, 17), Shapes.Circle(70, -64, 12)); s.Shaded(b, Pastel.Cocoa, 4); },
            s => Curl(s, Pastel.Pink, null),
            s => Fluffy(s, Pastel.Lilac, Pastel.Lavender),
            s => Devil(s, Pastel.Charcoal),
            s => Dragon(s, Pastel.Lilac),
            s => Fluffy(s, Pastel.Snow, Pastel.Pink),
            s => Curl(s, Pastel.Cocoa, Pastel.Cream),
            s => { using var b = Shapes.Union(Shapes.Circle(60, -76, 18), Shapes.Circle(72, -66, 13), Shapes.Circle(70, -86, 12)); s.Shaded(b, Pastel.Pink, 5, true, Pastel.Rose); },
        };
        return draws.Select((d, i) => new AvatarItem($"U{i + 1:000}0", d)).ToList();
    }

    /// <summary>
    /// Turns the curve's stroke into an outline that can be filled and shaded. Round caps reach
    /// half the width past the ends. The caller disposes the result.
    /// </summary>
    private static SKPath Tube(float width, params (float, float)[] pts)
    {
        using var c = Shapes.Curve(pts);
        using var paint = new SKPaint { Style = SKPaintStyle.Stroke, StrokeWidth = width, StrokeCap = SKStrokeCap.Round };
        var p = new SKPath();
        paint.GetFillPath(c, p);
        return p;
    }

    private static void Curl(Sketch s, SKColor c, SKColor? tip)
    {
        using var t = Tube(16, (30, -60), (90, -80), (130, -30), (120, 30), (100, 40));
        s.Shaded(t, c, 5);
        // Radius 10 against the tube's half width of 8 lets the tip cover the rounded end.
        if (tip is { } tc) { using var end = Shapes.Circle(100, 40, 10); s.Shaded(end, tc, 3, false); }
    }

    private static void Fluffy(Sketch s, SKColor c, SKColor tip)
    {
        using var t = Shapes.BlobT(0.9f, (30, -50), (100, -90), (150, -30), (150, 40), (120, 20), (100, -30), (40, -72));
        s.Shaded(t, c, 8);
        using var end = Shapes.BlobT(0.9f, (136, 10), (150, 40), (126, 26));
        s.Fill(end, tip);
        using var e2 = Shapes.Ellipse(142, 26, 14, 20);
        s.FillIn(t, e2, tip);
        // Stroked last, or the tip fills would paint over the line.
        s.Stroke(t, Ink.Line(c));
    }

    private static void Devil(Sketch s, SKColor c)
    {
        using var t = Tube(7, (30, -62), (90, -90), (120, -40), (110, 0));
        s.Shaded(t, c, 2, false);
        using var tip = Shapes.Poly((110, 22), (126, -4), (96, -4));
        s.Shaded(tip, c, 3, false);
    }

    private static void Dragon(Sketch s, SKColor c)
    {
        using var t = Shapes.BlobT(0.8f, (30, -40), (110, -80), (180, -96), (120, -96), (40, -80));
        s.Shaded(t, c, 7);
        // From spike to spike y falls by 8 at the base but 10 at the tip, so the height shrinks:
        // 16, 14, 12.
        for (int k = 0; k < 3; k++)
        {
            using var spike = Shapes.Poly((60 + k * 36, -62 - k * 8), (70 + k * 36, -46 - k * 10), (80 + k * 36, -66 - k * 8));
            s.Shaded(spike, Ink.Mix(c, Pastel.Lemon, 0.5f), 2, false);
        }
    }
}
