/*
 * Checks the palette catalogs V, W and X, whose codes are colours rather than picture names. The
 * general test parses each entry, and the hair test then relies on W being laid out in pairs.
 */
using Xunit;
namespace Tavilune.Tests.Assets;

/// <summary>The skin, hair and eye palettes parse as HTML colours and the hair palette comes in pairs.</summary>
public sealed class AvatarPaletteTests(AssetPackFixture fx) : IClassFixture<AssetPackFixture>
{
    private readonly AssetPack _pack = fx.Pack;

    [Theory]
    [InlineData('V', 12)]
    [InlineData('W', 24)]
    [InlineData('X', 12)]
    public void PaletteEntriesAreValidHtmlColours(char letter, int minimum)
    {
        var cat = _pack.AvatarCatalog(letter);
        Assert.True(cat.Count >= minimum, $"palette {letter} has {cat.Count} entries");
        Assert.All(cat, e => Assert.True(HtmlColour.TryParse(e.Code, out _), $"{e.Code} is not an HTML colour"));
    }

    [Fact]
    public void HairPaletteHoldsABaseAndADarkerLineForEachColour()
    {
        var cat = _pack.AvatarCatalog('W');
        Assert.Equal(0, cat.Count % 2);
        for (int i = 0; i < cat.Count / 2; i++)
        {
            // Pair i sits at 2i (base) and 2i + 1 (line), so pair 3 is entries 6 and 7. Darker
            // means a smaller sum of R, G and B: a 250 line passes under a 450 base.
            HtmlColour.TryParse(cat[2 * i].Code, out var b);
            HtmlColour.TryParse(cat[2 * i + 1].Code, out var l);
            Assert.True(l.R + l.G + l.B < b.R + b.G + b.B, $"hair colour {i}: line {cat[2 * i + 1].Code} is not darker than base {cat[2 * i].Code}");
        }
    }
}
