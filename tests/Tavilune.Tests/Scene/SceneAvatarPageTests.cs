/*
 * Exercises the scene editor's avatar page through SceneHarness, which taps named buttons and
 * exposes the controller, the global state, the preferences and the info window. A page shows
 * three stored slots: tapping a filled one places a copy on the stage, tapping an empty one asks
 * whether to create an avatar. Placed copies sit in L_Avatar, with their records in L_AvatarInfo
 * and mirror flags in L_MAvatar at the same index. Steps that close a window or change the scene
 * need Settle before their result can be checked.
 */
using System.Numerics;
using Tavilune.App.Avatar.Records;
using Tavilune.App.Scene;
using Tavilune.App.Storage.Records;
using Tavilune.Engine;
using Tavilune.Engine.Drawing;
using Tavilune.Engine.Input;
using Xunit;

namespace Tavilune.Tests.Scene;

public class SceneAvatarPageTests : IClassFixture<ScenePack>
{
    /// <summary>
    /// xUnit builds a new test class instance for each case but shares this one fixture among them;
    /// the state under test lives in the harness that each test creates.
    /// </summary>
    private readonly ScenePack _pack;
    public SceneAvatarPageTests(ScenePack pack) => _pack = pack;

    private static string[] Labels(SceneHarness h) => h.SC.Txt_Data.Select(t => t.Content).ToArray();

    /// <summary>
    /// Takes the one-based number a user would type, so "412" asks for page 411. Nothing is
    /// committed until Enter.
    /// </summary>
    private static void TypePage(SceneHarness h, string text)
    {
        h.Tap("PageField");                                 // the number is selected, so typing replaces it
        h.Host.Type(text);
        h.Host.PressKey(Key.Enter);
    }

    [Fact]
    public void ThePageOpensAtTheAvatarLastTapped()
    {
        // Slot 5 lies on page 5 / 3 = 1, which holds slots 3 to 5. Only slot 4 is stored, so the
        // middle place shows an avatar and the first shows the empty picture.
        var h = new SceneHarness(_pack, (g, prefs) => { g.iCurrentData = 5; SceneHarness.StoreAvatar(prefs, 4); });
        Assert.Equal(1, h.SC.iCurrentPage);
        Assert.Equal((3, 4, 5), (h.SC.iSlot1, h.SC.iSlot2, h.SC.iSlot3));
        Assert.Equal(new[] { "4", "5", "6" }, Labels(h));
        Assert.Equal("2", h.SC.IF_Page.Text);
        Assert.False(h.SC.GO_AvatarImg[0].ActiveSelf);
        Assert.True(h.SC.GO_EmptyImg[0].ActiveSelf);
        Assert.True(h.SC.GO_AvatarImg[1].ActiveSelf);
        Assert.True(h.SC.GO_AvatarEditButton[1].ActiveSelf);

        // Turning pages and leaving the category: coming back opens the page of the avatar last tapped.
        h.Tap("ButtonRight");
        // This reaches page 3, so the page 1 asserted below can only come from reopening the
        // category; turning pages leaves the last tapped avatar at 5.
        h.Tap("ButtonRight");
        h.Category(1);
        h.Category(0);
        Assert.Equal(1, h.SC.iCurrentPage);
    }

    [Theory]
    [InlineData("1000")]
    [InlineData("0")]
    public void AnOutOfRangePageIsRefusedAndTheFieldReset(string typed)
    {
        var h = new SceneHarness(_pack);
        // Starting from the second page tells a reset to the current page from a fall back to the
        // first.
        h.Tap("ButtonRight");
        TypePage(h, typed);
        Assert.Equal("2", h.SC.IF_Page.Text);
        Assert.Equal(1, h.SC.iCurrentPage);
        Assert.Equal("Please enter a number between 1 and 999.", h.Info.Txt_Info.Content);
        Assert.True(h.Global.bShowInfoPopup);
    }

    [Fact]
    public void AnEmptiedPageFieldShowsThePageAgainWithoutAMessageAsTheSaveLoadWindowDoes()
    {
        var h = new SceneHarness(_pack);
        h.Tap("ButtonRight");
        h.Tap("PageField");                                 // the number is selected: Backspace empties the field
        h.Host.PressKey(Key.Backspace);
        h.Host.PressKey(Key.Enter);
        Assert.Equal("2", h.SC.IF_Page.Text);
        Assert.Equal(1, h.SC.iCurrentPage);
        // Text that is no number restores the field silently; only a number out of range brings up
        // the message.
        Assert.False(h.Global.bShowInfoPopup);
    }

