/*
 * Draws each layer on its own Sketch, finds the pixels it touched with Bounds, and merges those
 * boxes into one. The merged box is then widened around a centre snapped to whole world units, and
 * each layer is copied out through that same window. Cropper.Render passes a single layer through
 * the same path.
 */
using SkiaSharp;

namespace Tavilune.AssetForge.Art;

/// <summary>
/// Renders several layers of one item in the same world and crops them all to one shared box, so an
/// item's auxiliary pictures have the item picture's size and centre and sit at (0, 0) under it.
/// </summary>
public static class CropSet
{
    public static Cropped[] Render(SKRect world, params Action<Sketch>?[] layers)
    {
        var sketches = new Sketch[layers.Length];
        try
        {
            // Starting from an inverted box lets the first visible pixel set all four edges, and
            // maxX stays -1 while nothing has been drawn.
            int minX = int.MaxValue, minY = int.MaxValue, maxX = -1, maxY = -1;
            for (int i = 0; i < layers.Length; i++)
            {
                sketches[i] = new Sketch(world);
                layers[i]?.Invoke(sketches[i]);
                sketches[i].Canvas.Flush();
                var (x0, y0, x1, y1) = Bounds(sketches[i].Bitmap);
                // A null or blank layer leaves the box alone but still gets a transparent picture
                // of the shared size below.
                if (x1 < 0) continue;
                minX = Math.Min(minX, x0); minY = Math.Min(minY, y0); maxX = Math.Max(maxX, x1); maxY = Math.Max(maxY, y1);
            }
            // With nothing visible in any layer, the box becomes the middle pixel of the first
            // sketch, so at least one layer is required.
            if (maxX < 0) { minX = maxX = sketches[0].Bitmap.Width / 2; minY = maxY = sketches[0].Bitmap.Height / 2; }
            int s = (int)Sketch.Scale, pad = 2;
            // Snapping to a multiple of s keeps the centre on a whole unit from the world's edge.
            // With s = 2, columns 11 to 20 give cxPx = 16 and hw = 5 + 2, rounded up to 8, so the
            // picture is 16 pixels wide.
            int cxPx = (int)Math.Round((minX + maxX + 1) / 2.0 / s) * s;
            int cyPx = (int)Math.Round((minY + maxY + 1) / 2.0 / s) * s;
            int hw = Math.Max(cxPx - minX, maxX + 1 - cxPx) + pad;
            int hh = Math.Max(cyPx - minY, maxY + 1 - cyPx) + pad;
            hw = (hw + s - 1) / s * s; hh = (hh + s - 1) / s * s;
            int centerX = (int)Math.Round(world.Left + cxPx / Sketch.Scale);
            // Rows count downward while world y goes up, so the offset is subtracted from
            // world.Bottom, the larger y.
            int centerY = (int)Math.Round(world.Bottom - cyPx / Sketch.Scale);
            var result = new Cropped[layers.Length];
            for (int i = 0; i < layers.Length; i++)
            {
                var outBmp = new SKBitmap(new SKImageInfo(hw * 2, hh * 2, SKColorType.Rgba8888, SKAlphaType.Premul));
                outBmp.Erase(SKColors.Transparent);
                using (var c = new SKCanvas(outBmp))
                    c.DrawBitmap(sketches[i].Bitmap, hw - cxPx, hh - cyPx);
                result[i] = new Cropped(outBmp, centerX, centerY);
            }
            return result;
        }
        finally
        {
            // Entries are still null if drawing failed early.
            foreach (var sk in sketches) sk?.Dispose();
        }
    }

    /// <summary>
    /// The edges are inclusive, and MaxX is -1 for a fully transparent bitmap. The indexing needs
    /// four bytes per pixel with alpha last and rows without padding.
    /// </summary>
    public static (int MinX, int MinY, int MaxX, int MaxY) Bounds(SKBitmap bmp)
    {
        int w = bmp.Width, h = bmp.Height;
        int minX = w, minY = h, maxX = -1, maxY = -1;
        var span = bmp.GetPixelSpan();
        for (int y = 0; y < h; y++)
        {
            int row = y * w * 4;
            int first = -1, last = -1;
            for (int x = 0; x < w; x++)
                if (span[row + x * 4 + 3] != 0) { first = x; break; }
            if (first < 0) continue;
            for (int x = w - 1; x >= first; x--)
                if (span[row + x * 4 + 3] != 0) { last = x; break; }
            if (first < minX) minX = first;
            if (last > maxX) maxX = last;
            if (y < minY) minY = y;
            maxY = y;
        }
        return (minX, minY, maxX, maxY);
    }
}
