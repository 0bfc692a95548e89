/*
 * Paints a title on a transparent 1200 by 440 bitmap, directly on a Skia canvas, where y points
 * down. Render picks a font by language id, measures the shaped text, shrinks it if it is too
 * wide, then stacks shadow, white rim, thin edge and gradient fill from back to front. Stroke
 * widths and gradient depend on the final size, so they must be set after the shrinking. The
 * caller owns the returned bitmap.
 */
using SkiaSharp;
using SkiaSharp.HarfBuzz;
using Tavilune.AssetForge.Art;
using Tavilune.AssetForge.Avatar;
using Tavilune.AssetForge.Fonts;

namespace Tavilune.AssetForge.Ui;

/// <summary>The main menu's title picture per language id: the product's name in that language, shaped with HarfBuzz.</summary>
public static class Titles
{
    /// <summary>
    /// The position in the array is the language id, so entries must not be reordered; id 10 is
    /// also the one that selects the Thai font in Render.
    /// </summary>
    public static readonly string[] Names =
    [
        "Tavilune", "タビルーン", "타빌룬", "塔薇露恩", "塔薇露恩", "Tavilune",
        "Tavilune", "Tavilune", "Tavilune", "Тавилюн", "ทาวิลูน", "Tavilune",
    ];

    public static SKBitmap Render(int language)
    {
        const int w = 1200, h = 440;
        var bmp = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
        bmp.Erase(SKColors.Transparent);
        using var canvas = new SKCanvas(bmp);
        string file = language == 10 ? FontPack.ThaiBoldFont : FontPack.CjkBoldCollection;
        // Falls back to the regular weight when the bold file is missing.
        if (!File.Exists(file)) file = language == 10 ? FontPack.ThaiFont : FontPack.CjkCollection;
        using var face = SKTypeface.FromFile(file, file.EndsWith(".ttc") ? FontPack.KoreanFace : 0)
            ?? throw new ForgeException($"cannot read the font {file}.");
        using var shaper = new SKShaper(face);
        string text = Names[language];
        float size = 200;
        using var font = new SKFont(face, size) { Subpixel = true };
        float width = shaper.Shape(text, font).Width;
        // Leaves 70 pixels free on both sides. A width of 1325 at size 200 exceeds 1060, so the
        // size becomes 200 * 1060 / 1325 = 160.
        if (width > w - 140) { size *= (w - 140) / width; font.Size = size; }
        // Text is placed by its baseline, so it is set below the middle: at size 200 it is 220 +
        // 64 = 284.
        float baseline = h / 2f + size * 0.32f;
        var colours = new[] { Pastel.Rose, Pastel.Lilac, Pastel.Sky };
        using var drop = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = size * 0.2f, StrokeJoin = SKStrokeJoin.Round, Color = Ink.Plum.WithAlpha(70) };
        canvas.DrawShapedText(shaper, text, w / 2f + 6, baseline + 10, SKTextAlign.Center, font, drop);
        using var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = size * 0.18f, StrokeJoin = SKStrokeJoin.Round, Color = SKColors.White };
        canvas.DrawShapedText(shaper, text, w / 2f, baseline, SKTextAlign.Center, font, rim);
        // Half of a stroke falls inside the letter and is covered by the fill, so at size 200 this
        // 10 pixel edge shows 5.
        using var edge = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = size * 0.05f, StrokeJoin = SKStrokeJoin.Round, Color = Ink.Line(Pastel.Rose) };
        canvas.DrawShapedText(shaper, text, w / 2f, baseline, SKTextAlign.Center, font, edge);
        using var shader = SKShader.CreateLinearGradient(new SKPoint(0, baseline - size * 0.8f), new SKPoint(0, baseline + size * 0.1f),
            [Ink.Mix(colours[0], SKColors.White, 0.15f), colours[0], colours[1]], [0, 0.55f, 1], SKShaderTileMode.Clamp);
        using var fill = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill, Shader = shader };
        canvas.DrawShapedText(shaper, text, w / 2f, baseline, SKTextAlign.Center, font, fill);
        // Sparkles around the name.
        using var star = new SKPaint { IsAntialias = true, Color = Pastel.Gold };
        foreach (var (x, y, r) in new[] { (90f, 90f, 34f), (1110f, 110f, 26f), (1080f, 360f, 20f), (130f, 350f, 18f) })
        {
            using var p = Shapes.SoftStar(x, y, r, r * 0.45f);
            canvas.DrawPath(p, star);
        }
        canvas.Flush();
        return bmp;
    }
}
