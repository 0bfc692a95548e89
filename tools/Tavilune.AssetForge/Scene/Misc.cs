/*
 * Draws small stand-alone objects such as food, toys and furniture around the origin, with y
 * growing upwards. Items wraps each drawing in a delegate that runs only when a caller passes a
 * Sketch and a time t; short drawings sit inline and longer ones have their own method. Parts are
 * painted back to front, so statement order matters throughout. Face is a shared finishing step
 * that goes on after the shape it belongs to. The animated entries at the end of the list get
 * their motion from Wave or directly from t.
 */
using SkiaSharp;
using Tavilune.AssetForge.Art;
using Tavilune.AssetForge.Avatar;

namespace Tavilune.AssetForge.Scene;

/// <summary>Category B: miscellaneous items.</summary>
public static class Misc
{
    /// <summary>
    /// A sine with a period of 1 in t: 0 at t = 0, 1 at 0.25, 0 at 0.5 and -1 at 0.75. Motion built
    /// on it is back at its start when t reaches 1.
    /// </summary>
    private static float Wave(float t) => (float)Math.Sin(t * Math.PI * 2);

    /// <summary>
    /// Builds a new list on each call. Still entries ignore t, and Sun and Balloons serve both
    /// kinds, with 0 passed for the still one. The moving Sun turns by t * 36 because its ten equal
    /// rays are 36 degrees apart, so one step looks like the start again. The beating heart clamps
    /// Wave at 0: it swells to 1.14 at t = 0.25 and rests at normal size for the second half.
    /// </summary>
    public static List<SceneItem> Items() =>
    [
        new((s, t) => { using var p = Shapes.SoftStar(0, 0, 60, 28); s.Shaded(p, Pastel.Gold, 10); Face(s, 0, -4, 0.8f); }),
        new((s, t) => { using var p = Shapes.Heart(0, 0, 60); s.Shaded(p, Pastel.Rose, 10); Face(s, 0, 8, 0.8f); }),
        new((s, t) => Flower(s, Pastel.Pink)),
        new((s, t) => Tree(s)),
        new((s, t) => House(s)),
        new((s, t) => { using var c = Shapes.Union(Shapes.Circle(-40, 0, 34), Shapes.Circle(0, 18, 44), Shapes.Circle(42, 0, 32), Shapes.Rect(-70, -30, 72, 4, 16)); s.Shaded(c, Pastel.Snow, 8, true, Ink.Hex("A9B8D6")); Face(s, 0, 0, 0.7f); }),
        new((s, t) => Sun(s, 0)),
        new((s, t) => { using var m = Shapes.Minus(Shapes.Circle(0, 0, 60), Shapes.Circle(28, 18, 50)); s.Shaded(m, Pastel.Lemon, 8); }),
        new((s, t) => Balloons(s, 0)),
        new((s, t) => Cake(s)),
        new((s, t) => { using var cup = Shapes.Poly((-34, -10), (34, -10), (24, -60), (-24, -60)); Cloth.Garment(s, cup, Pastel.Sky, Cloth.Print.Stripes, Pastel.Snow); using var top = Shapes.Union(Shapes.Circle(-20, 2, 22), Shapes.Circle(20, 2, 22), Shapes.Circle(0, 22, 26)); s.Shaded(top, Pastel.Pink, 6); using var ch = Shapes.Circle(0, 52, 9); s.Shaded(ch, Pastel.Red, 2); }),
        new((s, t) => { using var cone = Shapes.Poly((-26, 10), (26, 10), (0, -70)); s.Shaded(cone, Ink.Hex("F2C27B"), 6); using var a = Shapes.Circle(0, 28, 30); s.Shaded(a, Pastel.Mint, 6); using var b = Shapes.Circle(0, 66, 24); s.Shaded(b, Pastel.Pink, 6); }),
        new((s, t) => Gift(s, Pastel.Lilac, Pastel.Lemon)),
        new((s, t) => { using var w = Shapes.Rotated(Shapes.Ellipse(0, 0, 56, 30), 0, 0, 0); s.Shaded(w, Pastel.Pink, 6); HairKit.Bow(s, -60, 0, 18, Pastel.Pink, 90); HairKit.Bow(s, 60, 0, 18, Pastel.Pink, -90); }),
        new((s, t) => { using var st = Shapes.Rect(-4, -90, 4, 0, 3); s.Flat(st, Pastel.Snow, 2); using var c = Shapes.Circle(0, 30, 44); s.Shaded(c, Pastel.Coral, 8); using var w = Shapes.Circle(0, 30, 24); s.Fill(w, Pastel.Lemon.WithAlpha(200)); }),
        new((s, t) => Teddy(s)),
        new((s, t) => Umbrella(s)),
        new((s, t) => { using var seat = Shapes.Rect(-50, -10, 50, 10, 6); s.Shaded(seat, Pastel.Cocoa, 4); using var back = Shapes.Rect(-50, 10, -34, 90, 6); s.Shaded(back, Pastel.Cocoa, 4); for (int k = -1; k <= 1; k += 2) { using var leg = Shapes.Rect(k * 42 - 5, -70, k * 42 + 5, -10, 3); s.Shaded(leg, Ink.Shadow(Pastel.Cocoa), 2, false); } using var cushion = Shapes.Rect(-46, 8, 46, 22, 7); s.Shaded(cushion, Pastel.Pink, 3); }),
        new((s, t) => { using var top = Shapes.Ellipse(0, 40, 70, 18); s.Shaded(top, Pastel.Cream, 4); using var leg = Shapes.Rect(-7, -60, 7, 30, 3); s.Shaded(leg, Pastel.Cocoa, 2, false); using var foot = Shapes.Ellipse(0, -60, 32, 8); s.Shaded(foot, Pastel.Cocoa, 2, false); using var cup = Shapes.Rect(-14, 44, 14, 70, 6); s.Shaded(cup, Pastel.Sky, 3); }),
        new((s, t) => { using var shade = Shapes.Poly((-44, 40), (44, 40), (30, 100), (-30, 100)); Cloth.Garment(s, shade, Pastel.Lemon, Cloth.Print.Dots, Pastel.Snow); using var pole = Shapes.Rect(-4, -80, 4, 40, 3); s.Flat(pole, Pastel.Charcoal, 1); using var b = Shapes.Ellipse(0, -80, 30, 9); s.Flat(b, Pastel.Charcoal, 2); }),
        new((s, t) => { using var b = Shapes.Rect(-50, -36, 50, 36, 6); s.Shaded(b, Pastel.Red, 6); using var p = Shapes.Rect(40, -32, 48, 32, 2); s.Fill(p, Pastel.Snow); using var h = Shapes.Heart(-4, 0, 14); s.Fill(h, Pastel.Lemon); }),
        new((s, t) => Note(s, Pastel.Lilac)),
        new((s, t) => { for (int k = 0; k < 6; k++) { using var a = new SKPath(); a.AddArc(new SKRect(-90 + k * 8, -70 + k * 8, 90 - k * 8, 110 - k * 8), 0, 180); s.Stroke(a, new[] { Pastel.Red, Pastel.Coral, Pastel.Lemon, Pastel.Mint, Pastel.Sky, Pastel.Lilac }[k], 9); } using var c1 = Shapes.Union(Shapes.Circle(-80, -4, 18), Shapes.Circle(-62, -8, 14)); s.Shaded(c1, Pastel.Snow, 4, false, Ink.Hex("A9B8D6")); using var c2 = Shapes.Union(Shapes.Circle(80, -4, 18), Shapes.Circle(62, -8, 14)); s.Shaded(c2, Pastel.Snow, 4, false, Ink.Hex("A9B8D6")); }),
        new((s, t) => { using var c = Shapes.Poly((-56, -30), (56, -30), (66, 40), (32, 10), (0, 56), (-32, 10), (-66, 40)); s.Shaded(c, Pastel.Gold, 8); foreach (var (x, col) in new[] { (-30f, Pastel.Red), (0f, Pastel.Sky), (30f, Pastel.Mint) }) { using var g = Shapes.Circle(x, -12, 7); s.Shaded(g, col, 2, false); } }),
        new((s, t) => { using var cap = Shapes.Blob((-56, 0), (-40, 40), (0, 54), (40, 40), (56, 0), (0, -6)); s.Shaded(cap, Pastel.Red, 8); foreach (var (x, y, r) in new[] { (-24f, 24f, 9f), (14f, 36f, 7f), (30f, 12f, 8f) }) { using var d = Shapes.Circle(x, y, r); s.Fill(d, Pastel.Snow); } using var stem = Shapes.Rect(-18, -60, 18, 2, 12); s.Shaded(stem, Pastel.Cream, 4); Face(s, 0, -30, 0.5f); }),
        new((s, t) => { using var pot = Shapes.Poly((-36, -20), (36, -20), (28, -70), (-28, -70)); s.Shaded(pot, Pastel.Coral, 5); using var c = Shapes.Rect(-18, -20, 18, 70, 18); s.Shaded(c, Pastel.Grass, 6); using var arm = Shapes.Rect(18, 10, 40, 24, 7); s.Shaded(arm, Pastel.Grass, 3); using var arm2 = Shapes.Rect(32, 10, 44, 44, 6); s.Shaded(arm2, Pastel.Grass, 3); HairKit.Blossom(s, 0, 74, 12, Pastel.Pink); Face(s, 0, 30, 0.5f); }),
        new((s, t) => { using var d = Shapes.Circle(0, 0, 56); using var h = Shapes.Circle(0, 0, 20); using var ring = Shapes.Minus(d, h); s.Shaded(ring, Ink.Hex("E8B57A"), 8); using var ic = Shapes.Minus(Shapes.BlobT(0.9f, (-50, 8), (-30, 44), (20, 52), (52, 14), (40, -20), (0, -10), (-40, -20)), h); s.Shaded(ic, Pastel.Pink, 4, true); }),
        new((s, t) => { using var b = Shapes.BlobT(0.9f, (0, 46), (44, 30), (34, -30), (0, -56), (-34, -30), (-44, 30)); s.Shaded(b, Pastel.Red, 8); for (int k = 0; k < 8; k++) { using var sd = Shapes.Ellipse(-20 + (k % 3) * 20, 20 - (k / 3) * 20, 2, 3.5f); s.Fill(sd, Pastel.Lemon); } using var leaf = Shapes.Star(0, 48, 22, 9, 5); s.Shaded(leaf, Pastel.Grass, 3, false); }),
        new((s, t) => { using var a = Shapes.Union(Shapes.Circle(-18, 0, 40), Shapes.Circle(18, 0, 40)); s.Shaded(a, Pastel.Red, 8); using var stem = Shapes.Rect(-3, 36, 3, 58, 2); s.Flat(stem, Pastel.Cocoa, 1); using var leaf = Shapes.Ellipse(16, 52, 14, 7); s.Shaded(leaf, Pastel.Grass, 2, false); Face(s, 0, -4, 0.6f); }),
        new((s, t) => { using var cup = Shapes.Rect(-36, -44, 36, 30, 12); s.Shaded(cup, Pastel.Snow, 6, true, Ink.Hex("A9B8D6")); using var handle = Shapes.Minus(Shapes.Circle(40, -6, 20), Shapes.Circle(40, -6, 11)); s.Shaded(handle, Pastel.Snow, 3, false, Ink.Hex("A9B8D6")); using var coffee = Shapes.Ellipse(0, 28, 32, 8); s.Fill(coffee, Pastel.Cocoa); using var h = Shapes.Heart(0, -8, 12); s.Fill(h, Pastel.Pink); }),
        new((s, t) => Gift(s, Pastel.Mint, Pastel.Rose)),
        // Animated items (codes ending in "1").
        new((s, t) => { float k = 1 + 0.12f * Wave(t); using var p = Shapes.SoftStar(0, 0, 54 * k, 24 * k, 5, 90 + 10 * Wave(t)); s.Shaded(p, Pastel.Lemon, 8); for (int i = 0; i < 3; i++) { float a = i * 2.1f + t * 6.28f; using var sp = Shapes.SoftStar(80 * (float)Math.Cos(a), 80 * (float)Math.Sin(a), 12, 5, 4, 45); s.Fill(sp, Pastel.Gold); } }, 8, 10),
        new((s, t) => Balloons(s, Wave(t) * 10), 8, 8),
        new((s, t) => { float k = 1 + 0.14f * Math.Max(0, Wave(t)); using var p = Shapes.Heart(0, 0, 56 * k); s.Shaded(p, Pastel.Red, 9); Face(s, 0, 8, 0.7f); }, 6, 8),
        new((s, t) => Sun(s, t * 36), 8, 8),
    ];

