/*
 * Exercises the save/load window through taps, typing and keys, then checks the screen, the editor
 * and the stored keys together. Slots are numbered from 0 with three views to a page, so view v of
 * page index p is slot 3p + v, while labels and the page field count from 1. Actions behind a
 * dialog take effect when it has closed, which is why tests go through Dialog or Settle before
 * reading results. Every test builds its own harness, with a store in memory, and shares no state
 * with the others.
 */
using Tavilune.App.Core;
using Tavilune.App.Scene;
using Tavilune.App.Storage.Records;
using Tavilune.Engine.Input;
using Xunit;

namespace Tavilune.Tests.SaveLoad;

/// <summary>The window driven as a user drives it: opening, paging, titles, save, overwrite, delete, load, closing.</summary>
public class SaveLoadWindowTests
{
    [Fact]
    public void FreshInstallOpensOnPageOneWithEmptySlots()
    {
        using var h = new SaveLoadHarness();
        h.Open();
        Assert.True(h.SC.bSaveLoad);
        Assert.True(h.SC.GO_SaveLoad.ActiveSelf);
        Assert.Equal(["1", "2", "3"], h.Labels);
        Assert.Equal("1", h.SL.IF_Page.Text);
        Assert.All(h.SL.IF_Title, f => Assert.Equal("", f.Text));
        Assert.Equal([false, false, false], h.ThumbnailsShown);
        // The one-time reset ran and every slot reads as empty.
        Assert.True(h.Global.bEyeColorBugFix);
        // Slot 2996 is the last one, since 999 pages of three make slots 0 to 2996; reading it as
        // empty shows that the reset got to the end.
        Assert.Equal(SceneStore.Empty, h.Prefs.GetString("SceneData2996", "?"));
    }

    [Fact]
    public void OpensOnThePageOfTheLastUsedSlot()
    {
        // Slot 7 lies on page index 7 / 3 = 2, which holds slots 6 to 8, labelled 7 to 9. The
        // current slot stays 7 and is not moved to the first of the page.
        using var h = new SaveLoadHarness(setUp: p => p.SetInt("CurrentSceneData", 7));
        h.Open();
        Assert.Equal(["7", "8", "9"], h.Labels);
        Assert.Equal(7, h.SL.iCurrentSceneData);
    }

    [Fact]
    public void PagesWithButtonsAndStopsAtBothEnds()
    {
        using var h = new SaveLoadHarness();
        h.Open();
        // Counted before the tap, because opening the window may have played clicks already. At
        // either end the button still clicks but the page stays, without a dialog.
        int clicks = h.Clicks;
        h.Tap("Page/Button_Before");
        Assert.Equal(clicks + 1, h.Clicks);
        Assert.Equal(0, h.SL.iCurrentPage);
        h.Tap("Page/Button_Next");
        Assert.Equal(["4", "5", "6"], h.Labels);
        Assert.Equal((3, 4, 5), (h.SL.iSlot1, h.SL.iSlot2, h.SL.iSlot3));
        Assert.Equal("2", h.SL.IF_Page.Text);

        h.TypePage("999");
        // Page 999 has index 998, and 998 * 3 = 2994 is its first slot. Labels are one higher and
        // carry a thousands separator.
        Assert.Equal((2994, 2995, 2996), (h.SL.iSlot1, h.SL.iSlot2, h.SL.iSlot3));
        Assert.Equal(["2,995", "2,996", "2,997"], h.Labels);
        clicks = h.Clicks;
        h.Tap("Page/Button_Next");
        Assert.Equal(clicks + 1, h.Clicks);
        Assert.Equal(998, h.SL.iCurrentPage);
        h.Tap("Page/Button_Before");
        Assert.Equal(["2,992", "2,993", "2,994"], h.Labels);
        Assert.False(h.Global.bShowInfoPopup);
    }

    [Theory]
    [InlineData("0")]
    [InlineData("1000")]
    [InlineData("0000")]
    [InlineData("99999")]
    public void OutOfRangePageNumbersAreRefused(string typed)
    {
        using var h = new SaveLoadHarness();
        h.Open();
        // Starts from page two, so that a refused number which restores the page can be told from
        // one that resets to the first page.
        h.Tap("Page/Button_Next");
        h.TypePage(typed);
        Assert.Equal("2", h.SL.IF_Page.Text);
        Assert.Equal(1, h.SL.iCurrentPage);
        Assert.True(h.Global.bShowInfoPopup);
        Assert.True(h.Info.GO_ButtonOkay.ActiveSelf);
        // The dialog takes the back key; the window stays open behind it.
        h.Host.Escape();
        h.Settle();
        Assert.False(h.Global.bShowInfoPopup);
        Assert.True(h.SC.bSaveLoad);
    }

