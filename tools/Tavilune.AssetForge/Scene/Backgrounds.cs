/*
 * Paints full-page scenery from simple shapes, in a space centred on the origin where y grows
 * upwards. Scenes only builds a list of delegates; nothing is drawn until a caller runs one with a
 * Sketch and a time t. Each scene paints back to front on that one sketch, sky or wall first, so
 * statement order decides what hides what. Sky, Cloud and Hill are the building blocks the scenes
 * share. Scattered details take their places from multiply-and-remainder sums on the loop counter,
 * not from a random source, so the same t gives the same layout.
 */
using SkiaSharp;
using Tavilune.AssetForge.Art;
using Tavilune.AssetForge.Avatar;

namespace Tavilune.AssetForge.Scene;

/// <summary>Category F: page backgrounds (720 x 1280 units): plain colours, scenes, and two animated scenes.</summary>
public static class Backgrounds
{
    /// <summary>
    /// SKRect takes left, top, right, bottom. Since y grows upwards here, Page.Top (-640) is the
    /// lower edge of the page and Page.Bottom (640) the upper one.
    /// </summary>
    public static readonly SKRect Page = new(-360, -640, 360, 640);

    /// <summary>
    /// These strings carry a # and eight digits ending in FF, while the Ink.Hex calls below take
    /// six digits without a #, so the two forms should not be swapped without checking their
    /// readers.
    /// </summary>
    public static readonly string[] Colours = ["#FFE4EEFF", "#E3F1FFFF", "#E8FBEFFF", "#FFF6D6FF", "#EFE6FFFF", "#FFE9DCFF", "#F6F4F8FF", "#4B3F66FF"];

    /// <summary>
    /// Builds a new list on each call. Most delegates drop t; Night, Snow and Sea read it. Night
    /// and Snow each appear twice: once frozen, with t fixed at 0 or at the marker -1, and once
    /// moving with the caller's t.
    /// </summary>
    public static List<SceneItem> Scenes() =>
    [
        new((s, t) => Meadow(s)),
        new((s, t) => Beach(s)),
        new((s, t) => Night(s, 0)),
        new((s, t) => Bedroom(s)),
        new((s, t) => Classroom(s)),
        new((s, t) => Forest(s)),
        new((s, t) => Snow(s, -1)),
        new((s, t) => Candy(s)),
        new((s, t) => Night(s, t), 4, 4),
        new((s, t) => Snow(s, t), 4, 6),
        new((s, t) => Sea(s, t), 4, 5),
    ];

    /// <summary>
    /// Fakes a vertical gradient with flat strips from y = 640 downwards. The blend divides by
    /// bands - 1 so that the last strip gets the pure bottom colour, which means bands must be at
    /// least 2.
    /// </summary>
    private static void Sky(Sketch s, SKColor top, SKColor bottom, int bands = 10)
    {
        for (int k = 0; k < bands; k++)
        {
            // With 10 bands each strip is 128 high: k = 0 starts at 640 and k = 9 at -512. The
            // extra 1 unit below each strip runs under the next one, so no seam shows between
            // them.
            float y0 = 640 - k * 1280f / bands;
            using var r = Shapes.Rect(-360, y0 - 1280f / bands - 1, 360, y0);
            s.Fill(r, Ink.Mix(top, bottom, k / (float)(bands - 1)));
        }
    }

    /// <summary>
    /// k scales the whole cloud about (x, y): at k = 1 it spans x - 74 to x + 74 and y - 34 to y +
    /// 62.
    /// </summary>
    private static void Cloud(Sketch s, float x, float y, float k)
    {
        // The puffs are joined into one path before filling. The white is slightly transparent, so
        // separate fills would show brighter patches where the circles overlap.
        using var c = Shapes.Union(Shapes.Circle(x - 40 * k, y, 34 * k), Shapes.Circle(x, y + 18 * k, 44 * k), Shapes.Circle(x + 42 * k, y, 32 * k), Shapes.Rect(x - 70 * k, y - 30 * k, x + 72 * k, y + 4 * k, 16 * k));
        s.Fill(c, SKColors.White.WithAlpha(235));
    }