    /// <summary>
    /// Adds eyes, a mouth and cheeks around (x, y), with k scaling offsets, sizes and line width
    /// alike. It draws no head, so call it after the shape that carries it. At k = 0.5 the eyes sit
    /// 8 units either side of x and the mouth line is 1.5 wide.
    /// </summary>
    public static void Face(Sketch s, float x, float y, float k)
    {
        foreach (float ex in new[] { -16f, 16f }) { using var e = Shapes.Ellipse(x + ex * k, y + 6 * k, 4.5f * k, 6 * k); s.Fill(e, Ink.Plum); }
        // The middle point is 5 * k lower than the two ends, which makes a smile because y grows
        // upwards.
        using var m = Shapes.Curve((x - 7 * k, y - 6 * k), (x, y - 11 * k), (x + 7 * k, y - 6 * k));
        s.Stroke(m, Ink.Plum, 3 * k);
        // Cheeks are translucent, so they tint the colour beneath; they need the finished surface
        // under them.
        foreach (float ex in new[] { -28f, 28f }) { using var b = Shapes.Ellipse(x + ex * k, y - 4 * k, 8 * k, 5 * k); s.Fill(b, Pastel.Rose.WithAlpha(140)); }
    }

    /// <summary>
    /// c colours only the petals; stem, leaf and centre are fixed. The petals cover the stem's
    /// upper end, and the centre disc gives the face a plain ground.
    /// </summary>
    private static void Flower(Sketch s, SKColor c)
    {
        using var stem = Shapes.Curve((0, -90), (6, -40), (0, 0));
        // The wider stroke comes first, so the narrower one leaves 1.5 units of line colour
        // showing on each side.
        s.Stroke(stem, Ink.Line(Pastel.Grass), 9); s.Stroke(stem, Pastel.Grass, 6);
        // The leaf turns about its own centre, (22, -56), so it stays in place and its inner end
        // remains near x = 3, beside the stem.
        using var leaf = Shapes.Rotated(Shapes.Ellipse(22, -56, 22, 9), 30, 22, -56); s.Shaded(leaf, Pastel.Grass, 3, false);
        using var f = Shapes.Flower(0, 10, 50); s.Shaded(f, c, 8);
        using var mid = Shapes.Circle(0, 10, 18); s.Shaded(mid, Pastel.Lemon, 4);
        Face(s, 0, 10, 0.5f);
    }