    [Fact]
    public void TheFieldTakesDigitsOnlySoASignCannotReachTheSearch()
    {
        using var h = new SaveLoadHarness();
        h.Open();
        // The sign is dropped while typing, so "-3" arrives as 3 and leads to page index 2.
        h.TypePage("-3");
        Assert.Equal(2, h.SL.iCurrentPage);
        Assert.Equal("3", h.SL.IF_Page.Text);
        // An emptied field is not a number: the page stays and no dialog opens.
        h.TypePage("");
        Assert.Equal("3", h.SL.IF_Page.Text);
        Assert.False(h.Global.bShowInfoPopup);
    }

    [Fact]
    public void SavingAnEmptySlotWritesAtOnceAndAFilledOneOnlyAfterTheOverwriteConfirmation()
    {
        using var h = new SaveLoadHarness();
        h.Open();
        h.Save(0);
        Assert.False(h.Global.bShowInfoPopup);
        // Data and image are stored under separate keys, so both are kept as the reference for the
        // cancel and the overwrite below.
        string first = h.Prefs.GetString("SceneData0", "empty");
        string firstImage = h.Prefs.GetString("SceneImage0", "");
        Assert.NotEqual("empty", first);
        Assert.NotEqual("", firstImage);
        Assert.Equal([true, false, false], h.ThumbnailsShown);

        // Change the page, then save over it: asked first; cancel keeps everything.
        h.SC.ApplyBackground(1);
        // This save stops at the question. After cancelling, neither the data nor the image may
        // have changed, although the scene already differs.
        h.Save(0);
        Assert.True(h.Global.bShowInfoPopup);
        Assert.True(h.Info.GO_ButtonOverwrite.ActiveSelf);
        h.Dialog("ButtonCancel");
        Assert.Equal(first, h.Prefs.GetString("SceneData0", ""));
        Assert.Equal(firstImage, h.Prefs.GetString("SceneImage0", ""));

        h.Save(0);
        h.Dialog("ButtonOverwrite");
        Assert.NotEqual(first, h.Prefs.GetString("SceneData0", ""));
        Assert.NotEqual(firstImage, h.Prefs.GetString("SceneImage0", ""));
        // Decoding the slot proves that the new scene was written: its background index is the 1
        // applied above.
        Assert.Equal(1, h.SL.sSaveScene.Decode(0)!.iBackgroundIndex);
        Assert.True(h.SL.GO_ScreenShot[0].ActiveSelf);
    }

    [Fact]
    public void DeletingViewOneOnPageTwoEmptiesSlotFourOnly()
    {
        using var h = new SaveLoadHarness();
        h.Open();
        h.Tap("Page/Button_Next");
        // Fills slots 3, 4 and 5, so the neighbours on both sides of the deleted one hold data
        // that a wrong index would destroy.
        for (int k = 0; k < 3; k++)
        {
            h.TypeInto($"Slot_{k}/IF_Title", "Page " + k);
            h.Save(k);
        }
        Assert.Equal([true, true, true], h.ThumbnailsShown);
        h.Delete(1);
        Assert.True(h.Info.GO_ButtonDeleteSave.ActiveSelf);
        h.Dialog("ButtonDeleteSave");
        // A deleted slot reads "empty" for its data but an empty string for title and image. The
        // "?" defaults show that the keys are still present and not merely missing.
        Assert.Equal("empty", h.Prefs.GetString("SceneData4", "?"));
        Assert.Equal("", h.Prefs.GetString("SceneTitle4", "?"));
        Assert.Equal("", h.Prefs.GetString("SceneImage4", "?"));
        Assert.Equal([true, false, true], h.ThumbnailsShown);
        Assert.Equal(["Page 0", "", "Page 2"], h.SL.IF_Title.Select(f => f.Text));
        Assert.NotEqual("empty", h.Prefs.GetString("SceneData3", "empty"));
        Assert.NotEqual("empty", h.Prefs.GetString("SceneData5", "empty"));
        Assert.Equal("Page 2", h.Prefs.GetString("SceneTitle5", ""));
    }

