/*
 * Renders the interface pictures and hands them to the pack in two stages. Build first draws the
 * sheet sprites in parallel and adds them as one sheet, then runs a list of path and render
 * function pairs, where each job makes, adds and frees its own bitmap. The private methods are the
 * drawings behind those jobs; they use centred coordinates with y pointing up, and the titles come
 * from Titles.Render.
 */
using SkiaSharp;
using Tavilune.AssetForge.Art;
using Tavilune.AssetForge.Avatar;
using Tavilune.AssetForge.Output;

namespace Tavilune.AssetForge.Ui;

/// <summary>The UI sheet, the colour-background picture, the loading pictures, the intro and the title pictures.</summary>
public static class UiPack
{
    public static void Build(PackBuilder pack)
    {
        var sprites = UiSheet.Sprites();
        var bitmaps = new SKBitmap[sprites.Count];
        Parallel.For(0, sprites.Count, i =>
        {
            var sp = sprites[i];
            bitmaps[i] = Cropper.RenderFixed(new SKRect(-sp.W / 2, -sp.H / 2, sp.W / 2, sp.H / 2), sp.Draw);
        });
        // Bitmaps are matched to sprites by index. Borders are given in drawing units and are
        // scaled to pixels, dropping fractions; a sprite without a border passes null.
        pack.AddSheet("UI/UI", sprites.Select((sp, i) => (sp.Name, bitmaps[i], sp.Border?.Select(b => (int)(b * Sketch.Scale)).ToArray())).ToList());
        foreach (var b in bitmaps) b.Dispose();

        var singles = new List<(string Path, Func<SKBitmap> Make)>
        {
            ("UI/Background", () => Cropper.RenderFixed(Page, PageDots)),
            ("UI/Loading_BS", () => Cropper.RenderFixed(Page, s => LoadingBackground(s, Ink.Hex("E3F1FF"), Ink.Hex("CFE6FB")))),
            ("UI/Loading_BA", () => Cropper.RenderFixed(Page, s => LoadingBackground(s, Ink.Hex("FFE8F0"), Ink.Hex("FBD3E2")))),
            ("UI/Loading_S", () => Cropper.RenderFixed(new SKRect(-200, -200, 200, 200), LoadingScene)),
            ("UI/Loading_A", () => Cropper.RenderFixed(new SKRect(-200, -200, 200, 200), LoadingAvatar)),
            ("UI/Intro", () => Cropper.RenderFixed(new SKRect(-200, -200, 200, 200), Intro)),
        };
        // The count must agree with the entries in Titles.Names, which is indexed by the same id.
        for (int lang = 0; lang < 12; lang++)
        {
            // The jobs run after this loop ends. Without a copy per turn they would all see lang
            // at 12, which is past the last name.
            int l = lang;
            singles.Add(($"UI/Title{lang}", () => Titles.Render(l)));
        }
        Parallel.ForEach(singles, job =>
        {
            using var bmp = job.Make();
            pack.AddSprite(job.Path, bmp);
        });
    }

    private static readonly SKRect Page = new(-360, -640, 360, 640);

    private static void PageDots(Sketch s)
    {
        using var r = Shapes.Rect(-360, -640, 360, 640);
        s.Fill(r, SKColors.White);
        int row = 0;
        // Odd rows are shifted by half a step, so dots run from x -340 to 340 on even rows and
        // from -320 to 320 on odd ones, centred either way.
        for (float y = -620; y < 640; y += 40, row++)
            for (float x = -340 + (row % 2) * 20; x < 360; x += 40)
            {
                using var d = Shapes.Circle(x, y, 3.5f);
                s.Fill(d, Ink.Hex("F1EEF4"));
            }
    }

    private static void LoadingBackground(Sketch s, SKColor a, SKColor b)
    {
        using var r = Shapes.Rect(-360, -640, 360, 640);
        s.Fill(r, a);
        int row = 0;
        // The shift repeats every 2 rows and the shape every 3, so the pattern as a whole repeats
        // after 6 rows.
        for (float y = -600; y < 640; y += 90, row++)
            for (float x = -320 + (row % 2) * 45; x < 360; x += 90)
            {
                using SKPath p = row % 3 == 0 ? Shapes.Heart(x, y, 12) : row % 3 == 1 ? Shapes.SoftStar(x, y, 14, 6) : Shapes.Circle(x, y, 8);
                s.Fill(p, b);
            }
    }

