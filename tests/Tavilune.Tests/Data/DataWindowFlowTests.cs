/*
 * Runs the whole app on a real store through CoreHarness, giving it taps, Escape and dropped
 * files, then checks windows, notices and the database on disk. Most tests first make a backup
 * from a second store and close it. The app then needs the store registered as IPreferenceBackup,
 * and a DataBackupSettings naming a temporary folder, before any data action. A dropped backup
 * becomes DataController's Offered file and opens the confirmation, from which Replace or Add
 * restores and leads to the main menu, while Cancel or Escape drops the offer. RunSeconds after an
 * input lets the app act on it before the state is read.
 */
using Tavilune.App.Avatar.Records;
using Tavilune.App.Core;
using Tavilune.App.Core.Localization;
using Tavilune.App.Data;
using Tavilune.Engine;
using Tavilune.Engine.Prefs;
using Tavilune.Store;
using Tavilune.Tests.Core;
using Tavilune.Tests.Store;
using Xunit;
using static Tavilune.Tests.Data.BackupFixture;
using Text = Tavilune.Engine.UI.Text;

namespace Tavilune.Tests.Data;

/// <summary>The data window and the restore confirmation driven as a player would, on a real store.</summary>
public class DataWindowFlowTests : IDisposable
{
    /// <summary>
    /// The window prefixes end in a slash so that a child's name can be appended. To find the
    /// window object itself the slash has to be trimmed off.
    /// </summary>
    private const string Setting = "UI/Canvas_UI/Window_Setting/";
    private const string Window = "Data/Canvas_UI/Window_Data/";
    private const string Confirm = "Data/Canvas_UI/Window_Restore/";
    private const string NoticeOkay = "Notices/Canvas_UI/Window_Notice/Button_Okay";

    /// <summary>
    /// _data holds the app's own store, _other the store a foreign backup comes from, and _backups
    /// receives what the app itself writes.
    /// </summary>
    private readonly TempFolder _data = new(), _other = new(), _backups = new();

    public void Dispose()
    {
        _data.Dispose();
        _other.Dispose();
        _backups.Dispose();
    }

