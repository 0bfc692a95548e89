/*
 * Checks which files SqlitePreferenceStore moves aside, which it adopts and which rows it skips.
 * The tests put a damaged, foreign or copied file in a TempFolder, open the store on it, and look
 * at RecoveryNotice, the files on disk and the values that can still be read. Where a file is
 * moved, a fixed time is passed to Open, which makes the .broken- name predictable. Most of them
 * then write and reopen, to show that the replacement file works and that the notice is not
 * repeated.
 */
using Microsoft.Data.Sqlite;
using Tavilune.Store;
using Xunit;

namespace Tavilune.Tests.Store;

/// <summary>
/// Three outcomes are kept apart here: a file unusable at open is replaced by an empty store,
/// damage met later blocks writing until the next open, and a row of the wrong shape loses only its
/// own key.
/// </summary>
public class SqliteStoreDamageTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private string DbPath => _folder.File(SqlitePreferenceStore.FileName);

    private void WriteGoodStore()
    {
        using var store = SqlitePreferenceStore.Open(_folder.Path);
        // 400 records of 1500 characters come to 600,000, far more than one 4096-byte page, so
        // halving the file or overwriting its later pages is sure to hit stored rows.
        for (var i = 0; i < 400; i++)
            store.SetString("AvatarData" + i, new string((char)('a' + i % 26), 1500));
        store.Flush();
    }

    public static TheoryData<string> Damages => new()
    {
        "zero-length", "truncated", "garbage header", "text file", "garbage pages", "foreign table",
    };

    /// <summary>
    /// Puts the named kind of bad file at DbPath. A name without a case would leave no file there,
    /// and the test would then fail in ReadAllBytes.
    /// </summary>
    private void Damage(string how)
    {
        switch (how)
        {
            case "zero-length":
                File.WriteAllBytes(DbPath, []);
                break;
            case "truncated":
                WriteGoodStore();
                using (var file = new FileStream(DbPath, FileMode.Open))
                    file.SetLength(file.Length / 2);
                break;
            case "garbage header":
                WriteGoodStore();
                // FileMode.Open starts at position 0 without truncating, so these 16 bytes replace
                // SQLite's 16-byte signature and the rest of the file stays as written.
                using (var file = new FileStream(DbPath, FileMode.Open))
                    file.Write("Not the header!!"u8);
                break;
            case "text file":
                File.WriteAllText(DbPath, "Language=1\nMusicVolume=0.5\n");
                break;
            case "garbage pages":
                WriteGoodStore();
                using (var file = new FileStream(DbPath, FileMode.Open))
                {
                    // The first 4096 bytes are spared, so the signature is still valid and the
                    // damage shows only when later pages are read. The fixed seed gives the same
                    // noise on each run.
                    var noise = new byte[file.Length - 4096];
                    new Random(7).NextBytes(noise);
                    file.Position = 4096;
                    file.Write(noise);
                }
                break;
            case "foreign table":
                using (var connection = new SqliteConnection($"Data Source={DbPath};Pooling=False"))
                {
                    connection.Open();
                    using var command = connection.CreateCommand();
                    // This is a sound SQLite file with a table of the expected name but other
                    // columns, so checking the table name alone would not catch it.
                    command.CommandText = "CREATE TABLE prefs (name TEXT, setting BLOB)";
                    command.ExecuteNonQuery();
                }
                break;
        }
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public void AnUnreadableFileIsMovedAsideUntouchedAndTheStoreStartsEmpty(string how)
    {
        Damage(how);
        // A stray -wal beside the damaged file must travel with it, or it would be replayed into the new file.
        File.WriteAllText(DbPath + "-wal", "stale log");
        // Taken before the open, to prove that the file is moved byte for byte and not written to
        // first.
        var damagedBytes = File.ReadAllBytes(DbPath);
        var now = new DateTime(2026, 12, 24, 19, 30, 5, DateTimeKind.Utc);

        using (var store = SqlitePreferenceStore.Open(_folder.Path, now))
        {
            var moved = DbPath + ".broken-20261224-193005";
            Assert.NotNull(store.RecoveryNotice);
            Assert.Contains(moved, store.RecoveryNotice);
            Assert.Equal(damagedBytes, File.ReadAllBytes(moved));
            Assert.Equal("stale log", File.ReadAllText(moved + "-wal"));
            Assert.Equal(0, store.Count);
            Assert.Equal("empty", store.GetString("AvatarData0", "empty"));

            store.SetInt("Language", 3);
            store.Flush();
        }

        // The empty replacement has to be a proper store: it opens without a notice and holds the
        // value just flushed.
        using var reopened = SqlitePreferenceStore.Open(_folder.Path, now);
        Assert.Null(reopened.RecoveryNotice);
        Assert.Equal(3, reopened.GetInt("Language"));
    }

    public static TheoryData<string> DamagesAfterOpen => new()
    {
        "a thumbnail's pages damaged after a clean close", "damage appearing while the app runs",
    };

    /// <summary>Points the first overflow page of the 'J' thumbnail at a page the file does not have.</summary>
    private void DamageThumbnailPages()
    {
        // An overflow page begins with the four-byte number of the next page, and content fills
        // the rest. The scan skips page 1 and looks for a page whose other 4092 bytes are all 'J'.
        // The 200,000 characters fill about 48 such pages.
        var bytes = File.ReadAllBytes(DbPath);
        const int page = 4096;
        for (var p = page; p + page <= bytes.Length; p += page)
        {
            if (!bytes.AsSpan(p + 4, page - 4).ContainsAnyExcept((byte)'J'))
            {
                // The store may have the file open at this moment, so the stream must share both
                // reading and writing.
                using var file = new FileStream(DbPath, FileMode.Open, FileAccess.Write, FileShare.ReadWrite);
                file.Position = p;
                // Page numbers are big-endian, so this one reads as 2,147,483,647.
                file.Write([0x7F, 0xFF, 0xFF, 0xFF]);
                return;
            }
        }
        // Fails loudly if the layout ever changes; otherwise the test would go on with a healthy
        // file.
        throw new InvalidOperationException("no overflow page of the thumbnail found");
    }

    [Theory]
    [MemberData(nameof(DamagesAfterOpen))]
    public void DamageFoundAfterOpenIsToldTheFileIsNeverWrittenIntoAndTheNextStartMovesItAside(string how)
    {
        // The last argument is a key prefix whose texts the open leaves unread. It decides what
        // damage can go unnoticed at that point.
        using (var store = SqlitePreferenceStore.Open(_folder.Path, "SceneImage"))
        {
            store.SetInt("Language", 2);
            // As long as this text is, it lies outside the prefix and is read at open. Its 'd'
            // also keeps the scan for 'J' pages from picking it.
            store.SetString("SceneData0", new string('d', 40_000));
            store.SetString("SceneImage0", new string('J', 200_000));
            store.Flush();
        }
        // The branch hangs on the wording of the theory data: only "damage appearing while the app
        // runs" contains "runs".
        var running = how.Contains("runs");
        if (!running) DamageThumbnailPages();
        var now = new DateTime(2026, 12, 24, 19, 30, 5, DateTimeKind.Utc);
        byte[] damaged;
        using (var store = SqlitePreferenceStore.Open(_folder.Path, now, "SceneImage"))
        {
            // The open reads everything but the thumbnail, so it opens as usual.
            Assert.Null(store.RecoveryNotice);
            Assert.Equal(2, store.GetInt("Language"));
            Assert.Equal(40_000, store.GetString("SceneData0").Length);
            if (running)
            {
                DamageThumbnailPages();
                // Reading the broken thumbnail gives the default instead of throwing, and records
                // the finding in Damage.
                Assert.Equal("none", store.GetString("SceneImage0", "none"));
                Assert.NotNull(store.Damage);
            }
            // Taken after the damage was made, these bytes are the reference for the checks that
            // neither a flush nor the close writes to the file.
            damaged = File.ReadAllBytes(DbPath);

            // The first write waits for the whole-file check, which finds the damage after a clean close.
            store.SetInt("Language", 5);
            var refused = Assert.Throws<IOException>(store.Flush);
            Assert.Contains("damaged", refused.Message);
            Assert.NotNull(store.Damage);
            // A second try must be refused as well; the first failure does not clear the state.
            Assert.Throws<IOException>(store.Flush);
            Assert.Equal(damaged, File.ReadAllBytes(DbPath));
        }
        // Closing with Language = 5 still unsaved must not slip that write into the damaged file.
        Assert.Equal(damaged, File.ReadAllBytes(DbPath));

        using var reopened = SqlitePreferenceStore.Open(_folder.Path, now, "SceneImage");
        var moved = DbPath + ".broken-20261224-193005";
        Assert.Contains(moved, reopened.RecoveryNotice);
        Assert.Equal(damaged, File.ReadAllBytes(moved));
        Assert.Null(reopened.Damage);
        // The replacement starts empty, so neither the stored 2 nor the refused 5 survives.
        Assert.Equal(0, reopened.GetInt("Language"));
        reopened.SetInt("Language", 3);
        reopened.Flush();
    }

    [Fact]
    public void ASecondDamageTheSameSecondDoesNotOverwriteTheFirstCopy()
    {
        var now = new DateTime(2026, 12, 24, 19, 30, 5, DateTimeKind.Utc);
        File.WriteAllText(DbPath, "first");
        // This open moves "first" aside and leaves a fresh database at DbPath, which the next line
        // overwrites with plain text.
        SqlitePreferenceStore.Open(_folder.Path, now).Dispose();
        File.WriteAllText(DbPath, "second");
        using var store = SqlitePreferenceStore.Open(_folder.Path, now);

        Assert.Equal("first", File.ReadAllText(DbPath + ".broken-20261224-193005"));
        Assert.Equal("second", File.ReadAllText(DbPath + ".broken-20261224-193005-2"));
        // The closing quote after -2 ties the match to the end of the path, so the notice must
        // name the second copy.
        Assert.Contains("-2\"", store.RecoveryNotice);
    }

    [Fact]
    public void AHealthyFileWithALiveWalKeepsEverything()
    {
        using (var store = SqlitePreferenceStore.Open(_folder.Path))
        {
            store.SetInt("Language", 4);
            store.Flush();
            // Copy the files while the WAL still holds the commit, as a crash would leave them.
            File.Copy(DbPath, _folder.File("copy.db"));
            File.Copy(DbPath + "-wal", _folder.File("copy.db-wal"));
        }
        // Closing the store has folded the log into the main file and removed it. Putting both
        // copies back restores the earlier state, and the log must carry the database's name plus
        // -wal or SQLite would not look at it.
        File.Move(_folder.File("copy.db"), DbPath, overwrite: true);
        File.Move(_folder.File("copy.db-wal"), DbPath + "-wal", overwrite: true);

        using var reopened = SqlitePreferenceStore.Open(_folder.Path);
        Assert.Null(reopened.RecoveryNotice);
        Assert.Equal(4, reopened.GetInt("Language"));
    }

    [Fact]
    public void RowsInAnotherShapeCostOnlyTheirOwnKey()
    {
        using (var store = SqlitePreferenceStore.Open(_folder.Path))
        {
            store.SetInt("Good", 1);
            store.Flush();
        }
        using (var connection = new SqliteConnection($"Data Source={DbPath};Pooling=False"))
        {
            connection.Open();
            using var command = connection.CreateCommand();
            // Kind 1 marks an integer and 4 a text. 99,999,999,999 is beyond the int maximum of
            // 2,147,483,647, 257 would turn into 1 if it were narrowed to a byte, and the last row
            // has a blob as its key.
            command.CommandText =
                "INSERT INTO prefs VALUES ('IntAsText', 1, 'seven'), ('Huge', 1, 99999999999), " +
                "('UnknownKind', 42, 1), ('WrappedKind', 257, 1), ('StringAsBlob', 4, x'00ff'), (x'05', 1, 1)";
            command.ExecuteNonQuery();
        }

        using var reopened = SqlitePreferenceStore.Open(_folder.Path);
        Assert.Null(reopened.RecoveryNotice);
        Assert.Equal(1, reopened.GetInt("Good"));
        // Only Good is counted, so the misshapen rows are left out altogether rather than loaded
        // as zero or empty.
        Assert.Equal(1, reopened.Count);
        Assert.Equal(-1, reopened.GetInt("Huge", -1));
    }
}