    // The disc is flat and its ring is drawn last: a shadow crescent inside the ring read as a misplaced moon,
    // and the hill drawn over the ring thinned it at the bottom.
    private static void LoadingScene(Sketch s)
    {
        using var c = Shapes.Circle(0, 0, 170); s.Fill(c, Ink.Hex("DFF2FF"));
        // The ellipse is wider than the disc, 220 against 170, so it is cut to the disc to keep
        // the grass from spilling out.
        using var hill = Shapes.Intersect(c, Shapes.Ellipse(0, -160, 220, 110)); s.Fill(hill, Pastel.Grass);
        using var sun = Shapes.Circle(80, 70, 36); s.Shaded(sun, Pastel.Lemon, 5);
        using var house = Shapes.Rect(-90, -70, -10, 0, 6); s.Shaded(house, Pastel.Cream, 5);
        using var roof = Shapes.Poly((-104, -4), (4, -4), (-50, 46)); s.Shaded(roof, Pastel.Coral, 5);
        // Uses the sun's centre, so the two must be moved together.
        Scene.Misc.Face(s, 80, 70, 0.7f);
        s.Stroke(c, Pastel.Sky, 6);
    }

    private static void LoadingAvatar(Sketch s)
    {
        using var c = Shapes.Circle(0, 0, 170); s.Fill(c, Ink.Hex("FFE8F0"));
        // The hook starts at (0, 110), the hanger's top corner, so that the two strokes meet.
        using var hook = Shapes.Curve((0, 110), (14, 124), (0, 138), (-12, 128));
        s.Stroke(hook, Pastel.Charcoal, 6);
        using var hanger = Shapes.Poly((0, 110), (110, 60), (-110, 60)); s.Stroke(hanger, Pastel.Charcoal, 6);
        // Drawn after the hanger so that the shoulders cover the middle of its bar and leave the
        // ends showing.
        using var dress = Shapes.BlobT(0.5f, (-40, 70), (40, 70), (52, 10), (100, -110), (0, -120), (-100, -110), (-52, 10));
        Cloth.Garment(s, dress, Pastel.Pink, Cloth.Print.Dots, Pastel.Snow);
        HairKit.Bow(s, 0, 14, 22, Pastel.Rose);
        s.Stroke(c, Pastel.Pink, 6);
    }

    private static void Intro(Sketch s)
    {
        using var c = Shapes.Circle(0, 0, 180); s.Fill(c, Ink.Hex("FFF1F6"));
        using var disc = Shapes.Circle(0, 20, 110);
        using var bite = Shapes.Circle(50, 60, 96);
        using var moon = Shapes.Minus(disc, bite);
        s.Fill(moon, Pastel.Lemon);
        // The shadow follows the outer rim only; shading the whole crescent also laid a dark sliver along its inner edge.
        using var lit = Shapes.Moved(disc, -5.5f, 10);
        using var rim = Shapes.Minus(disc, lit);
        using var shadow = Shapes.Intersect(moon, rim);
        s.Fill(shadow, Ink.Shadow(Pastel.Lemon));
        var b = moon.Bounds;
        // Bottom is the largest y, which is the upper edge here because y points up, so the
        // highlight sits a fifth of the height below the moon's top.
        using var spot = Shapes.Ellipse(b.Left + b.Width * 0.3f, b.Bottom - b.Height * 0.2f, b.Width * 0.13f, b.Height * 0.08f);
        s.FillIn(moon, spot, Ink.Light(Pastel.Lemon));
        // The outline follows the shadow and highlight so that neither paints over it.
        s.Stroke(moon, Ink.Line(Pastel.Lemon));
        using var star = Shapes.SoftStar(60, -40, 46, 20); s.Shaded(star, Pastel.Rose, 6);
        Scene.Misc.Face(s, -40, 0, 1.1f);
    }
}
