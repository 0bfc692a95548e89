/*
 * Drives saves, deletions, title edits and avatar writes into a store whose flush fails, then lets
 * flushes succeed and looks at what was really kept. The first three tests go through the window
 * with a FailingFlushStore, whose Fail switch is turned on after the setup that must succeed; its
 * Inner store is then read after a simulated restart. The last test uses the SQLite store and
 * makes the database itself refuse updates. In each test the later, successful write matters most,
 * because a failed value left pending would reach the store there.
 */
using Microsoft.Data.Sqlite;
using Tavilune.App.Avatar.Records;
using Tavilune.App.Core;
using Tavilune.App.Core.Localization;
using Tavilune.App.Storage.Records;
using Tavilune.Store;
using Tavilune.Tests.Avatar;
using Tavilune.Tests.Store;
using Xunit;

namespace Tavilune.Tests.SaveLoad;

/// <summary>
/// Writes whose flush fails (a full disk): the screen shows what is stored, the player is told with the reason, and
/// no later flush stores what was reported as failed.
/// </summary>
public sealed class SaveFailureTests
{
    /// <summary>
    /// Checks the message and the reason, then dismisses the notice, so a test can go on tapping
    /// the window and a second failure is seen as a notice of its own.
    /// </summary>
    private static void AssertTold(SaveLoadHarness h, Localized row)
    {
        var notices = Notices.For(h.World);
        Assert.Equal(row[0], notices.CurrentMessage);
        Assert.Contains("disk is full", notices.CurrentDetail);
        h.Host.Tap("Notices/Canvas_UI/Window_Notice/Button_Okay");
        // Runs slightly past the closing animation, since the notice still counts as showing until
        // that has ended.
        h.Host.RunSeconds(WindowAnimator.CloseDuration + 0.05f);
        Assert.False(Notices.IsShowing(h.World));
    }

    /// <summary>
    /// Leaves the page and returns, so the views are filled afresh and a leftover of the failed
    /// action on screen would be noticed.
    /// </summary>
    private static void PageAwayAndBack(SaveLoadHarness h)
    {
        h.Tap("Page/Button_Next");
        h.Tap("Page/Button_Before");
    }

    [Fact]
    public void APageSaveThatCannotBeFlushedIsNotShownAsSavedAndIsNeverWrittenLater()
    {
        var prefs = new FailingFlushStore();
        using var h = new SaveLoadHarness(prefs);
        h.SC.GO_Background.SetActive(true);
        h.Open();
        prefs.Fail = true;
        h.Save(0);
        AssertTold(h, FailureTexts.PageNotSaved);
        Assert.Equal([false, false, false], h.ThumbnailsShown);
        PageAwayAndBack(h);
        Assert.Equal([false, false, false], h.ThumbnailsShown);
        Assert.True(h.SL.sSaveScene.IsEmpty(0));

        // The disk has room again: the next flush (another slot's title) must not carry the failed page along.
        prefs.Fail = false;
        // Ending this title edit stores slot 1, which gives the failed page in slot 0 a chance to
        // slip through with it.
        h.TypeInto("Slot_1/IF_Title", "Later");
        prefs.Inner.SimulateRestart();
        Assert.Equal("empty", prefs.Inner.GetString(SceneStore.DataKey(0), "empty"));
        Assert.Equal("", prefs.Inner.GetString(SceneStore.ImageKey(0), ""));
        Assert.Equal("Later", prefs.Inner.GetString(SceneStore.TitleKey(1), ""));
    }

    [Fact]
    public void AnOverwriteAndADeletionThatFailLeaveTheStoredPageInPlaceAndOnScreen()
    {
        var prefs = new FailingFlushStore();
        using var h = new SaveLoadHarness(prefs);
        h.Open();
        // Flushes still succeed here, so slot 2 holds a real page whose data and image are the
        // reference for the checks at the end.
        h.Save(2);
        var stored = prefs.Inner.GetString(SceneStore.DataKey(2), "");
        var thumbnail = prefs.Inner.GetString(SceneStore.ImageKey(2), "");
        Assert.NotEqual("empty", stored);

        prefs.Fail = true;
        // Alters the scene first, so that the attempted overwrite is not taken from the same scene
        // as the stored page.
        h.SC.GO_Background.SetActive(!h.SC.GO_Background.ActiveSelf);
        h.Save(2);
        h.Dialog("ButtonOverwrite");
        AssertTold(h, FailureTexts.PageNotSaved);
        h.Delete(2);
        h.Dialog("ButtonDeleteSave");
        AssertTold(h, FailureTexts.PageNotDeleted);
        PageAwayAndBack(h);
        Assert.True(h.ThumbnailsShown[2]);
        Assert.False(h.SL.sSaveScene.IsEmpty(2));

        prefs.Fail = false;
        // With flushing possible again, neither the overwrite nor the deletion may still be
        // pending; the restart then shows what was kept.
        prefs.Flush();
        prefs.Inner.SimulateRestart();
        Assert.Equal(stored, prefs.Inner.GetString(SceneStore.DataKey(2), ""));
        Assert.Equal(thumbnail, prefs.Inner.GetString(SceneStore.ImageKey(2), ""));
    }