    [Fact]
    public void ATitleTypedForAnEmptySlotSurvivesRevisitsAndIsClearedByDeletion()
    {
        using var h = new SaveLoadHarness();
        h.Open();
        // No scene is saved here, so the title must be stored by itself, and text outside ASCII
        // must come back unchanged.
        h.TypeInto("Slot_2/IF_Title", "ひみつの森 ป่า");
        Assert.Equal("ひみつの森 ป่า", h.Prefs.GetString("SceneTitle2", ""));
        h.Tap("Page/Button_Next");
        // The same view on page two is slot 5, whose field must not keep the title of slot 2.
        Assert.Equal("", h.SL.IF_Title[2].Text);
        h.Tap("Page/Button_Before");
        Assert.Equal("ひみつの森 ป่า", h.SL.IF_Title[2].Text);
        // Closed and opened again: the title is read from the store.
        h.Tap("Button_Close");
        h.Settle();
        h.Open();
        Assert.Equal("ひみつの森 ป่า", h.SL.IF_Title[2].Text);
        // Deletion is offered even though the slot holds a title and no scene.
        h.Delete(2);
        h.Dialog("ButtonDeleteSave");
        Assert.Equal("", h.SL.IF_Title[2].Text);
        Assert.Equal("", h.Prefs.GetString("SceneTitle2", "?"));
    }

    [Fact]
    public void LoadingAnEmptySlotSaysSoAndLeavesThePage()
    {
        using var h = new SaveLoadHarness();
        // A background other than the default makes it visible if loading the empty slot were to
        // reset the scene.
        h.SC.ApplyBackground(2);
        h.Open();
        h.Load(1);
        Assert.True(h.Global.bShowInfoPopup);
        h.Dialog("ButtonOkay");
        Assert.True(h.SC.bSaveLoad);
        Assert.Equal(2, h.SC.GetBackgroundIndex());
    }

    [Fact]
    public void AMirroredAnimalReloadsMirrored()
    {
        using var h = new SaveLoadHarness();
        h.SC.OnClickCategory(SceneCategory.Pet);
        // The toggle is read when an animal is placed, so switching it between the two taps gives
        // one mirrored and one plain animal.
        h.SC.bMirrorToggle = true;
        h.Host.Tap("UI/Canvas_UI/Scroll Clothes/Viewport/Content C/Button_0");
        h.SC.bMirrorToggle = false;
        h.Host.Tap("UI/Canvas_UI/Scroll Clothes/Viewport/Content C/Button_1");
        Assert.Equal([true, false], h.SC.L_MPet);
        h.Open();
        h.Save(0);
        // Resets the placed items between saving and loading, so the animals checked afterwards
        // are not simply the ones placed above.
        h.SC.InitMultiItems();
        h.Load(0);
        h.Settle();
        Assert.Equal([true, false], h.SC.L_MPet);
        // Checks the objects as well as the flags: a flag restored without the X scale would still
        // draw the animal the wrong way round.
        Assert.Equal(-1, h.SC.L_Pet[0].LocalScale.X);
        Assert.Equal(1, h.SC.L_Pet[1].LocalScale.X);
    }

    [Fact]
    public void LoadClosesWithTheClickAndMarksTheLoadedBackground()
    {
        using var h = new SaveLoadHarness();
        h.SC.ApplyBackground(3);
        h.Open();
        h.Save(0);
        h.Tap("Button_Close");
        h.Settle();
        // Moves to another background and opens its category, so the load has both a value to
        // change and a visible selection mark to move.
        h.SC.ApplyBackground(0);
        h.SC.OnClickCategory(SceneCategory.Background);
        h.Open();
        int clicks = h.Clicks;
        h.Load(0);
        // The click is checked before Settle, so it belongs to the load itself and not to
        // something during closing.
        Assert.Equal(clicks + 1, h.Clicks);
        h.Settle();
        Assert.False(h.SC.bSaveLoad);
        Assert.False(h.SC.GO_SaveLoad.ActiveSelf);
        Assert.Equal(1f, h.World.Time.TimeScale);
        Assert.Equal(3, h.SC.GetBackgroundIndex());
        // The selection mark is a child of the chosen button, so its parent tells which entry is
        // marked: Button_3 for background 3.
        var marked = h.SC.GO_SelectedItem.Parent!;
        Assert.Equal("Button_3", marked.Name);
    }

