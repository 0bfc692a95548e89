/*
 * Builds the eye items, each with two delegates: DrawIris for the picture that gets tinted and
 * DrawLines for the one laid over it. Both take their outlines from Openings and their iris from
 * Iris, which keeps the two pictures aligned. DrawLines cuts the iris out of the whites, so the
 * tinted picture shows through the hole. A winking style has no opening on side -1: DrawLines adds
 * a closed lid there and DrawIris leaves it empty.
 */
using SkiaSharp;
using Tavilune.AssetForge.Art;

namespace Tavilune.AssetForge.Avatar;

/// <summary>
/// Category B: a pair of eyes. The item picture is the iris in white and greys (the eye colour tints it);
/// the line picture "L" holds the whites, lashes and sparkles in their own colours, drawn over it.
/// </summary>
public static class Eyes
{
    private static readonly SKColor Lash = Ink.Hex("3D2E45"), LowLine = Ink.Hex("7A6277");
    private static readonly SKColor IrisTop = Ink.Hex("A9A3B3"), Pupil = Ink.Hex("55505E");

    /// <summary>
    /// Opening is a factory for the outline on side 1, so each call builds a new path. IrisDy
    /// shifts the iris from EyeY, negative being down. Pupil 1 is a star, 2 a heart, 3 a slit and
    /// any other value an oval. Lashes is a style code, not a count: 1 draws two lashes, 2 draws
    /// one, 4 draws three, while 0 and 3 draw none and 3 also thins the lid line.
    /// </summary>
    private sealed record Style(Func<SKPath> Opening, float IrisRx, float IrisRy, float IrisDy, int Pupil, int Lashes, bool Wink = false);

    public static List<AvatarItem> Items()
    {
        float x = Doll.EyeX, y = Doll.EyeY;
        var styles = new Style[]
        {
            new(() => Shapes.Ellipse(x, y, 22, 27), 17, 23, -2, 0, 1),
            new(() => Shapes.Ellipse(x, y, 18, 30), 15, 26, -2, 0, 0),
            new(() => Shapes.Blob((x - 22, y + 8), (x, y + 24), (x + 22, y + 4), (x + 20, y - 16), (x, y - 24), (x - 18, y - 14)), 17, 22, -2, 0, 2),
            new(() => Shapes.Blob((x - 22, y - 4), (x - 4, y + 20), (x + 24, y + 18), (x + 18, y - 14), (x - 2, y - 24), (x - 18, y - 18)), 16, 22, -3, 3, 2),
            new(() => Shapes.Blob((x - 22, y + 6), (x, y + 10), (x + 22, y + 6), (x + 18, y - 14), (x, y - 22), (x - 18, y - 14)), 16, 20, -6, 0, 0),
            new(() => Shapes.Ellipse(x, y, 23, 27), 18, 23, -2, 1, 1),
            new(() => Shapes.Ellipse(x, y - 2, 11, 14), 10, 13, 0, 0, 3),
            new(() => Shapes.Ellipse(x, y, 25, 28), 20, 25, -2, 0, 1),
            new(() => Shapes.Ellipse(x, y, 22, 27), 17, 23, -2, 0, 1, Wink: true),
            new(() => Shapes.Ellipse(x, y, 22, 26), 18, 22, -2, 2, 1),
            new(() => Shapes.Blob((x - 20, y + 4), (x - 2, y + 26), (x + 24, y + 16), (x + 22, y - 10), (x, y - 24), (x - 18, y - 16)), 17, 22, -2, 0, 4),
            new(() => Shapes.Ellipse(x, y, 20, 24), 16, 20, -3, 4, 1),
            // Round and sleepy (lid lowered), big and sparkly, and a gentle droop at the outer corner.
            new(() => Shapes.Blob((x - 22, y + 2), (x, y + 12), (x + 22, y + 2), (x + 20, y - 16), (x, y - 24), (x - 20, y - 16)), 17, 20, -5, 1, 0),
            new(() => Shapes.Ellipse(x, y, 24, 29), 20, 25, -3, 2, 4),
            new(() => Shapes.Blob((x - 20, y + 12), (x + 2, y + 24), (x + 24, y + 10), (x + 22, y - 14), (x, y - 24), (x - 18, y - 12)), 17, 22, -3, 0, 1),
        };
        var items = new List<AvatarItem>();
        for (int i = 0; i < styles.Length; i++)
        {
            var st = styles[i];
            items.Add(new AvatarItem($"B{i + 1:000}0", s => DrawIris(s, st), s => DrawLines(s, st)));
        }
        return items;
    }

    /// <summary>
    /// Yields side 1 first and mirrors it only when the loop asks for the next item, so the first
    /// path must still be alive then; disposing it in the loop body would break Mirror.
    /// </summary>
    private static IEnumerable<(int Side, SKPath Opening)> Openings(Style st)
    {
        var right = st.Opening();
        yield return (1, right);
        if (!st.Wink) yield return (-1, Shapes.Mirror(right));
    }

