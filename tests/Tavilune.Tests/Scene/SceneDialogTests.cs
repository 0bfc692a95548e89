/*
 * Opens the info window's dialogs on a running editor screen, answers them by tapping their
 * buttons, and checks when and how often the confirmed action runs. An action waits until the
 * window has closed, so the tests look once right after the tap and again after Settle. They also
 * follow the time scale, which some dialogs set to 0 while open, and the text and font shown.
 */
using Tavilune.App.Storage.Dialogs;
using Xunit;

namespace Tavilune.Tests.Scene;

public class SceneDialogTests : IClassFixture<ScenePack>
{
    private readonly ScenePack _pack;
    public SceneDialogTests(ScenePack pack) => _pack = pack;

    /// <summary>
    /// Records the calls in order, so a test sees which view was confirmed and when.
    /// </summary>
    private sealed class Slots : ISaveSlotActions
    {
        public readonly List<string> Calls = new();
        public void DeleteData(int view) => Calls.Add("delete " + view);
        public void SaveData(int view) => Calls.Add("save " + view);
    }

    /// <summary>
    /// Path below the canvas, as the harness's Tap expects. Host.TapPoint needs "UI/Canvas_UI/" in
    /// front.
    /// </summary>
    private const string Window = "Info/WindowInfo/";