    /// <summary>
    /// Fills everything from a wavy crest down past the page bottom, so it covers whatever was
    /// painted there earlier. The crest swings by amp around y, and phase (in radians) slides the
    /// wave so that two hills in one scene don't run parallel.
    /// </summary>
    private static void Hill(Sketch s, float y, float amp, SKColor c, float phase)
    {
        // The outline starts and ends at x = -380 and 380 and y = -660, 20 units outside the page,
        // which keeps its rounded corners and sides out of view.
        var pts = new List<(float, float)> { (-380, -660) };
        // Nine crest points 95 units apart run from -380 to 380. The angle grows by 0.9 per point,
        // 7.2 radians in all, so the page shows a little more than one full wave.
        for (int k = 0; k <= 8; k++) pts.Add((-380 + k * 95, y + amp * (float)Math.Sin(k * 0.9 + phase)));
        pts.Add((380, -660));
        using var p = Shapes.BlobT(0.6f, pts.ToArray());
        s.Fill(p, c);
    }

    private static void Meadow(Sketch s)
    {
        Sky(s, Ink.Hex("BFE6FF"), Ink.Hex("EAF7FF"));
        using var sun = Shapes.Circle(220, 470, 70); s.Fill(sun, Ink.Hex("FFF1A8"));
        Cloud(s, -200, 420, 1.1f); Cloud(s, 120, 300, 0.8f);
        Hill(s, -140, 40, Ink.Hex("C6EDB0"), 0);
        using (var trunk = Shapes.Rect(-250, -200, -222, -60, 10)) s.Shaded(trunk, Pastel.Cocoa, 6, false);
        using (var crown = Shapes.Union(Shapes.Circle(-270, -30, 60), Shapes.Circle(-200, -20, 58), Shapes.Circle(-236, 30, 66))) s.Shaded(crown, Ink.Hex("9BD67E"), 14);
        foreach (var (ax, ay) in new[] { (-268f, -10f), (-214f, 20f), (-240f, 50f) }) using (var apple = Shapes.Circle(ax, ay, 9)) s.Shaded(apple, Pastel.Red, 2, false);
        // Six posts 50 units apart start at x = 60; the rail on the next line is drawn afterwards
        // so that it crosses in front of them.
        for (int k = 0; k < 6; k++) using (var post = Shapes.Rect(60 + k * 50, -230, 74 + k * 50, -160, 4)) s.Shaded(post, Pastel.Cream, 3, false);
        using (var rail = Shapes.Rect(50, -196, 350, -184, 4)) s.Shaded(rail, Pastel.Cream, 2, false);
        Hill(s, -300, 30, Ink.Hex("A8DE92"), 2);
        // The path widens from 80 units at the top to 240 at y = -660, which gives depth. It has
        // to follow the front hill, whose fill would cover it.
        using (var path = Shapes.BlobT(0.8f, (-40, -300), (40, -300), (120, -660), (-120, -660))) s.Fill(path, Ink.Hex("F3E2BC"));
        for (int k = 0; k < 14; k++)
        {
            // Spreads the blossoms over x from -330 to 329 and y from -380 down to -599. For k =
            // 3, 159 gives x = -171, and 291 % 220 = 71 gives y = -451.
            float x = -330 + (k * 53) % 660, y = -380 - (k * 97) % 220;
            HairKit.Blossom(s, x, y, 12, Pastel.Cycle[k % 6]);
        }
    }