    private static void Tree(Sketch s)
    {
        // The trunk stops at y = 0, while the crown's lowest circles hang well below that, so the
        // crown must be painted second to hide the trunk's flat end.
        using var trunk = Shapes.Rect(-16, -110, 16, 0, 8); s.Shaded(trunk, Pastel.Cocoa, 6);
        // Joining the circles first gives the crown one silhouette to shade. The circle at (0, 10)
        // fills the middle between the outer ones.
        using var top = Shapes.Union(Shapes.Circle(-44, 20, 46), Shapes.Circle(40, 24, 48), Shapes.Circle(0, 60, 56), Shapes.Circle(0, 10, 50));
        s.Shaded(top, Pastel.Grass, 12);
        foreach (var (x, y) in new[] { (-40f, 30f), (30f, 50f), (10f, 0f), (-10f, 80f) }) { using var a = Shapes.Circle(x, y, 8); s.Shaded(a, Pastel.Red, 2, false); }
    }

    private static void House(Sketch s)
    {
        using var wall = Shapes.Rect(-70, -80, 70, 20, 6); s.Shaded(wall, Pastel.Cream, 8);
        // The roof's base at y = 14 lies 6 units below the wall's top and juts out 20 on each
        // side, so painting it after the wall hides the wall's upper edge.
        using var roof = Shapes.Poly((-90, 14), (90, 14), (0, 90));
        s.Shaded(roof, Pastel.Coral, 8);
        using var door = Shapes.Rect(-18, -80, 18, -20, 14); s.Shaded(door, Pastel.Cocoa, 4);
        using var win = Shapes.Rect(30, -40, 58, -12, 4); s.Shaded(win, Pastel.Sky, 3, false);
        using var win2 = Shapes.Rect(-58, -40, -30, -12, 4); s.Shaded(win2, Pastel.Sky, 3, false);
        using var h = Shapes.Heart(0, 44, 12); s.Fill(h, Pastel.Lemon);
    }

