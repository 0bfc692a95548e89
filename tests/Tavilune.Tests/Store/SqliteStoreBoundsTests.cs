/*
 * Checks how SqlitePreferenceStore treats oversized values, a foreign -wal file and large texts. A
 * test usually writes a store and closes it, changes the files behind its back if the case needs
 * it, then opens the folder again and compares what is read. AvatarStore and SceneStore are
 * layered over the same store to show that a refused value looks like an empty slot to them.
 * Closing before touching the files matters, since a clean close leaves no -wal behind.
 */
using Microsoft.Data.Sqlite;
using Tavilune.App.Avatar.Records;
using Tavilune.App.Storage.Records;
using Tavilune.Store;
using Xunit;

namespace Tavilune.Tests.Store;

/// <summary>Hostile stored values are refused by their size before they are read; a stray -wal is not damage.</summary>
public sealed class SqliteStoreBoundsTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so a case starts with a TempFolder of its
    /// own.
    /// </summary>
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private string DbPath => _folder.File(SqlitePreferenceStore.FileName);

    /// <summary>
    /// Fills the store with 200 records of 1500 characters, the letter following i % 26, so
    /// AvatarData1 is all 'b'. The other tests rely on these values and on Language being 5.
    /// </summary>
    private void WriteGoodStore()
    {
        using var store = SqlitePreferenceStore.Open(_folder.Path);
        store.SetInt("Language", 5);
        for (var i = 0; i < 200; i++) store.SetString("AvatarData" + i, new string((char)('a' + i % 26), 1500));
        store.SetString("SceneImage0", new string('Q', 40_000));
        store.Flush();
    }

    /// <summary>Writes rows straight into the file, as another program (or a damaged copy) would.</summary>
    private void Sql(string sql)
    {
        // Without pooling, disposing the connection really closes the file, so no idle handle is
        // left when the store opens it.
        using var connection = new SqliteConnection($"Data Source={DbPath};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    [Fact]
    public void A50MBTitleAndA60MBRecordAreRefusedWithoutBeingReadAndStayStored()
    {
        WriteGoodStore();
        // hex(zeroblob(n)) is a text of 2n characters.
        Sql("INSERT OR REPLACE INTO prefs VALUES ('SceneTitle0', 4, hex(zeroblob(25000000))), ('AvatarData7', 4, hex(zeroblob(30000000))), " +
            "('SceneData0', 4, hex(zeroblob(10000000))), ('SceneTitle1', 4, 'A title of mine'), ('Blob', 4, zeroblob(20000000))");
        // Sampled after the rows are written, so only the open and the reads count. The counter
        // covers the current thread alone.
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        using var store = SqlitePreferenceStore.Open(_folder.Path);
        // A refused value gives the caller's default, both with an explicit limit and, on the next
        // line, without one.
        Assert.Equal("", store.GetString("SceneTitle0", "", 4096));
        Assert.Equal("none", store.GetString("SceneTitle0", "none"));
        Assert.Equal("empty", store.GetString("AvatarData7", "empty", 256 * 1024));
        // Here the row is marked as text but holds a blob of 20 MB, and the reader again gets the
        // default.
        Assert.Equal("none", store.GetString("Blob", "none"));

        var avatars = new AvatarStore(store, 10);
        Assert.True(avatars.IsEmpty(7));
        Assert.Null(avatars.Decode(7));
        var scenes = new SceneStore(store, 3);
        scenes.ReadAtStartUp(resetDone: true, () => { });
        Assert.True(scenes.IsEmpty(0));
        Assert.Equal("", scenes.ReadTitle(0));
        Assert.Equal("A title of mine", scenes.ReadTitle(1));
        // Everything else reads as before, thumbnails (left on disk at open) included.
        Assert.Equal(5, store.GetInt("Language"));
        Assert.Equal(40_000, store.GetString("SceneImage0").Length);
        // Not one of the hostile values came into memory: reading one would cost 100 MB of UTF-16 at least.
        Assert.True(GC.GetAllocatedBytesForCurrentThread() - allocated < 16_000_000,
            $"{(GC.GetAllocatedBytesForCurrentThread() - allocated) / 1e6:F1} MB allocated");

        // Refused is not removed: the rows are still there, byte for byte, for a later look.
        store.Dispose();
        // The store is closed by now, and its using declaration closes it once more at the end of
        // the method, so Dispose has to bear a second call.
        using var connection = new SqliteConnection($"Data Source={DbPath};Mode=ReadOnly;Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT octet_length(value) FROM prefs WHERE key = 'SceneTitle0'";
        // hex writes two characters for each of the 25,000,000 zero bytes, which makes 50,000,000
        // bytes of text. SQLite integers arrive as long, hence the L.
        Assert.Equal(50_000_000L, command.ExecuteScalar());
    }

    /// <summary>
    /// The limit is 40 UTF-16 units. The first title has 39 and passes whole, the second is cut
    /// after 40. In the third, 39 digits leave room for one unit while the emoji needs two, so 39
    /// come back.
    /// </summary>
    [Theory]
    [InlineData("A title of forty characters, just so...", "A title of forty characters, just so...")]
    [InlineData("This stored title is much longer than the title field accepts", "This stored title is much longer than th")]
    // A surrogate pair (an emoji) across the limit is left out whole, never cut in half.
    [InlineData("123456789012345678901234567890123456789😀 and more", "123456789012345678901234567890123456789")]
    public void StoredTitlesLongerThanTheFieldReadCutToIt(string stored, string shown)
    {
        using var store = SqlitePreferenceStore.Open(_folder.Path);
        store.SetString(SceneStore.TitleKey(4), stored);
        var scenes = new SceneStore(store, 6);
        Assert.Equal(shown, scenes.ReadTitle(4));
        Assert.True(scenes.ReadTitle(4).Length <= SceneStore.TitleLength);
    }

    /// <summary>
    /// The last kind is served by the default branch of MakeStrayWal, so a kind added here without
    /// its own case would quietly get the other database's log.
    /// </summary>
    public static TheoryData<string> StrayWals => new() { "garbage text", "a few bytes", "another database's log" };

    private byte[] MakeStrayWal(string kind)
    {
        switch (kind)
        {
            case "garbage text":
                return "this is not a write-ahead log, only words in a file"u8.ToArray();
            case "a few bytes":
                // Six bytes are fewer than the 32 a WAL header takes, so the log ends inside its
                // own header.
                return [0x37, 0x7f, 0x06, 0x82, 1, 2];
            default:
                // A real log of another database, holding a commit that was never checkpointed.
                var other = _folder.File("other.db");
                using (var connection = new SqliteConnection($"Data Source={other};Pooling=False"))
                {
                    connection.Open();
                    using var command = connection.CreateCommand();
                    // Automatic checkpoints are off so that the commit stays in the log. The 60
                    // rows hold 1200 hex characters each, about 72,000 in total, which clears the
                    // size check below.
                    command.CommandText = "PRAGMA journal_mode=WAL; PRAGMA wal_autocheckpoint=0; CREATE TABLE notes (body TEXT); " +
                        "WITH RECURSIVE n(i) AS (SELECT 1 UNION ALL SELECT i + 1 FROM n WHERE i < 60) " +
                        "INSERT INTO notes SELECT hex(randomblob(600)) FROM n;";
                    command.ExecuteNonQuery();
                    // The log has to be read while the connection is still open, because SQLite
                    // checkpoints and deletes it when the last connection closes.
                    var bytes = File.ReadAllBytes(other + "-wal");
                    Assert.True(bytes.Length > 32 * 1024);
                    return bytes;
                }
        }
    }

    [Theory]
    [MemberData(nameof(StrayWals))]
    public void AStrayWalBesideASoundDatabaseIsKeptAsideAndTheDatabaseOpensWithEverything(string kind)
    {
        WriteGoodStore();
        // Makes sure the clean close left no log, so the one found at the next open is the stray
        // one alone.
        Assert.False(File.Exists(DbPath + "-wal"));
        var stray = MakeStrayWal(kind);
        File.WriteAllBytes(DbPath + "-wal", stray);
        var dbBytes = File.ReadAllBytes(DbPath);
        // A fixed time makes the name of the kept copy predictable: its suffix is 20270102-060000.
        var now = new DateTime(2027, 1, 2, 6, 0, 0, DateTimeKind.Utc);

        using (var store = SqlitePreferenceStore.Open(_folder.Path, now))
        {
            // Only the log may be set aside; the database stays in place, as the search for
            // .broken- files confirms further down.
            Assert.Null(store.MovedAsideTo);
            Assert.Equal(DbPath + ".stray-wal-20270102-060000", store.StrayWalKeptAs);
            Assert.Contains(store.StrayWalKeptAs!, store.RecoveryNotice);
            Assert.Equal(stray, File.ReadAllBytes(store.StrayWalKeptAs!));
            Assert.Equal(5, store.GetInt("Language"));
            Assert.Equal(new string('b', 1500), store.GetString("AvatarData1"));
            Assert.Equal(40_000, store.GetString("SceneImage0").Length);
            Assert.Empty(Directory.GetFiles(_folder.Path, "*.broken-*"));
            store.SetInt("Language", 6);
            store.Flush();
        }
        // The new Language value must have reached the main file by the time the store is closed,
        // so its bytes differ from those taken before the open.
        Assert.NotEqual(dbBytes, File.ReadAllBytes(DbPath));
        using var reopened = SqlitePreferenceStore.Open(_folder.Path, now);
        // The notice belongs to the open that did the recovery; the next one finds nothing to
        // report and leaves the kept log alone.
        Assert.Null(reopened.RecoveryNotice);
        Assert.Equal(6, reopened.GetInt("Language"));
        Assert.Equal(stray, File.ReadAllBytes(DbPath + ".stray-wal-20270102-060000"));
    }

    [Fact]
    public void LargeTextsReadOrFlushedDoNotStayInMemoryAndReadBackTheSame()
    {
        using (var store = SqlitePreferenceStore.Open(_folder.Path))
        {
            // Letters repeat after 26 keys but lengths do not: keys 0 and 26 are both 'A', with
            // 30,000 and 30,026 characters. A text returned for the wrong key therefore shows.
            for (var n = 0; n < 50; n++) store.SetString(SceneStore.ImageKey(n), new string((char)('A' + n % 26), 30_000 + n));
            // Before the flush the texts exist nowhere but in memory, so all 50 must be held.
            Assert.Equal(50, store.LargeTextsHeld);
            store.Flush();
            // Flushed: on disk, not in memory; each read comes from the file and gives the text.
            Assert.Equal(0, store.LargeTextsHeld);
            Assert.Equal(30_007, store.GetString(SceneStore.ImageKey(7)).Length);
        }
        using var reopened = SqlitePreferenceStore.Open(_folder.Path);
        // The second round shows that a first read neither uses up a text nor keeps it in memory.
        for (var round = 0; round < 2; round++)
            for (var n = 0; n < 50; n++)
                Assert.Equal(new string((char)('A' + n % 26), 30_000 + n), reopened.GetString(SceneStore.ImageKey(n)));
        Assert.Equal(0, reopened.LargeTextsHeld);
        // Writing the same text again is still a write that lands (the value was not in memory to compare).
        reopened.SetString(SceneStore.ImageKey(3), reopened.GetString(SceneStore.ImageKey(3)));
        reopened.Flush();
        Assert.Equal(30_003, reopened.GetString(SceneStore.ImageKey(3)).Length);
    }

    [Fact]
    public void PrefetchedPagesAreHeldOneAtATime()
    {
        using (var store = SqlitePreferenceStore.Open(_folder.Path))
        {
            for (var n = 0; n < 9; n++) store.SetString(SceneStore.ImageKey(n), new string('T', 20_000 + n));
            store.Flush();
        }
        using var reopened = SqlitePreferenceStore.Open(_folder.Path);
        for (var page = 0; page < 3; page++)
        {
            string[] keys = [SceneStore.ImageKey(page * 3), SceneStore.ImageKey(page * 3 + 1), SceneStore.ImageKey(page * 3 + 2)];
            reopened.Prefetch(keys);
            // Fetching a page has to let go of the one before it, or the count would climb to 6
            // and 9.
            Assert.True(reopened.LargeTextsHeld <= 3, $"page {page}: {reopened.LargeTextsHeld} held");
            // The length identifies the key: page 2 covers keys 6 to 8, and the last of them has
            // 20,008 characters.
            Assert.Equal(20_000 + page * 3 + 2, reopened.GetString(keys[2]).Length);
        }
        // Earlier pages still read back whole, from the file.
        Assert.Equal(20_000, reopened.GetString(SceneStore.ImageKey(0)).Length);
    }
}
