/*
 * Checks that the avatar catalogs A to U agree with the pictures on disk. A code is five
 * characters: the catalog letter, three more that complete the item's base, and a flag. The item's
 * own picture is named by the full code, while auxiliary pictures take the four-character base
 * plus a suffix letter. The tests therefore look from catalog to files for missing pictures, and
 * from files back to the catalog for stray ones.
 */
using Xunit;
namespace Tavilune.Tests.Assets;

/// <summary>The 21 part catalogs and their pictures follow the naming rules the editors rely on.</summary>
public sealed class AvatarCatalogTests(AssetPackFixture fx) : IClassFixture<AssetPackFixture>
{
    private readonly AssetPack _pack = fx.Pack;

    /// <summary>
    /// Yields one row for each letter from A to U, shared by two theories. F, G, I, J and K need 16
    /// items, the others 10.
    /// </summary>
    public static TheoryData<char, int> MinimumCounts()
    {
        var d = new TheoryData<char, int>();
        foreach (char c in "ABCDEFGHIJKLMNOPQRSTU") d.Add(c, "FGIJK".Contains(c) ? 16 : 10);
        return d;
    }

    [Theory, MemberData(nameof(MinimumCounts))]
    public void CatalogHasEnoughItemsWithWellFormedUniqueCodes(char letter, int minimum)
    {
        var cat = _pack.AvatarCatalog(letter);
        Assert.True(cat.Count >= minimum, $"catalog {letter} has {cat.Count} items, wants {minimum}");
        Assert.All(cat, e =>
        {
            Assert.Equal(5, e.Code.Length);
            Assert.Equal(letter, e.Code[0]);
        });
        Assert.Equal(cat.Count, cat.Select(e => e.Code).Distinct(StringComparer.Ordinal).Count());
        // The first four characters must be unique by themselves, since auxiliary pictures are
        // found by them. Two codes that differed only in the flag would claim the same auxiliary
        // files.
        Assert.Equal(cat.Count, cat.Select(e => e.Code[..4]).Distinct(StringComparer.Ordinal).Count());
        // Numbers must run 0, 1, 2 and so on in catalog order, without gaps.
        Assert.Equal(Enumerable.Range(0, cat.Count), cat.Select(e => e.Number));
    }

    [Theory, MemberData(nameof(MinimumCounts))]
    public void EveryCodeHasItsPicturePlacedInsideTheDollSpace(char letter, int _)
    {
        foreach (var e in _pack.AvatarCatalog(letter))
        {
            string path = $"Images/Avatar/{letter}/{e.Code}";
            Assert.True(_pack.SpriteExists(path), path + " is missing");
            var (w, h) = _pack.SpriteUnits(path);
            Assert.InRange(w, 2, 640);
            Assert.InRange(h, 2, 660);
            // The limits apply to the item's position, not to its edges.
            Assert.InRange(e.X, -320, 320);
            Assert.InRange(e.Y, -300, 340);
        }
    }

    /// <summary>Auxiliary pictures hang at (0, 0) under their item, so they must share its size.</summary>
    [Theory]
    [InlineData('B', "L", true)]
    [InlineData('F', "L", true)]
    [InlineData('F', "W", true)]
    [InlineData('G', "L", true)]
    [InlineData('H', "L", true)]
    [InlineData('F', "A", false)]
    [InlineData('G', "A", false)]
    [InlineData('H', "A", false)]
    public void AuxiliaryPicturesExistWhereRequiredAndMatchTheirItem(char letter, string suffix, bool required)
    {
        var cat = _pack.AvatarCatalog(letter);
        // Counts the items that have this auxiliary picture; only the optional suffixes use the
        // total.
        int with = 0;
        foreach (var e in cat)
        {
            string aux = $"Images/Avatar/{letter}/{e.Code[..4]}{suffix}";
            if (!_pack.SpriteExists(aux))
            {
                // Fails at the first gap when the suffix is required; otherwise the item is just
                // skipped.
                Assert.False(required, aux + " is missing");
                continue;
            }
            with++;
            // Compares sizes in pixels, so even a one-pixel difference fails.
            Assert.Equal(_pack.PngSize($"Images/Avatar/{letter}/{e.Code}.png"), _pack.PngSize(aux + ".png"));
        }
        if (!required)
        {
            // Accessories are drawn on some hair items only: both kinds must occur.
            Assert.InRange(with, 1, cat.Count - 1);
        }
    }