    /// <summary>
    /// rot, in degrees, turns only the rays. The disc and face are drawn without it, so the face
    /// stays upright while the sun spins.
    /// </summary>
    private static void Sun(Sketch s, float rot)
    {
        for (int k = 0; k < 10; k++)
        {
            // One upright bar is turned about the origin in ten steps of 36 degrees. Its inner end
            // at 62 leaves a 6 unit gap to the disc of radius 56; changing either radius alters
            // that gap.
            using var ray = Shapes.Rotated(Shapes.Rect(-8, 62, 8, 92, 8), rot + k * 36, 0, 0);
            s.Shaded(ray, Pastel.Gold, 3, false);
        }
        using var c = Shapes.Circle(0, 0, 56); s.Shaded(c, Pastel.Lemon, 10);
        Face(s, 0, 0, 1f);
    }

    /// <summary>
    /// dy is the current bob, 0 for the still picture and between -10 and 10 for the moving one.
    /// Cords and balloons are painted pair by pair, so each later balloon overlaps the one to its
    /// left.
    /// </summary>
    private static void Balloons(Sketch s, float dy)
    {
        var cols = new[] { Pastel.Red, Pastel.Sky, Pastel.Lemon };
        var xs = new[] { -40f, 0f, 42f };
        for (int k = 0; k < 3; k++)
        {
            // The middle balloon moves against the outer two: dy = 10 gives 10, -10 and 10.
            float bob = dy * (k % 2 == 0 ? 1 : -1);
            // All cords start at (0, -110). A cord ends 2 units below its balloon's lowest point,
            // -10 against 30 - 38 = -8, so bob and the extra 30 for the middle balloon must stay
            // the same in both expressions.
            using var str = Shapes.Curve((0, -110), (xs[k] * 0.5f, -60), (xs[k], -10 + bob + (k == 1 ? 30 : 0)));
            s.Stroke(str, Ink.Hex("9A8AA0"), 2);
            using var b = Shapes.Ellipse(xs[k], 30 + bob + (k == 1 ? 30 : 0), 32, 38);
            s.Shaded(b, cols[k], 8);
        }
    }