    [Fact]
    public void TypingAPageShowsItWithGroupedLabels()
    {
        var h = new SceneHarness(_pack);
        TypePage(h, "412");
        // Page 411 starts at slot 3 * 411 = 1233, whose label is one higher.
        Assert.Equal(new[] { "1,234", "1,235", "1,236" }, Labels(h));
        TypePage(h, "999");
        Assert.Equal(new[] { "2,995", "2,996", "2,997" }, Labels(h));
        // On the last page the right button still plays its click, but the page stays at 998. The
        // left button likewise stops at 0.
        int clicks = h.Started("Click");
        h.Tap("ButtonRight");
        Assert.Equal(998, h.SC.iCurrentPage);
        Assert.Equal(clicks + 1, h.Started("Click"));
        TypePage(h, "1");
        h.Tap("ButtonLeft");
        Assert.Equal(0, h.SC.iCurrentPage);
    }

    [Fact]
    public void AvatarOrdersComeInBandsOfAHundred()
    {
        var h = new SceneHarness(_pack, (_, prefs) => { SceneHarness.StoreAvatar(prefs, 0); SceneHarness.StoreAvatar(prefs, 2); });
        var sc = h.SC;
        var shirt = sc.GO_AvatarImg[0].GetComponentsInChildren<SpriteRenderer>(true).Single(s => s.GameObject.Name == "Sprite_Shirt");
        // In the slot the shirt's order is 3023; on the stage the same part keeps its 23 within
        // the band of its list index, so the avatar at index 2 has 2 * 100 + 23 = 223.
        Assert.Equal(3023, shirt.SortingOrder);
        // Taps slots 0, 2, 0, 2, 0, which fills the stage to its limit of five.
        for (int i = 0; i < 5; i++) h.Tap("Category_Avatar/Slot_" + (i % 2 == 0 ? 0 : 2));
        SpriteRenderer Shirt(GameObject a) => a.GetComponentsInChildren<SpriteRenderer>(true).Single(s => s.GameObject.Name == "Sprite_Shirt");
        Assert.Equal(223, Shirt(sc.L_Avatar[2]).SortingOrder);
        Assert.All(sc.L_Avatar[4].GetComponentsInChildren<SpriteRenderer>(true), s => Assert.InRange(s.SortingOrder, 400, 499));
        // This copy came from slot 2, yet its drawing is called Avatar3: the name follows the
        // place in the list, not the slot.
        var drawing = sc.L_Avatar[3].GetChild(0);
        Assert.Equal("Avatar3", drawing.Name);
        // Z is blanked out because only the offset in the plane is checked here.
        Assert.Equal(new Vector3(0, -85, 0), drawing.LocalPosition with { Z = 0 });
        Assert.Equal(1f, drawing.LocalScale.X);
        Assert.All(drawing.GetComponentsInChildren<SpriteRenderer>(true), s =>
        {
            Assert.Equal(SpriteMaskInteraction.None, s.MaskInteraction);
            Assert.Equal(0, s.SortingLayer);
            Assert.Equal(8, s.GameObject.Layer);
        });
        // The fifth tap was on slot 0, and placing an avatar also makes its slot the current one.
        Assert.Equal(0, h.Global.iCurrentData);

        // The sixth is refused with the limit and nothing changes.
        h.Tap("Category_Avatar/Slot_0");
        Assert.Equal(5, sc.L_Avatar.Count);
        Assert.Equal(5, sc.L_AvatarInfo.Count);
        Assert.Equal("Avatar max limit reached. : 5", h.Info.Txt_Info.Content);
    }

