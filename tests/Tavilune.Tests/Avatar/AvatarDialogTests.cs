/*
 * Drives the avatar editor's question and notice window with simulated taps and checks what it
 * writes to the preference store and where it leads. The tests open a slot through the harness,
 * bring up the window from a tool button or a direct call, answer it, and use WaitClosed where the
 * outcome comes after the closing animation. Tests about persistence keep hold of the store, so
 * that a new AvatarStore can read back what was written. A scene change shows up as LoadingVisits,
 * because the harness's loading scene merely counts its visits.
 */
using Tavilune.App.Avatar.Records;
using Tavilune.App.Core.Localization;
using Tavilune.Engine.Prefs;
using Xunit;

namespace Tavilune.Tests.Avatar;

/// <summary>The return question, its save choice and the dialog's closing rules.</summary>
public sealed class AvatarDialogTests
{
    [Fact]
    public void SavingWritesAndFlushesTheSlotBeforeTheResultShowsThenOkayReturnsToTheSceneEditor()
    {
        var prefs = new MemoryPreferenceStore();
        using var e = new AvatarEditorHarness(prefs).Open(7).DismissTutorial();
        e.TapItem(16, 1);
        e.TapTool("Button_Scene");
        Assert.Equal(AvatarInfoTexts.GoSceneConfirm.English, e.Info.Txt_Info.Content);
        // The return question is no refusal, so it opens without the Warning sound that a refused
        // delete plays.
        Assert.Equal(0, e.Sounded("Warning"));
        Assert.True(e.Info.GO_ButtonDeleteAvatar.ActiveSelf);
        Assert.False(e.Info.GO_ButtonOkay.ActiveSelf);

        e.TapInfo("Button_DeleteAvatar/Button_Save");
        Assert.Equal(AvatarInfoTexts.Saved.English, e.Info.Txt_Info.Content);
        Assert.True(e.Info.GO_ButtonOkay.ActiveSelf);
        Assert.False(e.Info.GO_ButtonDeleteAvatar.ActiveSelf);
        // What the user was told is saved survives a crash right now.
        prefs.SimulateRestart();
        // Item 1 of category 16 has the code Q0020: codes count from one, and the fixture gives
        // the U flag to hat 0 alone.
        var saved = new AvatarStore(prefs).Decode(7);
        Assert.NotNull(saved);
        Assert.Equal("Q0020", saved!.sHat);

        // The result waits for an answer: a full second without a tap must not leave the editor.
        e.Host.RunSeconds(1f);
        Assert.Equal(0, e.LoadingVisits);
        e.TapInfo("Button_Okay");
        e.WaitClosed();
        Assert.Equal(1, e.LoadingVisits);
        Assert.Equal(1, e.S.iLoadState);
    }

    [Fact]
    public void LeavingWithoutSavingKeepsTheSlotAndReturns()
    {
        var prefs = new MemoryPreferenceStore();
        // The slot starts with a real record that has no hat, so an unwanted save after the tap on
        // hat 0 below would change the stored string.
        var before = AvatarScreenTests.RecordFor(1);
        new AvatarStore(prefs).Write(3, before);
        string stored = prefs.GetString(AvatarStore.Key(3), "");
        using var e = new AvatarEditorHarness(prefs).Open(3).DismissTutorial();
        e.TapItem(16, 0);
        e.TapTool("Button_Scene");
        e.TapInfo("Button_DeleteAvatar/Button_DontSave");
        Assert.Equal(AvatarInfoTexts.Deleted.English, e.Info.Txt_Info.Content);
        Assert.Equal(stored, prefs.GetString(AvatarStore.Key(3), ""));
        e.Host.Escape();   // the back key on the result leaves too
        e.WaitClosed();
        Assert.Equal(1, e.LoadingVisits);
        Assert.Equal(stored, prefs.GetString(AvatarStore.Key(3), ""));
    }

