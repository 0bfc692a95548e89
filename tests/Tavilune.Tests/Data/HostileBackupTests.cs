/*
 * Makes a good backup, damages it in one named way and checks how DataBackups takes it. GoodBackup
 * writes the file, Spoil changes it, and Inspect then either throws BackupRefusedException with a
 * reason or returns contents that count what was skipped. Refused files must leave the target
 * store as it was, without an automatic backup. Partly usable ones are restored with Replace, and
 * the rows on disk are compared. The names in the two data tables select the cases in Spoil, so
 * both sides have to change together.
 */
using System.Buffers.Binary;
using Tavilune.App.Avatar.Records;
using Tavilune.App.Core.Localization;
using Tavilune.App.Data;
using Tavilune.App.Storage.Records;
using Tavilune.Engine.Prefs;
using Tavilune.Store;
using Tavilune.Tests.Store;
using Xunit;
using static Tavilune.Tests.Data.BackupFixture;

namespace Tavilune.Tests.Data;

/// <summary>Backup files made hostile one way each: refused whole with their message, or partly skipped; the store unchanged.</summary>
public class HostileBackupTests : IDisposable
{
    private readonly TempFolder _source = new(), _target = new(), _files = new();

    public void Dispose()
    {
        _source.Dispose();
        _target.Dispose();
        _files.Dispose();
    }

    /// <summary>A good backup with avatars 0 and 1 and pages 0 and 1 (titles, thumbnails) to spoil.</summary>
    private string GoodBackup()
    {
        using var store = SqlitePreferenceStore.Open(_source.Path);
        // Seed 30 gives slot 0 the records of seed 30 and slot 1 those of 31. The damage to single
        // slots hits slot 1, so slot 0 can prove that the rest arrives.
        Fill(store, [0, 1], [0, 1], seed: 30);
        return SqliteBackup.Write(store.DatabasePath, _files.File("good.tavilune"), "test", BackupContents.Count) is not null
            ? _files.File("good.tavilune") : throw new InvalidOperationException();
    }

    /// <summary>
    /// Works on a finished, closed file. The Sql helper uses unpooled connections, so the file is
    /// let go again before Inspect opens it.
    /// </summary>
    private static void Spoil(string file, string how)
    {
        switch (how)
        {
            case "not SQLite":
                File.WriteAllText(file, "These are my holiday notes, not a backup at all.\n" + new string('x', 5000));
                break;
            case "truncated":
                // The integer division rounds half the length down to a multiple of 4096, and 1000
                // bytes more end the file inside a block. A file of 1,000,000 bytes is cut to
                // 499,712 + 1000 = 500,712, while its header still names the full size.
                using (var s = new FileStream(file, FileMode.Open)) s.SetLength(s.Length / 2 / 4096 * 4096 + 1000);
                break;
            case "integrity failure":
            {
                // A page of the table's b-tree overwritten with noise: the header and size are fine.
                var bytes = File.ReadAllBytes(file);
                // SQLite keeps its page size at byte 16 of the header, high byte first.
                var pageSize = BinaryPrimitives.ReadUInt16BigEndian(bytes.AsSpan(16));
                // SQLite numbers pages from 1, so this overwrites page 4: with pages of 4096
                // bytes, bytes 12288 to 16383.
                for (var i = 0; i < pageSize; i++) bytes[3 * pageSize + i] = (byte)(i * 31 + 7);
                File.WriteAllBytes(file, bytes);
                break;
            }
            case "no manifest": Sql(file, "DROP TABLE manifest"); break;
            // One above format 1, which a fresh backup carries.
            case "newer format": Sql(file, "UPDATE manifest SET value = 2 WHERE name = 'format'"); break;
            case "foreign table": Sql(file, "CREATE TABLE extra (x)"); break;
            case "a trigger": Sql(file, "CREATE TRIGGER t AFTER INSERT ON prefs BEGIN DELETE FROM prefs; END"); break;
            case "2 GB declared":
            {
                // The header's page count says 2 GiB; nothing near that is written.
                var bytes = File.ReadAllBytes(file);
                var pageSize = BinaryPrimitives.ReadUInt16BigEndian(bytes.AsSpan(16));
                // Byte 28 of the header holds the database size in pages. With pages of 4096 bytes
                // the number written is 2,147,483,648 / 4096 = 524,288.
                BinaryPrimitives.WriteUInt32BigEndian(bytes.AsSpan(28), (uint)((2L << 30) / pageSize));
                File.WriteAllBytes(file, bytes);
                break;
            }
            case "2 GB sparse":
                // The opposite of the case above: the header keeps its small page count and only
                // the file length grows, so the length has to be checked by itself.
                using (var s = new FileStream(file, FileMode.Open)) s.SetLength(2L << 30);
                break;
            case "undecodable slot": Sql(file, "UPDATE prefs SET value = 'AAEAAAD/////AQAAAAAAAAA=' WHERE key = 'AvatarData1'"); break;
            case "undecodable page": Sql(file, "UPDATE prefs SET value = 'not a record' WHERE key = 'SceneData1'"); break;
            // A sound JPEG that differs from the stored 320 x 360 in its size alone, so decoding
            // it is not enough to accept it.
            case "thumbnail of another size": Sql(file, "UPDATE prefs SET value = $v WHERE key = 'SceneImage1'", ("$v", Jpeg(100, 90))); break;
            case "thumbnail not a JPEG": Sql(file, "UPDATE prefs SET value = 'iVBORw0KGgo=' WHERE key = 'SceneImage1'"); break;
            // Four bytes above the limit, one for each ASCII letter. It is counted as a skipped
            // value and not as a skipped record, unlike a page of normal size that cannot be
            // decoded.
            case "oversized value": Sql(file, "UPDATE prefs SET value = $v WHERE key = 'SceneData1'", ("$v", new string('A', SqliteBackup.MaxValueBytes + 4))); break;
            case "setting out of range": Sql(file, "UPDATE prefs SET value = 99 WHERE key = 'Language'"); break;
            // The kind column keeps its old entry, so kind and stored value no longer agree.
            case "wrong kind": Sql(file, "UPDATE prefs SET value = 'loud' WHERE key = 'MusicVolume'"); break;
            // A misspelled name in a data table fails its test here instead of passing on an
            // undamaged file.
            default: throw new ArgumentException(how);
        }
    }

