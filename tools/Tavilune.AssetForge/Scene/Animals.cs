/*
 * Builds the animal scene items as drawing callbacks. Items holds a table of Kind records and
 * wraps each in a SceneItem that calls Draw, then adds animated items that feed time-based offsets
 * into Draw or Butterfly. Draw paints back to front, so the order of its statements decides what
 * covers what; Ears and WhaleFace are its helpers. Coordinates have y up and x = 0 as the axis of
 * symmetry, and paired features are made by looping over side -1 and 1.
 */
using SkiaSharp;
using Tavilune.AssetForge.Art;
using Tavilune.AssetForge.Avatar;

namespace Tavilune.AssetForge.Scene;

/// <summary>Category C: chibi animals, one body plan with their own ears, markings and tails.</summary>
public static class Animals
{
    /// <summary>
    /// Selects the shape drawn by Ears. None has no case there and draws nothing, and Horn adds a
    /// horn to a pair of Cat ears.
    /// </summary>
    public enum Ear { Cat, Round, Bunny, Floppy, None, Tuft, Horn }

    /// <summary>
    /// Extra is a feature number tested throughout Draw, for tails, manes, bows, face patches and
    /// the whale body; 0 adds nothing. Extra 3 and 14 read Mark without a fallback, so those rows
    /// must supply it, whereas 8 falls back to Fur and 2 simply leaves out the spot.
    /// </summary>
    private sealed record Kind(SKColor Fur, SKColor Belly, Ear Ear, SKColor? Mark = null, int Extra = 0, bool Beak = false);

    public static List<SceneItem> Items()
    {
        // Row order matters: the animated items pick rows 0, 2 and 13 by index, and the stills
        // come out in this order. Append new rows at the end, or adjust those indices.
        var kinds = new Kind[]
        {
            new(Ink.Hex("FFC48A"), Pastel.Cream, Ear.Cat, Extra: 1),            // cat
            new(Ink.Hex("E3B58A"), Pastel.Cream, Ear.Floppy, Extra: 2),          // dog
            new(Pastel.Snow, Pastel.Pink, Ear.Bunny),                            // bunny
            new(Ink.Hex("C99470"), Ink.Hex("F2D5BC"), Ear.Round),                // bear
            new(Pastel.Snow, Pastel.Snow, Ear.Round, Pastel.Ink2, 3),            // panda
            new(Ink.Hex("F29A5C"), Pastel.Snow, Ear.Cat, Extra: 4),              // fox
            new(Ink.Hex("FFC4CF"), Ink.Hex("FFA8B8"), Ear.Cat, Extra: 5),        // pig
            new(Pastel.Silver, Pastel.Pink, Ear.Round, Extra: 6),                // mouse
            new(Ink.Hex("F5C98F"), Pastel.Snow, Ear.Round),                      // hamster
            new(Ink.Hex("B7B4C4"), Pastel.Snow, Ear.Round, Extra: 7),            // koala
            new(Ink.Hex("F2C46B"), Pastel.Cream, Ear.Round, Ink.Hex("D08A3C"), 8), // lion
            new(Pastel.Snow, Pastel.Cream, Ear.Floppy, Extra: 9),                // sheep
            new(Pastel.Grass, Pastel.Lemon, Ear.None, Extra: 10),                // frog
            new(Pastel.Lemon, Pastel.Lemon, Ear.None, Beak: true),               // chick
            new(Pastel.Ink2, Pastel.Snow, Ear.None, Beak: true, Extra: 11),      // penguin
            new(Ink.Hex("B08A6A"), Pastel.Cream, Ear.Tuft, Beak: true, Extra: 12), // owl
            new(Pastel.Snow, Pastel.Snow, Ear.Horn, Extra: 13),                  // unicorn
            new(Ink.Hex("9C9AAE"), Pastel.Snow, Ear.Cat, Pastel.Ink2, 14),       // raccoon
            new(Pastel.Sky, Pastel.Snow, Ear.None, Extra: 15),                   // whale
            new(Pastel.Lilac, Pastel.Lavender, Ear.Cat, Extra: 1),               // lilac cat
            new(Ink.Hex("F5E6C8"), Pastel.Snow, Ear.Floppy, Ink.Hex("C9A070"), 2), // spotted dog
        };
        // The stills ignore t and draw with no wag or hop.
        var items = kinds.Select(k => new SceneItem((s, t) => Draw(s, k, 0, 0))).ToList();
        // Animated: a cat wagging its tail, a hopping bunny, a fluttering butterfly.
        items.Add(new SceneItem((s, t) => Draw(s, kinds[0], (float)Math.Sin(t * Math.PI * 2), 0), 8, 8));
        // The height is 0 at t = 0, 14 at t = 0.5 and 0 again at t = 1, so the loop closes without
        // a jump.
        items.Add(new SceneItem((s, t) => Draw(s, kinds[2], 0, 14 * (float)Math.Abs(Math.Sin(t * Math.PI))), 8, 10));
        // The wings are fully open at t = 0 and 1 and narrowest at t = 0.5.
        items.Add(new SceneItem((s, t) => Butterfly(s, (float)Math.Abs(Math.Cos(t * Math.PI))), 6, 10));
        // Row 13, the chick, hops twice per cycle, peaking at 8 when t is 0.25 and 0.75.
        items.Add(new SceneItem((s, t) => Draw(s, kinds[13], 0, 8 * (float)Math.Abs(Math.Sin(t * Math.PI * 2))), 8, 10));
        return items;
    }

