/*
 * Builds fourteen hand poses: five gestures, then nine held things, numbered in one running
 * sequence. A gesture gives AvatarItem two delegates, a tinted base and a separate line picture,
 * and both draw the right-hand and left-hand versions. Most held things are drawn at doll scale by
 * their own method, while the delegate in Items enlarges them around the hand and cuts the hand's
 * shape out; balloons skip that step and draw their own gripping fingers. Shape helpers return a
 * path the caller must dispose, and base and line methods have to agree on geometry or the outline
 * drifts off the fill.
 */
using SkiaSharp;
using Tavilune.AssetForge.Art;

namespace Tavilune.AssetForge.Avatar;

/// <summary>
/// Category L: what the hands do. "H" poses are hand gestures in white and greys (skin tint) with a
/// line picture "C"; "O" poses are things held in the hands, in their own colours.
/// </summary>
public static class Poses
{
    private static readonly SKColor HandLine = Ink.Hex("8E6A66");
    /// <summary>
    /// Applied around the hand's centre, so a point 20 above the hand ends up 29 above it while the
    /// grip itself stays put.
    /// </summary>
    private const float HeldScale = 1.45f;

    public static List<AvatarItem> Items()
    {
        var items = new List<AvatarItem>();
        var gestures = new (Action<Sketch, int> Base, Action<Sketch, int> Line)[]
        {
            (OpenHand, OpenHandLine), (Peace, PeaceLine), (Thumb, ThumbLine), (Fist, FistLine), (Point, PointLine),
        };
        for (int i = 0; i < gestures.Length; i++)
        {
            // A local per pass gives each delegate its own gesture; capturing i instead would
            // leave them all reading its final value.
            var g = gestures[i];
            items.Add(new AvatarItem($"L{i + 1:000}H", s => { g.Base(s, 1); g.Base(s, -1); }, s => { g.Line(s, 1); g.Line(s, -1); }, LineSuffix: "C"));
        }
        // Side must match the hand that the draw method uses internally, because these methods
        // take no side. It sets both the hole and the centre of scaling, so a mismatch would cut
        // and scale around the wrong hand.
        var held = new (Action<Sketch> Draw, int Side)[] { (Bouquet, 1), (Bear, -1), (IceCream, 1), (Lollipop, -1), (Wand, 1), (Book, -1), (Flag, 1) };
        // Numbering carries on from the gestures, and ++n runs while the list is built, not inside
        // the delegates. The round balloon becomes L006O, the held things L007O to L013O and the
        // heart balloon L014O.
        int n = gestures.Length;
        // Balloons float out beside the head on a string the hand grips: drawn at doll scale, over the body's hand.
        items.Add(new AvatarItem($"L{++n:000}O", s => BalloonInHand(s, 1, Pastel.Red, heart: false)));
        for (int i = 0; i < held.Length; i++)
        {
            var h = held[i];
            // Held things are grown around the hand so they read at a glance, and leave a hole where the
            // body's own hand is: the hand then shows in front of them in the skin colour, as if holding them.
            items.Add(new AvatarItem($"L{++n:000}O", s =>
            {
                // Save and Restore bracket both the clip and the scale; without them the next
                // drawing on this canvas would inherit the hole and the enlargement.
                s.Canvas.Save();
                using var grip = Doll.Hand(h.Side, 1.5f);
                // Clipping comes before scaling so that the hole keeps the hand's real size. Set
                // after Scale, it would grow by 1.45 as well.
                s.Canvas.ClipPath(grip, SKClipOperation.Difference, true);
                s.Canvas.Scale(HeldScale, HeldScale, Hx(h.Side), Hy);
                h.Draw(s);
                s.Canvas.Restore();
            }));
        }
        items.Add(new AvatarItem($"L{++n:000}O", s => BalloonInHand(s, -1, Pastel.Pink, heart: true)));
        return items;
    }

