/*
 * Checks that a flush is all or nothing, using a trigger to make SQLite fail partway through a
 * real write. The store stays open while separate connections add the trigger, inspect the table
 * and drop the trigger again. After the failure the changes must still be pending and readable,
 * and a second flush must write them without their being set again.
 */
using Microsoft.Data.Sqlite;
using Tavilune.Store;
using Xunit;

namespace Tavilune.Tests.Store;

public class SqliteStoreFlushTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>A real SQLite failure in the middle of a flush: a trigger that refuses one key.</summary>
    private void PoisonKey(string key, bool on)
    {
        // Works beside the open store; with pooling off, disposing really closes this extra
        // connection, so it cannot linger on the file.
        using var connection = new SqliteConnection($"Data Source={_folder.File(SqlitePreferenceStore.FileName)};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = on
            ? $"CREATE TRIGGER poison BEFORE INSERT ON prefs WHEN NEW.key = '{key}' BEGIN SELECT RAISE(ABORT, 'disk says no'); END"
            : "DROP TRIGGER poison";
        command.ExecuteNonQuery();
    }

    [Fact]
    public void AFailedFlushWritesNothingKeepsTheChangesPendingAndALaterFlushWritesThemAll()
    {
        using (var store = SqlitePreferenceStore.Open(_folder.Path))
        {
            store.SetInt("Old", 1);
            store.Flush();
            PoisonKey("Poison", on: true);

            for (var i = 0; i < 500; i++)
                store.SetString("SceneData" + i, "record " + i);
            // Set and then deleted, this key still counts as one pending change, a deletion.
            store.SetInt("Old", 2);
            store.DeleteKey("Old");
            store.SetString("Poison", "x");
            var error = Assert.Throws<IOException>(store.Flush);
            Assert.Contains("could not be saved", error.Message);
            // 500 scene records and Poison make 501 writes, and the deletion of Old adds one: 502
            // changes, none dropped by the failure.
            Assert.Equal(501 + 1, store.PendingCount);
            Assert.Equal("record 7", store.GetString("SceneData7"));

            using (var probe = new SqliteConnection($"Data Source={store.DatabasePath};Pooling=False"))
            {
                probe.Open();
                using var count = probe.CreateCommand();
                // Joins all keys into one string, so the result "Old" proves two things at once:
                // no new row was written and the deletion was undone.
                count.CommandText = "SELECT group_concat(key) FROM prefs";
                Assert.Equal("Old", count.ExecuteScalar());
            }

            PoisonKey("Poison", on: false);
            store.Flush();
            Assert.Equal(0, store.PendingCount);
        }

        using var reopened = SqlitePreferenceStore.Open(_folder.Path);
        // The 500 records plus Poison, which the second flush could write once the trigger was
        // gone.
        Assert.Equal(501, reopened.Count);
        Assert.False(reopened.HasKey("Old"));
        Assert.Equal("record 499", reopened.GetString("SceneData499"));
    }
}