    /// <summary>
    /// Paints one animal; wag swings the tail, from -1 to 1, and hop lifts the whole figure. Save
    /// must be matched by Restore on both ways out, the early whale return included.
    /// </summary>
    private static void Draw(Sketch s, Kind k, float wag, float hop)
    {
        s.Canvas.Save();
        s.Canvas.Translate(0, hop);
        var line = Ink.Line(k.Fur);
        // Tail behind the body.
        if (k.Extra is 1 or 4 or 14)
        {
            // The root point stays fixed while the outer points move with wag, so the tail swings
            // from the body instead of sliding.
            using var tail = Shapes.BlobT(0.9f, (40, -40), (90 + wag * 8, -10 + wag * 10), (96 + wag * 10, 30 + wag * 6), (70, -20));
            s.Shaded(tail, k.Extra == 4 ? k.Fur : k.Fur, 4);
            // The tail ring shifts by nearly the same amounts as the tail points, which keeps it
            // on the tail while wagging.
            if (k.Extra == 14) { using var r = Shapes.Ellipse(88 + wag * 9, 8 + wag * 8, 10, 6); s.Fill(r, Pastel.Ink2); }
        }
        using var body = k.Extra == 15 ? Shapes.Ellipse(0, -30, 86, 54) : Shapes.Ellipse(0, -48, 44, 40);
        s.Shaded(body, k.Fur, 8, true, k.Fur == Pastel.Snow ? Ink.Hex("B8B0C8") : null);
        using var belly = k.Extra == 15 ? Shapes.Ellipse(0, -52, 60, 24) : Shapes.Ellipse(0, -54, 26, 24);
        s.Fill(belly, k.Belly);
        // The whale has no feet, ears or separate head, so it ends here. Its face is drawn after
        // Restore has undone the hop translation, which is why hop is passed on.
        if (k.Extra == 15) { using var fluke = Shapes.BlobT(0.9f, (70, -20), (120, 20), (104, -10), (126, -30)); s.Shaded(fluke, k.Fur, 4); s.Canvas.Restore(); WhaleFace(s, hop); return; }
        foreach (int side in new[] { -1, 1 }) { using var foot = Shapes.Ellipse(side * 22, -86, 15, 9); s.Shaded(foot, k.Fur, 3, false, k.Fur == Pastel.Snow ? Ink.Hex("B8B0C8") : null); }
        // Ears come before the head so that the head covers their bases.
        Ears(s, k);
        float hy = 20;
        // The outline is built here but painted only after the mane and wool below, which
        // therefore show as a rim around it: the mane's radius is 76 against the head's 60 by 52.
        using var head = Shapes.Ellipse(0, hy, 60, 52);
        if (k.Extra == 8)
        {
            using var mane = Shapes.Flower(0, hy, 76, 10, 0.42f); s.Shaded(mane, k.Mark ?? k.Fur, 6);
        }
        if (k.Extra == 9) { using var wool = Shapes.Flower(0, hy + 6, 70, 9, 0.4f); s.Shaded(wool, Pastel.Snow, 5, false, Ink.Hex("B8B0C8")); }
        s.Shaded(head, k.Fur, 9, true, k.Fur == Pastel.Snow ? Ink.Hex("B8B0C8") : null);
        // Patches, mask and face discs go on after the head and before the eyes, so that they
        // cover the fur but not the features.
        if (k.Extra == 3) foreach (int side in new[] { -1, 1 }) { using var patch = Shapes.Rotated(Shapes.Ellipse(side * 22, hy + 2, 14, 18), side * -25, side * 22, hy + 2); s.Fill(patch, k.Mark!.Value); }
        if (k.Extra == 14) { using var mask = Shapes.Ellipse(0, hy + 4, 50, 16); s.Fill(mask, k.Mark!.Value); }
        if (k.Extra == 11) { using var face = Shapes.Union(Shapes.Circle(-18, hy - 4, 24), Shapes.Circle(18, hy - 4, 24)); s.Fill(face, Pastel.Snow); }
        if (k.Extra == 12) foreach (int side in new[] { -1, 1 }) { using var disc = Shapes.Circle(side * 22, hy + 6, 20); s.Fill(disc, Pastel.Cream); }
        // Eyes, blush and mouth.
        float ey = hy + 8;
        foreach (int side in new[] { -1, 1 })
        {
            float ex = side * 22;
            // For Extra 10 the eyes sit on bumps near the top of the head: ey moves from 28 to 60,
            // while the blush keeps its usual height.
            if (k.Extra == 10) { using var bump = Shapes.Circle(ex, hy + 40, 18); s.Shaded(bump, k.Fur, 4); ey = hy + 40; }
            // On the dark patches of Extra 3 and 14 a plum eye would vanish, so a white ellipse
            // goes first and a smaller plum one leaves a rim of 1.5. Other animals get just the
            // plum ellipse.
            using var eye = Shapes.Ellipse(ex, ey, 6.5f, 8.5f); s.Fill(eye, k.Extra == 3 || k.Extra == 14 ? Pastel.Snow : Ink.Plum);
            using var inner = Shapes.Ellipse(ex, ey, 5f, 7f); if (k.Extra == 3 || k.Extra == 14) s.Fill(inner, Ink.Plum);
            using var sp = Shapes.Circle(ex - 2, ey + 3, 2.4f); s.Fill(sp, SKColors.White);
            using var blush = Shapes.Ellipse(side * 38, hy - 8, 9, 5.5f); s.Fill(blush, Pastel.Rose.WithAlpha(140));
        }
        // Exactly one muzzle is drawn: a beak takes precedence, then the snout of Extra 5, then
        // the nose and mouth.
        if (k.Beak) { using var beak = Shapes.Poly((-9, hy - 2), (9, hy - 2), (0, hy - 14)); s.Shaded(beak, Pastel.Coral, 2, false); }
        else if (k.Extra == 5) { using var snout = Shapes.Ellipse(0, hy - 8, 16, 11); s.Shaded(snout, k.Belly, 2, false); foreach (int side in new[] { -1, 1 }) { using var n = Shapes.Ellipse(side * 5, hy - 8, 2.6f, 4); s.Fill(n, Ink.Line(k.Belly)); } }
        else
        {
            using var nose = Shapes.Ellipse(0, hy - 4, k.Extra == 7 ? 9 : 4.5f, k.Extra == 7 ? 7 : 3.5f); s.Fill(nose, k.Extra == 7 ? Pastel.Ink2 : Ink.Hex("8A5A6A"));
            using var mouth = Shapes.Curve((-8, hy - 12), (-4, hy - 15), (0, hy - 10), (4, hy - 15), (8, hy - 12)); s.Stroke(mouth, line, 2.4f);
        }
        // w takes -1 and 1, giving two whiskers a side that spread outwards: on the right the
        // lower runs from y 11 to 9 and the upper from 17 to 23.
        if (k.Extra == 1 || k.Extra == 4 || k.Extra == 18)
            foreach (int side in new[] { -1, 1 }) for (int w = -1; w <= 1; w += 2) { using var wh = Shapes.Curve((side * 42, hy - 6 + w * 3), (side * 64, hy - 4 + w * 7)); s.Stroke(wh, line, 1.8f); }
        if (k.Extra == 13) { using var mane = Shapes.BlobT(0.9f, (-30, hy + 50), (-64, hy + 30), (-70, hy - 20), (-56, hy + 10)); s.Shaded(mane, Pastel.Pink, 4); }
        // Two rows share Extra 2; only the one with a Mark gets the spot.
        if (k.Extra == 2 && k.Mark is { } m) { using var spot = Shapes.Ellipse(-24, -40, 14, 12); s.Fill(spot, m); }
        // The bow lands at y = -24, over the lower edge of the head, which reaches down to -32.
        if (k.Extra is 1 or 2 or 6) HairKit.Bow(s, 0, hy - 44, 12, k.Extra == 2 ? Pastel.Sky : Pastel.Rose);
        s.Canvas.Restore();
    }