    private static void Beach(Sketch s)
    {
        Sky(s, Ink.Hex("9FDDF7"), Ink.Hex("E3F8FF"));
        Cloud(s, -160, 440, 1f);
        using var sea = Shapes.Rect(-360, -180, 360, 40); s.Fill(sea, Ink.Hex("7FCCE8"));
        // Six short crests alternate between two rows: even k sits at y = -40 and odd k 60 lower,
        // at -100.
        for (int k = 0; k < 6; k++) { using var w = Shapes.Curve((-340 + k * 120, -40 - k % 2 * 60), (-300 + k * 120, -30 - k % 2 * 60), (-260 + k * 120, -40 - k % 2 * 60)); s.Stroke(w, SKColors.White.WithAlpha(200), 5); }
        Hill(s, -200, 20, Ink.Hex("FBE3B4"), 1);
        // Stroking the same curve at 30 and then at 24 leaves a 3 unit outline on each side of the
        // trunk. Other stems and handles use the same trick, and the wider stroke has to come
        // first.
        using (var palm = Shapes.Curve((-250, -300), (-262, -150), (-230, 40))) { s.Stroke(palm, Ink.Line(Pastel.Cocoa), 30); s.Stroke(palm, Ink.Hex("D9A777"), 24); }
        // One ellipse is turned about (-230, 40), the top of the trunk, at angles from -60 to 160
        // in steps of 55. Moving the palm means moving the ellipse, the pivot and the trunk's last
        // point together.
        for (int k = 0; k < 5; k++)
            using (var leaf = Shapes.Rotated(Shapes.Ellipse(-160, 50, 80, 18), -60 + k * 55, -230, 40)) s.Shaded(leaf, Ink.Hex("7CC79A"), 6);
        using (var castle = Shapes.Rect(90, -330, 210, -260, 6)) s.Shaded(castle, Ink.Hex("F2D49B"), 6, false);
        foreach (float tx in new[] { 90f, 170f }) using (var tower = Shapes.Rect(tx, -330, tx + 40, -220, 4)) s.Shaded(tower, Ink.Hex("F2D49B"), 5, false);
        using (var flag = Shapes.Poly((190, -200), (190, -170), (220, -185))) s.Fill(flag, Pastel.Red);
        using var shell = Shapes.Star(-200, -470, 22, 10); s.Fill(shell, Pastel.Coral);
        using var ball = Shapes.Circle(180, -420, 44); s.Shaded(ball, Pastel.Snow, 6, false, Ink.Hex("C8B8C0"));
        using var stripe = Shapes.Rect(140, -434, 224, -406); s.FillIn(ball, stripe, Pastel.Red);
    }

    private static void Night(Sketch s, float t)
    {
        Sky(s, Ink.Hex("2E2A5A"), Ink.Hex("6A5A9A"));
        // Cutting a smaller circle, shifted up and to the right, out of the disc leaves a crescent
        // open on that side.
        using var moon = Shapes.Minus(Shapes.Circle(200, 460, 70), Shapes.Circle(236, 490, 60)); s.Fill(moon, Ink.Hex("FFF1B0"));
        for (int k = 0; k < 40; k++)
        {
            // Scatters 40 stars over x from -340 to 339 and y from -40 to 619. For k = 5, 685 %
            // 680 = 5 gives x = -335, and 1055 % 660 = 395 gives y = 355.
            float x = -340 + (k * 137) % 680, y = -40 + (k * 211) % 660;
            // tw swings between 0 and 1 and repeats when t grows by 1. The k * 0.13 offset puts
            // the stars out of step, so even the still version at t = 0 has bright and dim ones.
            // Size and alpha both follow tw; alpha stays within 140 to 250 and so fits the byte
            // cast.
            float tw = 0.5f + 0.5f * (float)Math.Sin((t + k * 0.13f) * Math.PI * 2);
            using var st = Shapes.SoftStar(x, y, 5 + (k % 3) * 3 + tw * 4, 2 + tw, 4, 45);
            s.Fill(st, SKColors.White.WithAlpha((byte)(140 + 110 * tw)));
        }
        Hill(s, -260, 30, Ink.Hex("3E3A70"), 1);
        for (int k = 0; k < 6; k++)
        {
            // Heights fall between 120 and 259: k = 0 gives 120 and k = 2 gives 226. Windows are
            // measured down from the roof, 24 to 40 units below it, so they fit even the lowest
            // building.
            float x = -320 + k * 120, h = 120 + (k * 53) % 140;
            using var b = Shapes.Rect(x, -420, x + 90, -420 + h, 6); s.Fill(b, Ink.Hex("4A4482"));
            for (int w = 0; w < 3; w++) { using var win = Shapes.Rect(x + 14 + w * 24, -420 + h - 40, x + 28 + w * 24, -420 + h - 24, 2); s.Fill(win, Ink.Hex("FFE48A")); }
        }
        using var ground = Shapes.Rect(-360, -640, 360, -420); s.Fill(ground, Ink.Hex("2A2650"));
    }

