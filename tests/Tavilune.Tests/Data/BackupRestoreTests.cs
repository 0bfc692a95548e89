/*
 * Takes backups of real SQLite stores and restores them, judging the outcome by the rows that lie
 * on disk. Fill puts known content into a store, DataBackups or SqliteBackup writes the backup
 * file, and Inspect opens that file for Restore, which runs in Replace or Add mode. Dump reads the
 * database over a connection of its own, so a store has to be flushed before its rows are
 * compared. RacedBackup runs a callback in the middle of a backup, which lets two writers collide
 * at a fixed point instead of by chance.
 */
using Tavilune.App.Avatar.Records;
using Tavilune.App.Core;
using Tavilune.App.Data;
using Tavilune.App.Storage.Records;
using Tavilune.Engine.Prefs;
using Tavilune.Store;
using Tavilune.Tests.Store;
using Xunit;
using static Tavilune.Tests.Data.BackupFixture;

namespace Tavilune.Tests.Data;

/// <summary>Backup and restore on real stores in real folders.</summary>
public class BackupRestoreTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so no test sees another's stores or
    /// backup files.
    /// </summary>
    private readonly TempFolder _a = new(), _b = new(), _backups = new();

    public void Dispose()
    {
        _a.Dispose();
        _b.Dispose();
        _backups.Dispose();
    }

    [Fact]
    public void ABackupRestoredWithReplaceIntoAFreshFolderGivesTheSameValuesKeyForKey()
    {
        string file;
        using (var store = SqlitePreferenceStore.Open(_a.Path))
        {
            // Fill also writes the unused slots, as empty ones. The manifest counts of 4 avatars
            // and 3 pages therefore show that empty slots are not counted.
            Fill(store, [0, 1, 7, 2996], [0, 3, 2996]);
            // Pending when the backup is asked for: the backup flushes it first.
            store.SetInt("Pending", 5);
            file = Backups(store, _backups.Path).BackUp();
        }
        Assert.EndsWith(".tavilune", file);
        var manifest = SqliteBackup.PeekManifest(file)!;
        Assert.Equal((1, 4, 3), (manifest.FormatVersion, manifest.Avatars, manifest.Pages));
        // Read from the source store, not from the backup file, so the last comparison covers the
        // writing of the backup as well as its restoring.
        var expected = Dump(_a);
        Assert.True(expected.ContainsKey("Pending"));

        using (var fresh = SqlitePreferenceStore.Open(_b.Path))
        {
            // Both rows have to give way to the backup: Language 3 must be overwritten by the 1
            // from Fill, and OnlyHere, which the backup lacks, must be deleted.
            fresh.SetInt("Language", 3);
            fresh.SetString("OnlyHere", "gone after a replace");
            fresh.Flush();
            var backups = Backups(fresh, _backups.Path);
            using var inspection = backups.Inspect(file);
            Assert.Equal([0, 1, 7, 2996], inspection.Contents.Avatars);
            Assert.Equal([0, 3, 2996], inspection.Contents.Pages);
            Assert.Equal(0, inspection.Contents.Skipped);
            var result = backups.Restore(inspection, RestoreMode.Replace);
            Assert.Equal((4, 3), (result.Avatars, result.Pages));
            Assert.NotNull(result.AutomaticBackup);
            // The open store reads afresh: what the backup held, not what it had before.
            Assert.Equal(1, fresh.GetInt("Language"));
            Assert.False(fresh.HasKey("OnlyHere"));
            Assert.Equal(Thumbnail, fresh.GetString(SceneStore.ImageKey(3)));
        }
        // Compares keys, kinds and values, so a row too many fails here just as a missing or
        // altered one does.
        Assert.Equal(expected, Dump(_b));
    }

    [Fact]
    public void AddFillsFreeSlotsInOrderOverwritesNothingKeepsTheSettingsAndCountsWhatDoesNotFit()
    {
        string file;
        using (var source = SqlitePreferenceStore.Open(_a.Path))
        {
            // Fill adds the slot number to the seed, so each record tells where it came from:
            // avatars 102, 105 and 109, pages 101, 104 and 108.
            Fill(source, [2, 5, 9], [1, 4, 8], seed: 100);
            file = Backups(source, _backups.Path).BackUp();
        }
        using var target = SqlitePreferenceStore.Open(_b.Path);
        // Every avatar slot but 10 and 20 is taken; page slots 0 and 2 are taken, 1 has only a title (not free),
        // 3 is free but holds a stale picture; from 5 on everything is taken.
        var takenAvatars = Enumerable.Range(0, AvatarStore.SlotCount).Where(n => n is not 10 and not 20).ToArray();
        var takenPages = Enumerable.Range(0, SceneStore.SlotCount).Where(n => n is not 1 and not 3 and not 4).ToArray();
        Fill(target, takenAvatars, takenPages, seed: 0);
        target.SetString(SceneStore.TitleKey(1), "a title, no page");
        // A picture without a page leaves the slot free, but it must not survive beside the page
        // that moves in.
        target.SetString(SceneStore.ImageKey(3), "c3RhbGU=");
        target.SetInt(SingletonKeys.Language, 6);
        target.Flush();
        var before = Dump(_b);

        var backups = Backups(target, _backups.Path);
        using var inspection = backups.Inspect(file);
        var result = backups.Restore(inspection, RestoreMode.Add);

        // Three avatars meet two free slots (10 and 20), so one does not fit. Three pages meet
        // slots 3 and 4, so again one is left over. Add mode reports no automatic backup, hence
        // the null.
        Assert.Equal((2, 1, 2, 1, null), (result.Avatars, result.AvatarsNotFitting, result.Pages, result.PagesNotFitting, result.AutomaticBackup));
        var after = Dump(_b);
        // The lowest source slot takes the lowest free one: avatar 2 goes to 10 and 5 to 20, page
        // 1 goes to 3 and 4 to 4. Avatar 9 and page 8 are the ones left over.
        Assert.Equal(AvatarText(102), after[AvatarStore.Key(10)].Value);
        Assert.Equal(AvatarText(105), after[AvatarStore.Key(20)].Value);
        Assert.Equal(PageText(101), after[SceneStore.DataKey(3)].Value);
        Assert.Equal("page 101 ページ", after[SceneStore.TitleKey(3)].Value);
        Assert.Equal(Thumbnail, after[SceneStore.ImageKey(3)].Value);
        Assert.Equal(PageText(104), after[SceneStore.DataKey(4)].Value);
        // Two avatar keys and three keys for each of the two pages are the only rows an Add may
        // touch here.
        var changed = new HashSet<string>
        {
            AvatarStore.Key(10), AvatarStore.Key(20),
            SceneStore.DataKey(3), SceneStore.TitleKey(3), SceneStore.ImageKey(3),
            SceneStore.DataKey(4), SceneStore.TitleKey(4), SceneStore.ImageKey(4),
        };
        foreach (var (key, value) in before)
            if (!changed.Contains(key)) Assert.Equal(value, after[key]);
        // The loop walks only the earlier keys, so a row added under a new key would show up in
        // the count alone.
        Assert.Equal(before.Count, after.Count);
        Assert.Equal(6, target.GetInt(SingletonKeys.Language));
    }

    /// <summary>The other running copy finishes its backup of the same second while this one is writing.</summary>
    private sealed class RacedBackup(SqlitePreferenceStore store, Action meanwhile) : IPreferenceBackup
    {
        /// <summary>
        /// The store calls the count function while it writes, so wrapping it places the callback
        /// inside the running backup. The callbacks passed in guard themselves with ??= or
        /// File.Exists, so a second call does nothing more.
        /// </summary>
        public BackupManifest WriteBackup(string file, string appVersion, Func<IEnumerable<PreferenceRow>, (int Avatars, int Pages)> count) =>
            store.WriteBackup(file, appVersion, rows => { meanwhile(); return count(rows); });
        public string WriteNewBackup(Func<int, string> name, string appVersion, Func<IEnumerable<PreferenceRow>, (int Avatars, int Pages)> count) =>
            store.WriteNewBackup(name, appVersion, rows => { meanwhile(); return count(rows); });
        public BackupManifest? PeekManifest(string file) => store.PeekManifest(file);
        public IBackupReader OpenBackup(string file) => store.OpenBackup(file);
        public void Restore(IBackupReader backup, RestorePlan plan) => store.Restore(backup, plan);
    }

    [Fact]
    public void TwoCopiesBackingUpInTheSameSecondBothSucceedUnderNamesWithoutBreaks()
    {
        // Both DataBackups get this frozen clock, so they ask for the same file name.
        var second = new DateTime(2027, 1, 2, 6, 33, 36);
        using var one = SqlitePreferenceStore.Open(_a.Path);
        using var two = SqlitePreferenceStore.Open(_b.Path);
        Fill(one, [0], [0], seed: 1);
        Fill(two, [1, 2], [3], seed: 2);
        string? theirs = null;
        var other = new DataBackups(two, two, _backups.Path, Codec, () => second);
        // The nested call runs the other store's whole backup before this one can finish, so the
        // other takes the plain name and this one has to move on to _2.
        var mine = new DataBackups(new RacedBackup(one, () => theirs ??= other.BackUp()), one, _backups.Path, Codec, () => second);

        var path = mine.BackUp();
        var third = other.BackUp();

        Assert.Equal(Path.Combine(_backups.Path, "Tavilune_20270102_063336.tavilune"), theirs);
        Assert.Equal(Path.Combine(_backups.Path, "Tavilune_20270102_063336_2.tavilune"), path);
        Assert.Equal(Path.Combine(_backups.Path, "Tavilune_20270102_063336_3.tavilune"), third);
        // The counts tell whose data each file holds: store two has avatars 1 and 2 and page 3,
        // store one has a single avatar and a single page.
        Assert.Equal((2, 1), (SqliteBackup.PeekManifest(theirs!)!.Avatars, SqliteBackup.PeekManifest(theirs!)!.Pages));
        Assert.Equal((1, 1), (SqliteBackup.PeekManifest(path)!.Avatars, SqliteBackup.PeekManifest(path)!.Pages));
        // Nothing half-written is left beside them.
        Assert.Equal(3, Directory.GetFiles(_backups.Path).Length);
        Assert.Equal(3, mine.List().Count);
    }

    [Fact]
    public void ABackupIntoANamedFileNeverOverwritesIt()
    {
        using var store = SqlitePreferenceStore.Open(_a.Path);
        Fill(store, [0], [0]);
        var file = Path.Combine(_backups.Path, "mine.tavilune");
        // Another writer takes the name while this backup is being written.
        var raced = new RacedBackup(store, () => { if (!File.Exists(file)) File.WriteAllText(file, "theirs"); });
        // The name is free when the backup starts and taken before it ends, so a check made only
        // at the start would not be enough to pass.
        Assert.Throws<IOException>(() => raced.WriteBackup(file, "1", BackupContents.Count));
        Assert.Equal("theirs", File.ReadAllText(file));
        Assert.Single(Directory.GetFiles(_backups.Path));
    }

    [Fact]
    public void TheAutomaticBackupBeforeAReplaceRestoresTheEarlierState()
    {
        string other;
        using (var source = SqlitePreferenceStore.Open(_a.Path))
        {
            Fill(source, [0], [0], seed: 50);
            other = Backups(source, _backups.Path).BackUp(" other");
        }
        using var store = SqlitePreferenceStore.Open(_b.Path);
        Fill(store, [1, 2, 3], [5, 6], seed: 7);
        var earlier = Dump(_b);
        var backups = Backups(store, _backups.Path);

        RestoreResult replaced;
        using (var inspection = backups.Inspect(other)) replaced = backups.Restore(inspection, RestoreMode.Replace);
        // Shows that the first restore really changed the store; without it the final comparison
        // could pass with nothing done.
        Assert.NotEqual(earlier, Dump(_b));
        // The list offers it, newest first.
        var list = backups.List();
        Assert.Equal(replaced.AutomaticBackup, list[0].Path);
        // Three avatars and two pages are what the store held before the replace, so the automatic
        // backup was taken before the rows were overwritten.
        Assert.Equal((3, 2), (list[0].Manifest.Avatars, list[0].Manifest.Pages));

        using (var inspection = backups.Inspect(replaced.AutomaticBackup!)) backups.Restore(inspection, RestoreMode.Replace);
        Assert.Equal(earlier, Dump(_b));
    }

    [Fact]
    public async Task ABackupTakenWhileTheAppWritesIsOneWholeStateThatPassesItsChecks()
    {
        const int keys = 400;
        using var store = SqlitePreferenceStore.Open(_a.Path);
        // In every flushed state all 400 keys carry the same text. A backup that shows two
        // different texts has mixed two generations.
        for (var k = 0; k < keys; k++) store.SetString(AvatarStore.Key(k), "0");
        store.Flush();
        using var stop = new CancellationTokenSource();
        // Changed only by the writer task and read only after that task has been awaited, so it
        // needs no lock.
        var generations = 0;
        // The app's thread writes generation after generation, every key each time, while backups are taken
        // from outside (as --backup does: no lock, the file's path only).
        var writer = Task.Run(() =>
        {
            while (!stop.IsCancellationRequested)
            {
                var g = (++generations).ToString();
                for (var k = 0; k < keys; k++) store.SetString(AvatarStore.Key(k), g);
                store.Flush();
            }
        });
        var seen = new HashSet<string>();
        try
        {
            for (var i = 0; i < 12; i++)
            {
                var file = _backups.File($"b{i}.tavilune");
                SqliteBackup.Write(store.DatabasePath, file, "test", BackupContents.Count);
                using var reader = SqliteBackup.Open(file);
                var values = reader.Rows().Select(r => r.Text).Distinct().ToList();
                Assert.Single(values);
                seen.Add(values[0]!);
                // Distinct hides missing rows: 399 equal values would still pass the check above,
                // but not this count.
                Assert.Equal(keys, reader.Rows().Count());
            }
        }
        finally
        {
            // Runs after a failed assertion too, so the writer has ended before the store is
            // disposed. The await also brings up an exception thrown in the writer.
            stop.Cancel();
            await writer;
        }
        Assert.True(generations > 1, "the writer never ran");
    }
}