    private static float Hx(int side) => side * Doll.HandX;
    private const float Hy = Doll.HandY;

    /// <summary>
    /// Returns a new path on each call, which the caller has to dispose.
    /// </summary>
    private static SKPath Palm(int side) => Shapes.Ellipse(Hx(side), Hy, 15, 16);

    private static void OpenHand(Sketch s, int side)
    {
        using var palm = Palm(side);
        s.Fill(palm, Ink.TintBase);
        for (int k = 0; k < 4; k++)
        {
            // Each finger is an upright bar swung around the hand's centre, at -30, -10, 10 and 30
            // degrees for k = 0 to 3. Multiplying by side mirrors the fan for the other hand.
            using var f = Shapes.Rotated(Shapes.Rect(Hx(side) - 4, Hy, Hx(side) + 4, Hy + 26, 4), side * (-30 + k * 20), Hx(side), Hy);
            s.Fill(f, Ink.TintBase);
        }
        using var thumb = Shapes.Rotated(Shapes.Rect(Hx(side) - 4, Hy, Hx(side) + 4, Hy + 20, 4), side * -80, Hx(side), Hy - 4);
        s.Fill(thumb, Ink.TintBase);
        using var sh = Shapes.Ellipse(Hx(side) + side * 4, Hy - 6, 10, 7);
        s.Fill(sh, Ink.TintShadow);
    }

    /// <summary>
    /// Repeats OpenHand's palm, finger and thumb measurements, so a change to one must be made in
    /// the other. The parts are merged before stroking so that no lines show where fingers cross
    /// the palm.
    /// </summary>
    private static void OpenHandLine(Sketch s, int side)
    {
        using var palm = Palm(side);
        // The palm is copied because the loop at the end disposes everything in parts, while the
        // first palm belongs to its using.
        var parts = new List<SKPath> { new(palm) };
        for (int k = 0; k < 4; k++) parts.Add(Shapes.Rotated(Shapes.Rect(Hx(side) - 4, Hy, Hx(side) + 4, Hy + 26, 4), side * (-30 + k * 20), Hx(side), Hy));
        parts.Add(Shapes.Rotated(Shapes.Rect(Hx(side) - 4, Hy, Hx(side) + 4, Hy + 20, 4), side * -80, Hx(side), Hy - 4));
        using var all = Shapes.Union(parts.ToArray());
        s.Stroke(all, HandLine, 2.4f);
        foreach (var p in parts) p.Dispose();
    }

    /// <summary>
    /// Two fingers at 14 degrees either way, merged with the palm. The inputs are released on
    /// return; the merged path passes to the caller.
    /// </summary>
    private static SKPath PeaceShape(int side)
    {
        using var palm = Shapes.Ellipse(Hx(side), Hy, 14, 14);
        using var f1 = Shapes.Rotated(Shapes.Rect(Hx(side) - 4.5f, Hy, Hx(side) + 4.5f, Hy + 30, 4.5f), side * -14, Hx(side), Hy);
        using var f2 = Shapes.Rotated(Shapes.Rect(Hx(side) - 4.5f, Hy, Hx(side) + 4.5f, Hy + 30, 4.5f), side * 14, Hx(side), Hy);
        return Shapes.Union(palm, f1, f2);
    }

    /// <summary>
    /// The shadow is passed with the hand shape to FillIn, since the ellipse alone is not cut to
    /// the silhouette.
    /// </summary>
    private static void Peace(Sketch s, int side) { using var p = PeaceShape(side); s.Fill(p, Ink.TintBase); using var sh = Shapes.Ellipse(Hx(side) + side * 3, Hy - 6, 10, 6); s.FillIn(p, sh, Ink.TintShadow); }
    private static void PeaceLine(Sketch s, int side) { using var p = PeaceShape(side); s.Stroke(p, HandLine, 2.4f); using var k = Shapes.Curve((Hx(side) - 8, Hy + 2), (Hx(side) + 8, Hy + 2)); s.Stroke(k, HandLine, 1.8f); }