    [Fact]
    public void ATitleThatCannotBeFlushedGoesBackToTheStoredOne()
    {
        var prefs = new FailingFlushStore();
        using var h = new SaveLoadHarness(prefs);
        h.Open();
        h.TypeInto("Slot_0/IF_Title", "Kept");
        prefs.Fail = true;
        h.TypeInto("Slot_0/IF_Title", "Lost on a full disk");
        // The field itself must fall back to "Kept" at once, before the notice is dismissed or the
        // page is left.
        Assert.Equal("Kept", h.SL.IF_Title[0].Text);
        AssertTold(h, FailureTexts.TitleNotSaved);
        PageAwayAndBack(h);
        Assert.Equal("Kept", h.SL.IF_Title[0].Text);

        prefs.Fail = false;
        // Another action on the store's data follows the failure, and the refused title must not
        // surface after the restart.
        h.SC.S_Singleton.SetCurrentData(1);
        prefs.Inner.SimulateRestart();
        Assert.Equal("Kept", prefs.Inner.GetString(SceneStore.TitleKey(0), ""));
    }

    [Fact]
    public void OnTheRealStoreAFailedAvatarSaveIsRevertedAndALaterFlushDoesNotWriteIt()
    {
        using var folder = new TempFolder();
        var record = SaveLoadHarness.AvatarFor(1);
        using (var store = SqlitePreferenceStore.Open(folder.Path))
        {
            var avatars = new AvatarStore(store, 4);
            // Slot 0 has to exist in the database before the trigger is made: the trigger reacts
            // to updates, so a first insert of this key would pass it.
            avatars.Write(0, SaveLoadHarness.AvatarFor(0));
            var before = store.GetString(AvatarStore.Key(0));
            // A second connection to the same database file installs the trigger. Without pooling
            // it is really closed on dispose and does not keep the file open.
            using (var connection = new SqliteConnection($"Data Source={store.DatabasePath};Pooling=False"))
            {
                connection.Open();
                using var command = connection.CreateCommand();
                command.CommandText = "CREATE TRIGGER full BEFORE UPDATE ON prefs BEGIN SELECT RAISE(ABORT, 'database or disk is full'); END";
                command.ExecuteNonQuery();
            }
            // Left unflushed on purpose, so the failing avatar write has another pending change
            // beside it.
            store.SetFloat("MusicVolume", 0.5f);
            Assert.Throws<IOException>(() => avatars.Write(0, record));
            // Both the avatar store's own text and the preference store beneath it must be back at
            // the old value; reverting one of them would leave the two in disagreement.
            Assert.Equal(before, avatars.GetText(0));
            Assert.Equal(before, store.GetString(AvatarStore.Key(0)));
            // The setting that failed alongside stays pending for its next flush; the avatar does not.
            Assert.Equal(1, store.PendingCount);
            using (var connection = new SqliteConnection($"Data Source={store.DatabasePath};Pooling=False"))
            {
                connection.Open();
                using var command = connection.CreateCommand();
                command.CommandText = "DROP TRIGGER full";
                command.ExecuteNonQuery();
            }
            // The trigger is gone, so this flush succeeds and writes what is pending: the volume,
            // but not the avatar record reported as failed.
            store.Flush();
        }
        // Opening the folder again reads from disk, not from values the first store held in
        // memory.
        using var reopened = SqlitePreferenceStore.Open(folder.Path);
        Assert.Equal(0.5f, reopened.GetFloat("MusicVolume"));
        Assert.Equal(AvatarRecordCodec.Encode(SaveLoadHarness.AvatarFor(0)), reopened.GetString(AvatarStore.Key(0)));
    }
}
