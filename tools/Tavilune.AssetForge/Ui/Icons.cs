/*
 * Draws small pictograms straight onto a Sketch, picking each one by a category letter, a category
 * number or a glyph name. Each case builds short-lived paths and paints them back to front, so the
 * order of calls inside a case decides what covers what. Curve, Face and Text are helpers shared
 * by the cases, and UiSheet also calls Face directly. Coordinates run upwards: the down chevron
 * has its point at y = -10, and Text turns font outlines over to match. The code here leaves the
 * canvas transform alone, so a caller that wants another size scales the canvas first.
 */
using SkiaSharp;
using Tavilune.AssetForge.Art;
using Tavilune.AssetForge.Avatar;

namespace Tavilune.AssetForge.Ui;

/// <summary>Small pictograms drawn around (0, 0) within about 32 units, in one colour with a soft fill.</summary>
public static class Icons
{
    /// <summary>
    /// Knows the letters A to U; for any other letter it draws nothing and raises no error. UiSheet
    /// walks the same 21 letters for its tabs and reuses F for Icon_Hair and B for Icon_Eye, so a
    /// change to either of those shapes shows in both places.
    /// </summary>
    public static void Category(Sketch s, char letter, SKColor c)
    {
        // Mixed from c, so in the cases that use it the body and the outline change colour
        // together.
        var fill = Ink.Mix(c, SKColors.White, 0.35f);
        switch (letter)
        {
            case 'A': Curve(s, c, 6, (-22, -2), (0, 10), (22, 0)); break;
            // Back to front: the white ellipse, the disc in c, then the white spot of radius 3 up
            // and to the left of the middle. In another order the larger shapes would hide the
            // smaller ones.
            case 'B': { using var e = Shapes.Ellipse(0, 0, 24, 16); s.Shaded(e, SKColors.White, 0, false, c, 4); using var i = Shapes.Circle(0, 0, 10); s.Fill(i, c); using var sp = Shapes.Circle(-3, 4, 3); s.Fill(sp, SKColors.White); break; }
            case 'C': { using var m = Shapes.Blob((-20, 6), (20, 6), (10, -12), (-10, -12)); s.Shaded(m, Pastel.Rose, 0, false, c, 3); break; }
            // The disc has to come before Face, or its fill would cover the eyes and mouth.
            case 'D': { using var f = Shapes.Circle(0, 0, 26); s.Shaded(f, Ink.Hex("FFE3D3"), 4, false, c, 3.5f); Face(s, c); break; }
            case 'E': { foreach (int x in new[] { -14, 14 }) { using var b = Shapes.Ellipse(x, -4, 10, 6); s.Fill(b, Pastel.Rose); } using var st = Shapes.SoftStar(0, 14, 12, 5); s.Shaded(st, Pastel.Gold, 2, false, c, 2.5f); break; }
            case 'F': { using var h = Shapes.Blob((-28, -4), (-24, 22), (0, 30), (24, 22), (28, -4), (14, 6), (0, 0), (-14, 6)); s.Shaded(h, fill, 4, false, c, 3.5f); break; }
            case 'G': { using var h = Shapes.Blob((-22, -30), (-26, 16), (0, 30), (26, 16), (22, -30), (0, -20)); s.Shaded(h, fill, 4, false, c, 3.5f); using var f = Shapes.Circle(0, 4, 14); s.Fill(f, Ink.Hex("FFE3D3")); break; }
            // x is a side, not a position: -1 and 1 multiply the same points, so (x * 30, 0) gives
            // -30 and then 30 and the two halves mirror each other.
            case 'H': { using var f = Shapes.Circle(0, 6, 14); s.Shaded(f, fill, 3, false, c, 3); foreach (int x in new[] { -1, 1 }) { using var t = Shapes.BlobT(0.9f, (x * 12, 12), (x * 30, 0), (x * 26, -28), (x * 16, -4)); s.Shaded(t, fill, 3, false, c, 3); } break; }
            case 'I': { using var t = Shapes.Poly((-12, 22), (12, 22), (28, 10), (22, 0), (14, 4), (14, -24), (-14, -24), (-14, 4), (-22, 0), (-28, 10)); s.Shaded(t, fill, 4, false, c, 3.5f); break; }
            case 'J': { using var k = Shapes.Poly((-14, 20), (14, 20), (26, -20), (-26, -20)); s.Shaded(k, fill, 4, false, c, 3.5f); break; }
            case 'K': { using var p = Shapes.Poly((-16, 22), (16, 22), (18, -26), (4, -26), (0, 2), (-4, -26), (-18, -26)); s.Shaded(p, fill, 4, false, c, 3.5f); break; }
            // Joining the three pieces before shading gives them one common outline; shaded one by
            // one, each would draw its line across the joints.
            case 'L': { using var h = Shapes.Union(Shapes.Ellipse(0, -8, 16, 16), Shapes.Rect(-4, -6, 4, 24, 4), Shapes.Rotated(Shapes.Rect(-4, -6, 4, 22, 4), 20, 0, -6)); s.Shaded(h, Ink.Hex("FFE3D3"), 3, false, c, 3); break; }
            case 'M': { using var k = Shapes.Union(Shapes.Rect(-8, -8, 8, 26, 6), Shapes.Ellipse(6, -18, 16, 9)); s.Shaded(k, fill, 3, false, c, 3); using var st = Shapes.Rect(-8, 14, 8, 20); s.Fill(st, c); break; }
            case 'N': { using var sh = Shapes.Union(Shapes.Ellipse(4, -10, 24, 12), Shapes.Rect(-18, -12, 0, 18, 5)); s.Shaded(sh, fill, 3, false, c, 3.5f); break; }
            case 'O': { Curve(s, c, 3.5f, (-20, 22), (-10, -2), (0, -8), (10, -2), (20, 22)); using var h = Shapes.Heart(0, -12, 9); s.Shaded(h, Pastel.Red, 2, false, c, 2.5f); break; }
            // Taking the circle of radius 10 out of the one of radius 16 leaves a band 6 units
            // wide with an open middle.
            case 'P': { using var r = Shapes.Minus(Shapes.Circle(0, -6, 16), Shapes.Circle(0, -6, 10)); s.Shaded(r, Pastel.Gold, 2, false, c, 2.5f); using var st = Shapes.Circle(0, 18, 5); s.Fill(st, c); break; }
            // The wide ellipse goes first, because the upper part starts on its centre line at y =
            // -12 and must cover the ellipse's middle.
            case 'Q': { using var b = Shapes.Ellipse(0, -12, 30, 8); s.Shaded(b, fill, 2, false, c, 3.5f); using var top = Shapes.Rect(-16, -12, 16, 20, 8); s.Shaded(top, fill, 3, false, c, 3.5f); break; }
            case 'R': { foreach (int x in new[] { -14, 14 }) { using var l = Shapes.Circle(x, 0, 11); s.Stroke(l, c, 4.5f); } Curve(s, c, 4, (-4, 2), (0, 4), (4, 2)); break; }
            // The curve ends at y = 8, below the body's top edge at y = 10, so the body painted
            // after it hides both ends.
            case 'S': { Curve(s, c, 4, (-12, 8), (0, 24), (12, 8)); using var b = Shapes.Rect(-22, -24, 22, 10, 8); s.Shaded(b, fill, 3, false, c, 3.5f); break; }
            case 'T': { foreach (int x in new[] { -1, 1 }) { using var w = Shapes.BlobT(0.8f, (x * 4, 0), (x * 20, 26), (x * 32, 14), (x * 26, -18)); s.Shaded(w, fill, 3, false, c, 3.5f); } break; }
            case 'U': { using var t = Shapes.BlobT(0.9f, (-24, -20), (10, -26), (28, 0), (20, 24), (8, 20), (14, 0), (-20, -8)); s.Shaded(t, fill, 3, false, c, 3.5f); break; }
        }
    }

