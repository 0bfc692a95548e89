/*
 * Builds the eyebrow items from a table of three-point curves, widths and colours. Each delegate
 * draws its pair by looping over side -1 and 1 and multiplying only the x values, so the table
 * describes one brow. A row flagged Dots is drawn as two fixed ovals instead. Codes follow row
 * order, from A0010 to A0150.
 */
using SkiaSharp;
using Tavilune.AssetForge.Art;

namespace Tavilune.AssetForge.Avatar;

/// <summary>Category A: eyebrows in their own colours (they are not tinted).</summary>
public static class Eyebrows
{
    public static List<AvatarItem> Items()
    {
        SKColor dark = Ink.Hex("5A3E36"), mid = Ink.Hex("8A5E48"), black = Ink.Hex("3A3040"), light = Ink.Hex("C49A6C"), rose = Ink.Hex("B0707A");
        // (inner point, middle point, outer point) of the right brow, width and colour.
        var v = new ((float, float) In, (float, float) Mid, (float, float) Out, float W, SKColor C, bool Dots)[]
        {
            ((22, 166), (42, 174), (62, 168), 5, dark, false),
            ((22, 164), (40, 176), (64, 172), 4, mid, false),
            ((22, 170), (42, 172), (62, 166), 7, black, false),
            ((24, 172), (42, 170), (60, 162), 5, dark, false),
            ((22, 162), (42, 168), (62, 174), 5, dark, false),
            ((30, 168), (36, 170), (42, 168), 7, mid, true),
            ((20, 166), (42, 178), (64, 168), 3.5f, black, false),
            ((22, 168), (44, 172), (64, 170), 9, light, false),
            ((22, 174), (40, 168), (60, 170), 5, rose, false),
            ((24, 164), (42, 172), (58, 176), 6, black, false),
            ((22, 168), (42, 176), (62, 170), 4, light, false),
            ((22, 166), (44, 170), (66, 160), 6, mid, false),
            // Worried (inner end raised), short and soft, and thick straight ones.
            ((22, 174), (42, 170), (62, 164), 4.5f, mid, false),
            ((28, 168), (40, 172), (52, 169), 6, rose, false),
            ((20, 170), (42, 171), (64, 169), 8, dark, false),
        };
        var items = new List<AvatarItem>();
        for (int i = 0; i < v.Length; i++)
        {
            // Copied on each pass because the delegate runs after the loop, when i is already
            // v.Length.
            var b = v[i];
            items.Add(new AvatarItem($"A{i + 1:000}0", s =>
            {
                for (int side = -1; side <= 1; side += 2)
                {
                    // With Dots set, the row's points and width are not read; only its colour
                    // counts, and the ovals sit at x = 38 and -38.
                    if (b.Dots)
                    {
                        using var dot = Shapes.Ellipse(side * 38, 170, 9, 5);
                        s.Fill(dot, b.C);
                        continue;
                    }
                    // The first row's inner point (22, 166) becomes (-22, 166) for side -1;
                    // heights are shared, so the two brows slant symmetrically.
                    using var brow = Shapes.Curve((side * b.In.Item1, b.In.Item2), (side * b.Mid.Item1, b.Mid.Item2), (side * b.Out.Item1, b.Out.Item2));
                    s.Stroke(brow, b.C, b.W);
                }
            }));
        }
        return items;
    }
}
