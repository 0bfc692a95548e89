using SkiaSharp;
using Tavilune.AssetForge.Art;
using Tavilune.AssetForge.Avatar;

namespace Tavilune.AssetForge.Scene;

/// <summary>Category D: speech bubbles, each with the text box that sits inside it.</summary>
public static class Bubbles
{
    /// <summary>A bubble: its outline, fill, line, and its text box (size and centre, local to the bubble, and text colour).</summary>
    public sealed record Bubble(Func<SKPath> Shape, SKColor Fill, SKColor Line, int BoxW, int BoxH, int BoxX, int BoxY, string TextColor, bool Dashed = false);

    /// <remarks>Each text box lies on the plain fill with a few units to spare, the corners included, so a full
    /// first or last line (Thai and its marks are the tallest) never runs into the outline or the shading.</remarks>
    public static List<Bubble> Items() =>
    [
        new(() => Tail(Shapes.Ellipse(0, 20, 150, 96), (-40, -60), (-90, -120), (0, -70)), Pastel.Snow, Ink.Hex("8A7A99"), 192, 104, 0, 20, "#4B3F55"),
        new(() => Shapes.Union(Shapes.Flower(0, 24, 120, 9, 0.42f), Shapes.Ellipse(0, 24, 120, 80), Shapes.Circle(-80, -90, 16), Shapes.Circle(-110, -122, 10)), Pastel.Snow, Ink.Hex("8A7A99"), 172, 94, 0, 24, "#5A4A6A"),
        new(() => Shapes.Star(0, 10, 160, 110, 14, 0), Pastel.Lemon, Ink.Hex("C99A2E"), 180, 100, 0, 10, "#7A3E1E"),
        new(() => Tail(Shapes.Rect(-150, -60, 150, 90, 36), (40, -50), (100, -120), (80, -50)), Pastel.Sky, Ink.Hex("5F8FC0"), 236, 112, 0, 15, "#25466E"),
        new(() => Shapes.Heart(0, 0, 150), Pastel.Pink, Ink.Hex("D0607E"), 140, 80, 0, 20, "#8A1F45"),
        new(() => Tail(Shapes.Ellipse(0, 20, 160, 80), (60, -40), (130, -90), (90, -30)), Pastel.Mint, Ink.Hex("4E9A74"), 204, 84, 0, 20, "#1F5A3E"),
        new(() => Tail(Scallop(150, 100), (-50, -80), (-70, -140), (0, -90)), Pastel.Lavender, Ink.Hex("8A6FC0"), 204, 114, 0, 10, "#3E2A6E"),
        new(() => Tail(Shapes.Rect(-160, -50, 160, 70, 10), (-100, -40), (-150, -110), (-60, -40)), Pastel.Cream, Ink.Hex("B0906A"), 280, 90, 0, 10, "#5A3E22"),
        new(() => Tail(Shapes.Ellipse(0, 20, 150, 96), (30, -60), (70, -130), (70, -60)), Pastel.Snow, Ink.Hex("8A7A99"), 192, 104, 0, 20, "#4B3F55", true),
        new(() => Tail(Shapes.Rect(-140, -70, 140, 90, 70), (0, -60), (0, -130), (40, -60)), Pastel.Peach, Ink.Hex("D08060"), 196, 106, 0, 10, "#6E2E1E"),
        new(() => Shapes.SoftStar(0, 0, 170, 120, 5), Pastel.Lemon, Ink.Hex("C99A2E"), 130, 80, 0, 0, "#6E4A10"),
        new(() => Tail(Shapes.Ellipse(0, 30, 130, 110), (-20, -70), (-40, -140), (30, -75)), Ink.Hex("E8F4FF"), Ink.Hex("7FA3D6"), 162, 126, 0, 30, "#2E3E6E"),
    ];

    /// <summary>
    /// Joins a pointed tail to body and returns the merged outline. It takes ownership of body and
    /// disposes it, so a caller must not use that path again.
    /// </summary>
    private static SKPath Tail(SKPath body, (float, float) a, (float, float) tip, (float, float) b)
    {
        using (body)
        {
            // Points a and b should lie inside the body and tip outside it, so that the union
            // leaves no gap. In the first bubble, (-40, -60) and (0, -70) are inside the ellipse
            // and (-90, -120) is the free end.
            using var t = Shapes.BlobT(0.4f, a, tip, b);
            return Shapes.Union(body, t);
        }
    }

    /// <summary>
    /// Makes a cloud-like edge from 14 circles of radius 30 set around an oval. For 150 by 100 the
    /// circle centres lie on a 129 by 86 ellipse, so the bumps reach x = 159, while the 135 by 90
    /// oval fills the middle.
    /// </summary>
    private static SKPath Scallop(float rx, float ry)
    {
        var p = new SKPath();
        p.AddOval(new SKRect(-rx * 0.9f, -ry * 0.9f, rx * 0.9f, ry * 0.9f));
        for (int k = 0; k < 14; k++)
        {
            double a = k * Math.PI * 2 / 14;
            p.AddCircle(rx * 0.86f * (float)Math.Cos(a), ry * 0.86f * (float)Math.Sin(a), 30);
        }
        // Simplify merges the overlapping contours into one outline and returns null if it fails;
        // the raw path is used in that case.
        return p.Simplify() ?? p;
    }

    public static void Draw(Sketch s, Bubble b)
    {
        using var shape = b.Shape();
        s.Fill(shape, b.Fill);
        // The copy is moved 6 left and 10 up, so subtracting it leaves a thin crescent along the
        // lower right. That becomes the shadow, as if light came from the upper left.
        using var lit = Shapes.Moved(shape, -6, 10);
        using var shadow = Shapes.Minus(shape, lit);
        s.Fill(shadow, Ink.Shadow(b.Fill).WithAlpha(150));
        // The line goes on last because it is centred on the edge and covers the outer border of
        // both the fill and the shadow.
        if (b.Dashed) s.Dash(shape, b.Line, 5, 14, 10);
        else s.Stroke(shape, b.Line, 5);
    }
}
