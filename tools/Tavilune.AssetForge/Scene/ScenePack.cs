/*
 * Renders the scene catalogs B to F and hands their bitmaps, animations and JSON tables to one
 * shared PackBuilder. Build starts a task per catalog and blocks until they finish. Inside the
 * catalogs, parallel loops store results by index, so ids and codes follow the source lists and
 * not thread timing. Ids count from 0, while the numbers inside codes count from 1. The pack is
 * called from several threads at once, so its Add methods must cope with that, and they must be
 * done with a bitmap when they return, because it is disposed afterwards.
 */
using SkiaSharp;
using Tavilune.AssetForge.Art;
using Tavilune.AssetForge.Output;

namespace Tavilune.AssetForge.Scene;

/// <summary>The five scene catalogs with their sheets, single sprites and animation controllers.</summary>
public static class ScenePack
{
    private static readonly SKRect ItemWorld = new(-240, -240, 240, 240);

    public static void Build(PackBuilder pack)
    {
        var tasks = new[]
        {
            Task.Run(() => Items(pack, 'B', Misc.Items())),
            Task.Run(() => Items(pack, 'C', Animals.Items())),
            Task.Run(() => BubbleCatalog(pack)),
            Task.Run(() => LetterCatalog(pack)),
            Task.Run(() => BackgroundCatalog(pack)),
        };
        // Waits for the five catalogs even when one of them fails; failures then surface together
        // as an AggregateException.
        Task.WaitAll(tasks);
    }

    /// <summary>
    /// The last digit marks animation: letter B with number 3 gives B0031 when animated and B0030
    /// when still.
    /// </summary>
    public static string Code(char letter, int number, bool animated) => $"{letter}{number:000}{(animated ? '1' : '0')}";

    /// <summary>
    /// The second size pair is 85 percent of the drawn size, rounded to whole units: 200 by 100
    /// gives 170 by 85.
    /// </summary>
    private static SceneContents Entry(int n, string code, int w, int h) =>
        new(n, code, w, h, (int)Math.Round(w * 0.85), (int)Math.Round(h * 0.85), 0, 0, 0, 0);

    private static void Items(PackBuilder pack, char letter, List<SceneItem> items)
    {
        var rendered = new Cropped[items.Count][];
        Parallel.For(0, items.Count, i =>
        {
            var it = items[i];
            // Phase is f / Frames, so four frames draw at 0, 0.25, 0.5 and 0.75. Phase 1 is not
            // drawn, which avoids a doubled frame in a loop whose end equals its start.
            var layers = Enumerable.Range(0, it.Frames).Select(f => (Action<Sketch>)(s => it.Draw(s, f / (float)it.Frames))).ToArray();
            rendered[i] = CropSet.Render(ItemWorld, layers);
        });
        var stills = new List<(string, SKBitmap, int[]?)>();
        var entries = new List<SceneContents>();
        for (int i = 0; i < items.Count; i++)
        {
            bool animated = items[i].Frames > 1;
            // Still and animated items share one numbering by list position, so inserting an item
            // renumbers those after it.
            string code = Code(letter, i + 1, animated);
            var first = rendered[i][0];
            entries.Add(Entry(i, code, first.WidthUnits, first.HeightUnits));
            if (!animated) { stills.Add((code, first.Bitmap, null)); continue; }
            string sheet = $"ImagesAni/{letter}/{code}_Frames";
            // The sheet and the animation must use the same frame names, so both are fed from this
            // list, in frame order.
            var frames = rendered[i].Select((c, f) => ($"{code}_{f}", c.Bitmap, (int[]?)null)).ToList();
            pack.AddSheet(sheet, frames);
            pack.AddAnimation($"ImagesAni/{letter}/{code}", items[i].FrameRate, true, sheet, frames.Select(f => f.Item1).ToList());
        }
        pack.AddSheet($"Images/Scene/{letter}/{letter}", stills);
        pack.AddJson("Data/Scene" + letter, new Catalog<SceneContents>(entries));
        foreach (var r in rendered) foreach (var c in r) c.Bitmap.Dispose();
    }

