/*
 * Checks what the editor shows and plays in answer to taps, drags and the back key, reading the
 * controller's fields and the sounds counted by the harness. Windows close over time, so a test
 * calls WaitClosed before it relies on a window being gone or on what its answer sets off. Sprite
 * names stand for button states, such as S68 and S69 for a delete that is possible or refused.
 * Most tests begin with a fresh editor on slot 0, and RecordFor makes a minimal avatar for filling
 * a slot.
 */
using System.Numerics;
using Tavilune.App.Avatar.Records;
using Tavilune.App.Core.Localization;
using Tavilune.Engine;
using Tavilune.Engine.Prefs;
using Xunit;
using static Tavilune.Tests.Avatar.AvatarEditorHarness;

namespace Tavilune.Tests.Avatar;

/// <summary>The editor's buttons, markers, menu and refusals.</summary>
public sealed class AvatarScreenTests
{
    private static AvatarEditorHarness Editor(int slot = 0, bool debug = false) =>
        new AvatarEditorHarness(debug: debug).Open(slot).DismissTutorial();

    [Fact]
    public void CreationKeepsAwakeSetsHalfACentimetreDragAndPlaysTheEditorsMusic()
    {
        using var e = Editor();
        Assert.True(e.Host.Platform!.KeepAwake);
        // Half a centimetre at 96 dots per inch is 96 * 0.5 / 2.54 = 18.9, which the cast cuts to
        // 18.
        Assert.Equal((int)(96 * 0.5f / 2.54f), e.World.EventSystem.DragThreshold);
        Assert.Contains(e.Host.Audio!.Started, s => s.ClipName.EndsWith("Avatar", StringComparison.Ordinal) && s.Loop);
        Assert.False(e.AC.GO_ButtonDebug.ActiveSelf);
        Assert.Equal(AvatarLayoutY() + 55, e.AC.GO_Avatar.LocalPosition.Y);
    }

    private static float AvatarLayoutY() => App.Avatar.AvatarLayout.DollPosition.Y;

    /// <summary>
    /// The categories a doll cannot do without: eyebrows, eyes, face, front hair and both
    /// catalogues of the bottom.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(5)]
    [InlineData(9)]
    [InlineData(10)]
    public void DeleteIsRefusedOnRequiredCategoriesWithTheWarning(int category)
    {
        using var e = Editor();
        e.TapCategory(category);
        // The button changes its picture but still takes the tap, which is what leads to the
        // warning and the notice.
        Assert.Equal("S69", e.AC.GO_ButtonDelete.Sprite!.Name);
        // Sounds are compared with a count taken just before, so earlier ones do not matter.
        int warnings = e.Sounded("Warning");
        e.TapTool("Button_Delete");
        Assert.Equal(warnings + 1, e.Sounded("Warning"));
        Assert.True(e.AC.PartObject(category).ActiveSelf);
        Assert.True(e.S.bShowInfoPopup);
        Assert.Equal(AvatarInfoTexts.FailDelete.English, e.Info.Txt_Info.Content);
        e.TapInfo("Button_Okay");
        // The popup flag and the window are checked after the fade, when both the flag and the
        // backdrop must be gone, or the editor would stay blocked.
        e.WaitClosed();
        Assert.False(e.S.bShowInfoPopup);
        Assert.False(e.Info.GO_Window.ActiveSelf);
        Assert.False(e.Info.GO_Panel.ActiveSelf);
    }

    [Fact]
    public void LayerIsRefusedWhereThereIsNoSwitch()
    {
        using var e = Editor();
        e.TapCategory(16);
        Assert.Equal("S71", e.AC.GO_ButtonLayer.Sprite!.Name);
        e.TapTool("Button_Layer");
        Assert.Equal(AvatarInfoTexts.FailLayer.English, e.Info.Txt_Info.Content);
        Assert.Equal(1, e.Sounded("Warning"));
        e.Host.TapAt(e.World.FindByPath("UI/Canvas_UI/Category/Tab_T")!.WorldRect.Center);  // the dialog's backdrop takes it
        // Tab T is category 19, so a tap that got past the dialog would show here as 19.
        Assert.Equal(16, e.AC.iCurrentCategory);
    }