    /// <summary>
    /// Called with the canvas translation already undone, so the eyes and mouth add hop to their
    /// own y.
    /// </summary>
    private static void WhaleFace(Sketch s, float hop)
    {
        foreach (int side in new[] { -1, 1 }) { using var e = Shapes.Ellipse(-50 + side * 16, -22 + hop, 5, 7); s.Fill(e, Ink.Plum); }
        using var m = Shapes.Curve((-58, -38 + hop), (-50, -44 + hop), (-40, -38 + hop)); s.Stroke(m, Ink.Plum, 2.6f);
        using var spout = Shapes.Union(Shapes.Circle(-10, 40, 10), Shapes.Circle(6, 48, 9), Shapes.Circle(-24, 50, 8));
        s.Shaded(spout, Ink.Hex("D6F0FF"), 2, false, Ink.Hex("8FC5E8"));
    }

    /// <summary>
    /// Draws both ears by mirroring x through side. It runs inside Draw's translated canvas, so the
    /// coordinates need no hop.
    /// </summary>
    private static void Ears(Sketch s, Kind k)
    {
        foreach (int side in new[] { -1, 1 })
        {
            switch (k.Ear)
            {
                case Ear.Cat:
                {
                    using var e = Shapes.BlobT(0.5f, (side * 20, 62), (side * 50, 86), (side * 56, 40)); s.Shaded(e, k.Fur, 4);
                    using var i = Shapes.Scaled(e, 0.5f, 0.5f, side * 44, 62); s.Fill(i, Pastel.Pink);
                    break;
                }
                case Ear.Round:
                {
                    // Extra 3 uses Mark for the outer and the inner circle, which makes the ear
                    // one solid colour.
                    using var e = Shapes.Circle(side * 44, 60, 18); s.Shaded(e, k.Extra == 3 ? k.Mark!.Value : k.Fur, 4);
                    using var i = Shapes.Circle(side * 44, 60, 9); s.Fill(i, k.Extra == 3 ? k.Mark!.Value : k.Belly);
                    break;
                }
                case Ear.Bunny:
                {
                    using var e = Shapes.Rotated(Shapes.Ellipse(side * 22, 100, 14, 42), side * -10, side * 22, 60); s.Shaded(e, k.Fur, 4, false, Ink.Hex("B8B0C8"));
                    using var i = Shapes.Rotated(Shapes.Ellipse(side * 22, 102, 7, 30), side * -10, side * 22, 60); s.Fill(i, Pastel.Pink);
                    break;
                }
                case Ear.Floppy:
                {
                    using var e = Shapes.Rotated(Shapes.Ellipse(side * 58, 20, 16, 32), side * 20, side * 58, 40); s.Shaded(e, Ink.Shadow(k.Fur), 4);
                    break;
                }
                case Ear.Tuft:
                {
                    using var e = Shapes.Poly((side * 26, 62), (side * 52, 86), (side * 48, 52)); s.Shaded(e, k.Fur, 3);
                    break;
                }
                // The horn sits in the middle, so it is drawn on one pass only, then the case
                // jumps to Cat for that side's ear. Its base at y = 66 lies under the head, whose
                // top is at 72.
                case Ear.Horn when side == 1:
                {
                    using var h = Shapes.Poly((-9, 66), (9, 66), (0, 112)); s.Shaded(h, Pastel.Gold, 3);
                    goto case Ear.Cat;
                }
                case Ear.Horn:
                    goto case Ear.Cat;
            }
        }
    }