    /// <summary>
    /// Takes 0 to 5, the numbers UiSheet loops over for its scene tabs; another number draws
    /// nothing. Number 0 also serves as Icon_Avatar.
    /// </summary>
    public static void SceneCategory(Sketch s, int c, SKColor col)
    {
        var fill = Ink.Mix(col, SKColors.White, 0.35f);
        switch (c)
        {
            // The head comes first, the shape over its upper part next, and Face last so that
            // neither fill covers the features.
            case 0: { using var f = Shapes.Circle(0, 4, 22); s.Shaded(f, Ink.Hex("FFE3D3"), 3, false, col, 3.5f); using var h = Shapes.Blob((-24, 4), (-20, 24), (0, 30), (20, 24), (24, 4), (10, 14), (-10, 14)); s.Shaded(h, fill, 3, false, col, 3.5f); Face(s, col); break; }
            case 1: { using var st = Shapes.SoftStar(0, 0, 28, 13); s.Shaded(st, Pastel.Gold, 3, false, col, 3.5f); break; }
            case 2: { foreach (var (x, y) in new[] { (-16f, 10f), (-6f, 22f), (8f, 22f), (18f, 10f) }) { using var t = Shapes.Ellipse(x, y, 6, 7); s.Fill(t, col); } using var p = Shapes.Ellipse(0, -8, 16, 13); s.Fill(p, col); break; }
            // The ellipse and its pointed tail are united first, so the outline runs round both
            // without a line between them. The dots land at x = -10, 0 and 10.
            case 3: { using var b = Shapes.Union(Shapes.Ellipse(0, 4, 28, 20), Shapes.Poly((-12, -10), (-20, -28), (2, -14))); s.Shaded(b, SKColors.White, 2, false, col, 4); for (int k = -1; k <= 1; k++) { using var d = Shapes.Circle(k * 10, 4, 3); s.Fill(d, col); } break; }
            case 4: Text(s, "A", col, 44); break;
            // No clipping is done here: the green shape stays inside the frame only because its
            // points keep to x = -24..24 and y = -18..8, within the frame's 28 by 22 half size.
            // Keep new points inside that range.
            case 5: { using var fr = Shapes.Rect(-28, -22, 28, 22, 6); s.Shaded(fr, Ink.Hex("DFF2FF"), 0, false, col, 4); using var m = Shapes.Poly((-24, -18), (-6, 8), (6, -6), (14, 4), (24, -18)); s.Fill(m, Pastel.Grass); using var sun = Shapes.Circle(12, 12, 5); s.Fill(sun, Pastel.Gold); break; }
        }
    }

