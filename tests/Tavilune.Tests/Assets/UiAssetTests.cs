/*
 * Guards the order of the UI sheet and the presence of the separate UI and tutorial pictures.
 * FixedIndices and Pictures generate the rows, and the theories look each one up in the pack.
 * Because sprites are pinned by position, inserting or removing one in the sheet shifts those
 * after it and breaks the pinned rows.
 */
using Xunit;
namespace Tavilune.Tests.Assets;

/// <summary>The UI sheet keeps the indices the screens use by number, and the other UI pictures exist.</summary>
public sealed class UiAssetTests(AssetPackFixture fx) : IClassFixture<AssetPackFixture>
{
    private readonly AssetPack _pack = fx.Pack;

    /// <summary>
    /// Pins only the listed positions; gaps such as 54 to 65 may hold any sprite.
    /// </summary>
    public static TheoryData<int, string> FixedIndices()
    {
        var d = new TheoryData<int, string>();
        // Fills 0 to 41 in pairs, Off at the even index and On at the odd one: TabA takes 0 and 1,
        // TabU 40 and 41.
        for (int c = 0; c < 21; c++)
        {
            d.Add(2 * c, $"Tab{(char)('A' + c)}_Off");
            d.Add(2 * c + 1, $"Tab{(char)('A' + c)}_On");
        }
        // Continues at 42 in the same order, ending with SceneTab5 at 52 and 53.
        for (int c = 0; c < 6; c++)
        {
            d.Add(42 + 2 * c, $"SceneTab{c}_Off");
            d.Add(43 + 2 * c, $"SceneTab{c}_On");
        }
        d.Add(66, "Mirror_Off"); d.Add(67, "Mirror_On");
        // From here the order within a pair varies: Delete, Layer and ColorTab have On first,
        // unlike the tabs and Mirror.
        d.Add(68, "Delete_On"); d.Add(69, "Delete_Off");
        d.Add(70, "Layer_On"); d.Add(71, "Layer_Off");
        d.Add(74, "Toggle_Shown"); d.Add(75, "Toggle_Hidden");
        d.Add(84, "ColorTab_On"); d.Add(85, "ColorTab_Off");
        d.Add(111, "LoadingA_Back"); d.Add(112, "LoadingA_Fill");
        d.Add(143, "LoadingS_Back"); d.Add(144, "LoadingS_Fill");
        return d;
    }

    [Theory, MemberData(nameof(FixedIndices))]
    public void FixedSpriteIndexHoldsItsSprite(int index, string name)
    {
        var sheet = _pack.Sheet("UI/UI");
        // Makes a sheet that is too short fail as an assertion instead of an index exception.
        Assert.True(index < sheet.Sprites.Count);
        Assert.Equal(name, sheet.Sprites[index].Name);
    }

    [Fact]
    public void UiSheetNamesAreUniqueAndEverySpriteLiesInsideTheSheet()
    {
        var sheet = _pack.Sheet("UI/UI");
        Assert.Equal(sheet.Sprites.Count, sheet.Sprites.Select(s => s.Name).Distinct().Count());
        Assert.All(sheet.Sprites, s =>
        {
            Assert.True(s.X >= 0 && s.Y >= 0 && s.W > 0 && s.H > 0 && s.X + s.W <= sheet.Width && s.Y + s.H <= sheet.Height, s.Name);
        });
    }

    public static TheoryData<string> Pictures()
    {
        var d = new TheoryData<string> { "UI/Loading_BS", "UI/Loading_S", "UI/Loading_BA", "UI/Loading_A", "UI/Intro" };
        // Titles count from 0, tutorial pages from 1.
        for (int i = 0; i < 12; i++) d.Add($"UI/Title{i}");
        for (int i = 1; i <= 6; i++) d.Add($"Tutorial/A{i}");
        for (int i = 1; i <= 8; i++) d.Add($"Tutorial/S{i}");
        return d;
    }

    [Theory, MemberData(nameof(Pictures))]
    public void SinglePictureExistsWithAPixelsPerUnit(string path)
    {
        Assert.True(_pack.SpriteExists(path), path + " is missing");
        Assert.True(_pack.Ppu(path) > 0);
    }
}