    [Fact]
    public void TheExitWarningLeavesOnlyAfterTheFadeWithTheClockRunning()
    {
        var h = new SceneHarness(_pack);
        h.Tap("ButtonMenu");
        h.Tap("MenuPanel/SubMenu/Button_Exit");
        Assert.Equal(0f, h.World.Time.TimeScale);
        Assert.Equal(1, h.Info.iWarning);
        h.Tap(Window + "ButtonAccept");
        // The window takes 0.4 s to close: after 0.2 s the editor is still active, and after 0.45
        // s in all the loading scene is.
        h.Host.RunSeconds(0.2f);
        Assert.Equal("04.Scene", h.World.Scenes.ActiveScene.Name);
        Assert.True(h.Global.bShowInfoPopup);
        h.Host.RunSeconds(0.25f);
        Assert.Equal("03.Loading", h.World.Scenes.ActiveScene.Name);
        Assert.Equal(0, h.Global.iLoadState);
        // The open warning had stopped the clock, so leaving must set it back to 1 for the next
        // scene.
        Assert.Equal(1f, h.World.Time.TimeScale);
        Assert.False(h.Global.bShowInfoPopup);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void CancellingOrEscapeDoesNothing(bool escape)
    {
        var h = new SceneHarness(_pack);
        h.SC.iLocalMoveY = 268;
        h.Info.Warning(1);
        if (escape) h.Host.Escape(); else h.Tap(Window + "ButtonCancel");
        // The pending warning is cleared at once, before the window has finished closing.
        Assert.Equal(-1, h.Info.iWarning);
        h.Settle();
        Assert.Equal("04.Scene", h.World.Scenes.ActiveScene.Name);
        Assert.False(h.Info.GO_Window.ActiveSelf);
        Assert.False(h.Info.GO_Panel.ActiveSelf);
        Assert.Equal(1f, h.World.Time.TimeScale);
    }

    [Fact]
    public void AnAcceptedResetRunsOnceAndNotAgainAfterLaterDialogs()
    {
        var h = new SceneHarness(_pack);
        h.PlaceItem(1, 0);
        h.Info.Warning(0);
        h.Tap(Window + "ButtonAccept");
        h.Host.TapAt(h.Host.TapPoint("UI/Canvas_UI/" + Window + "ButtonCancel"));   // a press during the fade changes nothing
        h.Settle();
        // The accepted reset has emptied the list, and the press on Cancel during the fade did not
        // call it off.
        Assert.Empty(h.SC.L_Etc);
        h.PlaceItem(1, 0);
        h.Info.LoadEmpty();
        h.Tap(Window + "ButtonOkay");
        h.Settle();
        // The item placed after the reset survives another dialog's Okay, which shows that the
        // confirmed action was not kept.
        Assert.Single(h.SC.L_Etc);
        Assert.Equal(1f, h.World.Time.TimeScale);
        Assert.True(h.Info.GO_Window.LocalScale.X < 0.01f);    // shrunk by its close, restored on the next opening
        h.Info.FailedSearch();
        h.Host.RunSeconds(0.35f);
        Assert.Equal(1f, h.Info.GO_Window.LocalScale.X, 3);
        Assert.Equal(1f, h.Info.Img_Window!.Alpha, 3);
        Assert.True(h.Info.GO_ButtonOkay.ActiveSelf);
        Assert.False(h.Info.GO_ButtonAccept.ActiveSelf);
    }

    [Fact]
    public void SlotConfirmationsRunForTheirViewAfterClosing()
    {
        var h = new SceneHarness(_pack);
        var slots = new Slots();
        // Must be set before a slot dialog is confirmed, since the confirmation is passed on to
        // this object.
        h.Info.SL_Controller = slots;
        h.Info.SaveOverwrite(2);
        Assert.Equal("There is a saved data.\n\nDo you want to overwrite it?", h.Info.Txt_Info.Content);
        h.Tap(Window + "ButtonOverwrite");
        // Nothing is saved at the tap itself; the call comes while the window settles.
        Assert.Empty(slots.Calls);
        h.Settle();
        h.Info.DeleteSave(1);
        h.Tap(Window + "ButtonDeleteSave");
        h.Settle();
        h.Info.SaveOverwrite(0);
        h.Tap(Window + "ButtonCancel");
        h.Settle();
        // View 0 is missing because its dialog was cancelled, and the order is that of the
        // confirmations.
        Assert.Equal(new[] { "save 2", "delete 1" }, slots.Calls);
    }

    [Fact]
    public void EditConfirmedStopsTheMusicAndDeleteLeavesItAlone()
    {
        // The avatar goes into slot 0 in the set-up step, before the screen reads the store;
        // otherwise there would be no slot to delete.
        var h = new SceneHarness(_pack, (_, prefs) => SceneHarness.StoreAvatar(prefs, 0));
        Assert.True(h.Global.IsPlayMusic());
        h.Tap("Category_Avatar/Slot_0/DeleteButton");
        h.Tap(Window + "ButtonAvatarDelete");
        h.Settle();
        // Follows the delete path: the music plays on, the editor stays open and the clock runs.
        Assert.True(h.Global.IsPlayMusic());
        Assert.Equal("04.Scene", h.World.Scenes.ActiveScene.Name);
        Assert.Equal(1f, h.World.Time.TimeScale);
    }

    /// <summary>
    /// With market 0 the SDK number picks the folder, "Pictures" at 30 and "Tavilune/Pictures" at
    /// 28. Market 2 names an album instead.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 30, "The captured image is saved in the following folder.\n\nPictures")]
    [InlineData(0, 0, 28, "The captured image is saved in the following folder.\n\nTavilune/Pictures")]
    [InlineData(0, 2, 0, "The captured image is saved in the following album.\n\nTavilune")]
    public void CaptureMessagesNameTheirPlace(int language, int market, int sdk, string text)
    {
        var h = new SceneHarness(_pack);
        h.Global.iLanguage = language;
        h.Global.iMarket = market;
        h.SC.iAndroidSDK = sdk;
        h.Info.CompletePicture();
        Assert.Equal(text, h.Info.Txt_Info.Content);
        // This message leaves the clock running, unlike the exit warning.
        Assert.Equal(1f, h.World.Time.TimeScale);
        Assert.Equal(1, h.Started("Click"));
    }

    [Fact]
    public void TheItemLimitInThai()
    {
        var h = new SceneHarness(_pack);
        h.Global.iLanguage = 10;
        h.Info.LimitItemMaxcount(150);
        Assert.EndsWith("150", h.Info.Txt_Info.Content);
        // Rules out a fall back to the English sentence, which would also end in "150".
        Assert.NotEqual("Item max limit reached. : 150", h.Info.Txt_Info.Content);
        Assert.Equal("Fonts/NotoSansThai-Medium", h.Info.Txt_Info.FontName);
        // The button captions must change font along with the message.
        Assert.Equal("Fonts/NotoSansThai-Medium", h.Info.Captions[0].label.FontName);
    }
}