    /// <summary>
    /// open runs from 0 to 1 and sets how wide the wings are spread.
    /// </summary>
    private static void Butterfly(Sketch s, float open)
    {
        foreach (int side in new[] { -1, 1 })
        {
            // Wing width never falls below 0.35, so closed wings stay visible; open = 0.5 gives
            // 0.675. Only x is scaled, about the centre line, so the wings fold towards the body
            // at full height.
            float w = 0.35f + 0.65f * open;
            using var up = Shapes.Scaled(Shapes.BlobT(0.9f, (side * 6, 10), (side * 40, 70), (side * 86, 60), (side * 80, 10)), w, 1, 0, 0);
            s.Shaded(up, Pastel.Sky, 6);
            using var lo = Shapes.Scaled(Shapes.BlobT(0.9f, (side * 6, 0), (side * 60, -10), (side * 56, -50), (side * 20, -40)), w, 1, 0, 0);
            s.Shaded(lo, Pastel.Pink, 5);
        }
        // Painted after the wings to cover their inner edges, which start at most 6 from the
        // centre against the body's half-width of 8.
        using var body = Shapes.Ellipse(0, 0, 8, 40); s.Shaded(body, Pastel.Ink2, 3, false);
        foreach (int side in new[] { -1, 1 }) { using var a = Shapes.Curve((side * 2, 36), (side * 14, 60), (side * 20, 64)); s.Stroke(a, Pastel.Ink2, 2.4f); }
    }
}