    /// <summary>
    /// Adds only the eyes and mouth, so the caller paints the head beforehand. The mouth's middle
    /// point at y = -9 lies below its ends at y = -6, which makes it a smile with y running
    /// upwards.
    /// </summary>
    public static void Face(Sketch s, SKColor c)
    {
        foreach (int x in new[] { -8, 8 }) { using var e = Shapes.Ellipse(x, 2, 2.6f, 3.4f); s.Fill(e, Ink.Plum); }
        Curve(s, Ink.Plum, 2, (-5, -6), (0, -9), (5, -6));
    }

    /// <summary>
    /// Strokes an open line through pts in the order given; w is in drawing units, so it grows and
    /// shrinks with the canvas scale. With two points it serves as a plain stroke, as for the arms
    /// of "plus".
    /// </summary>
    public static void Curve(Sketch s, SKColor c, float w, params (float, float)[] pts)
    {
        using var p = Shapes.Curve(pts);
        s.Stroke(p, c, w);
    }

    /// <summary>
    /// Draws text as a filled path centred on (0, 0) by its outline, not by its baseline or advance
    /// width, so a label sits in the middle of its frame whatever letters it holds.
    /// </summary>
    public static void Text(Sketch s, string text, SKColor c, float size)
    {
        // The typeface is loaded for this one call and released at its end, so nothing is shared
        // between calls.
        using var face = Scene.Letters.LoadFace();
        using var font = new SKFont(face, size);
        using var raw = font.GetTextPath(text, new SKPoint(0, 0));
        using var p = new SKPath(raw);
        // Font outlines have y running downwards while these drawings have it running upwards;
        // without this flip the text would stand on its head.
        p.Transform(SKMatrix.CreateScale(1, -1));
        // Measured after the flip, since the flip changes the sign of MidY. A letter that spanned
        // y = -30..0 now spans 0..30, has its middle at 15 and is moved to -15..15.
        var b = p.Bounds;
        p.Transform(SKMatrix.CreateTranslation(-b.MidX, -b.MidY));
        s.Fill(p, c);
    }