    /// <summary>
    /// The thumb is offset against side, mirroring it between hands. It starts at Hy + 4, inside
    /// the fist whose top is Hy + 11, so the union has no gap and 17 units stand clear.
    /// </summary>
    private static SKPath ThumbShape(int side)
    {
        using var fist = Shapes.Rect(Hx(side) - 14, Hy - 13, Hx(side) + 14, Hy + 11, 9);
        using var t = Shapes.Rect(Hx(side) - side * 6 - 4.5f, Hy + 4, Hx(side) - side * 6 + 4.5f, Hy + 28, 4.5f);
        return Shapes.Union(fist, t);
    }

    private static void Thumb(Sketch s, int side) { using var p = ThumbShape(side); s.Fill(p, Ink.TintBase); using var sh = Shapes.Rect(Hx(side) - 14, Hy - 13, Hx(side) + 14, Hy - 4, 6); s.FillIn(p, sh, Ink.TintShadow); }
    private static void ThumbLine(Sketch s, int side)
    {
        using var p = ThumbShape(side);
        s.Stroke(p, HandLine, 2.4f);
        // Two finger creases, at Hy - 4 and Hy + 3.
        for (int k = 0; k < 2; k++) { using var l = Shapes.Curve((Hx(side) - 10, Hy - 4 + k * 7), (Hx(side) + 10, Hy - 4 + k * 7)); s.Stroke(l, HandLine, 1.6f); }
    }

    private static SKPath FistShape(int side) => Shapes.Rect(Hx(side) - 15, Hy - 14, Hx(side) + 15, Hy + 14, 11);
    private static void Fist(Sketch s, int side) { using var p = FistShape(side); s.Fill(p, Ink.TintBase); using var sh = Shapes.Rect(Hx(side) - 15, Hy - 14, Hx(side) + 15, Hy - 5, 8); s.FillIn(p, sh, Ink.TintShadow); }
    private static void FistLine(Sketch s, int side)
    {
        using var p = FistShape(side);
        s.Stroke(p, HandLine, 2.4f);
        // Three short knuckle lines at x offsets -8, 0 and 8, running down from the fist's top
        // edge at Hy + 14.
        for (int k = -1; k <= 1; k++) { using var l = Shapes.Curve((Hx(side) + k * 8, Hy + 14), (Hx(side) + k * 8, Hy + 6)); s.Stroke(l, HandLine, 1.6f); }
    }

    /// <summary>
    /// The finger is offset with side, opposite to the thumb in ThumbShape, and rises 23 above the
    /// fist's top after overlapping it by 9.
    /// </summary>
    private static SKPath PointShape(int side)
    {
        using var fist = Shapes.Rect(Hx(side) - 13, Hy - 13, Hx(side) + 13, Hy + 11, 9);
        using var f = Shapes.Rect(Hx(side) + side * 4 - 4.5f, Hy + 2, Hx(side) + side * 4 + 4.5f, Hy + 34, 4.5f);
        return Shapes.Union(fist, f);
    }

    private static void Point(Sketch s, int side) { using var p = PointShape(side); s.Fill(p, Ink.TintBase); using var sh = Shapes.Rect(Hx(side) - 13, Hy - 13, Hx(side) + 13, Hy - 4, 6); s.FillIn(p, sh, Ink.TintShadow); }
    private static void PointLine(Sketch s, int side) { using var p = PointShape(side); s.Stroke(p, HandLine, 2.4f); }

