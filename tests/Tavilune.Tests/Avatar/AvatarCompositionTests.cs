/*
 * Drives the avatar editor as a user would, by tapping items, tools and colours, and then reads
 * the state of the doll's objects. Each test opens its own harness and disposes of it, so no
 * editor state passes from one test to the next. TapItem takes a category and an item index, where
 * the category follows the catalog letters from A = 0, so 5 is front hair F and 16 is hat Q. Many
 * tests tap twice on purpose, because what matters is how a second choice changes the result of
 * the first.
 */
using System.Numerics;
using Tavilune.App.Avatar.Records;
using Tavilune.Engine;
using Xunit;
using static Tavilune.Tests.Avatar.AvatarEditorHarness;

namespace Tavilune.Tests.Avatar;

/// <summary>Putting items and colours on the doll by tapping the editor's buttons.</summary>
public sealed class AvatarCompositionTests
{
    /// <summary>
    /// The slot is opened before the tutorial is dismissed, and both happen before a test taps
    /// anything. The caller owns the harness and must dispose of it.
    /// </summary>
    private static AvatarEditorHarness Editor(int slot = 0) => new AvatarEditorHarness().Open(slot).DismissTutorial();

    /// <summary>
    /// Throws on a bad code, so a broken expected value cannot pass for a default colour.
    /// </summary>
    private static Color Html(string code) => Color.TryParseHtml(code, out var c) ? c : throw new ArgumentException(code);

    [Fact]
    public void MirrorSwitchFlipsOnlyItemsChosenWhileItIsOn()
    {
        using var e = Editor();
        e.TapTool("Button_Mirror");
        Assert.Equal("S67", e.AC.GO_ButtonMirror.Sprite!.Name);
        e.TapItem(0, 1);
        // Mirroring negates both the x position and the x scale; y keeps its value, so the item
        // moves to the other side of the doll's axis and is flipped there.
        Assert.Equal(new Vector3(-12, -40, 0), e.AC.GO_Eyebrow.LocalPosition);
        Assert.Equal(new Vector3(-100, 100, 1), e.AC.GO_Eyebrow.LocalScale);
        // The mirror state is kept per category, and index 0 is the eyebrow.
        Assert.True(e.AC.bMirror[0]);

        e.TapTool("Button_Mirror");
        Assert.Equal("S66", e.AC.GO_ButtonMirror.Sprite!.Name);
        // Turning the switch off must leave the item already placed as it is; only the next choice
        // is unmirrored.
        Assert.Equal(-100, e.AC.GO_Eyebrow.LocalScale.X);
        e.TapItem(2, 1);
        Assert.Equal(new Vector3(12, -40, 0), e.AC.GO_Mouth.LocalPosition);
        Assert.Equal(100, e.AC.GO_Mouth.LocalScale.X);
    }

    [Fact]
    public void MirroredHairCarriesItsLineWhiteAndAccessory()
    {
        using var e = Editor();
        e.TapTool("Button_Mirror");
        e.TapItem(5, 0);
        foreach (var go in new[] { e.AC.GO_HairFrontBase, e.AC.GO_HairFrontLine, e.AC.GO_HairFrontWhite, e.AC.GO_HairFrontAcc })
        {
            Assert.True(go.ActiveInHierarchy, go.Name);
            // World scale includes the scales of parent objects, so the check holds whether a part
            // is flipped itself or through its parent.
            Assert.True(go.WorldScale.X < 0, go.Name);
        }
        // The three extra sprites use the first four characters of the item's code plus L, W or A.
        Assert.Equal(new[] { "F0010", "F001L", "F001W", "F001A" },
            new[] { e.AC.GO_HairFrontBase, e.AC.GO_HairFrontLine, e.AC.GO_HairFrontWhite, e.AC.GO_HairFrontAcc }.Select(g => SR(g).Sprite!.Name));
    }

    [Fact]
    public void PoseFlagDecidesTintAndLine()
    {
        using var e = Editor();
        e.TapItem(11, 1);   // "O": its own colours
        // White leaves the picture's own colours unchanged, so this pose takes no skin tint.
        Assert.Equal(Color.White, SR(e.AC.GO_PoseBase).Color);
        Assert.False(e.AC.GO_PoseLine.ActiveSelf);

        // Chosen after the "O" pose, so the line has to be switched back on and the tint has to
        // replace white.
        e.TapItem(11, 0);   // "H": skin shows
        Assert.True(e.AC.GO_PoseLine.ActiveInHierarchy);
        Assert.Equal("L001C", SR(e.AC.GO_PoseLine).Sprite!.Name);
        Assert.Equal(Html(AvatarFixturePack.SkinColors[0]), SR(e.AC.GO_PoseBase).Color);

        e.TapTool("Button_Color");
        // Button 2 selects skin entry 2 directly, and the pose, face and body must all follow it.
        e.Host.Tap("UI/Canvas_UI/Color/Scroll View/Viewport/Content Skin/Button_2");
        Assert.Equal(Html(AvatarFixturePack.SkinColors[2]), SR(e.AC.GO_PoseBase).Color);
        Assert.Equal(Html(AvatarFixturePack.SkinColors[2]), e.AC.SR_SkinFace.Color);
        Assert.Equal(Html(AvatarFixturePack.SkinColors[2]), e.AC.SR_SkinBody.Color);
    }

