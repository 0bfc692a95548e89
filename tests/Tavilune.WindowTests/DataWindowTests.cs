/*
 * Checks that saved avatars, pages and settings survive a backup and restore, by running the app
 * as separate processes on temporary data folders and reading the results from outside. Seed
 * writes a known store before any process starts, and the counts asserted later come from it.
 * Script files steer the windows, screenshots show what they drew, and Dump reads the database
 * rows so that two folders, or one folder at two moments, can be compared. LockHeld tells whether
 * a process currently has a folder in use, which the command-line test needs before it tries a
 * restore there.
 */
using Microsoft.Data.Sqlite;
using SkiaSharp;
using Tavilune.App.Avatar.Records;
using Tavilune.App.Core;
using Tavilune.App.Storage.Records;
using Tavilune.Store;
using Xunit;

namespace Tavilune.WindowTests;

/// <summary>
/// Backup and restore in real windows and from the command line: a backup made from the data window of one copy is
/// restored into a second copy on another data folder through the window's file-drop path. A real drag from another
/// program cannot be made under Xvfb, so the script's "drop FILE" feeds the handler MonoGame's FileDrop event feeds.
/// Window 540 x 960: canvas (x, y) is window (270 + 0.75 x, 480 - 0.75 y).
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class DataWindowTests : IDisposable
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(90);
    private static readonly SKColor FrameWhite = new(250, 248, 254);

    /// <summary>
    /// Holds every data folder, script and command-line backup of one test; xUnit builds a new
    /// instance per test, so tests never share it.
    /// </summary>
    private readonly string _dir = Directory.CreateTempSubdirectory("tavilune-data-").FullName;

    public void Dispose()
    {
        // Pooled SQLite connections can keep database files open after they are disposed, which
        // can block the delete below, so the pools are emptied first.
        SqliteConnection.ClearAllPools();
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }

    private string Folder(string name) => Directory.CreateDirectory(Path.Combine(_dir, name)).FullName;

    /// <summary>
    /// The stamp file stands for the whole asset pack. Without it the tests return early and count
    /// as passed, not skipped.
    /// </summary>
    private static bool PackPresent => File.Exists(Path.Combine(AppProcess.RepoRoot, "assets", ".stamp"));

    private string Script(string name, params string[] lines)
    {
        var p = Path.Combine(_dir, name);
        File.WriteAllLines(p, lines);
        return p;
    }

    /// <summary>
    /// Builds a script line, not a picture: the app saves the screenshot when its script reaches
    /// that line, and the test loads the file after exit.
    /// </summary>
    private static string Shot(string name) => $"shot {AppProcess.ArtifactPath(name)}";

    /// <summary>A data folder with three avatars and two pages with titles, English, the tutorials seen.</summary>
    private static void Seed(string folder)
    {
        using var store = SqlitePreferenceStore.Open(folder);
        for (var n = 0; n < 3; n++)
        {
            // All code slots are set to None, and colour 0 takes the avatar's number, so the three
            // records differ and a mixed-up restore would show in Dump.
            var a = new ASaveData();
            for (var k = 0; k < ASaveData.CodeCount; k++) a.SetCode(k, ASaveData.None);
            a.SetColor(0, n);
            store.SetString(AvatarStore.Key(n), AvatarRecordCodec.Encode(a));
        }
        for (var n = 0; n < 2; n++)
        {
            var page = new SSaveData();
            page.InitAvatars(5);
            page.InitItems(150);
            // The background index, like the title, differs per page, so swapped pages would not
            // compare equal.
            page.iBackgroundIndex = n;
            store.SetString(SceneStore.DataKey(n), SceneRecordCodec.Encode(page));
            store.SetString(SceneStore.TitleKey(n), "page " + n);
        }
        store.SetInt(SingletonKeys.Language, 0);
        store.SetBool(SingletonKeys.ATutorial, false);
        store.SetBool(SingletonKeys.STutorial, false);
        store.SetBool(SingletonKeys.EyeColorBugFix, true);
        store.Flush();
    }

    /// <summary>
    /// Returns each preference as key to (kind, value), with a database NULL read as null.
    /// Comparing kind as well catches a value that came back under another type.
    /// </summary>
    private static Dictionary<string, (long, object?)> Dump(string folder)
    {
        var rows = new Dictionary<string, (long, object?)>(StringComparer.Ordinal);
        // Read-only mode makes a missing database an error instead of creating an empty one, and
        // without pooling the file is released on return.
        using var c = new SqliteConnection($"Data Source={Path.Combine(folder, SqlitePreferenceStore.FileName)};Mode=ReadOnly;Pooling=False");
        c.Open();
        using var cmd = c.CreateCommand();
        cmd.CommandText = "SELECT key, kind, value FROM prefs";
        using var r = cmd.ExecuteReader();
        while (r.Read()) rows[r.GetString(0)] = (r.GetInt64(1), r.IsDBNull(2) ? null : r.GetValue(2));
        return rows;
    }

    /// <summary>
    /// Both copies get the same backups folder, so the order matters: copy A's single file must be
    /// picked up before copy B runs, because B's restore adds a before_restore backup beside it.
    /// </summary>
    [DisplayFact]
    public void ABackupFromTheDataWindowRestoresIntoASecondCopyThroughTheDropPath()
    {
        if (!PackPresent) return;
        string a = Folder("a"), b = Folder("b"), backups = Folder("backups"), pictures = Folder("pictures");
        Seed(a);
        string[] common = ["--pictures-dir", pictures, "--backups-dir", backups, "--window", "540x960"];

        // Copy A: avatar editor, menu, Setting, Data, Back up, OK, Restore (the list).
        using (var app = AppProcess.Start(a, [.. common, "--scene", "05.Avatar", "--script", Script("a.txt",
                   "wait 2.5", "tap 293 580", "wait 1", "tap 180 344", "wait 1", "tap 0 -310", "wait 1", Shot("data-window.png"),
                   "tap -140 250", "wait 1.5", Shot("data-backed-up.png"), "tap 0 -186", "wait 1",
                   "tap 140 250", "wait 1", Shot("data-list.png"), "quit")]))
            Assert.True(app.WaitForExit(Timeout) == 0, app.StdErr);
        var made = Assert.Single(Directory.GetFiles(backups, "*.tavilune"));
        var manifest = SqliteBackup.PeekManifest(made)!;
        Assert.Equal((3, 2), (manifest.Avatars, manifest.Pages));
        // The list shows one row: its pale band under the buttons, where the hint's text would be otherwise.
        var row = new SKColor(255, 255, 255);
        var list = Picture.Load(AppProcess.ArtifactPath("data-list.png"));
        // The sampled strip is window x 90 to 450, y 340 to 350, which is canvas x -240 to 240 and
        // y about 187 to 173. The same strip is measured before the list opens, to prove that the
        // white comes from the row.
        Assert.True(list.Share(90, 340, 360, 10, row, 6) > 0.8, $"no list row: {list.At(100, 345)}");
        var hint = Picture.Load(AppProcess.ArtifactPath("data-window.png"));
        Assert.True(hint.Share(90, 340, 360, 10, row, 6) < 0.5, $"the hint looks like a row: {hint.At(100, 345)}");

        // Copy B on another folder, at the main menu: the file dropped, the confirmation, Replace everything.
        using (var app = AppProcess.Start(b, [.. common, "--scene", "02.Main", "--script", Script("b.txt",
                   "wait 3", $"drop {made}", "wait 1.5", Shot("data-drop-confirm.png"), "tap 0 -130", "wait 3",
                   Shot("data-restored.png"), "tap 0 -186", "wait 1", "quit")]))
            Assert.True(app.WaitForExit(Timeout) == 0, app.StdErr);
        var confirm = Picture.Load(AppProcess.ArtifactPath("data-drop-confirm.png"));
        Assert.True(confirm.Share(70, 300, 40, 30, FrameWhite, 16) > 0.8, $"no confirmation over the menu: {confirm.At(80, 310)}");
        // Read after both processes have ended. Equality covers settings as well as avatars and
        // pages, so anything A saved after making its backup would also fail here.
        Assert.Equal(Dump(a), Dump(b));
        Assert.Single(Directory.GetFiles(backups, "*before_restore*.tavilune"));
    }

    /// <summary>
    /// Exit codes tell the outcomes apart: 0 for success, 3 when the folder is in use, 1 when the
    /// file is not a backup.
    /// </summary>
    [DisplayFact]
    public void TheCommandLineBacksUpBesideARunningCopyButRefusesToRestoreIntoItsFolder()
    {
        if (!PackPresent) return;
        string a = Folder("a"), other = Folder("other"), pictures = Folder("pictures");
        Seed(a);
        var file = Path.Combine(_dir, "copy.tavilune");
        // The script's 20-second wait keeps this copy alive while the backup and the refused
        // restore run; the last LockHeld check fails if it has already quit.
        using var running = AppProcess.Start(a, "--pictures-dir", pictures, "--backups-dir", Folder("backups"), "--window", "540x960",
            "--script", Script("wait.txt", "wait 20", "quit"));
        // Until the running copy holds its folder.
        var deadline = DateTime.UtcNow.AddSeconds(30);
        while (DateTime.UtcNow < deadline && !LockHeld(a)) Thread.Sleep(200);
        Assert.True(LockHeld(a), "the app never took its folder");

        using (var backup = AppProcess.Start(a, "--backup", file))
            Assert.True(backup.WaitForExit(Timeout) == 0, backup.StdErr);
        Assert.True(File.Exists(file));
        // Taken after the backup, so the later comparison isolates what the refused restore did.
        var before = Dump(a);
        using (var restore = AppProcess.Start(a, "--restore", file, "--replace"))
        {
            Assert.Equal(3, restore.WaitForExit(Timeout));
            Assert.Contains("another copy of Tavilune is using", restore.StdErr);
        }
        Assert.Equal(before, Dump(a));
        Assert.True(LockHeld(a), "the refused restore took the folder");

        using (var add = AppProcess.Start(other, "--restore", file, "--add", "--backups-dir", Folder("backups2")))
        {
            Assert.True(add.WaitForExit(Timeout) == 0, add.StdErr);
            Assert.Contains("Added 3 avatars and 2 pages", add.StdOut);
        }
        var notes = Path.Combine(_dir, "notes.tavilune");
        // The name carries the backup extension, so the refusal has to come from the content.
        File.WriteAllText(notes, "not a backup");
        using (var hostile = AppProcess.Start(other, "--restore", notes, "--replace"))
        {
            Assert.Equal(1, hostile.WaitForExit(Timeout));
            Assert.Contains("not a backup", hostile.StdErr);
        }
    }

    /// <summary>
    /// Tries to open the lock file with no sharing, which throws IOException while another process
    /// holds it. A successful probe closes the file again at once, creating it if it was absent.
    /// The folder must exist, since a missing one also raises an IOException and would read as
    /// held.
    /// </summary>
    private static bool LockHeld(string folder)
    {
        try
        {
            using var s = new FileStream(Path.Combine(folder, "tavilune.lock"), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            return false;
        }
        catch (IOException)
        {
            return true;
        }
    }
}