    /// <summary>
    /// No wing is worn here, but the switch belongs to the category and not to the item. The hidden
    /// renderer must get the new sorting order too, so that a wing put on later is drawn in the
    /// right layer.
    /// </summary>
    [Fact]
    public void LayerFlipsEvenWhenThePartIsAbsent()
    {
        using var e = Editor();
        e.TapCategory(19);
        Assert.Equal("S70", e.AC.GO_ButtonLayer.Sprite!.Name);
        e.TapTool("Button_Layer");
        Assert.Equal(1, e.AC.iLayerWing);
        Assert.Equal(1, SR(e.AC.GO_Wing).SortingOrder);
    }

    /// <summary>
    /// Deleting only hides the part, so the save has to look at whether it is active and write
    /// None.
    /// </summary>
    [Fact]
    public void DeletingTheHatHidesItAndItsMarkerAndSavesNone()
    {
        using var e = Editor();
        e.TapItem(16, 1);
        Assert.True(e.AC.GO_SelectedItem.ActiveInHierarchy);
        Assert.Equal("S68", e.AC.GO_ButtonDelete.Sprite!.Name);
        e.TapTool("Button_Delete");
        Assert.Equal(1, e.Sounded("Delete"));
        Assert.False(e.AC.GO_Hat.ActiveSelf);
        Assert.False(e.AC.GO_SelectedItem.ActiveSelf);
        e.AC.SaveData();
        Assert.Equal(ASaveData.None, new AvatarStore(e.Prefs).Decode(0)!.sHat);
    }

    /// <summary>
    /// Switching tabs places the marker anew. It must appear for the eyebrow on tab 0 and be hidden
    /// again on tab 8, where nothing is worn.
    /// </summary>
    [Fact]
    public void DeletedTopHasNoMarkerAfterSwitchingBack()
    {
        using var e = Editor();
        e.TapCategory(8);
        e.TapTool("Button_Delete");
        e.TapCategory(0);
        Assert.True(e.AC.GO_SelectedItem.ActiveSelf);
        e.TapCategory(8);
        Assert.False(e.AC.GO_SelectedItem.ActiveSelf);
    }

    /// <summary>
    /// One bottom is worn, chosen from either of two catalogues. With item 2 of category 10 on, tab
    /// 9 must show no marker, and tab 10 must show it inside its own list.
    /// </summary>
    [Fact]
    public void MarkerOfTheBottomFollowsItsCatalog()
    {
        using var e = Editor();
        e.TapItem(10, 2);
        Assert.Equal("Button_2", e.AC.GO_SelectedItem.Parent!.Name);
        e.TapCategory(9);
        Assert.False(e.AC.GO_SelectedItem.ActiveSelf);
        e.TapCategory(10);
        Assert.True(e.AC.GO_SelectedItem.ActiveInHierarchy);
        Assert.Equal("Content K", e.AC.GO_SelectedItem.Parent!.Parent!.Name);
    }

    [Fact]
    public void TabsSwapPicturesListsAndScrollContent()
    {
        using var e = Editor();
        // Each tab has a pair of pictures, the plain one at twice its category and the chosen one
        // right after: S0 and S1 for category 0, and 2 * 7 + 1 = S15 for category 7.
        Assert.Equal("S1", e.AC.Img_Category[0].Sprite!.Name);
        e.TapCategory(7);
        Assert.Equal("S0", e.AC.Img_Category[0].Sprite!.Name);
        Assert.Equal("S15", e.AC.Img_Category[7].Sprite!.Name);
        Assert.False(e.AC.GO_Category[0].ActiveSelf);
        Assert.True(e.AC.GO_Category[7].ActiveSelf);
        // The scroll view must be handed the new list, or dragging would move the one that is now
        // hidden.
        Assert.Same(e.AC.GO_Category[7], e.AC.SR_Clothes.Content);
        Assert.True(e.Sounded("Click") >= 1);
    }