    [Fact]
    public void HairWithoutAccessoryHidesThePreviousOne()
    {
        using var e = Editor();
        // Item 0 has an accessory and item 1 has none, so this order shows that the old accessory
        // does not stay on the new hair.
        e.TapItem(5, 0);
        Assert.True(e.AC.GO_HairFrontAcc.ActiveSelf);
        e.TapItem(5, 1);
        Assert.False(e.AC.GO_HairFrontAcc.ActiveSelf);
        Assert.Equal("F002L", SR(e.AC.GO_HairFrontLine).Sprite!.Name);
        Assert.Equal("F002W", SR(e.AC.GO_HairFrontWhite).Sprite!.Name);
    }

    [Theory]
    [InlineData(0, 37)]
    [InlineData(1, 2)]
    public void HatOrderFollowsItsFlag(int item, int order)
    {
        using var e = Editor();
        // The other hat goes on first, so the expected order must come from the second tap and not
        // be left from the start.
        e.TapItem(16, 1 - item);
        e.TapItem(16, item);
        Assert.Equal(order, SR(e.AC.GO_Hat).SortingOrder);
    }

    [Fact]
    public void HairColourReadsItsTwoPaletteEntries()
    {
        using var e = Editor();
        e.TapItem(6, 1);   // a hidden-until-now back hair takes the colour too
        e.TapTool("Button_Color");
        e.Host.Tap("UI/Canvas_UI/Color/Tab Hair");
        e.Host.Tap("UI/Canvas_UI/Color/Scroll View/Viewport/Content Hair/Button_3");
        // Hair colour 3 uses palette entries 6 and 7: the base parts take the first and the line
        // parts the second.
        Assert.Equal(3, e.AC.iColorHairIndex);
        foreach (var go in new[] { e.AC.GO_HairFrontBase, e.AC.GO_HairBackBase, e.AC.GO_HairAddBase })
            Assert.Equal(Html(AvatarFixturePack.HairColors[6]), SR(go).Color);
        foreach (var go in new[] { e.AC.GO_HairFrontLine, e.AC.GO_HairBackLine, e.AC.GO_HairAddLine })
            Assert.Equal(Html(AvatarFixturePack.HairColors[7]), SR(go).Color);
        // The white part is left out of the tint.
        Assert.Equal(Color.White, SR(e.AC.GO_HairFrontWhite).Color);

        // A new hair keeps the colours.
        e.TapTool("Button_Color");
        e.TapItem(5, 2);
        Assert.Equal(Html(AvatarFixturePack.HairColors[6]), SR(e.AC.GO_HairFrontBase).Color);
    }

    [Fact]
    public void EarringLayerSwitchGoesOverTheFrontHairAndBack()
    {
        using var e = Editor();
        e.TapItem(15, 0);
        int hair = SR(e.AC.GO_HairFrontBase).SortingOrder;
        // The earring starts below the front hair at 28 and moves to 35, which must also be above
        // the hair accessory. The second tap has to restore 28 exactly.
        Assert.Equal(28, SR(e.AC.GO_Earring).SortingOrder);
        Assert.True(28 < hair);
        e.TapTool("Button_Layer");
        Assert.Equal(35, SR(e.AC.GO_Earring).SortingOrder);
        Assert.True(35 > SR(e.AC.GO_HairFrontAcc).SortingOrder);
        e.TapTool("Button_Layer");
        Assert.Equal(28, SR(e.AC.GO_Earring).SortingOrder);
    }

    [Fact]
    public void ShoesLayerPutsShoesOverOrUnderTheTrousers()
    {
        using var e = Editor();
        e.TapItem(10, 0);
        e.TapItem(13, 0);
        // Trousers are the fixed reference: the shoes start below them and one tap on the layer
        // button lifts them above.
        int pants = SR(e.AC.GO_Pants).SortingOrder;
        Assert.True(SR(e.AC.GO_Shoes).SortingOrder < pants);
        e.TapTool("Button_Layer");
        Assert.True(SR(e.AC.GO_Shoes).SortingOrder > pants);
    }

    [Fact]
    public void DollIsDrawnInLayerOrderInsideItsGroup()
    {
        using var e = Editor();
        e.TapItem(15, 0);
        e.TapTool("Button_Layer");
        // The draw list is read only after a frame has run, so that it reflects the taps above.
        e.Host.RunFrame();
        var order = e.Host.LastDrawList.SourcePaths().ToList();
        int earring = order.FindIndex(p => p.EndsWith("/GO_Earring", StringComparison.Ordinal));
        int hair = order.FindIndex(p => p.EndsWith("/GO_HairFrontBase", StringComparison.Ordinal));
        int face = order.FindIndex(p => p.EndsWith("/GO_Face", StringComparison.Ordinal));
        // FindIndex gives -1 for a part that was not drawn. Requiring the face at 0 or later and
        // each next part after the one before also proves that all three were drawn.
        Assert.True(face >= 0 && hair > face && earring > hair, string.Join(", ", order));
    }
}
