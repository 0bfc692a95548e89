/*
 * Checks the scene catalogs B to F against their sheets, pictures and animation files. The fifth
 * character of a code decides how an item is treated: 0 means a still picture, anything else an
 * animation. Two catalogs need extra care: D alternates bubbles with text boxes, and F mixes
 * picture codes with colours that start with #. Tests on those two sort out the entries first and
 * then apply the rules for each kind.
 */
using Xunit;
namespace Tavilune.Tests.Assets;

/// <summary>The scene catalogs: still and animated items, sheets named by code, bubble pairs, backgrounds.</summary>
public sealed class SceneCatalogTests(AssetPackFixture fx) : IClassFixture<AssetPackFixture>
{
    private readonly AssetPack _pack = fx.Pack;

    /// <summary>
    /// Needs a code of at least five characters. On catalog F, test for # first, since the fifth
    /// character of a colour is just a hex digit and may be 0 too.
    /// </summary>
    private static bool Still(string code) => code[4] == '0';

    [Theory]
    [InlineData('B', 30, 3)]
    [InlineData('C', 20, 3)]
    [InlineData('E', 36, 0)]
    public void ItemCatalogHasEnoughStillAndAnimatedItems(char letter, int minimum, int animated)
    {
        var cat = _pack.SceneCatalog(letter);
        Assert.True(cat.Count >= minimum, $"{letter} has {cat.Count} items");
        // Catalog E passes a minimum of 0, so it may consist of still items only.
        Assert.True(cat.Count(e => !Still(e.Code)) >= animated, $"{letter} has too few animated items");
        Assert.All(cat, e =>
        {
            Assert.True(e.Code.Length >= 5);
            Assert.Equal(letter, e.Code[0]);
        });
        Assert.Equal(cat.Count, cat.Select(e => e.Code).Distinct(StringComparer.Ordinal).Count());
    }

    [Theory]
    [InlineData('B')]
    [InlineData('C')]
    [InlineData('E')]
    public void SheetSpritesAreExactlyTheStillCodesAndFitTheirRectangles(char letter)
    {
        var cat = _pack.SceneCatalog(letter);
        var sheet = _pack.Sheet($"Images/Scene/{letter}/{letter}");
        // Compares sequences, so the sheet must hold the still items in catalog order, with no
        // extra sprites.
        Assert.Equal(cat.Where(e => Still(e.Code)).Select(e => e.Code), sheet.Sprites.Select(s => s.Name));
        // Turns pixels into catalog units: at 200 pixels per unit the divisor is 2, so a sprite
        // 300 pixels wide must be listed as 150, give or take 1.
        double ppu = sheet.Ppu / 100.0;
        foreach (var e in cat.Where(e => Still(e.Code)))
        {
            var sp = sheet.Sprites.Single(s => s.Name == e.Code);
            Assert.InRange(e.Width, sp.W / ppu - 1, sp.W / ppu + 1);
            Assert.InRange(e.Height, sp.H / ppu - 1, sp.H / ppu + 1);
        }
    }

    [Theory]
    [InlineData('B')]
    [InlineData('C')]
    [InlineData('D')]
    [InlineData('E')]
    public void CollidersLieWithinTheirRectangles(char letter)
    {
        var cat = _pack.SceneCatalog(letter);
        // In D only the even entries are bubbles; the odd ones are text boxes and are not checked
        // here.
        var items = letter == 'D' ? cat.Where((_, i) => i % 2 == 0) : cat;
        Assert.All(items, e =>
        {
            Assert.True(e.Width > 0 && e.Height > 0, e.Code);
            Assert.InRange(e.WidthCollider, 1, e.Width);
            Assert.InRange(e.HeightCollider, 1, e.Height);
            // Offset plus half the collider must stay within half the item. With width 100 and
            // collider 60, the offset may reach 20 either way, as 20 + 30 = 50.
            Assert.InRange(Math.Abs(e.OffsetX) + e.WidthCollider / 2.0, 0, e.Width / 2.0);
            Assert.InRange(Math.Abs(e.OffsetY) + e.HeightCollider / 2.0, 0, e.Height / 2.0);
        });
    }

