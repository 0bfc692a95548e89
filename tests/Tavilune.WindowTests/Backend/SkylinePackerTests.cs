/*
 * Checks the packer that finds room for rectangles on a page: placements stay inside, never
 * overlap, use the space well and keep their positions when the page grows. The tests keep their
 * own list of placements and compare each new one with it. Random sizes come from fixed seeds, so
 * a failure can be repeated.
 */
using Tavilune.Desktop.Rendering;
using Xunit;

namespace Tavilune.WindowTests.Backend;

public sealed class SkylinePackerTests
{
    [Fact]
    public void PlacementsNeverOverlapAndStayOnThePageUntilItIsFull()
    {
        var rnd = new Random(3);
        var p = new SkylinePacker(512, 512);
        var placed = new List<(int X, int Y, int W, int H)>();
        for (var i = 0; i < 400; i++)
        {
            int w = rnd.Next(8, 120), h = rnd.Next(8, 120);
            // A refusal does not end the run, since a smaller picture may still fit.
            if (!p.TryPlace(w, h, out var x, out var y)) continue;
            Assert.InRange(x, 0, 512 - w);
            Assert.InRange(y, 0, 512 - h);
            // Two boxes overlap only when they cross on both axes. The comparisons are strict, so
            // shared edges are allowed.
            foreach (var q in placed)
                Assert.False(x < q.X + q.W && q.X < x + w && y < q.Y + q.H && q.Y < y + h, "overlap");
            placed.Add((x, y, w, h));
        }
        Assert.True(placed.Sum(r => r.W * r.H) > 512 * 512 / 2, "the page is used reasonably");
        Assert.False(p.TryPlace(600, 10, out _, out _));
        Assert.False(p.TryPlace(0, 10, out _, out _));
    }

    [Fact]
    public void SmallPicturesFillTheRoomBesideATallSheet()
    {
        var p = new SkylinePacker(4096, 4096);
        Assert.True(p.TryPlace(2052, 4020, out var x, out var y));
        Assert.Equal((0, 0), (x, y));
        // A full-screen background and then many small pictures all fit on the same page.
        Assert.True(p.TryPlace(1444, 2564, out x, out _));
        Assert.True(x >= 2052);
        var n = 0;
        while (p.TryPlace(100, 100, out _, out _)) n++;
        // Beside the sheet and past the background's height, 2044 by 1532 pixels stay free, room
        // for 20 columns and 15 rows.
        Assert.True(n >= 20 * 15, $"{n} small pictures");
    }
    [Fact]
    public void AGrownPageKeepsEveryPlacementAndFillsItsNewRoomWithoutOverlap()
    {
        var rnd = new Random(5);
        var p = new SkylinePacker(256, 256);
        var placed = new List<(int X, int Y, int W, int H)>();
        void Fill()
        {
            for (var i = 0; i < 300; i++)
            {
                int w = rnd.Next(8, 90), h = rnd.Next(8, 90);
                if (!p.TryPlace(w, h, out var x, out var y)) continue;
                // Reads the current size, so the same helper checks the page before and after
                // growth.
                Assert.InRange(x, 0, p.Width - w);
                Assert.InRange(y, 0, p.Height - h);
                foreach (var q in placed)
                    Assert.False(x < q.X + q.W && q.X < x + w && y < q.Y + q.H && q.Y < y + h, "overlap");
                placed.Add((x, y, w, h));
            }
        }
        Fill();
        var before = placed.Count;
        Assert.False(p.TryPlace(200, 200, out _, out _));
        // Wider, then taller: what was placed stays where it is, and the new room takes more.
        p.Grow(512, 256);
        // The same size was refused just before, so only the added 256 columns can have made room.
        Assert.True(p.TryPlace(200, 200, out var bx, out var by));
        foreach (var q in placed)
            Assert.False(bx < q.X + q.W && q.X < bx + 200 && by < q.Y + q.H && q.Y < by + 200, "overlap after growing");
        placed.Add((bx, by, 200, 200));
        p.Grow(512, 512);
        Fill();
        Assert.True(placed.Count > before + 20, $"{placed.Count - before} more pictures after growing");
        // Growing may not shrink either side, even when the other stays the same.
        Assert.Throws<ArgumentException>(() => p.Grow(256, 512));
    }
}