    private static void BubbleCatalog(PackBuilder pack)
    {
        var bubbles = Bubbles.Items();
        // Bubble k fills rows 2k and 2k + 1, picture then text box; the third bubble (k = 2) gets
        // ids 4 and 5 with code D0030.
        var entries = new SceneContents[bubbles.Count * 2];
        Parallel.For(0, bubbles.Count, k =>
        {
            var b = bubbles[k];
            var c = Cropper.Render(new SKRect(-260, -260, 260, 260), s => Bubbles.Draw(s, b));
            string code = Code('D', k + 1, false);
            pack.AddSprite("Images/Scene/D/" + code, c.Bitmap);
            entries[2 * k] = Entry(2 * k, code, c.WidthUnits, c.HeightUnits);
            // The text row holds a colour where the picture row holds its code. Its offset is
            // taken from the centre of the cropped picture, because cropping moves that centre
            // away from the drawing's origin.
            entries[2 * k + 1] = new SceneContents(2 * k + 1, b.TextColor, b.BoxW, b.BoxH, 0, 0, 0, 0, b.BoxX - c.CenterX, b.BoxY - c.CenterY);
            c.Bitmap.Dispose();
        });
        pack.AddJson("Data/SceneD", new Catalog<SceneContents>(entries.ToList()));
    }

    private static void LetterCatalog(PackBuilder pack)
    {
        using var face = Letters.LoadFace();
        var glyphs = Letters.Glyphs;
        var rendered = new Cropped[glyphs.Length];
        // Skia typefaces are safe to share for reading; each worker makes its own font object.
        Parallel.For(0, glyphs.Length, i => rendered[i] = Cropper.Render(new SKRect(-150, -150, 150, 150), s => Letters.Draw(s, glyphs[i], i, face)));
        var sprites = new List<(string, SKBitmap, int[]?)>();
        var entries = new List<SceneContents>();
        for (int i = 0; i < glyphs.Length; i++)
        {
            string code = Code('E', i + 1, false);
            sprites.Add((code, rendered[i].Bitmap, null));
            entries.Add(Entry(i, code, rendered[i].WidthUnits, rendered[i].HeightUnits));
        }
        pack.AddSheet("Images/Scene/E/E", sprites);
        pack.AddJson("Data/SceneE", new Catalog<SceneContents>(entries));
        foreach (var r in rendered) r.Bitmap.Dispose();
    }

    private static void BackgroundCatalog(PackBuilder pack)
    {
        var scenes = Backgrounds.Scenes();
        var codes = new string[scenes.Count];
        Parallel.For(0, scenes.Count, i =>
        {
            var sc = scenes[i];
            bool animated = sc.Frames > 1;
            string code = Code('F', i + 1, animated);
            // Pages finish in any order, so codes are stored by index and the catalog is built
            // after the loop.
            codes[i] = code;
            if (!animated)
            {
                using var bmp = Cropper.RenderFixed(Backgrounds.Page, s => sc.Draw(s, 0));
                pack.AddSprite("Images/Scene/F/" + code, bmp);
                return;
            }
            // Animated pages keep their frames at one pixel per unit so a whole loop fits one texture.
            var frames = new List<(string, SKBitmap, int[]?)>();
            for (int f = 0; f < sc.Frames; f++)
            {
                using var big = Cropper.RenderFixed(Backgrounds.Page, s => sc.Draw(s, f / (float)sc.Frames));
                var small = big.Resize(new SKImageInfo(720, 1280, SKColorType.Rgba8888, SKAlphaType.Premul), new SKSamplingOptions(SKCubicResampler.Mitchell));
                frames.Add(($"{code}_{f}", small, null));
            }
            string sheet = $"ImagesAni/F/{code}_Frames";
            pack.AddSheet(sheet, frames, ppu: 100, maxWidth: 2048);
            pack.AddAnimation($"ImagesAni/F/{code}", sc.FrameRate, true, sheet, frames.Select(x => x.Item1).ToList());
            foreach (var fr in frames) fr.Item2.Dispose();
        });
        var entries = new List<SceneContents>();
        // The running count serves as the id, so the colours added next continue after the last
        // scene: with 30 scenes the first colour gets id 30.
        foreach (var code in codes) entries.Add(new SceneContents(entries.Count, code, 720, 1280, 720, 1280, 0, 0, 0, 0));
        foreach (var col in Backgrounds.Colours) entries.Add(new SceneContents(entries.Count, col, 720, 1280, 720, 1280, 0, 0, 0, 0));
        pack.AddJson("Data/SceneF", new Catalog<SceneContents>(entries));
    }
}
