/*
 * Builds the H catalogue items, giving each a filled silhouette, a line layer and, for some, an
 * accessory layer. Items keeps the styles as functions, so no path is built until a layer's
 * callback runs on a Sketch. The base and line callbacks each build the shape again, so neither
 * needs the other to have run. Shapes are given in world units with y up, and two-sided styles
 * describe the right side and mirror it.
 */
using SkiaSharp;
using Tavilune.AssetForge.Art;

namespace Tavilune.AssetForge.Avatar;

/// <summary>Category H: tails, buns, braids and tufts. Base, line "L", accessory "A" on some.</summary>
public static class AddHair
{
    /// <summary>
    /// Shape must return a new path on every call, because the base and line callbacks each dispose
    /// the one they receive.
    /// </summary>
    private sealed record Style(Func<SKPath> Shape, Func<IEnumerable<SKPath>> Strands, Action<Sketch>? Acc);

    public static List<AvatarItem> Items()
    {
        var styles = new List<Style>
        {
            new(() => Pair(TwinTail(104, 214, 150, -10, 30)), () => PairStrands(104, 214, 146, 0), s => Both(x => HairKit.Scrunchie(s, x * 108, 214, 15, Pastel.Pink))),
            new(() => Pair(Shapes.Circle(74, 268, 34)), () => [], s => Both(x => HairKit.Bow(s, x * 96, 246, 14, Pastel.Red, x * -20))),
            new(() => TwinTail(106, 210, 168, -70, 34), () => PairStrands(106, 210, 160, -60).Take(1), s => HairKit.Bow(s, 110, 214, 20, Pastel.Sky, -10)),
            new(() => Pair(Braid(100, 118, -60, 18)), () => [], s => Both(x => HairKit.Bow(s, x * 102, -62, 14, Pastel.Lilac))),
            new(() => Pair(Drill(112, 150, -40)), () => [], null),
            new(() => Shapes.Circle(0, 312, 36), () => [Shapes.Curve((-22, 300), (0, 316), (22, 300))], s => HairKit.Scrunchie(s, 0, 282, 16, Pastel.Mint)),
            new(() => Pair(TwinTail(100, 220, 186, -140, 36)), () => PairStrands(100, 220, 180, -120), s => Both(x => HairKit.Blossom(s, x * 104, 222, 14, Pastel.Lemon))),
            new(() => Pair(TwinTail(98, 100, 128, 10, 22)), () => PairStrands(98, 100, 124, 20), null),
            new(() => Shapes.BlobT(0.9f, (4, 278), (30, 330), (52, 340), (36, 318), (16, 280)), () => [], null),
            new(() => Pair(Shapes.BlobT(0.9f, (50, 268), (80, 316), (102, 266))), () => [], null),
            new(() => Braid(-104, 116, -100, 19), () => [], s => HairKit.Blossom(s, -104, -96, 15, Pastel.Pink)),
            new(() => TwinTail(-20, 290, 190, -80, 40), () => PairStrands(-20, 290, 170, -70).Take(1), s => HairKit.Bow(s, 8, 298, 22, Pastel.Rose)),
            // Two small buns low at the nape, and one long braid down the right shoulder.
            new(() => Pair(Shapes.Circle(96, 150, 26)), () => [], s => Both(x => HairKit.Scrunchie(s, x * 92, 172, 12, Pastel.Lilac))),
            new(() => Braid(104, 120, -90, 17), () => [], s => HairKit.Bow(s, 104, -84, 14, Pastel.Mint)),
        };
        var items = new List<AvatarItem>();
        for (int i = 0; i < styles.Count; i++)
        {
            var st = styles[i];
            // The code follows the table position: index 0 gives H0010 and index 13 gives H0140.
            // Inserting a style before others shifts their codes.
            items.Add(new AvatarItem($"H{i + 1:000}0",
                s => { using var h = st.Shape(); HairKit.Base(s, h, 10); },
                s => { using var h = st.Shape(); HairKit.Lines(s, h, st.Strands()); },
                null, st.Acc));
        }
        return items;
    }

    private static void Both(Action<int> a) { a(-1); a(1); }

    /// <summary>
    /// Takes ownership of the path and disposes it once the union is made, so callers must not use
    /// it afterwards.
    /// </summary>
    private static SKPath Pair(SKPath right)
    {
        using (right)
        {
            using var left = Shapes.Mirror(right);
            return Shapes.Union(right, left);
        }
    }

    /// <summary>A tail tied at (x, y), swinging out to <paramref name="outX"/> and ending at <paramref name="endY"/>.</summary>
    private static SKPath TwinTail(float x, float y, float outX, float endY, float w) => HairKit.Outline(new (float, float, bool)[]
    {
        (x - 8, y + 10, false), (x + w * 0.8f, y + 18, false), (outX + w * 0.5f, (y + endY) / 2 + 40, false), (outX + w * 0.1f, endY + 30, false),
        (outX - w * 0.6f, endY, true), (outX - w * 0.5f, endY + 34, false), (outX - w * 1.1f, (y + endY) / 2 + 20, false), (x + 2, y - 12, false),
    });

    /// <summary>
    /// Yields the right strand first; one-sided tails depend on that order when they keep just one
    /// with Take(1).
    /// </summary>
    private static IEnumerable<SKPath> PairStrands(float x, float y, float outX, float endY)
    {
        yield return Shapes.Curve((x + 10, y + 4), (outX, (y + endY) / 2 + 30), (outX - 6, endY + 40));
        yield return Shapes.Curve((-x - 10, y + 4), (-outX, (y + endY) / 2 + 30), (-outX + 6, endY + 40));
    }

    private static SKPath Braid(float x, float top, float bottom, float r)
    {
        var p = new SKPath();
        // For top 118, bottom -60 and r 18, 178 / 21.6 rounds down to 8, so nine ovals sit 22.25
        // apart and overlap, each being 34.2 high. The span must be at least r * 1.2, or n is 0
        // and the division below gives NaN.
        int n = (int)((top - bottom) / (r * 1.2f));
        for (int k = 0; k <= n; k++)
        {
            float yy = top - k * (top - bottom) / n;
            p.AddOval(new SKRect(x - r * 1.05f, yy - r * 0.95f, x + r * 1.05f, yy + r * 0.95f));
        }
        p.AddPath(Shapes.BlobT(0.9f, (x - 6, bottom), (x + 10, bottom - 26), (x - 12, bottom - 24)));
        // Merges overlapping pieces so a stroke follows the outer edge; Simplify returns null on
        // failure, and then the raw path is used.
        return p.Simplify() ?? p;
    }

    private static SKPath Drill(float x, float top, float bottom)
    {
        var p = new SKPath();
        int n = 4;
        for (int k = 0; k < n; k++)
        {
            // With top 150 and bottom -40 the centres are 140, 92.5, 45 and -2.5, so bottom sets
            // the spacing but is not reached.
            float yy = top - k * (top - bottom) / n - 10;
            float r = 30 - k * 3.5f;
            p.AddOval(new SKRect(x - r * 1.2f, yy - r, x + r * 1.2f, yy + r));
        }
        return p.Simplify() ?? p;
    }
}