    [Fact]
    public void BackUpFromTheSettingsThenADroppedFileReplacesEverythingAndTheAppStartsAgainFromTheMainMenu()
    {
        string dropped;
        using (var other = SqlitePreferenceStore.Open(_other.Path))
        {
            Fill(other, [0, 1, 2, 3], [0, 1], seed: 40);
            other.SetInt(SingletonKeys.Language, 6);
            other.Flush();
            // Written below _other, so that the search of _backups further down finds only the
            // file made by the button.
            dropped = Backups(other, _other.File("out")).BackUp();
        }
        using var store = SqlitePreferenceStore.Open(_data.Path);
        Fill(store, [0], [0], seed: 1);
        // Fill stores language 1, but the texts below are compared in English, so 0 has to be on
        // disk before the app starts.
        store.SetInt(SingletonKeys.Language, 0);
        store.Flush();
        using var app = new CoreHarness(new AppOptions { StartScene = SceneNames.Main }, store: store);
        // The same open store serves the app and the backup, which is what lets a backup include
        // changes not yet flushed.
        app.World.Services.Set<IPreferenceBackup>(store);
        app.World.Services.Set(new DataBackupSettings(_backups.Path));

        // The data window is opened by way of the settings window, so two windows are stacked and
        // Escape has to pick the upper one.
        app.PlayIntoSceneEditor();
        app.Host.Tap("UI/Canvas_UI/Button_Setting");
        app.Host.RunSeconds(0.5f);
        app.Host.Tap(Setting + "Button_Data");
        app.Host.RunSeconds(0.5f);
        Assert.True(DataController.IsShowing(app.World));
        Assert.Equal("Version " + DataBackups.AppVersion, app.Find<Text>(Window + "Txt_Version").Content);
        // The explanation names the folder the copies really go to, as the "Backed up as" message does.
        Assert.Equal(string.Format(DataTexts.Hint.English, _backups.Path), app.Find<Text>(Window + "Area_List/Txt_Hint").Content);

        // Escape closes the data window alone; the settings window under it stays.
        app.Host.Escape();
        app.Host.RunSeconds(0.6f);
        Assert.False(DataController.IsShowing(app.World));
        Assert.True(app.S.bShowSettingPopup);

        app.Host.Tap(Setting + "Button_Data");
        app.Host.RunSeconds(0.5f);
        // Deliberately not flushed: the key can reach the backup file only if the Back up button
        // flushes the store first.
        store.SetInt("Pending", 7);
        app.Host.Tap(Window + "Button_BackUp");
        app.Host.RunSeconds(0.5f);
        var made = Assert.Single(Directory.GetFiles(_backups.Path, "*.tavilune"));
        Assert.Equal(string.Format(DataTexts.BackedUp.English, Path.GetFileName(made)), Notices.For(app.World).CurrentMessage);
        Assert.True(Dump(made).ContainsKey("Pending"), "pending changes were not flushed into the backup");
        app.Host.Tap(NoticeOkay);
        app.Host.RunSeconds(0.6f);
        app.Host.Tap(Window + "Button_Restore");
        app.Host.RunFrame();
        Assert.Equal(made, Assert.Single(DataController.For(app.World).Listed).Path);

        // A file dropped onto the window: the confirmation tells what it holds; a second drop waits for no one.
        app.World.Application.RaiseFilesDropped([Path.Combine(_other.Path, "notes.txt"), dropped]);
        app.Host.RunSeconds(0.5f);
        var data = DataController.For(app.World);
        Assert.Equal(dropped, data.Offered?.Path);
        Assert.EndsWith("holds 4 avatars and 2 pages.", app.Find<Text>(Confirm + "Txt_Holds").Content);
        // One ribbon over the data window: the confirmation's, not two stacked.
        Assert.True(app.Object(Confirm + "Header").ActiveInHierarchy);
        Assert.False(app.Object(Window + "Header").ActiveSelf);
        // While one offer is open another drop is ignored, so the file the player confirms is the
        // one the window described.
        app.World.Application.RaiseFilesDropped([made]);
        Assert.Equal(dropped, data.Offered?.Path);

        app.Host.Tap(Confirm + "Button_Replace");
        app.WaitFor(SceneNames.Main);
        Assert.False(DataController.IsShowing(app.World));
        Assert.Equal(1f, app.World.Time.TimeScale);
        // Read afresh: the backup's language, its avatars; the settings window's flag is down again.
        Assert.Equal(6, app.S.iLanguage);
        Assert.False(app.S.bShowSettingPopup);
        // The app's own store had an avatar in slot 0 only, so a filled slot 3 can come only from
        // the backup.
        Assert.False(new AvatarStore(store).IsEmpty(3));
        // The source never had the Pending key, so equality also shows that it was removed and
        // that the restart left no row different on disk.
        Assert.Equal(Dump(_other.File(SqlitePreferenceStore.FileName)), Dump(_data));
        // The arguments are the language index, then the avatars and the pages. Language 6 comes
        // from the restored file, so the notice is already written in the new language.
        Assert.Contains(DataTexts.WithCounts(DataTexts.Replaced, 6, 4, 2), Notices.For(app.World).CurrentMessage);
        // The last value is false because a Replace has to report the automatic backup it took.
        Assert.Equal((4, 2, false), (data.LastRestore!.Avatars, data.LastRestore.Pages, data.LastRestore.AutomaticBackup is null));
    }

    [Fact]
    public void OnePageIsCountedInTheSingularInTheConfirmationAndAfterAnAdd()
    {
        string file;
        using (var other = SqlitePreferenceStore.Open(_other.Path))
        {
            // No avatars and one page put a plural zero and a singular one into the same sentence.
            Fill(other, [], [0]);
            file = Backups(other, _other.File("out")).BackUp();
        }
        using var store = SqlitePreferenceStore.Open(_data.Path);
        // The only taken page slot is 5, so the single page finds room and the Add has nothing
        // left over to mention.
        Fill(store, [5], [5], seed: 9);
        store.SetInt(SingletonKeys.Language, 0);
        store.Flush();
        using var app = new CoreHarness(new AppOptions { StartScene = SceneNames.Main }, store: store);
        app.World.Services.Set<IPreferenceBackup>(store);
        app.World.Services.Set(new DataBackupSettings(_backups.Path));

        // No window is open at this point: the drop alone brings up the confirmation over the main
        // menu.
        app.World.Application.RaiseFilesDropped([file]);
        app.Host.RunSeconds(0.5f);
        Assert.EndsWith("holds 0 avatars and 1 page.", app.Find<Text>(Confirm + "Txt_Holds").Content);
        app.Host.Tap(Confirm + "Button_Add");
        app.WaitFor(SceneNames.Main);
        Assert.Equal("Added 0 avatars and 1 page.", Notices.For(app.World).CurrentMessage);
    }