    [Fact]
    public void TheBackKeyClosesTheWindowAndTheStageReturns()
    {
        using var h = new SaveLoadHarness();
        // Read before opening, because the window moves the stage away to StageHiddenY and must
        // later return it to exactly this height.
        float shownY = h.SC.GO_StageAvatar.LocalPosition.Y;
        h.Open();
        Assert.Equal(SceneController.StageHiddenY, h.SC.GO_StageAvatar.LocalPosition.Y);
        h.Host.Escape();
        h.Settle();
        Assert.False(h.SC.bSaveLoad);
        Assert.False(h.SC.GO_SaveLoad.ActiveSelf);
        Assert.Equal(shownY, h.SC.GO_StageAvatar.LocalPosition.Y);
        // Opened again: at full size, and the editor's own back key works again.
        h.Open();
        var frame = h.World.FindByPath("UI/Canvas_UI/SaveLoad/Window_SaveLoad")!;
        // A scale left over from the closing animation would show here as a value below 1; three
        // decimals allow for float error.
        Assert.Equal(1f, frame.LocalScale.X, 3);
    }

    [Fact]
    public void EscapeWhileTypingATitleOnlyEndsTheEdit()
    {
        using var h = new SaveLoadHarness();
        h.Open();
        h.Tap("Slot_0/IF_Title");
        h.Host.Type("Sea");
        // Escape ends the edit and keeps the text: "Sea" is stored just as Enter would store it,
        // and the window does not take the key as its own.
        h.Host.Escape();
        h.Host.RunFrame();
        Assert.True(h.SC.bSaveLoad);
        Assert.Equal("Sea", h.Prefs.GetString("SceneTitle0", ""));
    }

    [Fact]
    public void ATitleNearItsLimitShowsTheCountAndTellsWhenTypingRunsIntoIt()
    {
        using var h = new SaveLoadHarness();
        h.Open();
        var field = h.SL.IF_Title[1];
        var limit = field.GameObject.GetComponent<TextLimitCounter>()!;
        var counter = limit.GO_Counter!;
        h.Tap("Slot_1/IF_Title");
        h.Host.Type("My first page with a rather l");     // 29 characters: no count yet
        Assert.False(counter.ActiveInHierarchy);
        // The thirtieth character makes the counter appear, ten short of the limit; being near the
        // limit is not yet being at it.
        h.Host.Type("o");
        Assert.True(counter.ActiveInHierarchy);
        Assert.Equal("30 / 40", limit.Txt_Counter!.Content);
        Assert.False(limit.bAtLimit);
        h.Host.Type("ng title for QA");                   // 45 in all: cut at 40, and told
        // Thirty characters plus fifteen make 45, so the first ten of the new ones fit and the
        // last five, "or QA", are cut.
        Assert.Equal("My first page with a rather long title f", field.Text);
        Assert.True(counter.ActiveInHierarchy);
        Assert.Equal("40 / 40", limit.Txt_Counter.Content);
        Assert.True(limit.bAtLimit);
        // Above the field's right end, inside the slot (the field clips its own children).
        var box = field.GameObject.WorldRect;
        Assert.True(counter.WorldPosition.X > box.Center.X && counter.WorldPosition.Y > box.Y + box.Height,
            $"{counter.WorldPosition} against {box}");
        // The warning fades after FlashSeconds although the field is still full, so the next check
        // needs fresh typing to raise it again.
        h.Host.RunSeconds(TextLimitCounter.FlashSeconds);
        Assert.False(limit.bAtLimit);

        // Typing into the middle of the full title keeps it and says why.
        h.Host.PressKey(Key.Home);
        // Inserting at the start must not push characters off the end; the typed letters are
        // refused and the warning returns.
        h.Host.Type("ABC");
        Assert.Equal("My first page with a rather long title f", field.Text);
        Assert.True(limit.bAtLimit);
        // With "ABC" refused the caret is still at the start, so this Backspace removes nothing.
        // The one after End takes the final "f", which gives 39 and not 38.
        h.Host.PressKey(Key.Backspace);
        h.Host.PressKey(Key.End);
        h.Host.PressKey(Key.Backspace);
        Assert.Equal("39 / 40", limit.Txt_Counter.Content);

        h.Host.PressKey(Key.Enter);
        h.Host.RunFrame();
        // The counter belongs to the edit: it disappears once Enter ends it, even with 39
        // characters. The trailing space is stored untrimmed.
        Assert.False(counter.ActiveInHierarchy);
        Assert.Equal("My first page with a rather long title ", h.Prefs.GetString("SceneTitle1", ""));
    }
}
