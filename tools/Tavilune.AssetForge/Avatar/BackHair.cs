/*
 * Builds the back-hair items from a table of numeric styles. Shape turns a style into one closed
 * silhouette, Strands adds the inner lines, and Accessory draws the optional ornament. Items wires
 * these into separate base, line and accessory layers, and the base and line delegates each
 * rebuild the silhouette from the same style so that they match.
 */
using SkiaSharp;
using Tavilune.AssetForge.Art;

namespace Tavilune.AssetForge.Avatar;

/// <summary>Category G: hair behind the head and body. Base, line "L", accessory "A" on some.</summary>
public static class BackHair
{
    /// <summary>
    /// Bottom is the hem height, with y pointing up, Flare widens the hem and Vol pushes the
    /// outline outward. Locks divides the hem and must not be 0. Edge picks the hem form, where 3
    /// adds flips at the outer corners, and Acc picks the ornament, where 0 means none.
    /// </summary>
    private sealed record Style(float Bottom, float Flare, int Edge, float Vol, int Locks = 5, int Acc = 0);

    public static List<AvatarItem> Items()
    {
        var styles = new Style[]
        {
            new(70, 6, 0, 4), new(60, 22, 3, 6), new(80, 0, 1, 6), new(10, 8, 0, 4),
            new(0, 26, 3, 6), new(-30, 10, 1, 8, 6), new(-120, 6, 0, 4, 4), new(-110, 26, 2, 12, 7, Acc: 1),
            new(-200, 14, 1, 6, 5), new(-80, 34, 2, 16, 8), new(-150, 0, 0, 2, 6, Acc: 2), new(-60, 16, 1, 10, 7),
            new(100, 10, 1, 12, 6), new(0, 20, 2, 14, 6, Acc: 3), new(-40, 12, 0, 6, 5, Acc: 4), new(40, 14, 2, 8, 6),
        };
        var items = new List<AvatarItem>();
        for (int i = 0; i < styles.Length; i++)
        {
            var st = styles[i];
            // A null delegate for Acc 0 means that no accessory picture is saved for the item.
            Action<Sketch>? acc = st.Acc == 0 ? null : s => Accessory(s, st);
            items.Add(new AvatarItem($"G{i + 1:000}0",
                s => { using var h = Shape(st); HairKit.Base(s, h, 14); },
                s => { using var h = Shape(st); HairKit.Lines(s, h, Strands(st)); },
                null, acc));
        }
        return items;
    }

    private static SKPath Shape(Style st)
    {
        float v = st.Vol, b = st.Bottom, f = st.Flare;
        float sideX = 138 + v * 0.4f;
        // Points run from the top centre down the right side, along the hem to the left and back
        // up. They must stay in this order to trace one closed outline.
        var pts = new List<(float, float, bool)>
        {
            (0, 296 + v, false), (64, 286 + v, false), (114 + v * 0.3f, 250 + v * 0.5f, false), (sideX, 190, false), (sideX + 4, 130, false),
        };
        float bottomX = Math.Max(sideX - 6, 120) + f;
        // A hem at 90 or higher lies close to the side point at 130, so the midpoint is left out;
        // with Bottom 70 it is added at 100.
        if (b < 90) pts.Add(((sideX + bottomX) / 2 + 2, (130 + b) / 2, false));
        // Outer corner of the hem: a flip points outward and up.
        if (st.Edge == 3) { pts.Add((bottomX + 8, b + 18, false)); pts.Add((bottomX + 22, b + 4, true)); }
        else pts.Add((bottomX, b + 6, st.Edge == 1));
        for (int k = 1; k < st.Locks; k++)
        {
            // Divides the hem evenly from right to left. With bottomX 100 and 5 locks, x is 60,
            // 20, -20, -60 and xm is 80, 40, 0, -40: each xm lies midway between neighbouring tips
            // and is raised by dip to form the notch.
            float x = bottomX - 2 * bottomX * k / st.Locks;
            float xm = x + bottomX / st.Locks;
            float dip = st.Edge switch { 1 => 18, 2 => 12, 3 => 6, _ => 4 };
            pts.Add((xm, b + dip, false));
            pts.Add((x, b - (st.Edge == 2 ? 4 : 0), st.Edge == 1));
        }
        // The loop stops at the last inner tip, so this adds the notch before the left corner, at
        // -80 in the same example.
        pts.Add((-bottomX + bottomX / st.Locks, b + (st.Edge == 1 ? 18 : 6), false));
        // The flip points come in the reverse order of the right side because the outline is now
        // heading upward.
        if (st.Edge == 3) { pts.Add((-bottomX - 22, b + 4, true)); pts.Add((-bottomX - 8, b + 18, false)); }
        else pts.Add((-bottomX, b + 6, st.Edge == 1));
        if (b < 90) pts.Add((-(sideX + bottomX) / 2 - 2, (130 + b) / 2, false));
        pts.Add((-sideX - 4, 130, false)); pts.Add((-sideX, 190, false)); pts.Add((-114 - v * 0.3f, 250 + v * 0.5f, false)); pts.Add((-64, 286 + v, false));
        return HairKit.Outline(pts);
    }

    private static IEnumerable<SKPath> Strands(Style st)
    {
        for (int side = -1; side <= 1; side += 2)
        {
            float sx = side * (128 + st.Vol * 0.3f);
            yield return Shapes.Curve((side * 96, 262), (sx, 180), (sx + side * st.Flare * 0.5f, st.Bottom + 30));
            // Only hair reaching below 40 gets a second, lower strand on each side; it starts at
            // 140 and ends 20 above the hem.
            if (st.Bottom < 40)
                yield return Shapes.Curve((side * 126, 140), (side * (124 + st.Flare * 0.3f), (140 + st.Bottom) / 2), (side * (112 + st.Flare * 0.6f), st.Bottom + 20));
        }
    }

    private static void Accessory(Sketch s, Style st)
    {
        // Ornaments at the crown add Vol to their height so that they rise with the silhouette.
        switch (st.Acc)
        {
            case 1: HairKit.Bow(s, -126, 170, 20, Pastel.Rose, 20); break;
            case 2: HairKit.Scrunchie(s, 0, 290 + st.Vol, 16, Pastel.Mint); break;
            case 3: HairKit.Blossom(s, 128, 178, 16, Pastel.Pink); HairKit.Blossom(s, 138, 150, 12, Pastel.Lavender); break;
            case 4: HairKit.Bow(s, 0, 300 + st.Vol, 26, Pastel.Sky); break;
        }
    }
}