    [Fact]
    public void BackKeyClosesAnOpenMenuAndIsIgnoredOtherwise()
    {
        using var e = Editor();
        e.TapTool("Button_Menu");
        Assert.True(e.AC.bMenu);
        Assert.Equal("Reset", e.AC.Txt_Init.Content);
        Assert.Equal("Leave Game", e.AC.Txt_Exit.Content);
        int clicks = e.Sounded("Click");
        e.Host.Escape();
        Assert.False(e.AC.bMenu);
        Assert.False(e.AC.GO_SubMenu.ActiveSelf);
        Assert.Equal(clicks + 1, e.Sounded("Click"));
        // With nothing left to close, the key must not even click, so the count stays one above
        // where it began.
        e.Host.Escape();
        Assert.False(e.AC.bMenu);
        Assert.Equal(clicks + 1, e.Sounded("Click"));
    }

    /// <summary>
    /// Stacks the menu and then the tutorial over the colour window. Each press of the back key may
    /// close only the topmost one, and the colour window goes last.
    /// </summary>
    [Fact]
    public void BackKeyClosesTheColourWindowWhenNothingAboveItTakesTheKey()
    {
        using var e = Editor();
        e.TapTool("Button_Color");
        Assert.True(e.AC.GO_WindowColor.ActiveSelf);
        // The menu over it closes first; one press closes one thing.
        e.TapTool("Button_Menu");
        e.Host.Escape();
        Assert.False(e.AC.bMenu);
        Assert.True(e.AC.GO_WindowColor.ActiveSelf);
        // A window over it takes the key for itself.
        e.TapTool("Button_Menu");
        e.Host.Tap("UI/Canvas_UI/SubMenu/Button_Tutorial");
        e.Host.Escape();
        // Checked at once and again after the tutorial has faded, so the same press cannot reach
        // the colour window late.
        Assert.True(e.AC.GO_WindowColor.ActiveSelf);
        e.WaitClosed();
        Assert.False(e.S.bShowTutorialPopup);
        Assert.True(e.AC.GO_WindowColor.ActiveSelf);

        int clicks = e.Sounded("Click");
        e.Host.Escape();
        Assert.False(e.AC.GO_WindowColor.ActiveSelf);
        // The toggle must be cleared along with the window. Otherwise the next tap on the colour
        // button would count as closing, and nothing would open.
        Assert.False(e.AC.bColorToggle);
        Assert.Equal(clicks + 1, e.Sounded("Click"));
        e.TapTool("Button_Color");
        Assert.True(e.AC.GO_WindowColor.ActiveSelf);
    }

    /// <summary>
    /// Opens three windows from the menu one after another. WaitClosed comes between them because a
    /// window that is still fading would take the next tap.
    /// </summary>
    [Fact]
    public void MenuEntriesOpenTheirWindowsAndCloseTheMenu()
    {
        using var e = Editor();
        e.TapTool("Button_Menu");
        e.Host.Tap("UI/Canvas_UI/SubMenu/Button_Tutorial");
        Assert.True(e.AC.GO_WindowTutorial.ActiveSelf);
        Assert.True(e.S.bShowTutorialPopup);
        Assert.False(e.AC.bMenu);
        e.Host.Escape();
        e.WaitClosed();

        e.TapTool("Button_Menu");
        e.Host.Tap("UI/Canvas_UI/SubMenu/Button_Setting");
        Assert.True(e.AC.GO_WindowSetting.ActiveSelf);
        Assert.True(e.S.bShowSettingPopup);
        Assert.False(e.AC.GO_SubMenu.ActiveSelf);
        e.Host.Escape();
        e.WaitClosed();
        Assert.False(e.AC.GO_WindowSetting.ActiveSelf);

        e.TapTool("Button_Menu");
        e.Host.Tap("UI/Canvas_UI/SubMenu/Button_MoreApps");
        // This window stops the game's time while it is open. Closing it must set the scale back
        // to 1, or whatever runs on scaled time would stay frozen.
        Assert.Equal(0f, e.World.Time.TimeScale);
        Assert.True(e.AC.GO_WindowMoreApps.ActiveSelf);
        Assert.True(e.S.bShowMoreAppsPopup);
        e.Host.Escape();
        e.WaitClosed();
        Assert.Equal(1f, e.World.Time.TimeScale);
        Assert.False(e.S.bShowMoreAppsPopup);
    }