/// <summary>Files beside the store, foreign SQLite files, and a store used after it was closed.</summary>
public class SqliteStoreEdgeTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private string DbPath => _folder.File(SqlitePreferenceStore.FileName);

    private static readonly DateTime Now = new(2026, 12, 24, 19, 30, 5, DateTimeKind.Utc);

    [Theory]
    [InlineData("-shm")]
    [InlineData("-journal")] // a left rollback journal would be replayed into the new file
    [InlineData("-wal")]
    public void ADamagedFileSCompanionIsMovedAsideWithIt(string companion)
    {
        File.WriteAllText(DbPath, "Language=1\n");
        File.WriteAllText(DbPath + companion, "stale " + companion);
        using var store = SqlitePreferenceStore.Open(_folder.Path, Now);
        var moved = DbPath + ".broken-20261224-193005";
        Assert.NotNull(store.RecoveryNotice);
        Assert.Equal("stale " + companion, File.ReadAllText(moved + companion));
        // The new store may have made a companion of the same name for itself, so a file is
        // allowed here as long as it lacks the stale text.
        Assert.True(!File.Exists(DbPath + companion) || File.ReadAllText(DbPath + companion) != "stale " + companion);
    }

    private void Sql(string sql)
    {
        using var connection = new SqliteConnection($"Data Source={DbPath};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    [Fact]
    public void ASqliteFileWithoutTheTableIsAdoptedAsItIs()
    {
        // The file is valid and merely has no prefs table, so the store adds its own instead of
        // moving the file aside.
        Sql("CREATE TABLE other (x INTEGER); INSERT INTO other VALUES (7)");
        using (var store = SqlitePreferenceStore.Open(_folder.Path, Now))
        {
            Assert.Null(store.RecoveryNotice);
            Assert.Equal(0, store.Count);
            store.SetInt("Language", 4);
            store.Flush();
        }
        Assert.Empty(Directory.GetFiles(_folder.Path, "*.broken-*"));
        using var reopened = SqlitePreferenceStore.Open(_folder.Path, Now);
        Assert.Equal(4, reopened.GetInt("Language"));
    }

    /// <summary>
    /// Each case leaves out one of the three columns the store needs: value, then kind, then key.
    /// </summary>
    [Theory]
    [InlineData("key TEXT NOT NULL PRIMARY KEY, kind INTEGER NOT NULL")]
    [InlineData("key TEXT NOT NULL PRIMARY KEY, value")]
    [InlineData("kind INTEGER NOT NULL, value")]
    public void ATableThatLacksOneColumnIsMovedAside(string columns)
    {
        Sql($"CREATE TABLE prefs ({columns})");
        using var store = SqlitePreferenceStore.Open(_folder.Path, Now);
        Assert.NotNull(store.RecoveryNotice);
        Assert.True(File.Exists(DbPath + ".broken-20261224-193005"));
        Assert.Equal(0, store.Count);
    }

    /// <summary>
    /// Pairs a name with a single call, so that a failure tells which member let a closed store be
    /// used.
    /// </summary>
    public static TheoryData<string, Action<SqlitePreferenceStore>> AfterDispose => new()
    {
        { "GetInt", s => s.GetInt("Language") },
        { "GetString", s => s.GetString("AvatarData0", "empty") },
        { "HasKey", s => s.HasKey("Language") },
        { "SetInt", s => s.SetInt("Language", 1) },
        { "SetString", s => s.SetString("SceneTitle0", "x") },
        { "DeleteKey", s => s.DeleteKey("Language") },
        { "Flush", s => s.Flush() },
    };

    [Theory]
    [MemberData(nameof(AfterDispose))]
    public void ReadsAndWritesAfterDisposeThrow(string what, Action<SqlitePreferenceStore> use)
    {
        var store = SqlitePreferenceStore.Open(_folder.Path, Now);
        store.SetInt("Language", 2);
        store.Flush();
        store.Dispose();
        // ThrowsAny fails by itself if nothing is thrown. The outer check then insists on
        // ObjectDisposedException and reports the member's name if another exception came.
        Assert.True(Assert.ThrowsAny<Exception>(() => use(store)) is ObjectDisposedException, what);
    }
}
