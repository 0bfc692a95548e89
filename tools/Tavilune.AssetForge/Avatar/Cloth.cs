/*
 * Paints garments in a fixed order of layers: flat colour, optional print, edge shadow, then
 * outline. Garment does this for any closed path and leaves the path for the caller to dispose.
 * Seam and Buttons add details and are meant to be called afterwards, since a later Garment call
 * over the same area would cover them.
 */
using SkiaSharp;
using Tavilune.AssetForge.Art;

namespace Tavilune.AssetForge.Avatar;

/// <summary>Fabric: a shaded garment shape with an optional print (stripes, dots, hearts, stars, checks).</summary>
public static class Cloth
{
    public enum Print { None, Stripes, Dots, Hearts, Stars, Check, Flowers }

    public static void Garment(Sketch s, SKPath shape, SKColor c, Print print = Print.None, SKColor? printColor = null)
    {
        s.Fill(shape, c);
        // Without a print colour, a mix of the fabric colour and white is used, so the print
        // follows the garment.
        var pc = printColor ?? Ink.Mix(c, SKColors.White, 0.6f);
        if (print != Print.None)
        {
            s.Canvas.Save();
            // The clip cuts the print at the garment's edge. It must be lifted by Restore before
            // the outline is stroked, or the outer half of that line would be lost.
            s.Canvas.ClipPath(shape, SKClipOperation.Intersect, true);
            var b = shape.Bounds;
            switch (print)
            {
                case Print.Stripes:
                    for (float y = b.Top; y < b.Bottom; y += 16) { using var r = Shapes.Rect(b.Left - 2, y, b.Right + 2, y + 7); s.Fill(r, pc); }
                    break;
                case Print.Check:
                    // Both sets of bars are translucent, so the crossings come out denser, as in
                    // woven check.
                    for (float y = b.Top; y < b.Bottom; y += 18) { using var r = Shapes.Rect(b.Left - 2, y, b.Right + 2, y + 7); s.Fill(r, pc.WithAlpha(150)); }
                    for (float x = b.Left; x < b.Right; x += 18) { using var r = Shapes.Rect(x, b.Top - 2, x + 7, b.Bottom + 2); s.Fill(r, pc.WithAlpha(150)); }
                    break;
                default:
                    int row = 0;
                    // Motifs sit 22 apart in rows 20 apart, with odd rows shifted by 11. The loops
                    // run 10 past the bounds so that motifs cut by the far edges are still drawn.
                    for (float y = b.Top + 6; y < b.Bottom + 10; y += 20, row++)
                        for (float x = b.Left + (row % 2) * 11; x < b.Right + 10; x += 22)
                        {
                            using SKPath m = print switch
                            {
                                Print.Hearts => Shapes.Heart(x, y, 5),
                                Print.Stars => Shapes.Star(x, y, 6, 2.8f),
                                Print.Flowers => Shapes.Flower(x, y, 6),
                                _ => Shapes.Circle(x, y, 4),
                            };
                            s.Fill(m, pc);
                        }
                    break;
            }
            s.Canvas.Restore();
        }
        // Removing a copy moved 5 left and 9 up leaves a crescent of shadow along the right and
        // lower edges.
        using var lit = Shapes.Moved(shape, -5, 9);
        using var shadow = Shapes.Minus(shape, lit);
        s.Fill(shadow, Ink.Shadow(c).WithAlpha(200));
        s.Stroke(shape, Ink.Line(c));
    }

    /// <summary>
    /// Uses the same line colour as Garment's outline, so pass the garment's own colour.
    /// </summary>
    public static void Seam(Sketch s, SKColor c, params (float, float)[] pts)
    {
        using var p = Shapes.Curve(pts);
        s.Stroke(p, Ink.Line(c), 2);
    }

    public static void Buttons(Sketch s, float x, float top, float bottom, int n, SKColor c)
    {
        for (int k = 0; k < n; k++)
        {
            // Spaces n buttons evenly with both ends included: 4 from 30 to -30 sit at 30, 10, -10
            // and -30. Math.Max avoids dividing by zero for a single button, which sits at top.
            using var b = Shapes.Circle(x, top - (top - bottom) * k / Math.Max(1, n - 1), 3.6f);
            s.Flat(b, c, 1.5f);
        }
    }
}