    private static void Bedroom(Sketch s)
    {
        using var wall = Shapes.Rect(-360, -200, 360, 640); s.Fill(wall, Ink.Hex("FFE6EE"));
        // Wallpaper stripes are 24 wide on a pitch of 60, painted over the plain wall, so they
        // must come before the window and furniture.
        for (int x = -360; x < 360; x += 60) { using var st = Shapes.Rect(x, -200, x + 24, 640); s.Fill(st, Ink.Hex("FFD9E6")); }
        using var floor = Shapes.Rect(-360, -640, 360, -200); s.Fill(floor, Ink.Hex("E8C9A8"));
        for (int y = -640; y < -200; y += 50) { using var l = Shapes.Rect(-360, y, 360, y + 3); s.Fill(l, Ink.Hex("D6B290")); }
        using var win = Shapes.Rect(-240, 160, 0, 440, 16); s.Shaded(win, Ink.Hex("BFE6FF"), 0, false, Ink.Hex("C49A7A"), 10);
        // Nothing clips this cloud to the window. At scale 0.6 it spans about x -174 to -86 and y
        // 280 to 337, inside the pane; a larger scale or a shift could spill onto the wall.
        Cloud(s, -130, 300, 0.6f);
        using var rug = Shapes.Ellipse(60, -440, 240, 70); s.Fill(rug, Pastel.Lilac);
        using var rug2 = Shapes.Ellipse(60, -440, 190, 50); s.Fill(rug2, Pastel.Lavender);
        // The bed is stacked in order: frame, headboard, pillow, then the blanket, which lies over
        // the top of the frame.
        using (var frame = Shapes.Rect(-330, -330, -40, -170, 16)) s.Shaded(frame, Ink.Hex("C49A7A"), 6, false);
        using (var head = Shapes.Rect(-340, -200, -300, -40, 16)) s.Shaded(head, Ink.Hex("C49A7A"), 6, false);
        using (var pillow = Shapes.Rect(-296, -170, -220, -130, 18)) s.Shaded(pillow, Pastel.Snow, 5, false, Ink.Hex("D8C6CF"));
        using (var blanket = Shapes.Rect(-220, -200, -40, -150, 14)) Avatar.Cloth.Garment(s, blanket, Pastel.Sky, Avatar.Cloth.Print.Hearts, Pastel.Snow);
        using (var lamp = Shapes.Poly((220, 40), (300, 40), (284, 100), (236, 100))) s.Shaded(lamp, Pastel.Lemon, 5);
        using (var stand = Shapes.Rect(254, -200, 266, 40, 4)) s.Fill(stand, Ink.Hex("C49A7A"));
        using var shelf = Shapes.Rect(100, 200, 320, 220, 4); s.Fill(shelf, Ink.Hex("C49A7A"));
        // The books stand on the shelf's upper edge at y = 220 and get 8 units shorter each time:
        // 70, 62, 54 and 46 high.
        for (int k = 0; k < 4; k++) { using var b = Shapes.Rect(120 + k * 28, 220, 142 + k * 28, 290 - k * 8, 3); s.Fill(b, Pastel.Cycle[k]); }
    }

    private static void Classroom(Sketch s)
    {
        using var wall = Shapes.Rect(-360, -220, 360, 640); s.Fill(wall, Ink.Hex("F5F0DC"));
        using var floor = Shapes.Rect(-360, -640, 360, -220); s.Fill(floor, Ink.Hex("D9B98F"));
        using var board = Shapes.Rect(-280, 120, 280, 420, 10); s.Shaded(board, Ink.Hex("5E8F6E"), 0, false, Ink.Hex("B58A5C"), 14);
        using var chalk = Shapes.Curve((-200, 300), (-150, 340), (-100, 300), (-50, 340)); s.Stroke(chalk, SKColors.White.WithAlpha(220), 5);
        using var star = Shapes.Star(120, 300, 40, 18); s.Stroke(star, Pastel.Lemon, 5);
        for (int row = 0; row < 2; row++)
            for (int k = 0; k < 3; k++)
            {
                // Desks stand at x = -220, 0 and 220 in two rows, at y = -120 and -340. The
                // tabletop and both legs are placed relative to this point, so a desk moves as a
                // unit.
                float x = -220 + k * 220, y = -120 - row * 220;
                using var top = Shapes.Rect(x - 80, y, x + 80, y + 24, 6); s.Shaded(top, Ink.Hex("E8C48F"), 4, false);
                foreach (int side in new[] { -1, 1 }) using (var leg = Shapes.Rect(x + side * 64 - 5, y - 80, x + side * 64 + 5, y, 3)) s.Fill(leg, Pastel.Charcoal);
            }
        using var clock = Shapes.Circle(0, 530, 50); s.Shaded(clock, Pastel.Snow, 0, false, Pastel.Charcoal, 6);
        // One curve bent at the clock's centre (0, 530) serves as both hands.
        using var hands = Shapes.Curve((0, 560), (0, 530), (26, 530)); s.Stroke(hands, Pastel.Charcoal, 5);
    }