    /// <summary>
    /// A balloon held up beside the head: its string runs from inside the hand (the fingers are drawn over it, so the
    /// body's hand reads as gripping it) up to the knot, and the balloon floats clear of every hair and hat.
    /// </summary>
    private static void BalloonInHand(Sketch s, int side, SKColor colour, bool heart)
    {
        // The balloon's position is fixed in doll units rather than relative to the hand, so
        // moving Doll.HandX stretches the string and leaves the balloon where it is.
        float hx = Hx(side), bx = side * 178, by = 166;
        var stringColour = Ink.Hex("7F6C88");
        // The string stops at by - 58, inside the knot's span of by - 62 to by - 52, so the knot
        // painted later hides its end.
        using var str = Shapes.Curve((hx, Hy - 6), (hx + side * 18, Hy + 50), (side * 150, 60), (bx, by - 58));
        s.Stroke(str, stringColour, 3);
        using var b = heart ? Shapes.Heart(bx, by - 8, 58) : Shapes.Ellipse(bx, by, 46, 54);
        s.Shaded(b, colour, 10);
        using var shine = Shapes.Ellipse(bx - side * 16, by + 20, 9, 14);
        s.Fill(shine, SKColors.White.WithAlpha(150));
        using var knot = Shapes.Poly((bx - 8, by - 62), (bx + 8, by - 62), (bx, by - 52));
        s.Flat(knot, colour, 1);
        // The gripping fingers: knuckle lines across the string and the hand's outline.
        using var fist = Shapes.Ellipse(hx, Hy, 14, 15);
        // Only the outline is stroked, with no fill, so the skin colour of the body's hand shows
        // through.
        s.Stroke(fist, HandLine, 2.2f);
        for (int k = -1; k <= 1; k++)
        {
            using var l = Shapes.Curve((hx - side * 12, Hy + 4 + k * 6), (hx, Hy + 6 + k * 6), (hx + side * 11, Hy + 3 + k * 6));
            s.Stroke(l, HandLine, 1.8f);
        }
        // A second piece of string goes over the knuckle lines, so it reads as wound around the
        // fist.
        using var wrap = Shapes.Curve((hx - side * 13, Hy + 9), (hx, Hy + 13), (hx + side * 13, Hy + 8));
        s.Stroke(wrap, stringColour, 2.4f);
    }

    private static void Flag(Sketch s)
    {
        float x = Hx(1), y = Hy;
        using var pole = Shapes.Rect(x - 2, y - 10, x + 2, y + 80, 2);
        s.Flat(pole, Pastel.Cocoa, 1);
        // The cloth's inner edge sits at x + 2, exactly the pole's right edge, so the two must
        // move together.
        using var cloth = Shapes.BlobT(0.6f, (x + 2, y + 78), (x + 46, y + 70), (x + 40, y + 58), (x + 2, y + 50));
        s.Shaded(cloth, Pastel.Sky, 4);
        using var st = Shapes.SoftStar(x + 20, y + 64, 8, 4);
        s.Fill(st, Pastel.Lemon);
    }

    private static void Bouquet(Sketch s)
    {
        float x = Hx(1) - 6, y = Hy + 22;
        using var wrap = Shapes.Poly((x - 26, y + 20), (x + 26, y + 20), (x + 4, y - 40), (x - 4, y - 40));
        s.Shaded(wrap, Pastel.Lavender, 5);
        var colours = new[] { Pastel.Pink, Pastel.Lemon, Pastel.Coral, Pastel.Snow, Pastel.Rose };
        // Blossoms step 11 apart from x - 22 to x + 22, odd ones 12 higher. The bound of 5 has to
        // match the length of colours.
        for (int k = 0; k < 5; k++)
            HairKit.Blossom(s, x - 22 + k * 11, y + 28 + (k % 2) * 12, 12, colours[k]);
        HairKit.Bow(s, x, y - 20, 10, Pastel.Sky);
    }