    private static SKPath Iris(Style st, int side) => Shapes.Ellipse(side * Doll.EyeX, Doll.EyeY + st.IrisDy, st.IrisRx, st.IrisRy);

    private static void DrawIris(Sketch s, Style st)
    {
        foreach (var (side, open) in Openings(st))
        {
            using var iris = Iris(st, side);
            // Trims the iris to the opening, so a lowered lid hides its upper part; the tones that
            // follow are filled within this shape.
            using var clip = Shapes.Intersect(iris, open);
            s.Fill(clip, Ink.TintBase);
            var b = iris.Bounds;
            // With y up, the rectangle's Bottom is its higher edge, so this covers the upper 45
            // percent of the iris. In the first style the iris runs from 99 to 145 and the darker
            // tone starts at 124.3.
            using var top = Shapes.Rect(b.Left - 2, b.Top + b.Height * 0.55f, b.Right + 2, b.Bottom + 2);
            s.FillIn(clip, top, IrisTop);
            float px = side * Doll.EyeX, py = Doll.EyeY + st.IrisDy;
            using SKPath pupil = st.Pupil switch
            {
                1 => Shapes.SoftStar(px, py, st.IrisRx * 0.6f, st.IrisRx * 0.28f),
                2 => Shapes.Heart(px, py, st.IrisRx * 0.5f),
                3 => Shapes.Ellipse(px, py, st.IrisRx * 0.22f, st.IrisRy * 0.62f),
                _ => Shapes.Ellipse(px, py, st.IrisRx * 0.48f, st.IrisRy * 0.5f),
            };
            s.FillIn(clip, pupil, Pupil);
            // A ring of the light tone at the bottom of the iris: the one highlight of the eye.
            using var low = Shapes.Ellipse(px, py - st.IrisRy * 0.55f, st.IrisRx * 0.55f, st.IrisRy * 0.22f);
            s.FillIn(clip, low, Ink.TintBase);
        }
    }

    private static void DrawLines(Sketch s, Style st)
    {
        foreach (var (side, open) in Openings(st))
        {
            using var iris = Iris(st, side);
            using var white = Shapes.Minus(open, iris);
            s.Fill(white, SKColors.White);
            s.Stroke(open, LowLine, 2.2f);
            var b = open.Bounds;
            // Limits the heavy lash stroke to the part above mid-height, from 126.7 up for an
            // opening of 97 to 151; below that the thin line remains as the lower lid.
            using var upper = Shapes.Rect(b.Left - 10, b.MidY + b.Height * 0.05f, b.Right + 10, b.Bottom + 10);
            s.Canvas.Save();
            s.Canvas.ClipPath(upper, SKClipOperation.Intersect, true);
            s.Stroke(open, Lash, st.Lashes == 3 ? 3.5f : 5.5f);
            // The clip must end here, or the lashes and the next eye would be cut to this
            // rectangle.
            s.Canvas.Restore();
            float outer = side > 0 ? b.Right : b.Left;
            if (st.Lashes is 1 or 2 or 4)
            {
                int n = st.Lashes == 4 ? 3 : st.Lashes == 2 ? 1 : 2;
                for (int k = 0; k < n; k++)
                {
                    // Each further lash starts lower: with MidY 124 and height 54, at 137.5, 127.8
                    // and 118.1.
                    float yy = b.MidY + b.Height * (0.25f - k * 0.18f);
                    using var lash = Shapes.Curve((outer - side * 3, yy), (outer + side * 6, yy + 4 + k), (outer + side * 10, yy + 9 - k * 2));
                    s.Stroke(lash, Lash, 3);
                }
            }
            float px = side * Doll.EyeX, py = Doll.EyeY + st.IrisDy;
            // The offsets are not multiplied by side, so both eyes carry the large sparkle at the
            // upper left, as if lit from one direction.
            using var spark1 = Shapes.Ellipse(px - st.IrisRx * 0.35f, py + st.IrisRy * 0.35f, st.IrisRx * 0.32f, st.IrisRx * 0.32f);
            using var spark2 = Shapes.Circle(px + st.IrisRx * 0.38f, py - st.IrisRy * 0.18f, st.IrisRx * 0.15f);
            using var sparks = Shapes.Union(spark1, spark2);
            using var inEye = Shapes.Intersect(sparks, open);
            s.Fill(inEye, SKColors.White);
        }
        // Openings gave no path for side -1, so the shut lid is an arch drawn there, with one lash
        // at its outer end.
        if (st.Wink)
        {
            using var closed = Shapes.Curve((-Doll.EyeX - 20, Doll.EyeY - 2), (-Doll.EyeX, Doll.EyeY + 10), (-Doll.EyeX + 20, Doll.EyeY - 2));
            s.Stroke(closed, Lash, 5);
            using var lash = Shapes.Curve((-Doll.EyeX - 19, Doll.EyeY - 1), (-Doll.EyeX - 27, Doll.EyeY + 4));
            s.Stroke(lash, Lash, 3);
        }
    }
}
