/*
 * Pins down the table of avatar part categories and the rules that go with it: field names,
 * layers, palette entries, picture paths and draw orders. Categories are taken from
 * AvatarParts.All by id, so the position in the list must equal the id. The accessor test then
 * runs the table against a real ASaveData record to show that the names reach the right fields.
 */
using Tavilune.App.Avatar.Records;
using Xunit;

namespace Tavilune.Tests.Records;

public class AvatarPartsTests
{
    /// <summary>
    /// Columns are id, letter, code field, mirror field, whether a part is required, and the layer
    /// field, or null where the category has none. The names must match the members of ASaveData
    /// character for character.
    /// </summary>
    public static TheoryData<int, char, string, string, bool, string?> Rows => new()
    {
        { 0, 'A', "sEyebrow", "bMEyebrow", true, null },
        { 1, 'B', "sEye", "bMEye", true, null },
        { 4, 'E', "sFaceAdorment", "bMFaceAdorment", false, null },
        { 5, 'F', "sHairFront", "bMHairFront", true, null },
        { 8, 'I', "sShirt", "bMShirt", false, "iLayerShirt" },
        { 9, 'J', "sPants", "bMPants", true, null },
        { 10, 'K', "sPants", "bMPants", true, null },
        { 13, 'N', "sShoes", "bMShoes", false, "iLayerShoes" },
        { 17, 'R', "sGlass", "bMGlass", false, "iLayerGlass" },
        { 19, 'T', "sWing", "bMWing", false, "iLayerWing" },
        { 20, 'U', "sTail", "bMTail", false, null },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void EachCategoryNamesItsFields(int id, char letter, string code, string mirror, bool required, string? layer)
    {
        AvatarPartCategory c = AvatarParts.All[id];
        Assert.Equal((id, letter, code, mirror, required, layer), (c.Id, c.Letter, c.CodeField, c.MirrorField, c.Required, c.LayerField));
    }

    /// <summary>
    /// There are 21 categories but 20 code fields, because 9 and 10 share sPants. The last
    /// catalogue path ends in X, beyond the U of category 20, so CategoryCount must not be taken
    /// for the length of All.
    /// </summary>
    [Fact]
    public void TheTableCoversEveryCodeFieldAndLayerSwitch()
    {
        Assert.Equal(21, AvatarParts.All.Count);
        Assert.Equal(20, AvatarParts.All.Select(c => c.CodeField).Distinct().Count());
        Assert.Equal(6, AvatarParts.All.Count(c => c.LayerField is not null));
        Assert.Equal([0, 1, 3, 5, 9, 10], AvatarParts.All.Where(c => c.Required).Select(c => c.Id));
        Assert.Equal("Data/AvatarA", AvatarParts.CatalogPath(0));
        Assert.Equal("Data/AvatarX", AvatarParts.CatalogPath(AvatarParts.CategoryCount - 1));
    }

    [Fact]
    public void AccessorsReadAndWriteTheNamedFields()
    {
        var r = new ASaveData();
        foreach (AvatarPartCategory c in AvatarParts.All)
        {
            // Writing each field's own name into it makes a mix-up visible; sPants is written
            // twice with the same value. SetLayer is also called on categories without a layer
            // field and has to accept that.
            c.SetCode(r, c.CodeField);
            c.SetMirror(r, true);
            c.SetLayer(r, 1);
        }
        Assert.Equal("sGlass", r.sGlass);
        Assert.Equal("sPants", r.sPants);
        Assert.True(r.bMFaceAdorment);
        Assert.Equal((1, 1), (r.iLayerEarring, r.iLayerWing));
        // The switch picks between two draw orders for glasses, 36 when set and 30 when zero.
        // Category 16 has no switch and so gives null.
        Assert.Equal(36, AvatarParts.All[17].LayerOrder(r));
        r.iLayerGlass = 0;
        Assert.Equal(30, AvatarParts.All[17].LayerOrder(r));
        Assert.Null(AvatarParts.All[16].LayerOrder(r));
    }

    /// <summary>
    /// The shared trousers field belongs to category 9 if its code starts with a capital J; a small
    /// j, "none" and an empty code all fall to 10. CategoryOf applies this to the shared field
    /// alone: for category 16 the same codes change nothing.
    /// </summary>
    [Theory]
    [InlineData("J0010", 9)]
    [InlineData("K0010", 10)]
    [InlineData("j0010", 10)]
    [InlineData("none", 10)]
    [InlineData("", 10)]
    public void TheGarmentBelongsToJOnlyWhenItsCodeBeginsWithJ(string code, int category)
    {
        Assert.Equal(category, AvatarParts.PantsCategory(code));
        Assert.Equal(category, AvatarParts.CategoryOf(AvatarParts.All[9].CodeMember, code));
        Assert.Equal(16, AvatarParts.CategoryOf(AvatarParts.All[16].CodeMember, code));
    }

    [Fact]
    public void HairColourIReadsPaletteEntries2iAnd2iPlus1()
    {
        Assert.Equal((0, 1), (AvatarParts.HairBaseEntry(0), AvatarParts.HairLineEntry(0)));
        Assert.Equal((14, 15), (AvatarParts.HairBaseEntry(7), AvatarParts.HairLineEntry(7)));
        // A palette of 18 entries holds 9 colours; the last one, index 8, has its line colour at 2
        // * 8 + 1 = 17, the final entry, so nothing is read past the end.
        int k = 9;
        Assert.Equal(k - 1, AvatarParts.HairColorCount(2 * k) - 1);
        Assert.Equal(2 * k - 1, AvatarParts.HairLineEntry(AvatarParts.HairColorCount(2 * k) - 1));
    }

    /// <summary>
    /// The plain picture uses the full code. The auxiliary ones replace its last character: F0031
    /// becomes F003 plus L, W or A, and L012H becomes L012C. Of the three for the front hair, the
    /// third may be missing.
    /// </summary>
    [Fact]
    public void PicturesAreNamedFromTheCodeAndItsBaseCode()
    {
        AvatarPartCategory front = AvatarParts.All[5];
        Assert.Equal("Images/Avatar/F/F0031", front.PicturePath("F0031"));
        Assert.Equal(["Images/Avatar/F/F003L", "Images/Avatar/F/F003W", "Images/Avatar/F/F003A"],
            front.AuxiliaryPictures.Select(p => front.PicturePath("F0031", p)));
        Assert.Equal([false, false, true], front.AuxiliaryPictures.Select(p => p.Optional));
        Assert.Equal("Images/Avatar/L/L012C", AvatarParts.All[11].PicturePath("L012H", AvatarParts.All[11].AuxiliaryPictures[0]));
    }

    /// <summary>
    /// The fifth character decides: H shows skin and O does not.
    /// </summary>
    [Theory]
    [InlineData("L001H", true)]
    [InlineData("L001O", false)]
    public void APoseShowsSkinByItsFifthCharacter(string code, bool skin) =>
        Assert.Equal(skin, AvatarParts.PoseShowsSkin(code));

    /// <summary>
    /// U as the fifth character lifts the hat to order 37. Any other code here gives 2, and a code
    /// of four characters must give 2 as well instead of failing on the missing fifth.
    /// </summary>
    [Theory]
    [InlineData("Q001U", 37)]
    [InlineData("Q0010", 2)]
    [InlineData("Q001", 2)]
    public void AHatGoesOnTopOnlyWithU(string code, int order) =>
        Assert.Equal(order, AvatarParts.HatSortingOrder(code));
}
