/*
 * Walks the whole pack folder and checks that its descriptions agree with each other and with the
 * pictures. Files supplies the paths for each kind, and most tests strip the suffix to get the
 * name by which the pack looks things up. Nothing is listed by hand, so newly added assets are
 * covered without changing the tests.
 */
using Xunit;
namespace Tavilune.Tests.Assets;

/// <summary>Every sheet, sprite sidecar and animation controller of the pack is well formed.</summary>
public sealed class PackFormatTests(AssetPackFixture fx) : IClassFixture<AssetPackFixture>
{
    private readonly AssetPack _pack = fx.Pack;

    /// <summary>
    /// Returns paths relative to the pack root with forward slashes on every platform, because the
    /// Tutorial/ prefix test below depends on that form.
    /// </summary>
    private IEnumerable<string> Files(string pattern) =>
        Directory.GetFiles(_pack.Root, pattern, SearchOption.AllDirectories).Select(f => Path.GetRelativePath(_pack.Root, f).Replace('\\', '/'));

    [Fact]
    public void EverySheetListsUniqueSpritesInsideItsPicture()
    {
        foreach (var json in Files("*.sheet.json"))
        {
            string path = json[..^".sheet.json".Length];
            var sheet = _pack.Sheet(path);
            Assert.True(sheet.Ppu > 0, path);
            Assert.Equal(sheet.Sprites.Count, sheet.Sprites.Select(s => s.Name).Distinct(StringComparer.Ordinal).Count());
            // Edges may touch the border of the sheet: a sprite at X 90 with width 10 fits a sheet
            // 100 wide.
            Assert.All(sheet.Sprites, s => Assert.True(s.X >= 0 && s.Y >= 0 && s.W > 0 && s.H > 0 && s.X + s.W <= sheet.Width && s.Y + s.H <= sheet.Height, $"{path}: {s.Name}"));
        }
    }

    [Fact]
    public void NineSliceBordersFitTheirSprites()
    {
        foreach (var json in Files("*.sheet.json"))
            foreach (var sp in _pack.Json(json).GetProperty("sprites").EnumerateArray())
            {
                // The border is optional, and sprites without one are skipped.
                if (!sp.TryGetProperty("border", out var b)) continue;
                var v = b.EnumerateArray().Select(x => x.GetInt32()).ToArray();
                Assert.Equal(4, v.Length);
                // Values 0 and 2 share the width, 1 and 3 the height. Borders of 40 and 40 just
                // fit a sprite 80 wide.
                Assert.True(v.All(x => x >= 0) && v[0] + v[2] <= sp.GetProperty("w").GetInt32() && v[1] + v[3] <= sp.GetProperty("h").GetInt32(), $"{json}: {sp.GetProperty("name").GetString()}");
            }
    }

    [Fact]
    public void EverySingleSpriteDeclaresItsPixelsPerUnit()
    {
        // Sheet pictures are left out, as their pixels per unit come from the sheet's own
        // description.
        var sheets = Files("*.sheet.json").Select(f => f[..^".sheet.json".Length]).ToHashSet();
        foreach (var png in Files("*.png"))
        {
            string path = png[..^4];
            if (sheets.Contains(path)) continue;
            Assert.True(_pack.Exists(path + ".sprite.json"), path + " has no sidecar");
            int ppu = _pack.Ppu(path);
            // Drawn pictures are at twice their shown size; screenshots copied from art/Tutorial are at 1:1.
            if (path.StartsWith("Tutorial/", StringComparison.Ordinal)) Assert.Contains(ppu, new[] { 100, 200 });
            else Assert.Equal(200, ppu);
        }
    }

    [Fact]
    public void EveryAnimationControllerNamesAnExistingSheet()
    {
        var anims = Files("*.anim.json").ToList();
        // Without this, a pack with no controllers would pass the loop unchecked.
        Assert.NotEmpty(anims);
        foreach (var a in anims)
        {
            var j = _pack.Json(a);
            Assert.True(_pack.Exists(j.GetProperty("sheet").GetString() + ".sheet.json"), a);
        }
    }

    [Fact]
    public void ThePackCarriesItsStamp() => Assert.True(_pack.Exists(".stamp"));
}