    [Fact]
    public void ABackupFolderThatCannotBeMadeIsToldWithTheFolderAndNothingIsClaimed()
    {
        // The store is left unfilled, so the English texts expected below come from the language
        // the app uses when none is stored.
        using var store = SqlitePreferenceStore.Open(_data.Path);
        using var app = new CoreHarness(new AppOptions { StartScene = SceneNames.Main }, store: store);
        // A file where the folder should be: no folder can be made, whoever runs the test.
        var folder = _backups.File("Backups");
        File.WriteAllBytes(folder, [1, 2, 3]);
        app.World.Services.Set<IPreferenceBackup>(store);
        app.World.Services.Set(new DataBackupSettings(folder));
        app.PlayIntoSceneEditor();
        app.Host.Tap("UI/Canvas_UI/Button_Setting");
        app.Host.RunSeconds(0.5f);
        app.Host.Tap(Setting + "Button_Data");
        app.Host.RunSeconds(0.5f);
        Assert.Equal(string.Format(DataTexts.Hint.English, folder), app.Find<Text>(Window + "Area_List/Txt_Hint").Content);

        app.Host.Tap(Window + "Button_BackUp");
        app.Host.RunSeconds(0.5f);
        var notices = Notices.For(app.World);
        Assert.Equal(DataTexts.BackupFailed.English, notices.CurrentMessage);
        // Only the beginning is compared: the folder has to stand on a line of its own, and
        // whatever follows it is left open.
        Assert.StartsWith(folder + "\n", notices.CurrentDetail);
        // The unchanged bytes show that the file in the way was neither deleted nor overwritten to
        // make room for a folder.
        Assert.Equal([1, 2, 3], File.ReadAllBytes(folder));
        app.Host.Tap(NoticeOkay);
        app.Host.RunSeconds(0.6f);
        // Closing the notice leads back to the data window, so a failed backup does not throw the
        // player out of it.
        Assert.True(DataController.IsShowing(app.World));
    }

    [Fact]
    public void TheDataWindowGetsItsRibbonBackWhenTheConfirmationOverItIsCancelled()
    {
        string file;
        using (var other = SqlitePreferenceStore.Open(_other.Path))
        {
            Fill(other, [0], [0]);
            file = Backups(other, _other.File("out")).BackUp();
        }
        using var store = SqlitePreferenceStore.Open(_data.Path);
        using var app = new CoreHarness(new AppOptions { StartScene = SceneNames.Main }, store: store);
        app.World.Services.Set<IPreferenceBackup>(store);
        app.World.Services.Set(new DataBackupSettings(_backups.Path));
        app.PlayIntoSceneEditor();
        app.Host.Tap("UI/Canvas_UI/Button_Setting");
        app.Host.RunSeconds(0.5f);
        app.Host.Tap(Setting + "Button_Data");
        app.Host.RunSeconds(0.5f);

        app.World.Application.RaiseFilesDropped([file]);
        app.Host.RunSeconds(0.5f);
        Assert.False(app.Object(Window + "Header").ActiveSelf);
        // Escape has to close the confirmation alone; the ribbon can be seen again only if the
        // data window under it is still open.
        app.Host.Escape();
        app.Host.RunSeconds(0.6f);
        Assert.False(app.Object(Confirm.TrimEnd('/')).ActiveSelf);
        Assert.True(app.Object(Window + "Header").ActiveInHierarchy);
    }