    private static void Cake(Sketch s)
    {
        using var bottom = Shapes.Rect(-70, -70, 70, -10, 10); Cloth.Garment(s, bottom, Pastel.Pink, Cloth.Print.Dots, Pastel.Snow);
        // The upper tier starts at y = -12, just under the lower tier's top at -10, so the later
        // shape covers the seam.
        using var top = Shapes.Rect(-50, -12, 50, 36, 10); Cloth.Garment(s, top, Pastel.Cream);
        // The icing is 2 units wider than the tier on each side, so the cake's upper corners don't
        // show. The uneven lower points, between y = 8 and 24, form the drips.
        using var drip = Shapes.Blob((-52, 36), (52, 36), (52, 20), (30, 10), (10, 24), (-14, 8), (-40, 22), (-52, 18)); s.Shaded(drip, Pastel.Snow, 3, false, Ink.Hex("D8C6CF"));
        // The candle stands on the cake's top at y = 36 and the flame starts at the candle's top
        // at y = 66; a change in height has to be carried up through both.
        using var candle = Shapes.Rect(-5, 36, 5, 66, 3); s.Shaded(candle, Pastel.Sky, 2, false);
        using var flame = Shapes.BlobT(0.8f, (0, 66), (7, 76), (0, 90), (-7, 76)); s.Fill(flame, Pastel.Gold);
        using var st = Shapes.Circle(0, 10, 8); s.Shaded(st, Pastel.Red, 2, false);
    }