    private static void Forest(Sketch s)
    {
        Sky(s, Ink.Hex("CFF0E0"), Ink.Hex("F2FFF6"));
        Hill(s, -40, 30, Ink.Hex("B6E3C4"), 0.5f);
        for (int k = 0; k < 7; k++)
        {
            // Odd trees stand 80 units lower and use the lighter green. Crowns are 140 wide on a
            // pitch of 110, so neighbours share a 30 unit strip in which the later tree would lie
            // in front.
            float x = -330 + k * 110, y = -120 - (k % 2) * 80;
            using var trunk = Shapes.Rect(x - 12, y - 120, x + 12, y, 6); s.Fill(trunk, Ink.Hex("B58A6A"));
            using var top = Shapes.Poly((x - 70, y - 20), (x + 70, y - 20), (x, y + 170)); s.Fill(top, k % 2 == 0 ? Ink.Hex("7CC79A") : Ink.Hex("92D6A8"));
        }
        Hill(s, -360, 24, Ink.Hex("9ED8A6"), 2);
        for (int k = 0; k < 8; k++) { using var m = Shapes.Circle(-300 + k * 85, -470 - (k % 3) * 30, 10); s.Fill(m, Pastel.Red); }
    }

    /// <summary>
    /// A negative t asks for a still picture. Only the falling flakes depend on t; the hills, trees
    /// and snowman are the same at every moment.
    /// </summary>
    private static void Snow(Sketch s, float t)
    {
        Sky(s, Ink.Hex("C9DDF5"), Ink.Hex("F2F6FF"));
        Hill(s, -160, 40, Ink.Hex("F8FBFF"), 0);
        Hill(s, -340, 30, Ink.Hex("EAF1FC"), 2);
        foreach (var (px, py, k) in new[] { (150f, -120f, 1f), (260f, -60f, 0.8f), (40f, -60f, 0.7f) })
        {
            using var trunk = Shapes.Rect(px - 10 * k, py - 60 * k, px + 10 * k, py, 4); s.Fill(trunk, Pastel.Cocoa);
            // Tiers are stacked from the bottom up, each 50 higher and 18 narrower per side. A
            // tier is 90 tall, so it covers the top 40 of the one below.
            for (int tier = 0; tier < 3; tier++)
            {
                using var layer = Shapes.Poly((px - (80 - tier * 18) * k, py + tier * 50 * k), (px + (80 - tier * 18) * k, py + tier * 50 * k), (px, py + (90 + tier * 50) * k));
                s.Shaded(layer, Ink.Hex("7CBFA0"), 6, false);
                // The snow cap takes the top 30 units of the tier. Its half width of 26 nearly
                // matches the lowest tier's slope there (80 / 3 = 26.7) and overhangs the narrower
                // tiers above.
                using var cap = Shapes.Poly((px - 26 * k, py + (60 + tier * 50) * k), (px + 26 * k, py + (60 + tier * 50) * k), (px, py + (90 + tier * 50) * k));
                s.Fill(cap, SKColors.White);
            }
        }
        using var body = Shapes.Circle(-160, -320, 70); s.Shaded(body, Pastel.Snow, 6, false, Ink.Hex("B8C6DE"));
        using var head = Shapes.Circle(-160, -210, 48); s.Shaded(head, Pastel.Snow, 5, false, Ink.Hex("B8C6DE"));
        using var nose = Shapes.Poly((-160, -206), (-160, -218), (-128, -212)); s.Fill(nose, Ink.Hex("F29A5C"));
        foreach (int e in new[] { -16, 16 }) { using var eye = Shapes.Circle(-160 + e, -196, 5); s.Fill(eye, Ink.Plum); }
        // The head's circle dips 8 units into the body's, between y = -258 and -250; the scarf is
        // drawn last across that join and hides it.
        using var scarf = Shapes.Rect(-206, -262, -114, -244, 8); s.Fill(scarf, Pastel.Red);
        // Swaps the still marker for a fixed moment before t is used. Without it, t = -1 would
        // give flake 0 a remainder of -320 and put it at y = 960, above the page.
        if (t < 0) t = 0.37f;
        for (int k = 0; k < 60; k++)
        {
            // The base position runs from -350 to 349 and the sway adds up to 10 either way, so
            // flake centres stay within the page width.
            float x = -350 + (k * 127) % 700 + 10 * (float)Math.Sin((t + k * 0.21f) * Math.PI * 2);
            // Flakes fall 320 units while t grows by 1, and the remainder sends one that passes
            // the bottom back to the top. At t = 0.37, flake 0 is at 640 - 118.4 = 521.6.
            float y = 640 - ((k * 331 + t * 320) % 1280);
            using var f = Shapes.Circle(x, y, 4 + k % 4); s.Fill(f, SKColors.White.WithAlpha(230));
        }
    }