    [Fact]
    public void TappingAnEmptySlotAsksToCreateAndConfirmingLeavesForTheEditor()
    {
        var h = new SceneHarness(_pack);
        Assert.True(h.Global.IsPlayMusic());
        h.Tap("Category_Avatar/Slot_1");
        // The tap alone already records the slot, in memory and in the preferences, before the
        // question is answered.
        Assert.Equal(1, h.Global.iCurrentData);
        Assert.Equal(1, h.Prefs.GetInt("CurrentData", -1));
        Assert.Equal(1, h.Global.iAvatarEditData);
        Assert.Equal("2 : Would you like to add the Avatar?\n\n※ Current data you haven't saved will be deleted.", h.Info.Txt_Info.Content);
        h.Tap("Info/WindowInfo/ButtonAvatarAdd");
        // The music stops with the confirming tap; the change to the loading scene is checked only
        // after Settle.
        Assert.False(h.Global.IsPlayMusic());
        h.Settle();
        Assert.Equal(2, h.Global.iLoadState);
        Assert.Equal("03.Loading", h.World.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void DeletingASlotKeepsItsCopiesInThePage()
    {
        var h = new SceneHarness(_pack, (_, prefs) => SceneHarness.StoreAvatar(prefs, 0));
        h.Tap("Category_Avatar/Slot_0");
        h.Tap("Category_Avatar/Slot_0/DeleteButton");
        Assert.Equal("1 : Do you wish to delete the Avatar?", h.Info.Txt_Info.Content);
        h.Tap("Info/WindowInfo/ButtonAvatarDelete");
        h.Settle();
        // A deleted slot is marked by the text "empty" under its key, not by removing the key.
        Assert.Equal("empty", h.Prefs.GetString("AvatarData0", ""));
        Assert.True(h.SC.GO_EmptyImg[0].ActiveSelf);
        Assert.False(h.SC.GO_AvatarDeleteButton[0].ActiveSelf);
        // The placed copy has its own entry in the lists, so clearing the stored slot leaves both
        // its drawing and its record.
        Assert.Single(h.SC.L_Avatar);
        Assert.Equal("G0010", h.SC.L_AvatarInfo[0].sHairBack);
        Assert.Equal(0, h.Global.iLoadState);
    }

    [Fact]
    public void ARestoredMirroredAvatarDoesNotFlipLaterPlacements()
    {
        var h = new SceneHarness(_pack, (_, prefs) => SceneHarness.StoreAvatar(prefs, 0));
        var sc = h.SC;
        // Builds by hand a saved scene with one mirrored avatar, then restores it with the
        // controller's own calls: clear the lists, add the flag, load the avatar, rename. The
        // mirror button is never tapped, so the placement that follows must come out unflipped.
        var record = new SSaveData();
        record.InitAvatars(5);
        record.SaveAvatar(0, SceneHarness.Avatar());
        record.iAvatarX[0] = -120; record.iAvatarY[0] = 40; record.bMAvatar[0] = true;
        record.iCountAvatar = 1;
        sc.InitMultiItems();
        sc.AddListMAvatar(record.bMAvatar[0]);
        sc.LoadAvatar(record, 0);
        sc.ChangeAvatarName();
        h.Tap("Category_Avatar/Slot_0");
        Assert.Equal(new Vector3(-1, 1, 1), sc.L_Avatar[0].LocalScale);
        Assert.Equal(new Vector3(-120, 40, 0), sc.L_Avatar[0].LocalPosition);
        Assert.Equal(new Vector3(1, 1, 1), sc.L_Avatar[1].LocalScale);
        Assert.Equal("Avatar0", sc.L_Avatar[0].GetChild(0).Name);
        // The flags stay in step with L_Avatar: the restored avatar's first, the new one's second.
        Assert.Equal(new[] { true, false }, sc.L_MAvatar);
        var lines = sc.L_Avatar[0].GetComponentsInChildren<SpriteRenderer>(true).Single(s => s.GameObject.Name == "Sprite_PoseLine");
        Assert.Equal("L002C", lines.Sprite!.Name);
    }

    [Fact]
    public void WithTheMirrorOnTheWholeAvatarIsFlipped()
    {
        var h = new SceneHarness(_pack, (_, prefs) => SceneHarness.StoreAvatar(prefs, 0));
        h.Tap("ButtonMirror");
        h.Tap("Category_Avatar/Slot_0");
        h.Tap("ButtonMirror");
        h.Tap("Category_Avatar/Slot_0");
        var sc = h.SC;
        Assert.Equal(new Vector3(-1, 1, 1), sc.L_Avatar[0].LocalScale);
        // The flip is set on the outer object, and the drawing inside inherits it through its
        // world scale.
        Assert.True(sc.L_Avatar[0].GetChild(0).WorldScale.X < 0);
        Assert.Equal(new Vector3(1, 1, 1), sc.L_Avatar[1].LocalScale);
        Assert.Equal(new[] { true, false }, sc.L_MAvatar);
        // Both copies come from the same slot but must not share a record, or a change to one
        // would show in the other.
        Assert.NotSame(sc.L_AvatarInfo[0], sc.L_AvatarInfo[1]);
    }
}
