/*
 * Fills one 512 by 512 page with random rectangles and compares each accepted one with those
 * before it; the fixed seed makes every run the same.
 */
using Tavilune.Desktop.Rendering;
using Xunit;

namespace Tavilune.WindowTests.Backend;

public sealed class ShelfPackerTests
{
    [Fact]
    public void Placements_never_overlap_and_stay_on_the_page_until_it_is_full()
    {
        var rnd = new Random(3);
        var p = new ShelfPacker(512, 512);
        var placed = new List<(int X, int Y, int W, int H)>();
        for (var i = 0; i < 400; i++)
        {
            int w = rnd.Next(8, 120), h = rnd.Next(8, 120);
            // A refusal does not end the loop, since a smaller rectangle may still fit later.
            if (!p.TryPlace(w, h, out var x, out var y)) continue;
            Assert.InRange(x, 0, 512 - w);
            Assert.InRange(y, 0, 512 - h);
            // Two rectangles overlap only if they cross on both axes; the strict comparisons let
            // edges touch.
            foreach (var q in placed)
                Assert.False(x < q.X + q.W && q.X < x + w && y < q.Y + q.H && q.Y < y + h, "overlap");
            placed.Add((x, y, w, h));
        }
        // Guards against a packer that passes by refusing nearly everything: more than 131,072
        // pixels must be covered.
        Assert.True(placed.Sum(r => r.W * r.H) > 512 * 512 / 2, "the page is used reasonably");
        // Wider than the page, then without any width: both must be refused.
        Assert.False(p.TryPlace(600, 10, out _, out _));
        Assert.False(p.TryPlace(0, 10, out _, out _));
    }
}
