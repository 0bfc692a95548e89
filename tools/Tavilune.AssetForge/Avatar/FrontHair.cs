/*
 * Builds eighteen fringe items, each made of a base, a line and a shine picture plus an optional
 * accessory. Shape turns a Style into the closed hair outline, and each of the three pictures
 * rebuilds it, so they line up exactly. EdgeY gives the height of the fringe's lower edge, which
 * Shape uses for tips and notches and Strands uses to end its lines near the tips. The painting
 * itself is left to HairKit.
 */
using SkiaSharp;
using Tavilune.AssetForge.Art;

namespace Tavilune.AssetForge.Avatar;

/// <summary>Category F: fringes. Base, line "L", shine "W" for every item and an accessory "A" on some.</summary>
public static class FrontHair
{
    /// <summary>
    /// Locks must be above 0, since Shape divides by it. Amp is how far notches rise above the
    /// edge, Slope tilts the edge, and Vol puffs the crown outwards. SideEnd is the height where
    /// the side locks end, with 150 or more meaning none. Part is the x of a parting; its default
    /// 999 lies past the 900 limit that EdgeY tests.
    /// </summary>
    private sealed record Style(int Locks, float BaseY, float Amp, float Slope, bool Pointy, float SideEnd, float Vol,
        float Part = 999, int Acc = 0, float SideW = 20);

    public static List<AvatarItem> Items()
    {
        var styles = new Style[]
        {
            new(6, 192, 8, 0, false, 100, 4),
            new(5, 186, 24, 0, true, 80, 6),
            new(4, 196, 22, 22, true, 150, 6),
            new(4, 214, 10, 0, false, 20, 4, Part: 0),
            new(7, 190, 14, 0, false, 120, 12, Acc: 3),
            new(5, 196, 30, 0, true, 140, 16),
            new(4, 204, 12, 0, false, 130, 2),
            new(8, 188, 4, 0, false, -10, 2, SideW: 24),
            new(4, 198, 22, -26, true, 120, 8, Acc: 1),
            new(5, 190, 20, 0, false, 60, 8, Acc: 2),
            new(3, 192, 28, 0, true, 110, 6, Acc: 3),
            new(3, 200, 20, 30, true, 40, 8),
            new(6, 194, 16, 0, false, 120, 18, Acc: 4),
            new(4, 204, 16, 0, true, 90, 6, Part: 40),
            new(7, 190, 16, 0, true, 70, 6, Acc: 5),
            new(6, 214, 8, 0, true, 150, 4),
            new(5, 196, 12, 10, false, 90, 10, Acc: 6),
            new(5, 190, 18, 0, true, -60, 6, SideW: 22),
        };
        var items = new List<AvatarItem>();
        for (int i = 0; i < styles.Length; i++)
        {
            var st = styles[i];
            // Acc 0 hands over null instead of a delegate that would draw nothing.
            Action<Sketch>? acc = st.Acc == 0 ? null : s => Accessory(s, st.Acc, i);
            items.Add(new AvatarItem($"F{i + 1:000}0",
                s => { using var h = Shape(st); HairKit.Base(s, h); },
                s => { using var h = Shape(st); HairKit.Lines(s, h, Strands(st)); },
                s => { using var h = Shape(st); HairKit.Shine(s, h, 222 + st.Vol * 0.5f, 86, 30); },
                acc));
        }
        return items;
    }

    /// <summary>
    /// Slope is the rise at x = 100, so 22 lifts that end by 22 and lowers x = -100 by as much.
    /// </summary>
    private static float EdgeY(Style st, float x)
    {
        float y = st.BaseY + st.Slope * x / 100f;
        // A parting lifts the edge by 26 at its centre and fades by 0.6 per unit, ending about 43
        // units away. With BaseY 214 and Part 0 the edge is 240 at x = 0 and back to 214 at x =
        // 50; Max stops it from dipping lower.
        if (st.Part < 900) y += Math.Max(0, 26 - Math.Abs(x - st.Part) * 0.6f);
        return y;
    }