    private static void Candy(Sketch s)
    {
        Sky(s, Ink.Hex("FFD6EC"), Ink.Hex("FFF2F8"));
        Cloud(s, -140, 420, 1f); Cloud(s, 180, 340, 0.7f);
        Hill(s, -160, 40, Ink.Hex("FFC0DA"), 1);
        for (int k = 0; k < 4; k++)
        {
            // Lollipops stand at x = -260, -90, 80 and 250. Each is built stick first, so that the
            // sweet covers the stick's upper end, with a translucent disc on top.
            float x = -260 + k * 170;
            using var stick = Shapes.Rect(x - 6, -360, x + 6, -160, 3); s.Fill(stick, Pastel.Snow);
            using var pop = Shapes.Circle(x, -130, 50); s.Fill(pop, Pastel.Cycle[k + 1]);
            using var sw = Shapes.Circle(x, -130, 24); s.Fill(sw, SKColors.White.WithAlpha(150));
        }
        Hill(s, -380, 30, Ink.Hex("FFE8A8"), 0);
    }

    private static void Sea(Sketch s, float t)
    {
        Sky(s, Ink.Hex("7FCCE8"), Ink.Hex("2E7FB8"));
        for (int k = 0; k < 5; k++)
        {
            float x = -300 + k * 150;
            // Root and tip stay put and only the middle point sways, by up to 20 units. Neighbours
            // are 0.2 of a cycle apart, which spreads the five weeds evenly over one swing.
            using var weed = Shapes.Curve((x, -640), (x + 20 * (float)Math.Sin((t + k * 0.2f) * Math.PI * 2), -500), (x, -380 - (k % 2) * 80));
            s.Stroke(weed, Ink.Hex("5FBF8A"), 16);
        }
        // Drawn after the weeds so that the sand buries their roots.
        using var sand = Shapes.Rect(-360, -640, 360, -560); s.Fill(sand, Ink.Hex("F5DFA8"));
        for (int k = 0; k < 18; k++)
        {
            float x = -330 + (k * 97) % 660;
            // Bubbles start at the sand's upper edge, rise 320 units per unit of t and wrap after
            // 1200. For k = 7, t = 0 gives 1211 % 1200 = 11, so y = -549; at t = 0.5 it has risen
            // to -389.
            float y = -560 + ((k * 173 + t * 320) % 1200);
            using var b = Shapes.Circle(x, y, 6 + k % 5 * 2); s.Stroke(b, SKColors.White.WithAlpha(190), 3);
        }
        // The body and the three tail points add the same 30-unit sway. If one term changes, they
        // all must, or the tail, which overlaps the body by only 6 units, comes loose.
        using var fish = Shapes.Ellipse(80 + 30 * (float)Math.Sin(t * Math.PI * 2), 80, 46, 30); s.Shaded(fish, Pastel.Coral, 5);
        using var tail = Shapes.Poly((120 + 30 * (float)Math.Sin(t * Math.PI * 2), 80), (160 + 30 * (float)Math.Sin(t * Math.PI * 2), 104), (160 + 30 * (float)Math.Sin(t * Math.PI * 2), 56)); s.Shaded(tail, Pastel.Coral, 3);
    }
}