    [Theory]
    [InlineData(Languages.Thai, "Fonts/NotoSansThai-Medium", "รีเซ็ต")]
    [InlineData(Languages.Japanese, "Fonts/NotoSansCJKkr-Medium", "初期化")]
    public void MenuCaptionsFollowTheLanguage(int language, string font, string reset)
    {
        using var e = new AvatarEditorHarness(language: language).Open(0).DismissTutorial();
        e.TapTool("Button_Menu");
        Assert.Equal(reset, e.AC.Txt_Init.Content);
        Assert.Equal(font, e.AC.Txt_Init.FontName);
        Assert.Equal(font, e.AC.Txt_Exit.FontName);
        Assert.Equal(MenuTexts.MoreGames[language], e.AC.Txt_MoreApps.Content);
        // This caption has the same font in both rows, unlike the two above it. The Thai row shows
        // the difference.
        Assert.Equal("Fonts/NotoSansCJKkr-Medium", e.AC.Txt_MoreApps.FontName);
    }

    /// <summary>
    /// Cancel must change nothing. Accept only takes effect when the dialog has gone, so 0.3
    /// seconds later the hat is still on, and after WaitClosed the doll, the tab and the marker are
    /// back at the start.
    /// </summary>
    [Fact]
    public void ResetRunsOnlyAfterTheQuestionHasFadedOut()
    {
        using var e = Editor();
        e.TapItem(16, 0);
        e.TapItem(0, 2);
        e.TapTool("Button_Menu");
        e.Host.Tap("UI/Canvas_UI/SubMenu/Button_Init");
        Assert.Equal(AvatarInfoTexts.ResetConfirm.English, e.Info.Txt_Info.Content);
        e.TapInfo("Button_Cancel");
        e.WaitClosed();
        Assert.True(e.AC.GO_Hat.ActiveSelf);

        e.TapTool("Button_Menu");
        e.Host.Tap("UI/Canvas_UI/SubMenu/Button_Init");
        e.TapInfo("Button_Accept");
        e.Host.RunSeconds(0.3f);
        Assert.True(e.AC.GO_Hat.ActiveSelf);
        Assert.True(e.Info.GO_Window.ActiveSelf);
        e.WaitClosed();
        Assert.False(e.AC.GO_Hat.ActiveSelf);
        Assert.Equal("A0010", SR(e.AC.GO_Eyebrow).Sprite!.Name);
        Assert.Equal(0, e.AC.iCurrentCategory);
        Assert.True(e.AC.GO_Category[0].ActiveSelf);
        Assert.False(e.AC.GO_Category[16].ActiveSelf);
        Assert.Equal("Button_0", e.AC.GO_SelectedItem.Parent!.Name);
        // Reset changes the doll on the screen only. Nothing was saved in this test, so the slot
        // must still read as empty.
        Assert.Equal(AvatarStore.Empty, e.Prefs.GetString(AvatarStore.Key(0), AvatarStore.Empty));
    }

    /// <summary>
    /// Leaves the eye tab open with colour 2 before the reset, so that the window, the colour and
    /// the tab each have something to go back from.
    /// </summary>
    [Fact]
    public void ResetClosesTheColourWindowAndBringsBackTheSkinTab()
    {
        using var e = Editor();
        e.TapTool("Button_Color");
        e.Host.Tap("UI/Canvas_UI/Color/Tab Eye");
        e.Host.Tap("UI/Canvas_UI/Color/Scroll View/Viewport/Content Eye/Button_2");
        e.TapTool("Button_Menu");
        e.Host.Tap("UI/Canvas_UI/SubMenu/Button_Init");
        e.TapInfo("Button_Accept");
        e.WaitClosed();
        Assert.False(e.AC.GO_WindowColor.ActiveSelf);
        Assert.Equal(0, e.AC.iColorEyeIndex);
        e.TapTool("Button_Color");
        Assert.True(e.AC.GO_CategoryColorSkin.ActiveInHierarchy);
        Assert.False(e.AC.GO_CategoryColorEye.ActiveSelf);
        // S84 is on the tab that is open and S85 on the one that is not, so the pictures must
        // change together with the lists.
        Assert.Equal("S84", e.AC.Img_ColorSkinTab.Sprite!.Name);
        Assert.Equal("S85", e.AC.Img_ColorEyeTab.Sprite!.Name);
        Assert.Equal("Button_0", e.AC.GO_SelectedColor.Parent!.Name);
        Assert.Equal("Content Skin", e.AC.GO_SelectedColor.Parent!.Parent!.Name);
    }

