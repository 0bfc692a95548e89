/*
 * Decodes both pictures, then walks them pixel by pixel and prints a single line with the result.
 * Unreadable pictures or unequal sizes end the run before any pixel is compared.
 */
using SkiaSharp;

namespace Tavilune.Bench;

/// <summary><c>compare A.png B.png</c>: how many pixels differ between two screenshots, by how much at most, and where.</summary>
public static class ShotCompare
{
    public static void Run(string[] args)
    {
        using var a = SKBitmap.Decode(args[0]);
        using var b = SKBitmap.Decode(args[1]);
        if (a is null || b is null) { Console.WriteLine("cannot read the pictures"); return; }
        if (a.Width != b.Width || a.Height != b.Height) { Console.WriteLine($"sizes differ: {a.Width}x{a.Height} / {b.Width}x{b.Height}"); return; }
        // The box starts inside out, so the first differing pixel sets all four edges; if none
        // differs, it is not printed.
        int n = 0, max = 0, x0 = int.MaxValue, y0 = int.MaxValue, x1 = -1, y1 = -1;
        for (var y = 0; y < a.Height; y++)
            for (var x = 0; x < a.Width; x++)
            {
                SKColor p = a.GetPixel(x, y), q = b.GetPixel(x, y);
                // The largest of the four channel differences: (10, 20, 30, 255) against (12, 15,
                // 30, 255) gives 5.
                var d = Math.Max(Math.Max(Math.Abs(p.Red - q.Red), Math.Abs(p.Green - q.Green)), Math.Max(Math.Abs(p.Blue - q.Blue), Math.Abs(p.Alpha - q.Alpha)));
                if (d == 0) continue;
                n++; max = Math.Max(max, d);
                x0 = Math.Min(x0, x); y0 = Math.Min(y0, y); x1 = Math.Max(x1, x); y1 = Math.Max(y1, y);
            }
        Console.WriteLine(n == 0 ? $"identical ({a.Width}x{a.Height})" : $"{n} pixels differ (at most by {max}) within x {x0}..{x1}, y {y0}..{y1}");
    }
}