    /// <summary>
    /// Two list entries use this with different colours. The lid's tint is derived from box, so a
    /// caller picks only the box and ribbon colours.
    /// </summary>
    private static void Gift(Sketch s, SKColor box, SKColor ribbon)
    {
        using var b = Shapes.Rect(-56, -60, 56, 20, 6); s.Shaded(b, box, 8);
        using var lid = Shapes.Rect(-62, 14, 62, 40, 6); s.Shaded(lid, Ink.Mix(box, SKColors.White, 0.2f), 4);
        // The ribbon runs from the box's base at -60 to the lid's top at 40, so it has to follow
        // both. The bow then covers its upper end.
        using var r1 = Shapes.Rect(-10, -60, 10, 40, 2); s.Fill(r1, ribbon);
        HairKit.Bow(s, 0, 48, 26, ribbon);
    }

    private static void Teddy(Sketch s)
    {
        var fur = Ink.Hex("D9A77E");
        // Ears come before the head so that it covers their inner parts and they seem to sit
        // behind it.
        foreach (var (x, y) in new[] { (-38f, 76f), (38f, 76f) }) { using var e = Shapes.Circle(x, y, 18); s.Shaded(e, fur, 4, false); using var i = Shapes.Circle(x, y, 9); s.Fill(i, Ink.Hex("F5DCC4")); }
        using var body = Shapes.Ellipse(0, -36, 50, 48); s.Shaded(body, fur, 8);
        using var belly = Shapes.Ellipse(0, -44, 28, 28); s.Fill(belly, Ink.Hex("F5DCC4"));
        // The head reaches down to y = -4 and the body up to 12, so they overlap by 16 and leave
        // no gap at the neck. The bow at y = -2 is drawn last, over that join.
        using var head = Shapes.Ellipse(0, 40, 50, 44); s.Shaded(head, fur, 8);
        using var snout = Shapes.Ellipse(0, 28, 18, 13); s.Fill(snout, Ink.Hex("F5DCC4"));
        using var nose = Shapes.Ellipse(0, 33, 6, 4); s.Fill(nose, Ink.Plum);
        // At 0.9 the mouth dips to about y = 34, within the nose's 29 to 37, so the smile meets
        // the nose.
        Face(s, 0, 44, 0.9f);
        HairKit.Bow(s, 0, -2, 16, Pastel.Sky);
    }

    private static void Umbrella(Sketch s)
    {
        // The handle ends at y = 40, 2 units above the canopy's lower edge at the centre, so the
        // canopy drawn later hides the tip. The last points bend left and up into the hook.
        using var handle = Shapes.Curve((0, 40), (0, -70), (-4, -84), (-16, -84), (-20, -74));
        s.Stroke(handle, Ink.Line(Pastel.Cocoa), 8); s.Stroke(handle, Pastel.Cocoa, 5);
        // The lower edge alternates between y = 38 and 28, which gives the scalloped rim between
        // the ribs.
        using var canopy = Shapes.Blob((-90, 30), (-60, 84), (0, 104), (60, 84), (90, 30), (60, 38), (30, 28), (0, 38), (-30, 28), (-60, 38));
        Cloth.Garment(s, canopy, Pastel.Lilac, Cloth.Print.Dots, Pastel.Snow);
    }

    /// <summary>
    /// The second head and stem are the first pair moved by 70 across and 20 up, so a change to one
    /// pair should be repeated in the other.
    /// </summary>
    private static void Note(Sketch s, SKColor c)
    {
        using var h1 = Shapes.Rotated(Shapes.Ellipse(-30, -50, 20, 15), -20, -30, -50); s.Shaded(h1, c, 4);
        using var h2 = Shapes.Rotated(Shapes.Ellipse(40, -30, 20, 15), -20, 40, -30); s.Shaded(h2, c, 4);
        using var st1 = Shapes.Rect(-14, -50, -6, 50, 3); s.Fill(st1, Ink.Line(c));
        using var st2 = Shapes.Rect(56, -30, 64, 70, 3); s.Fill(st2, Ink.Line(c));
        // The beam's upper corners match the stem tops, 50 on the left and 70 on the right, and
        // its ends match their outer sides at x = -14 and 64. It is drawn last to cover the stem
        // ends.
        using var beam = Shapes.Poly((-14, 50), (64, 70), (64, 50), (-14, 30)); s.Shaded(beam, c, 3, false);
    }
}
