/*
 * Plays through the scene screen's modes with taps, drags and the back key, and checks what is
 * visible, where the stage stands and which popup flags are set. Each test builds its own
 * SceneHarness over the shared pack, acts through it or directly on the controller, then advances
 * simulated time before reading animated values. Timing matters: some checks are placed in the
 * middle of a transition, so changing a RunSeconds value can change which state is seen. In these
 * tests the stage rests at 190 with the menu shown, 80 with it hidden and 90 in full-screen mode
 * entered from the shown menu.
 */
using System.Numerics;
using Tavilune.App.Scene;
using Tavilune.Engine;
using Tavilune.Engine.UI;
using Xunit;

namespace Tavilune.Tests.Scene;

public class SceneScreenTests : IClassFixture<ScenePack>
{
    /// <summary>
    /// xUnit makes a new test object for each test but hands the same fixture to all tests of the
    /// class, so the pack is shared while harness state is not.
    /// </summary>
    private readonly ScenePack _pack;
    public SceneScreenTests(ScenePack pack) => _pack = pack;

    private static float StageY(SceneHarness h) => h.SC.GO_StageAvatar.LocalPosition.Y;
    private static string Sprite(GameObject go) => go.GetComponent<Image>()!.Sprite!.Name;

    [Fact]
    public void ATogglePressDuringTheSlideIsIgnored()
    {
        var h = new SceneHarness(_pack);
        var menuY = h.SC.GO_ButtonMenu.LocalPosition.Y;
        h.Tap("ButtonToggle");
        // Counted after the first press, so an equal count later shows that the second press made
        // no click sound.
        int clicks = h.Started("Click");
        h.Host.TapAt(h.Host.TapPoint("UI/Canvas_UI/ButtonToggle"));
        Assert.Equal(clicks, h.Started("Click"));
        // iMenuClothes reads 2 while the menu is leaving, 0 once it is hidden and 1 once it is
        // shown again; the reset test also meets 3, on the way back.
        Assert.Equal(2, h.SC.iMenuClothes);
        h.Host.RunSeconds(0.3f);
        Assert.Equal(2, h.SC.iMenuClothes);                 // the 0.2 s wait after the slide
        // Brings the total to 0.55 s, beyond the slide and its wait, so the state may now change
        // from 2 to 0.
        h.Host.RunSeconds(0.25f);
        Assert.Equal(0, h.SC.iMenuClothes);
        Assert.Equal("UI_75", Sprite(h.SC.GO_ButtonToggle));
        Assert.Equal(80f, StageY(h), 2);
        // The menu button moves down by 268 while the stage moves from 190 to 80; the second
        // toggle must restore both exactly.
        Assert.Equal(menuY - 268, h.SC.GO_ButtonMenu.LocalPosition.Y, 2);

        h.Tap("ButtonToggle");
        h.Settle();
        Assert.Equal(1, h.SC.iMenuClothes);
        Assert.Equal("UI_74", Sprite(h.SC.GO_ButtonToggle));
        Assert.Equal(190f, StageY(h), 2);
        Assert.Equal(menuY, h.SC.GO_ButtonMenu.LocalPosition.Y, 2);
    }

    [Fact]
    public void FullScreenWithTheMenuShownMovesTheStageFirst()
    {
        var h = new SceneHarness(_pack);
        h.Tap("ButtonFullScreen");
        Assert.True(h.SC.GO_ButtonPicture.ActiveSelf);
        Assert.True(h.SC.GO_ButtonShare.ActiveSelf);
        Assert.True(h.SC.GO_ButtonMovie.ActiveSelf);
        // The other buttons switch at once, but the cancel button has to wait until the stage has
        // moved from 190 to 90.
        Assert.False(h.SC.GO_ButtonFullScreenCancel.ActiveSelf);
        Assert.False(h.SC.GO_MenuCategory.ActiveSelf);
        Assert.False(h.SC.GO_ButtonLeft.ActiveSelf);
        h.Host.RunSeconds(0.35f);
        Assert.Equal(90f, StageY(h), 2);
        Assert.True(h.SC.GO_ButtonFullScreenCancel.ActiveSelf);
        h.Tap("ButtonFullScreenCancel");
        h.Host.RunSeconds(0.35f);
        Assert.False(h.SC.bFullScreen);
        Assert.Equal(190f, StageY(h), 2);
        Assert.True(h.SC.GO_Category_Avatar.ActiveSelf);
        Assert.True(h.SC.GO_ButtonLeft.ActiveSelf);
    }