    [Fact]
    public void BackKeyOnTheReturnQuestionStaysInTheEditor()
    {
        using var e = new AvatarEditorHarness().Open(0).DismissTutorial();
        e.TapTool("Button_Scene");
        e.Host.Escape();
        e.WaitClosed();
        Assert.Equal(0, e.LoadingVisits);
        Assert.False(e.S.bShowInfoPopup);
        // The default passed here equals the expected value, so the check holds whether the key is
        // absent or holds the empty mark.
        Assert.Equal(AvatarStore.Empty, e.Prefs.GetString(AvatarStore.Key(0), AvatarStore.Empty));
        // The window opens again at full size after having closed to nothing.
        e.TapTool("Button_Scene");
        e.Host.RunSeconds(0.5f);
        Assert.Equal(1f, e.Info.GO_Window.LocalScale.X, 3);
    }

    [Fact]
    public void ThaiMessageUsesTheThaiFontAndOtherLanguagesTheCjkFont()
    {
        using var e = new AvatarEditorHarness(language: Languages.Thai).Open(0).DismissTutorial();
        // Category 0 is one of those whose part can't be deleted, which is what brings up the
        // FailDelete message.
        e.TapCategory(0);
        e.TapTool("Button_Delete");
        Assert.Equal(Localizer.ThaiFont, e.Info.Txt_Info.FontName);
        Assert.Equal(AvatarInfoTexts.FailDelete[Languages.Thai], e.Info.Txt_Info.Content);
        e.TapInfo("Button_Okay");
        e.WaitClosed();
        // The language changes on the live global state without reopening the editor, so the
        // window has to choose text and font anew for each message it shows.
        e.S.iLanguage = Languages.Korean;
        e.TapTool("Button_Delete");
        Assert.Equal(Localizer.CjkFont, e.Info.Txt_Info.FontName);
        Assert.Equal(AvatarInfoTexts.FailDelete[Languages.Korean], e.Info.Txt_Info.Content);
    }

    [Fact]
    public void NumberNoticeHoldsGameTimeUntilItHasClosed()
    {
        using var e = new AvatarEditorHarness().Open(0).DismissTutorial();
        e.Info.FailedSearch();
        Assert.Equal(0f, e.World.Time.TimeScale);
        Assert.Equal(AvatarInfoTexts.FailedSearch.English, e.Info.Txt_Info.Content);
        e.TapInfo("Button_Okay");
        // 0.2 s falls inside the 0.4 s closing animation, so time is still held. The animation
        // must therefore advance while the time scale is 0, or the window would never finish
        // closing.
        e.Host.RunSeconds(0.2f);
        Assert.Equal(0f, e.World.Time.TimeScale);
        e.WaitClosed();
        Assert.Equal(1f, e.World.Time.TimeScale);
    }

    [Fact]
    public void APressWhileClosingDoesNotUndoTheAnswer()
    {
        using var e = new AvatarEditorHarness().Open(0).DismissTutorial();
        e.TapItem(16, 0);
        // The handlers are called directly, one after another with no frame between them, so the
        // close arrives while the accepted reset is still waiting for the window to go. The hat
        // must come off all the same.
        e.AC.OnClickInit();
        e.Info.OnClickWarning();
        e.Info.OnClickClose();
        e.WaitClosed();
        Assert.False(e.AC.GO_Hat.ActiveSelf);
    }

    [Fact]
    public void SaveThatCannotReachTheDiskIsNotReportedAsSaved()
    {
        var prefs = new FailingFlushStore();
        using var e = new AvatarEditorHarness(prefs).Open(2).DismissTutorial();
        // Flushing starts to fail after the editor has opened, so the save is the step under test
        // and not the start.
        prefs.Fail = true;
        e.TapTool("Button_Scene");
        e.TapInfo("Button_DeleteAvatar/Button_Save");
        Assert.NotEqual(AvatarInfoTexts.Saved.English, e.Info.Txt_Info.Content);
        Assert.Contains("disk is full", e.Info.Txt_Info.Content, StringComparison.Ordinal);
        // After a failed save the question's buttons stay up and no departure is pending, so the
        // user can press Save again, as the next step does, without reopening the window.
        Assert.True(e.Info.GO_ButtonDeleteAvatar.ActiveSelf);
        Assert.False(e.Info.bGoScene);

        prefs.Fail = false;
        e.TapInfo("Button_DeleteAvatar/Button_Save");
        Assert.Equal(AvatarInfoTexts.Saved.English, e.Info.Txt_Info.Content);
        prefs.Inner.SimulateRestart();
        Assert.NotNull(new AvatarStore(prefs.Inner).Decode(2));
    }
}