    [Theory]
    [InlineData('B')]
    [InlineData('C')]
    [InlineData('F')]
    public void AnimatedItemsHaveControllersWhoseFramesExistAndNeverReadAsStill(char letter)
    {
        // Leaves out colours and still items, which have no controller.
        foreach (var e in _pack.SceneCatalog(letter).Where(e => !e.Code.StartsWith('#') && !Still(e.Code)))
        {
            var anim = _pack.Json($"ImagesAni/{letter}/{e.Code}.anim.json");
            Assert.True(anim.GetProperty("frameRate").GetInt32() > 0);
            Assert.True(anim.GetProperty("loop").GetBoolean());
            var frames = anim.GetProperty("frames").EnumerateArray().Select(f => f.GetString()!).ToList();
            Assert.True(frames.Count >= 2, e.Code + " has fewer than two frames");
            var sheet = _pack.Sheet(anim.GetProperty("sheet").GetString()!);
            var names = sheet.Sprites.Select(s => s.Name).ToHashSet(StringComparer.Ordinal);
            // Each frame must exist in the sheet the controller names, and its fifth character
            // must not be 0, or Still would take it for a still item.
            Assert.All(frames, f =>
            {
                Assert.Contains(f, names);
                Assert.Equal(letter, f[0]);
                Assert.NotEqual('0', f[4]);
            });
        }
    }

    [Fact]
    public void SpeechBubblesComeInPairsOfPictureAndTextBox()
    {
        var cat = _pack.SceneCatalog('D');
        Assert.Equal(0, cat.Count % 2);
        Assert.True(cat.Count / 2 >= 10, $"only {cat.Count / 2} bubbles");
        for (int k = 0; k < cat.Count / 2; k++)
        {
            // Pair k is the bubble at 2k and its text box at 2k + 1. The box's code is not a
            // picture name but a colour.
            var bubble = cat[2 * k];
            var box = cat[2 * k + 1];
            Assert.Equal('D', bubble.Code[0]);
            Assert.True(Still(bubble.Code));
            Assert.True(_pack.SpriteExists("Images/Scene/D/" + bubble.Code), bubble.Code + " has no picture");
            var (w, h) = _pack.SpriteUnits("Images/Scene/D/" + bubble.Code);
            Assert.InRange(bubble.Width, w - 1, w + 1);
            Assert.InRange(bubble.Height, h - 1, h + 1);
            Assert.True(HtmlColour.TryParse(box.Code, out _), $"text box {2 * k + 1} colour {box.Code}");
            Assert.True(box.Width > 40 && box.Height > 30);
            // The text box lies inside its bubble's rectangle.
            Assert.InRange(Math.Abs(box.X) + box.Width / 2.0, 0, bubble.Width / 2.0);
            Assert.InRange(Math.Abs(box.Y) + box.Height / 2.0, 0, bubble.Height / 2.0);
        }
    }

    [Fact]
    public void BackgroundsOfferColoursScenesAndAnimatedScenes()
    {
        var cat = _pack.SceneCatalog('F');
        // Splits the catalog into three groups, colours, still scenes and animated scenes, with
        // minimums of 6, 8 and 2.
        var colours = cat.Where(e => e.Code.StartsWith('#')).ToList();
        Assert.True(colours.Count >= 6);
        Assert.All(colours, e => Assert.True(HtmlColour.IsUpperEightDigit(e.Code), $"{e.Code} is not # + eight upper-case hex digits"));
        var stills = cat.Where(e => !e.Code.StartsWith('#') && Still(e.Code)).ToList();
        Assert.True(stills.Count >= 8);
        foreach (var e in stills)
        {
            Assert.Equal('F', e.Code[0]);
            var (w, h) = _pack.SpriteUnits("Images/Scene/F/" + e.Code);
            // Still backgrounds must measure exactly 720 by 1280 units, with no tolerance.
            Assert.Equal((720.0, 1280.0), (w, h));
        }
        Assert.True(cat.Count(e => !e.Code.StartsWith('#') && !Still(e.Code)) >= 2);
    }

    [Fact]
    public void ColourBackgroundsHaveTheirWhitePictureNamedBackground()
    {
        Assert.True(_pack.SpriteExists("UI/Background"));
        Assert.Equal((720.0, 1280.0), _pack.SpriteUnits("UI/Background"));
    }
}