    [Fact]
    public void FullScreenWithTheMenuHiddenShowsTheCancelButtonAtOnce()
    {
        var h = new SceneHarness(_pack);
        h.Tap("ButtonToggle");
        h.Settle();
        h.Tap("ButtonFullScreen");
        // No time has run since the tap: with the menu hidden the stage stays at 80, so there is
        // no move to wait for.
        Assert.True(h.SC.GO_ButtonFullScreenCancel.ActiveSelf);
        h.Settle();
        Assert.Equal(80f, StageY(h), 2);
        h.Host.Escape();                                      // the back key leaves full-screen mode
        Assert.False(h.SC.bFullScreen);
        Assert.False(h.SC.GO_ButtonFullScreenCancel.ActiveSelf);
        Assert.Equal(80f, StageY(h), 2);
        // Set by hand to stand for a running capture; the back key must then leave full-screen
        // mode on.
        h.SC.bPicture = true;
        h.Tap("ButtonFullScreen");
        h.Host.Escape();
        Assert.True(h.SC.bFullScreen);                        // never while a capture runs
    }

    [Fact]
    public void ResetWithTheMenuHiddenBringsItBackToAnEmptyPage()
    {
        var h = new SceneHarness(_pack);
        // Gives the reset something to undo, so that the empty L_Font and background index 0 below
        // are its result and not just the starting state.
        h.PlaceItem(4, 0);
        h.PlaceItem(5, 1);
        h.Tap("ButtonToggle");
        h.Settle();
        h.Tap("ButtonMenu");
        h.Tap("MenuPanel/SubMenu/Button_Init");
        Assert.Equal("Any unsaved data will be deleted.\n\nDo you want to reset?", h.Info.Txt_Info.Content);
        h.Tap("Info/WindowInfo/ButtonAccept");
        // Stops while the menu is still on its way back: iMenuClothes is 3 here and becomes 1 only
        // after Settle. The data and the category pictures must already be reset by then.
        h.Host.RunSeconds(0.45f);
        Assert.Empty(h.SC.L_Font);
        Assert.Equal(0, h.SC.iCurrentCategory);
        Assert.Equal(0, h.SC.GetBackgroundIndex());
        Assert.Equal("UI_43", h.SC.Img_Category[0].Sprite!.Name);
        Assert.Equal("UI_50", h.SC.Img_Category[4].Sprite!.Name);
        Assert.Equal("UI_68", Sprite(h.SC.GO_ButtonDelete));
        Assert.Equal(3, h.SC.iMenuClothes);
        h.Settle();
        Assert.Equal(1, h.SC.iMenuClothes);
        Assert.Equal(190f, StageY(h), 2);
        Assert.True(h.SC.GO_Category_Avatar.ActiveSelf);
        Assert.False(h.SC.GO_Category_Items.ActiveSelf);
    }

    [Fact]
    public void TheMenuPanelShowsItsLabelsInTheLanguageOfTheMoment()
    {
        var h = new SceneHarness(_pack);
        // The language is changed on the live Singleton before the panel opens, because opening is
        // when the labels get their text.
        h.Global.iLanguage = 10;
        h.Tap("ButtonMenu");
        Assert.True(h.SC.bMenu);
        Assert.Equal("รีเซ็ต", h.SC.Txt_Init.Content);
        Assert.Equal("เกมเพิ่ม", h.SC.Txt_MoreApps.Content);
        Assert.Equal("Fonts/NotoSansThai-Medium", h.SC.Txt_Exit.FontName);
        // Under the same language this label keeps the CJK font while Txt_Exit takes the Thai one,
        // so the font is chosen per label.
        Assert.Equal("Fonts/NotoSansCJKkr-Medium", h.SC.Txt_MoreApps.FontName);
        h.Global.iLanguage = 6;
        h.Host.Escape();                                      // closes it; labels stay as they were
        Assert.False(h.SC.bMenu);
        Assert.False(h.SC.GO_MenuPanel.ActiveSelf);
        Assert.Equal("รีเซ็ต", h.SC.Txt_Init.Content);
        // The font name has followed the change of language although the text has not; the next
        // opening refreshes the text.
        Assert.Equal("Fonts/NotoSansCJKkr-Medium", h.SC.Txt_Exit.FontName);
        h.Tap("ButtonMenu");
        Assert.Equal("Zurücksetzen", h.SC.Txt_Init.Content);
        Assert.Equal("Spiel verlassen", h.SC.Txt_Exit.Content);
    }

    [Fact]
    public void TheTutorialOpensByItselfOnTheFirstVisitOnly()
    {
        var first = new SceneHarness(_pack, (g, _) => g.bSTutorial = true);
        Assert.True(first.SC.GO_WindowTutorial.ActiveSelf);
        Assert.True(first.Global.bShowTutorialPopup);
        // The default passed is true, so a missing key would fail: the visit must really have
        // stored false.
        Assert.False(first.Prefs.GetBool("STutorial", true));
        // Opening by itself leaves the clock running, unlike opening from the menu, which sets the
        // time scale to 0.
        Assert.Equal(1f, first.World.Time.TimeScale);
        var second = new SceneHarness(_pack, (g, _) => g.bSTutorial = false);
        Assert.False(second.SC.GO_WindowTutorial.ActiveSelf);
    }

