/*
 * Adds one sprite per tutorial page, working on the pages in parallel. A picture found in the art
 * folder wins; otherwise Placeholder draws a card with a phone-like screen, the page's glyph from
 * Icons and its number. Both routes use the same sprite path, so whoever loads it need not know
 * which was taken.
 */
using SkiaSharp;
using Tavilune.AssetForge.Art;
using Tavilune.AssetForge.Avatar;
using Tavilune.AssetForge.Output;

namespace Tavilune.AssetForge.Ui;

/// <summary>
/// Tutorial page pictures "Tutorial/A1".."A6" and "Tutorial/S1".."S8". Real screenshots in art/Tutorial/
/// (PNG, same names) replace the drawn placeholders.
/// </summary>
public static class TutorialPack
{
    private static readonly (string Name, string Glyph)[] Pages =
    [
        ("A1", "menu"), ("A2", "back"), ("A3", "palette"), ("A4", "trash"), ("A5", "mirror"), ("A6", "layer"),
        ("S1", "plus"), ("S2", "star"), ("S3", "next"), ("S4", "edit"), ("S5", "trash"), ("S6", "mirror"), ("S7", "saveload"), ("S8", "camera"),
    ];

    public static void Build(PackBuilder pack, string? artDir)
    {
        Parallel.ForEach(Pages, page =>
        {
            string? real = artDir is null ? null : Path.Combine(artDir, "Tutorial", page.Name + ".png");
            if (real is not null && File.Exists(real))
            {
                // A file that exists but cannot be decoded stops the build instead of quietly
                // falling back to the placeholder.
                using var bmp = SKBitmap.Decode(real) ?? throw new ForgeException($"{real} is not a readable PNG.");
                pack.AddSprite("Tutorial/" + page.Name, bmp, 100);
                return;
            }
            using var drawn = Cropper.RenderFixed(new SKRect(-270, -270, 270, 270), s => Placeholder(s, page.Name, page.Glyph));
            pack.AddSprite("Tutorial/" + page.Name, drawn);
        });
    }

    private static void Placeholder(Sketch s, string name, string glyph)
    {
        // The first letter of the name picks the colours, and the rest is printed as the page
        // number: S7 shows 7.
        bool avatar = name[0] == 'A';
        var c = avatar ? Pastel.Pink : Pastel.Sky;
        using var card = Shapes.Rect(-262, -262, 262, 262, 40);
        s.Shaded(card, Ink.Mix(c, SKColors.White, 0.7f), 0, false, c, 8);
        using var screen = Shapes.Rect(-120, -200, 120, 200, 24);
        s.Shaded(screen, SKColors.White, 8, false, Ink.Line(c), 5);
        // Squares are 56 wide with gaps of 12, from x -96 to 96. A pages take cycle colours 0 to
        // 2, the others 3 to 5.
        for (int k = 0; k < 3; k++) { using var row = Shapes.Rect(-96 + k * 68, -180, -40 + k * 68, -124, 10); s.Fill(row, Ink.Mix(Pastel.Cycle[k + (avatar ? 0 : 3)], SKColors.White, 0.3f)); }
        using var ring = Shapes.Circle(0, 40, 80);
        s.Shaded(ring, c, 8, true, Ink.Line(c), 4);
        s.Canvas.Save();
        s.Canvas.Translate(0, 40);
        // A glyph reaching 32 units grows to about 70, which still fits the ring's radius of 80.
        s.Canvas.Scale(2.2f);
        Icons.Glyph(s, glyph, SKColors.White);
        // Must be undone before the dot is drawn, since its position is given in card coordinates.
        s.Canvas.Restore();
        using var dot = Shapes.Circle(170, -190, 30);
        s.Shaded(dot, Pastel.Gold, 4);
        s.Canvas.Save();
        s.Canvas.Translate(170, -190);
        Icons.Text(s, name[1..], SKColors.White, 34);
        s.Canvas.Restore();
    }
}
