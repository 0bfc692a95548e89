/*
 * Places pictures left to right on shelves, opening a new shelf when a row is full, then draws
 * them and reports their positions. Placement runs by height, but places is indexed by input
 * position, which restores the caller's order.
 */
using SkiaSharp;

namespace Tavilune.AssetForge.Output;

/// <summary>Packs pictures into one sheet with a shelf packer. The sheet's sprite list keeps the input order.</summary>
public static class SheetPacker
{
    private const int Gap = 4;

    public static (SKBitmap Sheet, List<SpriteFrame> Frames) Pack(IReadOnlyList<(string Name, SKBitmap Picture, int[]? Border)> items, int maxWidth = 2048)
    {
        // Taller pictures first keeps the shelves full; ties keep input order so the layout never changes.
        var order = Enumerable.Range(0, items.Count)
            .OrderByDescending(i => items[i].Picture.Height).ThenBy(i => i).ToArray();
        int widest = items.Count == 0 ? 1 : items.Max(i => i.Picture.Width);
        // A power of two near the square root of the padded area, at least 256 and capped by
        // maxWidth, unless the widest picture needs more: 3000 wide gives 3008.
        int width = Math.Max(widest + 2 * Gap, Math.Min(maxWidth, NextPow2(Math.Max(256, (int)Math.Sqrt(items.Sum(i => (double)(i.Picture.Width + Gap) * (i.Picture.Height + Gap))) + Gap))));
        var places = new (int X, int Y)[items.Count];
        int x = Gap, y = Gap, shelf = 0;
        foreach (int i in order)
        {
            var p = items[i].Picture;
            // Three 100 x 50 pictures in width 256 sit at x = 4 and 108; the third would reach
            // 316, so it starts a shelf at y = 58.
            if (x + p.Width + Gap > width) { x = Gap; y += shelf + Gap; shelf = 0; }
            places[i] = (x, y);
            x += p.Width + Gap;
            shelf = Math.Max(shelf, p.Height);
        }
        // For that example 58 + 50 + 4 = 112; an empty list gives 8.
        int height = y + shelf + Gap;
        var sheet = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        sheet.Erase(SKColors.Transparent);
        using (var canvas = new SKCanvas(sheet))
        {
            for (int i = 0; i < items.Count; i++)
                canvas.DrawBitmap(items[i].Picture, places[i].X, places[i].Y);
        }
        var frames = new List<SpriteFrame>(items.Count);
        for (int i = 0; i < items.Count; i++)
            frames.Add(new SpriteFrame(items[i].Name, places[i].X, places[i].Y, items[i].Picture.Width, items[i].Picture.Height, items[i].Border));
        return (sheet, frames);
    }

    private static int NextPow2(int v)
    {
        int p = 1;
        while (p < v) p <<= 1;
        return p;
    }
}