    /// <summary>
    /// The points must stay in order around the outline: up the negative x side, over the crown,
    /// down the other side, then back along the fringe. A point out of turn would make the shape
    /// cross itself.
    /// </summary>
    private static SKPath Shape(Style st)
    {
        var pts = new List<(float, float, bool)>();
        float v = st.Vol, side = Math.Min(st.SideEnd, 150), w = st.SideW;
        bool locks = st.SideEnd < 150;
        pts.Add((-118, side + 8, false));
        pts.Add((-124 - v * 0.2f, 150, false));
        pts.Add((-122 - v * 0.3f, 205, false));
        pts.Add((-98 - v * 0.3f, 252 + v * 0.5f, false));
        pts.Add((-52, 280 + v, false));
        pts.Add((0, 288 + v, false));
        pts.Add((52, 280 + v, false));
        pts.Add((98 + v * 0.3f, 252 + v * 0.5f, false));
        pts.Add((122 + v * 0.3f, 205, false));
        pts.Add((124 + v * 0.2f, 150, false));
        pts.Add((118, side + 8, false));
        // Adds tip, inner edge and joint to the fringe. SideEnd 100 with SideW 20 gives (106,
        // 100), (98, 124) and (94, 138). Without side locks a single corner at y 156 closes the
        // side.
        if (locks)
        {
            pts.Add((112 - w * 0.3f, side, st.Pointy));
            pts.Add((118 - w, side + 24, false));
            pts.Add((114 - w, (side + 176) / 2, false));
        }
        else pts.Add((108, 156, st.Pointy));
        // The fringe, right to left: lock tips and the notches between them.
        float x0 = 100, x1 = -100;
        for (int k = 0; k <= st.Locks; k++)
        {
            float t = k / (float)st.Locks;
            float x = x0 + (x1 - x0) * t;
            float y = EdgeY(st, x);
            // The first and last positions are left out because the side points already close the
            // ends. Four locks give tips at x = 50, 0 and -50.
            if (k > 0 && k < st.Locks) pts.Add((x, y, st.Pointy));
            if (k < st.Locks)
            {
                // Halfway to the next tip: with four locks, 25 units on, so the notches fall at
                // 75, 25, -25 and -75.
                float xm = x + (x1 - x0) / st.Locks / 2;
                pts.Add((xm + st.Slope * 0.1f, EdgeY(st, xm) + st.Amp, false));
            }
        }
        if (locks)
        {
            pts.Add((-114 + w, (side + 176) / 2, false));
            pts.Add((-118 + w, side + 24, false));
            pts.Add((-112 + w * 0.3f, side, st.Pointy));
        }
        else pts.Add((-108, 156, st.Pointy));
        return HairKit.Outline(pts);
    }

    /// <summary>
    /// Draws one line towards each inner tip, using the same x positions as Shape and stopping a
    /// little above the edge. The paths are made one at a time as HairKit.Lines asks for them, and
    /// it disposes them.
    /// </summary>
    private static IEnumerable<SKPath> Strands(Style st)
    {
        for (int k = 1; k < st.Locks; k++)
        {
            float x = 100 - 200f * k / st.Locks;
            float y = EdgeY(st, x) + st.Amp * 0.35f + 6;
            yield return Shapes.Curve((x * 0.35f, 270 + st.Vol * 0.5f), (x * 0.8f, 240), (x, y));
        }
        if (st.SideEnd < 150)
            for (int side = -1; side <= 1; side += 2)
                yield return Shapes.Curve((side * 108, 190), (side * (110 - st.SideW * 0.5f), 150), (side * (112 - st.SideW * 0.5f), st.SideEnd + 30));
    }

    private static void Accessory(Sketch s, int kind, int index)
    {
        var c = Pastel.Cycle[(index * 5) % Pastel.Cycle.Length];
        // Each kind carries its own place, size and tilt; only the blossom takes its colour from
        // the cycle.
        switch (kind)
        {
            case 1: HairKit.Clip(s, -74, 232, Pastel.Rose, 28); break;
            case 2: HairKit.Bow(s, 84, 250, 22, Pastel.Red, -18); break;
            case 3: HairKit.Blossom(s, 88, 236, 18, c); break;
            case 4: HairKit.StarPin(s, -84, 244, 17, Pastel.Gold); break;
            case 5: HairKit.Bow(s, -78, 254, 18, Pastel.Sky, 16); break;
            case 6:
                using (var band = new SKPath())
                {
                    // The arc runs from 8 to 172 degrees over the top of the oval, because angles
                    // grow towards larger y and that is up. It peaks at y 322.
                    band.AddArc(new SKRect(-124, 150, 124, 322), 8, 164);
                    s.Stroke(band, Ink.Line(Pastel.Lilac), 15);
                    // A 10 wide stroke over a 15 wide one leaves a darker rim of 2.5 on either
                    // side.
                    s.Stroke(band, Pastel.Lilac, 10);
                }
                HairKit.Bow(s, 70, 292, 16, Pastel.Lilac, -30);
                break;
        }
    }
}