    [Fact]
    public void TheConfirmationSaysThatAnOpenEditorLosesWhatIsNotSaved()
    {
        string file;
        using (var other = SqlitePreferenceStore.Open(_other.Path))
        {
            Fill(other, [0], [0]);
            file = Backups(other, _other.File("out")).BackUp();
        }
        using var store = SqlitePreferenceStore.Open(_data.Path);
        Fill(store, [5], [5], seed: 9);
        store.SetInt(SingletonKeys.Language, 0);
        store.Flush();
        using var app = new CoreHarness(new AppOptions { StartScene = SceneNames.Main }, store: store);
        app.World.Services.Set<IPreferenceBackup>(store);
        app.World.Services.Set(new DataBackupSettings(_backups.Path));
        var skipped = Confirm + "Txt_Skipped";

        app.World.Application.RaiseFilesDropped([file]);
        app.Host.RunSeconds(0.5f);
        Assert.Equal("", app.Find<Text>(skipped).Content);
        // The first offer must be gone before the same file is dropped again, because a drop is
        // ignored while an offer is open.
        app.Host.Tap(Confirm + "Button_Cancel");
        app.Host.RunSeconds(0.6f);

        // File and store stay the same for the second drop, so the warning can come only from the
        // open editor.
        app.PlayIntoSceneEditor();
        app.World.Application.RaiseFilesDropped([file]);
        app.Host.RunSeconds(0.5f);
        Assert.Equal(DataTexts.EditorCloses.English, app.Find<Text>(skipped).Content);
    }

    [Fact]
    public void ADroppedFileThatIsNotABackupGetsItsMessageOverTheMainMenuAndChangesNothing()
    {
        using var store = SqlitePreferenceStore.Open(_data.Path);
        Fill(store, [0], [0]);
        var before = Dump(_data);
        using var app = new CoreHarness(new AppOptions { StartScene = SceneNames.Main }, store: store);
        app.World.Services.Set<IPreferenceBackup>(store);
        app.World.Services.Set(new DataBackupSettings(_backups.Path));
        // The name carries the right extension, so the refusal has to come from the content.
        var notes = _other.File("holiday.tavilune");
        File.WriteAllText(notes, "not a backup");

        app.World.Application.RaiseFilesDropped([notes]);
        app.Host.RunSeconds(0.5f);
        // Fill stored language 1, so the expected text is looked up by the app's current language
        // and not taken in English.
        Assert.Equal(DataTexts.NotABackup[app.S.iLanguage], Notices.For(app.World).CurrentMessage);
        Assert.Null(DataController.For(app.World).Offered);
        Assert.Equal(before, Dump(_data));
    }

    [Fact]
    public void EscapeOverTheMainMenuClosesTheConfirmationAndNeitherQuitsNorChangesAnything()
    {
        string file;
        using (var other = SqlitePreferenceStore.Open(_other.Path))
        {
            Fill(other, [0, 1], [0]);
            file = Backups(other, _other.File("out")).BackUp();
        }
        using var store = SqlitePreferenceStore.Open(_data.Path);
        Fill(store, [5], [5], seed: 9);
        // Fill has already flushed, so this is the complete state that a cancelled restore must
        // leave behind.
        var before = Dump(_data);
        using var app = new CoreHarness(new AppOptions { StartScene = SceneNames.Main }, store: store);
        app.World.Services.Set<IPreferenceBackup>(store);
        app.World.Services.Set(new DataBackupSettings(_backups.Path));

        app.World.Application.RaiseFilesDropped([file]);
        app.Host.RunSeconds(0.5f);
        Assert.True(DataController.IsShowing(app.World));
        app.Host.Escape();
        app.Host.RunSeconds(0.6f);
        Assert.False(DataController.IsShowing(app.World));
        Assert.Null(DataController.For(app.World).Offered);
        // The confirmation has to use up the key press, so that it does not reach the main menu as
        // a wish to quit.
        Assert.Equal(0, app.Platform.QuitRequests);
        Assert.Equal(SceneNames.Main, app.Active);
        Assert.Equal(before, Dump(_data));
        // The folder may never have been made, and GetFiles throws on a missing one, so its
        // existence is asked first. Either no folder or an empty one passes.
        Assert.False(Directory.Exists(_backups.Path) && Directory.GetFiles(_backups.Path).Length > 0, "a cancelled restore made a backup");
    }
}