    private static void Bear(Sketch s)
    {
        float x = -Doll.HandX + 4, y = Doll.HandY + 10;
        var fur = Ink.Hex("D9A77E");
        // Ears come before the head so that it covers their lower halves. The head in turn
        // overlaps the body by 7, and the bow is tied over that join.
        foreach (var (ex, ey) in new[] { (-18f, 44f), (18f, 44f) }) { using var ear = Shapes.Circle(x + ex, y + ey, 9); s.Shaded(ear, fur, 3, false); }
        using var body = Shapes.Ellipse(x, y - 8, 22, 24);
        s.Shaded(body, fur, 5);
        using var head = Shapes.Ellipse(x, y + 28, 22, 19);
        s.Shaded(head, fur, 5);
        using var snout = Shapes.Ellipse(x, y + 23, 9, 7);
        s.Flat(snout, Ink.Hex("F5DCC4"), 2);
        foreach (float ex in new[] { -8f, 8f }) { using var eye = Shapes.Circle(x + ex, y + 32, 2.6f); s.Fill(eye, Ink.Plum); }
        HairKit.Bow(s, x, y + 8, 8, Pastel.Rose);
    }

    private static void IceCream(Sketch s)
    {
        float x = Hx(1), y = Hy + 12;
        // Painted from the bottom up, each piece sinking into the one below: the first scoop 4
        // into the cone, the second 8 into the first, the cherry 1 into the second.
        using var cone = Shapes.Poly((x - 14, y + 18), (x + 14, y + 18), (x, y - 22));
        s.Shaded(cone, Ink.Hex("F2C27B"), 4);
        using var s1 = Shapes.Circle(x, y + 30, 16); s.Shaded(s1, Pastel.Pink, 4);
        using var s2 = Shapes.Circle(x, y + 52, 14); s.Shaded(s2, Pastel.Mint, 4);
        using var cherry = Shapes.Circle(x + 3, y + 70, 5); s.Shaded(cherry, Pastel.Red, 2, false);
    }

    private static void Lollipop(Sketch s)
    {
        float x = -Doll.HandX, y = Doll.HandY;
        using var stick = Shapes.Rect(x - 2.5f, y, x + 2.5f, y + 70, 2); s.Flat(stick, Pastel.Snow, 1);
        using var candy = Shapes.Circle(x, y + 88, 26); s.Shaded(candy, Pastel.Lilac, 5);
        using var swirl = new SKPath();
        // A spiral whose radius grows with its angle. The last step, k = 59, reaches 17.7 radians,
        // nearly three turns, at radius 22.4; with half the stroke width that is 24.4, still
        // inside the candy's 26.
        for (int k = 0; k < 60; k++)
        {
            double a = k * 0.3; float r = k * 0.38f;
            if (k == 0) swirl.MoveTo(x, y + 88); else swirl.LineTo(x + r * (float)Math.Cos(a), y + 88 + r * (float)Math.Sin(a));
        }
        s.Stroke(swirl, Pastel.Snow, 4);
    }

    private static void Wand(Sketch s)
    {
        float x = Hx(1), y = Hy;
        using var stick = Shapes.Rotated(Shapes.Rect(x - 3, y, x + 3, y + 76, 3), -14, x, y); s.Flat(stick, Pastel.Lavender, 1);
        // Tilting the 76-long stick by 14 degrees brings its tip to about (x + 18, y + 74), so the
        // star has to be centred near there to cover it.
        using var star = Shapes.SoftStar(x + 20, y + 84, 22, 10); s.Shaded(star, Pastel.Gold, 4);
    }

    private static void Book(Sketch s)
    {
        float x = Hx(-1) + 8, y = Hy + 6;
        using var cover = Shapes.Rect(x - 24, y - 30, x + 24, y + 30, 4); s.Shaded(cover, Pastel.Sky, 5);
        // The page strip stays 2 inside the cover's right edge and 3 inside its top and bottom,
        // leaving a rim of cover visible.
        using var pages = Shapes.Rect(x + 16, y - 27, x + 22, y + 27, 2); s.Fill(pages, Pastel.Snow);
        using var heart = Shapes.Heart(x - 2, y + 4, 9); s.Fill(heart, Pastel.Pink);
    }
}
