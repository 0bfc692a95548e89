using SkiaSharp;
using Tavilune.AssetForge.Art;
using Tavilune.AssetForge.Avatar;
using Tavilune.AssetForge.Output;

namespace Tavilune.AssetForge.Ui;

/// <summary>
/// The app's icon for desktops (menus, launchers, the window list): the intro's smiling crescent moon and rose star
/// on a soft pink tile, drawn afresh at each size of the icon theme so that small sizes stay crisp. Small sizes drop
/// the details that would only blur (the face, the highlight, the tile's pattern) and keep outlines a pixel wide.
/// </summary>
public static class AppIcon
{
    /// <summary>The sizes desktops look for in the hicolor theme.</summary>
    public static readonly int[] Sizes = [16, 22, 24, 32, 48, 64, 128, 256, 512];

    public static string PathOf(int size) => $"Icons/tavilune-{size}";

    public static void Build(PackBuilder pack)
    {
        Parallel.ForEach(Sizes, size =>
        {
            using var bmp = Render(size);
            // A sprite like every picture of the pack, so the app may show it too.
            pack.AddSprite(PathOf(size), bmp);
        });
    }

    // The icon is drawn in a 256-unit square, so every size is a whole number of pixels per unit step.
    private static readonly SKRect World = new(-128, -128, 128, 128);

    public static SKBitmap Render(int size)
    {
        float ppu = size / 256f;
        var s = new Sketch(World, ppu);
        bool small = size <= 32, tiny = size <= 24;
        float px = 1f / ppu;
        s.OutlineWidth = Math.Max(3f, (tiny ? 1.0f : 1.15f) * px);

        // The tile: a little inside the square, as icon themes expect, with room for its outline.
        float edge = tiny ? 124 - s.OutlineWidth / 2 : 116;
        using var tile = Shapes.Rect(-edge, -edge, edge, edge, edge * 0.3f);
        s.Fill(tile, Ink.Hex("FFEAF2"));
        if (!small)
        {
            int row = 0;
            for (float y = -100; y < 120; y += 44, row++)
                for (float x = -100 + (row % 2) * 22; x < 120; x += 44)
                {
                    using SKPath p = row % 2 == 0 ? Shapes.Heart(x, y, 6) : Shapes.SoftStar(x, y, 7, 3);
                    s.FillIn(tile, p, Ink.Hex("FBD3E2"));
                }
        }
        using (var lit = Shapes.Moved(tile, -5, 9))
        using (var shade = Shapes.Minus(tile, lit))
            s.Fill(shade, Ink.Hex("F6CFE0"));
        s.Stroke(tile, Ink.Line(Pastel.Pink));

        // The moon, as on the intro: shaded along its outer rim only.
        float k = small ? 1.12f : 1f;
        using var disc = Shapes.Circle(-6 * k, 10 * k, 80 * k);
        using var bite = Shapes.Circle(34 * k, 40 * k, 70 * k);
        using var moon = Shapes.Minus(disc, bite);
        s.Fill(moon, Pastel.Lemon);
        using (var litDisc = Shapes.Moved(disc, -5, 9))
        using (var rim = Shapes.Minus(disc, litDisc))
        using (var shadow = Shapes.Intersect(moon, rim))
            s.Fill(shadow, Ink.Shadow(Pastel.Lemon));
        if (!small)
        {
            var b = moon.Bounds;
            using var spot = Shapes.Ellipse(b.Left + b.Width * 0.3f, b.Bottom - b.Height * 0.2f, b.Width * 0.13f, b.Height * 0.07f);
            s.FillIn(moon, spot, Ink.Light(Pastel.Lemon));
        }
        s.Stroke(moon, Ink.Line(Pastel.Lemon));
        if (!small) Scene.Misc.Face(s, -54, -4, size >= 64 ? 0.85f : 1.05f);

        using var star = Shapes.SoftStar(50, -46, small ? 44 : 38, small ? 20 : 16);
        if (small) { s.Fill(star, Pastel.Rose); s.Stroke(star, Ink.Line(Pastel.Rose)); }
        else s.Shaded(star, Pastel.Rose, 6);

        if (!tiny)
        {
            using var sparkle = Shapes.Star(62, 66, small ? 20 : 15, small ? 7 : 5, 4, 90);
            s.Fill(sparkle, Ink.Hex("FFFFFF"));
            s.Stroke(sparkle, Pastel.Sky, Math.Max(2f, 0.8f * px));
        }

        var result = s.Bitmap.Copy();
        s.Dispose();
        return result;
    }
}