    /// <summary>
    /// LoadingVisits tells whether the editor was left: it stays 0 after the back key and becomes 1
    /// after accepting, with load state 0 for the main menu.
    /// </summary>
    [Fact]
    public void LeaveQuestionClosedWithTheBackKeyStaysAndAcceptGoesToTheMainMenu()
    {
        using var e = Editor();
        e.TapTool("Button_Menu");
        e.Host.Tap("UI/Canvas_UI/SubMenu/Button_Exit");
        e.Host.Escape();
        e.WaitClosed();
        Assert.Equal(0, e.LoadingVisits);
        Assert.NotNull(e.World.FindByName("Avatar Editor"));

        e.TapTool("Button_Menu");
        e.Host.Tap("UI/Canvas_UI/SubMenu/Button_Exit");
        e.TapInfo("Button_Accept");
        e.WaitClosed();
        Assert.Equal(1, e.LoadingVisits);
        Assert.Equal(0, e.S.iLoadState);
    }

    [Fact]
    public void ItemListScrollsByDragWheelAndBar()
    {
        var pack = AvatarFixturePack.Make();
        // A long list: 24 tops.
        var list = new System.Text.StringBuilder("{ \"Llist\": [");
        for (int n = 0; n < 24; n++)
        {
            // The number is padded to three digits and followed by a 0, so the codes run from
            // I0010 to I0240. Each needs a picture of the same name in the pack.
            string code = "I" + (n + 1).ToString("000", System.Globalization.CultureInfo.InvariantCulture) + "0";
            pack.Png("Images/Avatar/I/" + code, 80, 60);
            list.Append(n == 0 ? "" : ",").Append($"{{\"iNumber\":{n},\"sCode\":\"{code}\",\"iXPosition\":0,\"iYPosition\":0}}");
        }
        // Replaces the catalogue of category 8 and must be written before the harness is made,
        // since the editor builds its list from it.
        pack.Text("Data/AvatarI.json", list.Append("] }").ToString());
        // Using variables are disposed in reverse order, so the pack outlives the editor that
        // reads from it.
        using var _ = pack;
        using var e = new AvatarEditorHarness(pack: pack).Open(0).DismissTutorial();
        e.TapCategory(8);
        var scroll = e.AC.SR_Clothes;
        var bar = scroll.HorizontalScrollbar!;
        e.Host.RunFrame();
        Assert.Equal(0f, scroll.HorizontalNormalizedPosition, 3);
        Assert.True(bar.Size < 0.6f);

        var centre = scroll.ViewRect.Center;
        e.Host.Drag(centre, centre - new Vector2(200, 0), steps: 6);
        // Lets any movement after the release come to rest, so that the position read next is
        // final.
        e.Host.RunSeconds(1f);
        float afterDrag = scroll.HorizontalNormalizedPosition;
        Assert.True(afterDrag > 0.1f, $"drag moved to {afterDrag}");
        Assert.Equal(8, e.AC.iCurrentCategory);

        // If the drag already reached the right end, scrolling further would change nothing, so
        // the wheel is turned back. At 1.0 it turns by 2, at 0.4 by -2.
        e.Host.Wheel(afterDrag > 0.99f ? 2 : -2, centre);
        e.Host.RunFrame();
        Assert.NotEqual(afterDrag, scroll.HorizontalNormalizedPosition);

        var track = bar.GameObject.WorldRect;
        // A tap 5 units inside the right end of the track must bring both the list and the bar to
        // their end.
        e.Host.TapAt(new Vector2(track.XMax - 5, track.Center.Y));
        e.Host.RunFrame();
        Assert.Equal(1f, scroll.HorizontalNormalizedPosition, 2);
        Assert.Equal(1f, bar.Value, 2);
    }