    public static TheoryData<string, BackupRefusal> Refused => new()
    {
        { "not SQLite", BackupRefusal.NotABackup },
        { "truncated", BackupRefusal.Damaged },
        { "integrity failure", BackupRefusal.Damaged },
        { "no manifest", BackupRefusal.NotABackup },
        { "newer format", BackupRefusal.NewerFormat },
        { "foreign table", BackupRefusal.UnexpectedContent },
        { "a trigger", BackupRefusal.UnexpectedContent },
        { "2 GB declared", BackupRefusal.TooLarge },
        { "2 GB sparse", BackupRefusal.TooLarge },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void AFileThatCannotBeABackupIsRefusedWithItsMessageAndChangesNothing(string how, BackupRefusal reason)
    {
        var file = GoodBackup();
        Spoil(file, how);
        using var store = SqlitePreferenceStore.Open(_target.Path);
        Fill(store, [5], [6], seed: 1);
        var before = Dump(_target);
        // This folder does not exist yet, so finding it afterwards would mean that a backup had
        // been started.
        var backups = Backups(store, _files.File("auto"));

        var refused = Assert.Throws<BackupRefusedException>(() => backups.Inspect(file));
        Assert.Equal(reason, refused.Reason);
        // The player reads the reason in their language, and that nothing changed.
        var message = DataTexts.Refusal(refused.Reason);
        // Checks the text in every language, since a blank entry would show only to players of
        // that language.
        Assert.All(message.Entries, e => Assert.False(string.IsNullOrWhiteSpace(e)));
        Assert.Equal(before, Dump(_target));
        Assert.False(Directory.Exists(_files.File("auto")), "no automatic backup for a refused file");
    }

    public static TheoryData<string, string, int, int, int> PartlySkipped => new()
    {
        // how, key left out, records, thumbnails, other values skipped
        { "undecodable slot", "AvatarData1", 1, 0, 0 },
        { "undecodable page", "SceneData1", 1, 0, 0 },
        { "thumbnail of another size", "SceneImage1", 0, 1, 0 },
        { "thumbnail not a JPEG", "SceneImage1", 0, 1, 0 },
        { "oversized value", "SceneData1", 0, 0, 1 },
        { "setting out of range", "Language", 0, 0, 1 },
        { "wrong kind", "MusicVolume", 0, 0, 1 },
    };

    [Theory]
    [MemberData(nameof(PartlySkipped))]
    public void ARowThatFailsItsCheckIsSkippedAndCountedAndTheRestIsRestored(string how, string key, int records, int thumbnails, int values)
    {
        var file = GoodBackup();
        Spoil(file, how);
        // The target starts without any rows, so a key found after the restore was written by it
        // and is no leftover.
        using var store = SqlitePreferenceStore.Open(_target.Path);
        var backups = Backups(store, _files.File("auto"));
        using var inspection = backups.Inspect(file);
        var c = inspection.Contents;
        Assert.Equal((records, thumbnails, values), (c.SkippedRecords, c.SkippedThumbnails, c.SkippedValues));

        var result = backups.Restore(inspection, RestoreMode.Replace);
        // One row is spoiled per case, yet a page lost together with its title and picture still
        // counts as one.
        Assert.Equal(records + thumbnails + values, result.Skipped);
        var after = Dump(_target);
        Assert.False(after.ContainsKey(key), $"{key} was written");
        // A page whose record is unusable goes whole; the good slots all arrive.
        if (key == "SceneData1")
        {
            Assert.False(after.ContainsKey(SceneStore.TitleKey(1)));
            Assert.False(after.ContainsKey(SceneStore.ImageKey(1)));
        }
        Assert.Equal(AvatarText(30), after[AvatarStore.Key(0)].Value);
        Assert.Equal(PageText(30), after[SceneStore.DataKey(0)].Value);
        Assert.Equal(Thumbnail, after[SceneStore.ImageKey(0)].Value);
        // And what the stores read for the skipped slot is an empty one.
        Assert.True(new AvatarStore(store).IsEmpty(key == "AvatarData1" ? 1 : 2));
    }

    [Fact]
    public void AKeyHeldTwiceInAHandMadeTableIsUsedInNeitherVersion()
    {
        var file = GoodBackup();
        // The new table has no unique key, so all rows can be copied over and a second AvatarData0
        // put beside the first.
        Sql(file, "ALTER TABLE prefs RENAME TO old; CREATE TABLE prefs (key, kind, value); INSERT INTO prefs SELECT * FROM old; " +
                  "INSERT INTO prefs VALUES ('AvatarData0', 4, 'empty'); DROP TABLE old;");
        using var store = SqlitePreferenceStore.Open(_target.Path);
        var backups = Backups(store, _files.File("auto"));
        using var inspection = backups.Inspect(file);
        // The two rows count as one skipped value, and neither is preferred: slot 0 drops out and
        // only avatar 1 is offered.
        Assert.Equal(1, inspection.Contents.SkippedValues);
        Assert.Equal([1], inspection.Contents.Avatars);
        backups.Restore(inspection, RestoreMode.Replace);
        Assert.False(Dump(_target).ContainsKey(AvatarStore.Key(0)));
    }
}
