using Tavilune.Desktop.Rendering;
using Xunit;

namespace Tavilune.WindowTests.Backend;

/// <summary>What the account of GPU pictures gives back, without a GPU: pages are plain objects here.</summary>
public sealed class TextureBookTests
{
    private sealed class Page(string name)
    {
        public override string ToString() => name;
    }

    private const long PageArea = 4096L * 4096;

    private static void Frames(TextureBook<Page> book, int n, params TextureBook<Page>.Entry[] drawn)
    {
        for (var i = 0; i < n; i++)
        {
            book.NextFrame();
            foreach (var e in drawn) book.Touch(e);
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ANewScreenKeepsWhatItDrawsAndFreesEmptyPagesAndRebuildsMostlyEmptyOnesWhenThePagesWeigh(bool heavy)
    {
        // Three full-size pages and a background weigh 54 million pixels: more than half of 100 million.
        var book = new TextureBook<Page>(heavy ? 100_000_000 : 200_000_000, 1024L * 1024);
        Page full = new("full"), mixed = new("mixed"), gone = new("gone");
        foreach (var p in new[] { full, mixed, gone }) book.AddPage(p, PageArea);
        var kept = book.Add(full, PageArea * 3 / 4, "menu sheet");
        var white = book.Add(full, 64, null, pinned: true);
        var stays = book.Add(mixed, PageArea / 8, "shared button");
        var leaves = book.Add(mixed, PageArea / 2, "old screen, beside the button");
        var old = book.Add(gone, PageArea / 2, "old screen, alone");
        var background = book.Add(null, 3_686_400, "old background");
        Frames(book, 10, kept, stays, leaves, old, background);

        book.ScreenChanged();
        // The new screen draws the sheet and the shared button only; nothing goes before it has settled.
        for (var i = 0; i < TextureBook<Page>.SettleFrames; i++)
        {
            Frames(book, 1, kept, stays);
            if (i < TextureBook<Page>.SettleFrames - 1) Assert.Null(book.Due());
        }
        var plan = book.Due();
        Assert.NotNull(plan);
        Assert.Equal(new[] { background, leaves, old }.OrderBy(e => e.Tag), plan.LetGo.OrderBy(e => e.Tag));
        Assert.All(plan.LetGo, e => Assert.False(e.Live));
        Assert.Equal([gone], plan.Freed);
        if (heavy)
        {
            var rebuilt = Assert.Single(plan.Rebuilt);
            Assert.Same(mixed, rebuilt.Page);
            Assert.Equal([stays], rebuilt.Moves);
            Assert.False(book.Accepts(mixed));
        }
        else
        {
            // Light enough: not worth a second page while the pictures move.
            Assert.Empty(plan.Rebuilt);
            Assert.True(book.Accepts(mixed));
        }
        Assert.True(book.Accepts(full));
        Assert.True(kept.Live && white.Live && stays.Live);
        // Settled once: nothing more is due while the screen draws the same.
        Frames(book, TextureBook<Page>.IdleFrames, kept, stays);
        Assert.Null(book.Due());
    }

    [Fact]
    public void PinnedPicturesAndSmallPagesStay()
    {
        var book = new TextureBook<Page>(long.MaxValue, 1024L * 1024);
        var small = new Page("small");
        book.AddPage(small, 1024L * 1024);
        var white = book.Add(small, 64, null, pinned: true);
        var label = book.Add(small, 1000, "old label");
        book.ScreenChanged();
        Frames(book, TextureBook<Page>.SettleFrames);
        var plan = book.Due()!;
        Assert.Equal([label], plan.LetGo);
        // Rebuilding the smallest page would only make another one as large.
        Assert.Empty(plan.Rebuilt);
        Assert.Empty(plan.Freed);
        Assert.True(white.Live);
    }

    [Fact]
    public void OverTheBudgetWhatWasNotDrawnLatelyGoesAndUnderItNothingDoes()
    {
        var page = new Page("p");
        foreach (var over in new[] { false, true })
        {
            var book = new TextureBook<Page>(over ? PageArea : 2 * PageArea + 1_000_000);
            book.AddPage(page, PageArea);
            var drawn = book.Add(page, PageArea / 2, "drawn");
            var idle = book.Add(page, PageArea / 4, "idle");
            var ownSmall = book.Add(null, 500_000, "own, small");
            // Drawn a moment ago: too recent to go, whatever the budget.
            var recent = book.Add(null, PageArea / 2, "recent");
            Frames(book, TextureBook<Page>.IdleFrames + 1, drawn);
            Frames(book, 1, drawn, recent);
            var plan = book.Due();
            if (!over)
            {
                Assert.Null(plan);
                Assert.True(idle.Live && ownSmall.Live && recent.Live);
                continue;
            }
            Assert.NotNull(plan);
            Assert.Equal(new[] { idle, ownSmall }.OrderBy(e => e.Tag), plan.LetGo.OrderBy(e => e.Tag));
            Assert.True(drawn.Live && recent.Live);
            // Once every so often only, or a screen that needs more than the budget would give back every frame.
            Frames(book, 1, drawn, recent);
            Assert.Null(book.Due());
        }
    }

    [Fact]
    public void ALargeTextureOfItsOwnGoesAfterAWhileWithoutADrawEvenUnderBudget()
    {
        var book = new TextureBook<Page>(long.MaxValue);
        var background = book.Add(null, 1440 * 2560, "background left behind");
        var shown = book.Add(null, 1440 * 2560, "background shown");
        var icon = book.Add(null, 64 * 64, "small picture of its own");
        TextureBook<Page>.Plan? plan = null;
        for (var i = 0; i < TextureBook<Page>.IdleFrames + 120 && plan is null; i++)
        {
            Frames(book, 1, shown);
            plan = book.Due();
        }
        Assert.NotNull(plan);
        Assert.Equal([background], plan.LetGo);
        Assert.True(shown.Live && icon.Live);
    }
}