    /// <summary>
    /// The drag starts on item 2, which is not the one worn, and its 80 units are well past the
    /// drag threshold. If the release still counted as a tap, the eyebrow would change.
    /// </summary>
    [Fact]
    public void DragOnAnItemScrollsWithoutChoosingIt()
    {
        using var e = Editor();
        string before = SR(e.AC.GO_Eyebrow).Sprite!.Name;
        var from = e.Host.TapPoint("UI/Canvas_UI/Scroll Clothes/Viewport/Content A/Button_2");
        e.Host.Drag(from, from + new Vector2(-80, 0), steps: 4);
        Assert.Equal(before, SR(e.AC.GO_Eyebrow).Sprite!.Name);
    }

    /// <summary>
    /// Item 1 of the mouth sits at (12, -40) in its catalogue. One button adds 1 to X and the other
    /// takes 1 from Y, giving (13, -41). Choosing the item again brings back (12, -40), so the
    /// nudge did not reach the catalogue.
    /// </summary>
    [Fact]
    public void DebugModeNudgesTheChosenPartWithoutStoringIt()
    {
        using var e = Editor(debug: true);
        Assert.True(e.AC.GO_ButtonDebug.ActiveSelf);
        e.TapTool("Button_Debug");
        Assert.True(e.AC.GO_Debug.ActiveSelf);
        Assert.True(e.AC.GO_DebugLine.ActiveSelf);
        e.TapItem(2, 1);
        Assert.Equal("1   C0020", e.AC.Txt_DebugCode.Content);
        Assert.Equal("12", e.AC.Txt_DebugX.Content);
        e.Host.Tap("UI/Canvas_UI/Debug/Button_Adjust1");
        e.Host.Tap("UI/Canvas_UI/Debug/Button_Adjust3");
        Assert.Equal(new Vector3(13, -41, 0), e.AC.GO_Mouth.LocalPosition);
        Assert.Equal("13", e.AC.Txt_DebugX.Content);
        Assert.Equal("-41", e.AC.Txt_DebugY.Content);
        e.TapCategory(3);
        Assert.Equal("", e.AC.Txt_DebugCode.Content);
        e.TapItem(2, 1);
        Assert.Equal(new Vector3(12, -40, 0), e.AC.GO_Mouth.LocalPosition);
    }

    /// <summary>
    /// Slot -1 does not exist and slot 0 is filled here, so the editor must settle on slot 1.
    /// </summary>
    [Fact]
    public void SlotOutOfRangeEditsTheFirstEmptySlot()
    {
        var prefs = new MemoryPreferenceStore();
        var store = new AvatarStore(prefs);
        store.Write(0, RecordFor(0));
        using var e = new AvatarEditorHarness(prefs).Open(-1).DismissTutorial();
        Assert.Equal(1, e.AC.iEditIndex);
    }

    /// <summary>
    /// Builds an avatar with only the required parts on, choosing item n modulo 3 in each, so n = 4
    /// gives item 1.
    /// </summary>
    internal static ASaveData RecordFor(int n)
    {
        var r = new ASaveData();
        // Every part is set to None first, so those not named below count as not worn. It has to
        // come before the codes, as it would wipe them out.
        foreach (var c in AvatarParts.All) c.SetCode(r, ASaveData.None);
        r.sEyebrow = AvatarFixturePack.Code(0, n % 3);
        r.sEye = AvatarFixturePack.Code(1, n % 3);
        r.sFace = AvatarFixturePack.Code(3, n % 3);
        r.sHairFront = AvatarFixturePack.Code(5, n % 3);
        r.sPants = AvatarFixturePack.Code(10, n % 3);
        r.iLayerShirt = 1;
        r.iLayerGlass = 1;
        return r;
    }
}
