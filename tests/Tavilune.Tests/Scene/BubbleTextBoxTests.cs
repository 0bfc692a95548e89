/*
 * Reads the scene's bubble catalogue from the asset pack and checks each bubble's text box against
 * the pixels of its picture. The box's outline, widened by a small margin, is sampled and compared
 * with the colour at the box's centre. Stray points are gathered per bubble, so one failing run
 * names all the bubbles at fault.
 */
using System.Text.Json;
using Tavilune.Engine.Resources;
using Xunit;

namespace Tavilune.Tests.Scene;

/// <summary>The generated speech bubbles: each one's text box lies on its plain fill, clear of the outline.</summary>
public sealed class BubbleTextBoxTests
{
    /// <summary>
    /// The parameter names are the JSON property names, matched case-sensitively by default; after
    /// a rename the value would silently stay 0 or null.
    /// </summary>
    private sealed record Entry(string sCode, int iWidth, int iHeight, int iXPosition, int iYPosition);

    private sealed record Catalog(List<Entry> Llist);

    [Fact]
    public void EveryBubblesTextBoxStaysOnItsFillWhateverScriptFillsIt()
    {
        var pack = AssetPack.Locate();
        var catalog = JsonSerializer.Deserialize<Catalog>(File.ReadAllText(pack.PathOf("Data/SceneD", ".json")))!;
        var found = new List<string>();
        // Records come in pairs, the bubble at 2k and its text box at 2k + 1; a last record
        // without a partner is skipped.
        for (var k = 0; 2 * k + 1 < catalog.Llist.Count; k++)
        {
            var bubble = catalog.Llist[2 * k];
            var box = catalog.Llist[2 * k + 1];
            using var picture = SkiaSharp.SKBitmap.Decode(pack.PathOf("Images/Scene/D/" + bubble.sCode, ".png"));
            // Units to pixels: the picture spans the bubble's size, its centre at the bubble's origin, y upwards.
            float sx = picture.Width / (float)bubble.iWidth, sy = picture.Height / (float)bubble.iHeight;
            (int X, int Y) Pixel(float x, float y) => ((int)MathF.Round(picture.Width / 2f + x * sx), (int)MathF.Round(picture.Height / 2f - y * sy));
            var (cx, cy) = Pixel(box.iXPosition, box.iYPosition);
            var fill = picture.GetPixel(cx, cy);
            var off = new List<string>();
            // A few units to spare around the box: a full line's ink may reach its edge.
            const float spare = 4;
            float left = box.iXPosition - box.iWidth / 2f - spare, right = box.iXPosition + box.iWidth / 2f + spare;
            float bottom = box.iYPosition - box.iHeight / 2f - spare, top = box.iYPosition + box.iHeight / 2f + spare;
            // 1/64 is exact in a float, so t reaches exactly 1 and both ends of each side are
            // sampled: 65 steps of four points.
            for (var t = 0f; t <= 1f; t += 1f / 64)
            {
                foreach (var (x, y) in new[] { (left + t * (right - left), top), (left + t * (right - left), bottom), (left, bottom + t * (top - bottom)), (right, bottom + t * (top - bottom)) })
                {
                    var (px, py) = Pixel(x, y);
                    // A point beyond the picture is judged by the nearest edge pixel, since
                    // GetPixel needs coordinates inside it.
                    var c = picture.GetPixel(Math.Clamp(px, 0, picture.Width - 1), Math.Clamp(py, 0, picture.Height - 1));
                    // The tolerance is the sum over three channels: 8 off in each passes (24), 9
                    // in each fails (27). Any transparency fails too.
                    var near = Math.Abs(c.Red - fill.Red) + Math.Abs(c.Green - fill.Green) + Math.Abs(c.Blue - fill.Blue) <= 24 && c.Alpha == 255;
                    if (!near) off.Add($"({x:F0},{y:F0})");
                }
            }
            if (off.Count > 0) found.Add($"{bubble.sCode} box {box.iWidth}x{box.iHeight} at ({box.iXPosition},{box.iYPosition}) leaves the fill at {off.Count} points, e.g. {string.Join(" ", off.Take(6))}");
        }
        Assert.True(found.Count == 0, string.Join("\n", found));
    }
}