    [Theory]
    [InlineData('F')]
    [InlineData('G')]
    [InlineData('H')]
    [InlineData('B')]
    [InlineData('L')]
    public void NoStrayAuxiliaryPicturesOutsideTheCatalog(char letter)
    {
        // Two lookups are needed: full codes recognise the items' own pictures, bases recognise
        // their auxiliary ones.
        var bases = _pack.AvatarCatalog(letter).Select(e => e.Code[..4]).ToHashSet(StringComparer.Ordinal);
        var codes = _pack.AvatarCatalog(letter).Select(e => e.Code).ToHashSet(StringComparer.Ordinal);
        foreach (var file in Directory.GetFiles(_pack.FullPath($"Images/Avatar/{letter}"), "*.png"))
        {
            string name = Path.GetFileNameWithoutExtension(file);
            if (codes.Contains(name)) continue;
            // A file such as F003L passes only if some code in the catalog starts with F003 and
            // the last letter is one of L, W, A or C.
            Assert.True(name.Length == 5 && bases.Contains(name[..4]) && "LWAC".Contains(name[4]), $"{name} belongs to no item of {letter}");
        }
    }

    [Fact]
    public void PosesAreSkinOrOwnColourAndOnlySkinPosesHaveALine()
    {
        var cat = _pack.AvatarCatalog('L');
        Assert.All(cat, e => Assert.Contains(e.Code[4], "HO"));
        Assert.Contains(cat, e => e.Code[4] == 'H');
        Assert.Contains(cat, e => e.Code[4] == 'O');
        // Checks both directions: a pose flagged H must have its C picture, and a pose flagged O
        // must not.
        foreach (var e in cat)
            Assert.Equal(e.Code[4] == 'H', _pack.SpriteExists($"Images/Avatar/L/{e.Code[..4]}C"));
    }

    [Fact]
    public void SomeHatsSitOnTopAndSomeBehind()
    {
        // The fifth character separates the two kinds of hat: U is one, any other flag the other.
        // Both must occur.
        var flags = _pack.AvatarCatalog('Q').Select(e => e.Code[4]).ToList();
        Assert.Contains('U', flags);
        Assert.Contains(flags, f => f != 'U');
    }

    [Fact]
    public void OnlyPosesAndHatsCarryAFlagOtherThanZero()
    {
        // The list runs from A to U without L and Q, whose flags carry a meaning and are checked
        // by their own tests.
        foreach (char letter in "ABCDEFGHIJKMNOPRSTU")
            Assert.All(_pack.AvatarCatalog(letter), e => Assert.Equal('0', e.Code[4]));
    }

    [Theory]
    [InlineData('J')]
    [InlineData('K')]
    public void BottomCodesBeginWithTheirCatalogLetter(char letter) =>
        Assert.All(_pack.AvatarCatalog(letter), e => Assert.StartsWith(letter.ToString(), e.Code, StringComparison.Ordinal));

    [Fact]
    public void SymmetricPartsAreCentredOnTheDollAxis()
    {
        // Faces, eyes and front hair are drawn as pairs around x = 0, so mirroring keeps them in place.
        foreach (char letter in "DF")
            Assert.All(_pack.AvatarCatalog(letter), e => Assert.InRange(e.X, -12, 12));
    }

    [Fact]
    public void BodyAndLayoutDataArePresent()
    {
        Assert.True(_pack.SpriteExists("Images/Avatar/Body"));
        var body = _pack.Json("Data/AvatarLayout.json").GetProperty("Body");
        Assert.Equal("Body", body.GetProperty("sCode").GetString());
        var (w, h) = _pack.SpriteUnits("Images/Avatar/Body");
        Assert.InRange(h, 300, 600);
        Assert.InRange(body.GetProperty("iXPosition").GetInt32(), -5, 5);
    }
}
