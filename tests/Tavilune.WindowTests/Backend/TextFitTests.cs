using Tavilune.Desktop.Text;
using Xunit;

namespace Tavilune.WindowTests.Backend;

/// <summary>Best fit: a wrapped text too tall for its box is drawn at the largest size that keeps it inside.</summary>
public sealed class TextFitTests : IDisposable
{
    private readonly FontLibrary _fonts = new(AppLabels.PackRoot);
    private readonly TextLayouter _layouter;

    public TextFitTests() { _layouter = new TextLayouter(_fonts); }

    public void Dispose() => _fonts.Dispose();

    [FontsTheory]
    // A bubble's box (220 x 120) with its longest text, a short text, CJK and Thai.
    [InlineData("Hello there! This is a long sentence to test wrapping inside the bubble", 220, 120, true)]
    [InlineData("Hi!", 220, 120, false)]
    [InlineData("今日はとても良い天気ですね。公園でピクニックをしましょう！お弁当も持っていきます。", 220, 120, true)]
    [InlineData("วันนี้อากาศดีมาก ไปปิกนิกที่สวนสาธารณะกันเถอะ เอาขนมไปด้วยนะ", 220, 120, true)]
    public void ATextTooTallForItsBoxShrinksToTheLargestSizeThatFits(string text, float w, float h, bool shrinks)
    {
        var req = new TextRequest(text, FontLibrary.CjkFont, 28, w, h, TextAlignH.Center, TextAlignV.Middle);
        float size = TextFit.LargestFitting(_layouter, req, 14);
        if (!shrinks)
        {
            Assert.Equal(28, size);
            return;
        }
        Assert.True(_layouter.Layout(req).ContentHeight > h, "the case must overflow at its own size");
        Assert.InRange(size, 14, 27);
        Assert.True(_layouter.Layout(req with { Size = size }).ContentHeight <= h + 0.5f);
        // One size larger would not fit (the largest that fits, not just any).
        Assert.True(size == 27 || _layouter.Layout(req with { Size = size + 1 }).ContentHeight > h + 0.5f);
    }

    [FontsFact]
    public void NothingShrinksBelowTheLeastSizeOrWithoutWrapping()
    {
        var tall = new TextRequest(string.Concat(Enumerable.Repeat("word ", 200)), FontLibrary.CjkFont, 28, 220, 120);
        Assert.Equal(14, TextFit.LargestFitting(_layouter, tall, 14));
        Assert.Equal(28, TextFit.LargestFitting(_layouter, tall with { Wrap = false }, 14));
        Assert.Equal(28, TextFit.LargestFitting(_layouter, tall, 0));
    }
}