    /// <summary>Action pictograms for buttons, keyed by name.</summary>
    public static void Glyph(Sketch s, string name, SKColor c)
    {
        // Names are matched exactly, case included, and there is no default: a misspelt name
        // leaves the button without a picture and raises no error.
        switch (name)
        {
            // The bars are 6 units high with centres at y = -12, 0 and 12, which leaves gaps as
            // high as the bars.
            case "menu": for (int k = -1; k <= 1; k++) { using var r = Shapes.Rect(-20, k * 12 - 3, 20, k * 12 + 3, 3); s.Fill(r, c); } break;
            case "back": Curve(s, c, 7, (10, 20), (-10, 0), (10, -20)); break;
            case "next": Curve(s, c, 7, (-8, 20), (12, 0), (-8, -20)); break;
            case "prev": Curve(s, c, 7, (8, 20), (-12, 0), (8, -20)); break;
            case "close": case "cancel": Curve(s, c, 7, (-14, 14), (14, -14)); Curve(s, c, 7, (-14, -14), (14, 14)); break;
            // The small circle is cut out rather than painted, so whatever lies behind the glyph
            // shows through it.
            case "palette": { using var p = Shapes.Minus(Shapes.Ellipse(0, 0, 24, 20), Shapes.Circle(10, -8, 6)); s.Shaded(p, SKColors.White, 0, false, c, 3.5f); foreach (var (x, y, col) in new[] { (-12f, 4f, Pastel.Red), (-2f, 12f, Pastel.Gold), (10f, 8f, Pastel.Sky), (-10f, -8f, Pastel.Grass) }) { using var d = Shapes.Circle(x, y, 4.5f); s.Fill(d, col); } break; }
            // Each pair of signs picks one corner of the square. The bend lies at (20, 20) times
            // the signs, so the brackets point outwards; "unfull" keeps the same end points and
            // moves the bend in to (8, 8), which turns them inwards.
            case "full": foreach (var (x, y) in new[] { (-1, 1), (1, 1), (-1, -1), (1, -1) }) Curve(s, c, 6, (x * 20, y * 8), (x * 20, y * 20), (x * 8, y * 20)); break;
            case "unfull": foreach (var (x, y) in new[] { (-1, 1), (1, 1), (-1, -1), (1, -1) }) Curve(s, c, 6, (x * 20, y * 8), (x * 8, y * 8), (x * 8, y * 20)); break;
            case "camera": { using var b = Shapes.Rect(-24, -16, 24, 14, 6); s.Fill(b, c); using var t = Shapes.Rect(-10, 12, 10, 20, 3); s.Fill(t, c); using var l = Shapes.Circle(0, -1, 10); s.Fill(l, SKColors.White); using var l2 = Shapes.Circle(0, -1, 6); s.Fill(l2, c); break; }
            case "share": { foreach (var (x, y) in new[] { (14f, 14f), (-14f, 0f), (14f, -14f) }) { using var d = Shapes.Circle(x, y, 7); s.Fill(d, c); } Curve(s, c, 4, (14, 14), (-14, 0)); Curve(s, c, 4, (-14, 0), (14, -14)); break; }
            case "gif": { using var b = Shapes.Rect(-26, -16, 26, 16, 6); s.Stroke(b, c, 4); Text(s, "GIF", c, 20); break; }
            case "bug": { using var b = Shapes.Ellipse(0, -2, 14, 18); s.Fill(b, c); using var h = Shapes.Circle(0, 18, 8); s.Fill(h, c); for (int k = -1; k <= 1; k++) { Curve(s, c, 3, (-12, k * 8), (-22, k * 10 - 2)); Curve(s, c, 3, (12, k * 8), (22, k * 10 - 2)); } break; }
            case "mirror": { using var l = Shapes.Poly((-4, 18), (-4, -18), (-24, -18)); s.Fill(l, c); using var r = Shapes.Poly((4, 18), (4, -18), (24, -18)); s.Stroke(r, c, 3.5f); break; }
            case "trash": { using var can = Shapes.Poly((-16, 12), (16, 12), (12, -20), (-12, -20)); s.Fill(can, c); using var lid = Shapes.Rect(-20, 14, 20, 20, 3); s.Fill(lid, c); using var knob = Shapes.Rect(-6, 20, 6, 25, 2); s.Fill(knob, c); for (int k = -1; k <= 1; k++) { using var l = Shapes.Rect(k * 7 - 1.5f, -14, k * 7 + 1.5f, 6, 1.5f); s.Fill(l, SKColors.White.WithAlpha(200)); } break; }
            // The sheets go from top to bottom, each 10 units lower than the last, so a later one
            // covers the lower part of the one before. The white outline keeps them apart where
            // they overlap.
            case "layer": { for (int k = 0; k < 3; k++) { using var d = Shapes.Poly((0, 14 - k * 10), (22, 4 - k * 10), (0, -6 - k * 10), (-22, 4 - k * 10)); s.Fill(d, k == 0 ? c : Ink.Mix(c, SKColors.White, 0.3f * k)); s.Stroke(d, SKColors.White, 2); } break; }
            case "down": Curve(s, c, 7, (-18, 8), (0, -10), (18, 8)); break;
            case "up": Curve(s, c, 7, (-18, -8), (0, 10), (18, -8)); break;
            case "plus": Curve(s, c, 8, (-16, 0), (16, 0)); Curve(s, c, 8, (0, -16), (0, 16)); break;
            // The shaft and the tip get the same angle and the same pivot, so they still meet
            // along the edge at y = -16 after turning.
            case "edit": { using var p = Shapes.Rotated(Shapes.Rect(-5, -16, 5, 18, 2), -40, 0, 0); s.Fill(p, c); using var tip = Shapes.Rotated(Shapes.Poly((-5, -16), (5, -16), (0, -26)), -40, 0, 0); s.Fill(tip, c); break; }
            case "check": Curve(s, c, 7, (-16, 0), (-4, -12), (18, 14)); break;
            // The arc starts at 60 degrees and sweeps 290, leaving a gap of 70. The arrowhead sits
            // at the starting end, near (9, 16), so moving the start angle means moving the head
            // too.
            case "reset": { using var a = new SKPath(); a.AddArc(new SKRect(-18, -18, 18, 18), 60, 290); s.Stroke(a, c, 6); using var h = Shapes.Poly((6, 22), (20, 14), (6, 6)); s.Fill(h, c); break; }
            case "saveload": { using var d = Shapes.Rect(-20, -20, 20, 20, 4); s.Fill(d, c); using var w = Shapes.Rect(-12, 4, 12, 20, 2); s.Fill(w, SKColors.White); using var l = Shapes.Rect(-12, -16, 12, -4, 2); s.Fill(l, SKColors.White.WithAlpha(200)); break; }
            case "gear": { using var g = Shapes.Star(0, 0, 24, 18, 8, 0); s.Fill(g, c); using var h = Shapes.Circle(0, 0, 8); s.Fill(h, SKColors.White); break; }
            case "book": { using var l = Shapes.Poly((0, -16), (-24, -12), (-24, 18), (0, 14)); s.Fill(l, c); using var r = Shapes.Poly((2, -16), (26, -12), (26, 18), (2, 14)); s.Fill(r, Ink.Mix(c, SKColors.White, 0.25f)); break; }
            case "games": { using var pad = Shapes.Rect(-24, -12, 24, 12, 12); s.Stroke(pad, c, 4); Curve(s, c, 3.5f, (-16, 0), (-8, 0)); Curve(s, c, 3.5f, (-12, -4), (-12, 4)); foreach (var (x, y) in new[] { (10f, 3f), (16f, -3f) }) { using var b = Shapes.Circle(x, y, 3); s.Fill(b, c); } break; }
            case "door": { using var d = Shapes.Rect(-16, -22, 12, 22, 3); s.Fill(d, c); using var k = Shapes.Circle(6, 0, 2.6f); s.Fill(k, SKColors.White); Curve(s, c, 5, (14, 0), (26, 0)); Curve(s, c, 5, (20, 6), (26, 0), (20, -6)); break; }
            case "music": { using var h = Shapes.Ellipse(-8, -14, 9, 7); s.Fill(h, c); using var st = Shapes.Rect(-1, -14, 4, 20, 2); s.Fill(st, c); using var f = Shapes.Poly((4, 20), (18, 12), (18, 6), (4, 12)); s.Fill(f, c); break; }
            // Both arcs run from -50 to 50 degrees and so open to the right; their outermost
            // points are at x = 16 and x = 24.
            case "sound": { using var sp = Shapes.Poly((-20, -8), (-10, -8), (2, -18), (2, 18), (-10, 8), (-20, 8)); s.Fill(sp, c); using var w1 = new SKPath(); w1.AddArc(new SKRect(-4, -12, 16, 12), -50, 100); s.Stroke(w1, c, 4); using var w2 = new SKPath(); w2.AddArc(new SKRect(-8, -20, 24, 20), -50, 100); s.Stroke(w2, c, 4); break; }
            case "globe": { using var g = Shapes.Circle(0, 0, 22); s.Stroke(g, c, 4); using var m = Shapes.Ellipse(0, 0, 10, 22); s.Stroke(m, c, 3); Curve(s, c, 3, (-22, 0), (22, 0)); break; }
            case "star": { using var st = Shapes.SoftStar(0, 0, 26, 12); s.Fill(st, c); break; }
            case "play": { using var t = Shapes.Poly((-12, 20), (-12, -20), (20, 0)); s.Fill(t, c); break; }
            case "avatar": { using var h = Shapes.Circle(0, 8, 12); s.Fill(h, c); using var b = Shapes.Ellipse(0, -18, 20, 12); s.Fill(b, c); break; }
            case "save": Curve(s, c, 6, (0, 18), (0, -10)); Curve(s, c, 6, (-12, 2), (0, -10), (12, 2)); Curve(s, c, 5, (-18, -18), (18, -18)); break;
            case "dice":
            {
                // The pips are holes, so the button's own colour shows through them.
                var die = Shapes.Rect(-19, -19, 19, 19, 7);
                // The first pip is cut from the whole die and each later one from the previous
                // result, so all five holes add up in die.
                foreach (var (x, y) in new[] { (-9f, 9f), (0f, 0f), (9f, -9f), (9f, 9f), (-9f, -9f) })
                {
                    using var pip = Shapes.Circle(x, y, 3.8f);
                    var next = Shapes.Minus(die, pip);
                    // The old path is released only after Minus has read it. Because die is
                    // reassigned here it cannot be a using variable, hence the explicit Dispose
                    // after the loop as well.
                    die.Dispose();
                    die = next;
                }
                // Turning comes after the cutting, so the pips turn along with the die.
                using (var turned = Shapes.Rotated(die, -12, 0, 0)) s.Fill(turned, c);
                die.Dispose();
                break;
            }
            case "picture":
            {
                // A framed picture with a down arrow: the doll saved as a picture.
                using var frame = Shapes.Rect(-24, -8, 16, 22, 5);
                s.Stroke(frame, c, 4);
                using var hill = Shapes.Poly((-20, -4), (-10, 10), (-4, 3), (2, 9), (12, -4));
                s.Fill(hill, c);
                using var sun = Shapes.Circle(6, 15, 3.5f);
                s.Fill(sun, c);
                // Painted after the frame, the badge covers its lower right corner at (16, -8).
                using var badge = Shapes.Circle(16, -14, 12);
                s.Fill(badge, c);
                using var arrow = Shapes.Poly((12, -6), (20, -6), (20, -13), (25, -13), (16, -22), (7, -13), (12, -13));
                // Pastel.Mint is also the body colour of Button_SavePicture, so the arrow looks
                // like a hole in the badge. If that button changes colour, change this with it.
                s.Fill(arrow, Pastel.Mint);
                break;
            }
            case "lock":
            {
                using var shackle = new SKPath();
                // From 180 degrees a sweep of -180 passes through 90, which is the upper half here
                // as y runs upwards. The arc's ends at y = 11 meet the two straight legs below.
                shackle.AddArc(new SKRect(-11, 0, 11, 22), 180, -180);
                s.Stroke(shackle, c, 5);
                Curve(s, c, 5, (-11, 10), (-11, 2));
                Curve(s, c, 5, (11, 10), (11, 2));
                // The legs end at y = 2, under the body's top edge at y = 4, so the body has to be
                // painted after them.
                using var body = Shapes.Rect(-16, -18, 16, 4, 5);
                s.Shaded(body, Pastel.Gold, 0, false, c, 3);
                using var hole = Shapes.Circle(0, -7, 3.5f);
                s.Fill(hole, c);
                break;
            }
            case "png": { using var b = Shapes.Rect(-28, -16, 28, 16, 6); s.Stroke(b, c, 4); Text(s, "PNG", c, 18); break; }
            case "undo":
            case "redo":
            {
                // Multiplies each x, so redo is undo mirrored: the arrow's tip lies at x = -23 for
                // undo and at x = 23 for redo.
                float m = name == "undo" ? 1 : -1;
                Curve(s, c, 6.5f, (m * -8, 10), (m * 6, 10), (m * 17, -2), (m * 6, -14), (m * -15, -14));
                using var head = Shapes.Poly((m * -23, 10), (m * -7, 22), (m * -7, -2));
                s.Fill(head, c);
                break;
            }
            case "tofront":
            case "forward":
            case "backward":
            case "toback":
            {
                // Two layers, the moved one filled, and an arrow (doubled: all the way) the way it moves.
                bool up = name is "tofront" or "forward";
                // The two sheets overlap between y = -3 and y = 3, so the outlined one is drawn
                // first and the filled one lies over it.
                using var top = Shapes.Poly((-9, 17), (9, 7), (-9, -3), (-27, 7));
                using var bottom = Shapes.Poly((-9, 3), (9, -7), (-9, -17), (-27, -7));
                if (up) { s.Stroke(bottom, c, 3); s.Fill(top, c); }
                else { s.Stroke(top, c, 3); s.Fill(bottom, c); }
                // Flips the arrow's y values: the shaft ends at y = 14 and the chevron's tip at 15
                // going up, or at -14 and -15 going down.
                float d = up ? 1 : -1;
                Curve(s, c, 5, (19, -16 * d), (19, 14 * d));
                Curve(s, c, 5, (11, 6 * d), (19, 15 * d), (27, 6 * d));
                // The second chevron sits 10 units behind the first along the shaft, its tip at 5
                // * d.
                if (name is "tofront" or "toback") Curve(s, c, 5, (11, -4 * d), (19, 5 * d), (27, -4 * d));
                break;
            }
            case "load": Curve(s, c, 6, (0, -14), (0, 14)); Curve(s, c, 6, (-12, 2), (0, 14), (12, 2)); Curve(s, c, 5, (-18, -18), (18, -18)); break;
        }
    }
}