    [Fact]
    public void CapturePositionMovesTheStageOnlyWithTheMenuShown()
    {
        var h = new SceneHarness(_pack);
        h.SC.CapturePosition(1);
        // Compared without a tolerance and with no frame run in between: CapturePosition sets the
        // height at once instead of animating it.
        Assert.Equal(80f, StageY(h));
        Assert.Equal(80f, h.SC.GO_StageScene.LocalPosition.Y);
        h.SC.CapturePosition(0);
        Assert.Equal(190f, StageY(h));
        h.Tap("ButtonToggle");
        h.Settle();
        // With the menu hidden, argument 0 must not lift the stage to 190 as it did above.
        h.SC.CapturePosition(0);
        Assert.Equal(80f, StageY(h), 2);
        h.SC.bSaveLoad = true;
        h.SC.GO_SaveLoad.SetActive(true);
        h.SC.ExitSaveLoad();
        Assert.False(h.SC.GetSaveLoad());
        Assert.False(h.SC.GO_SaveLoad.ActiveSelf);
    }

    [Fact]
    public void ADragAcrossAListPlacesNothingAndTabsSwapTheList()
    {
        var h = new SceneHarness(_pack);
        h.Category(1);
        h.Host.Drag(new Vector2(200, -405), new Vector2(-200, -405));
        h.Host.RunSeconds(0.5f);
        Assert.Empty(h.SC.L_Etc);                             // a drag across the buttons places nothing
        h.Category(3);
        // The lists share one scroll view whose Content is swapped; category 3 is GO_Category[2],
        // and the earlier list is switched off.
        Assert.Same(h.SC.GO_Category[2], h.SC.SR_Clothes.Content);
        Assert.False(h.SC.GO_Category[0].ActiveSelf);
        Assert.False(h.SC.GO_ButtonLeft.ActiveSelf);
    }

    [Fact]
    public void TheSettingsCommandPausesAndItsWindowGivesTheClockBack()
    {
        var h = new SceneHarness(_pack);
        h.Tap("ButtonMenu");
        h.Tap("MenuPanel/SubMenu/Button_Settings");
        Assert.False(h.SC.bMenu);
        Assert.True(h.Global.bShowSettingPopup);
        // The pause has to end when the window closes, or the time scale would stay 0 for the rest
        // of the screen.
        Assert.Equal(0f, h.World.Time.TimeScale);
        Assert.True(h.SC.GO_WindowSetting.ActiveInHierarchy);
        h.Host.Escape();
        h.Settle();
        Assert.False(h.Global.bShowSettingPopup);
        Assert.Equal(1f, h.World.Time.TimeScale);
    }

    [Fact]
    public void DraggingInFullScreenModeKeepsTheMenuAway()
    {
        var h = new SceneHarness(_pack);
        // The pet is placed before the menu is hidden, since the item lists belong to the menu.
        h.PlaceItem(2, 0);
        h.Tap("ButtonToggle");
        h.Settle();
        h.Tap("ButtonFullScreen");
        var pet = h.SC.L_Pet.Single();
        var from = SceneHarness.At(pet);
        h.Host.Press(from);
        // The press alone brings up the trash area, before any movement; the release must take it
        // away again.
        Assert.True(h.SC.GO_TrashArea.ActiveSelf);
        h.Host.MoveTo(from + new Vector2(0, 60));
        h.Host.MoveTo(from + new Vector2(0, 90));
        h.Host.Release();
        // Ending a drag must not bring back the menu parts that full-screen mode has hidden.
        Assert.False(h.SC.GO_MenuCategory.ActiveSelf);
        Assert.False(h.SC.GO_ButtonMenu.ActiveSelf);
        Assert.False(h.SC.GO_ButtonLeft.ActiveSelf);
        Assert.True(h.SC.GO_ButtonFullScreenCancel.ActiveSelf);
        Assert.False(h.SC.GO_TrashArea.ActiveSelf);
    }

    [Fact]
    public void TheBackKeyClosesOnlyTheDialogOverFullScreenMode()
    {
        var h = new SceneHarness(_pack);
        h.Tap("ButtonFullScreen");
        h.Settle();
        // Raises the dialog directly, without taking a picture. The first back key may close only
        // this dialog, and the second then leaves full-screen mode.
        h.Info.CompletePicture();
        h.Host.Escape();
        h.Settle();
        Assert.False(h.Global.bShowInfoPopup);
        Assert.True(h.SC.bFullScreen);
        h.Host.Escape();
        h.Settle();
        Assert.False(h.SC.bFullScreen);
    }
}
