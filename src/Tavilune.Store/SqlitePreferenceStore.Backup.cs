/*
 * Backs up and restores the open store, leaving the backup file's own format to SqliteBackup. Both
 * writing methods flush first, since SqliteBackup is handed the database's path and not the values
 * in memory. Restore goes the other way: it attaches the reader's copy to the writing connection,
 * moves rows across by a source-to-target key map, reads the table again and only then swaps the
 * in-memory map the other reads use.
 */
using Microsoft.Data.Sqlite;
using Tavilune.Engine.Prefs;

namespace Tavilune.Store;

/// <summary>Backups of the open store: written from what is on disk after a flush, restored in one transaction.</summary>
public sealed partial class SqlitePreferenceStore
{
    /// <inheritdoc/>
    public BackupManifest WriteBackup(string file, string appVersion, Func<IEnumerable<PreferenceRow>, (int Avatars, int Pages)> count)
    {
        ThrowIfDisposed();
        // With changes pending, a flush that fails throws here, so no backup is started that would
        // lack them.
        Flush();
        return SqliteBackup.Write(DatabasePath, file, appVersion, count);
    }

    /// <inheritdoc/>
    public string WriteNewBackup(Func<int, string> name, string appVersion, Func<IEnumerable<PreferenceRow>, (int Avatars, int Pages)> count)
    {
        ThrowIfDisposed();
        Flush();
        SqliteBackup.WriteNew(DatabasePath, name, appVersion, count, out var file);
        return file;
    }

    /// <inheritdoc/>
    public BackupManifest? PeekManifest(string file) => SqliteBackup.PeekManifest(file);

    /// <inheritdoc/>
    public IBackupReader OpenBackup(string file) => SqliteBackup.Open(file);

    /// <inheritdoc/>
    public void Restore(IBackupReader backup, RestorePlan plan)
    {
        ArgumentNullException.ThrowIfNull(plan);
        if (backup is not SqliteBackup.Reader reader) throw new ArgumentException("Not a backup opened by this store.", nameof(backup));
        ThrowIfDisposed();
        // Pending changes go to disk first because memory is replaced from the file below; a key
        // the plan leaves alone would otherwise lose its newest value.
        Flush();
        // Flush returns early when nothing is dirty, without waiting for the whole-file check, so
        // the check is awaited here before the first write.
        ThrowIfDamaged();
        var connection = Writer();
        Dictionary<string, StoredValue> values;
        try
        {
            Run(connection, "ATTACH DATABASE $file AS backup", ("$file", reader.CopyPath));
            try
            {
                using (var transaction = connection.BeginTransaction())
                {
                    // The primary key is on dst alone: a→x and a→y may both be planned, but a→x
                    // and b→x fail the insert and roll everything back.
                    Run(connection, "CREATE TEMP TABLE restore_map (src TEXT NOT NULL, dst TEXT NOT NULL PRIMARY KEY)");
                    using (var insert = connection.CreateCommand())
                    {
                        insert.CommandText = "INSERT INTO temp.restore_map (src, dst) VALUES ($s, $d)";
                        var s = insert.Parameters.Add("$s", SqliteType.Text);
                        var d = insert.Parameters.Add("$d", SqliteType.Text);
                        foreach (var (from, to) in plan.Copies)
                        {
                            s.Value = from;
                            d.Value = to;
                            insert.ExecuteNonQuery();
                        }
                    }
                    // The insert below has no conflict clause, so the targets must be gone first.
                    // A target whose source has no matching row in the backup therefore ends up
                    // absent.
                    if (plan.ReplaceAll)
                        Run(connection, "DELETE FROM main.prefs");
                    else
                        Run(connection, "DELETE FROM main.prefs WHERE key IN (SELECT dst FROM temp.restore_map)");
                    // Only rows of the shape the reader checked; a key held twice in the backup was never planned.
                    Run(connection,
                        "INSERT INTO main.prefs (key, kind, value) SELECT m.dst, p.kind, p.value FROM temp.restore_map m " +
                        $"JOIN (SELECT key, kind, value FROM backup.prefs WHERE {SqliteBackup.RowShape}) p ON p.key = m.src",
                        ("$maxKey", SqliteBackup.MaxKeyBytes), ("$maxValue", SqliteBackup.MaxValueBytes));
                    // Runs after the copies, so a text given for a key that was also copied wins.
                    foreach (var (key, text) in plan.Texts)
                        Run(connection,
                            "INSERT INTO main.prefs (key, kind, value) VALUES ($k, 4, $v) ON CONFLICT(key) DO UPDATE SET kind = 4, value = excluded.value",
                            ("$k", key), ("$v", text));
                    Run(connection, "DROP TABLE temp.restore_map");
                    transaction.Commit();
                }
                // A fresh map keeps the current one intact if the read fails. ReadAll's
                // unqualified prefs means main's table, which SQLite searches before attached
                // databases.
                values = new Dictionary<string, StoredValue>(StringComparer.Ordinal);
                ReadAll(connection.Handle!, values, _deferredKeyPrefix);
            }
            finally
            {
                // Cleanup failures are swallowed so they cannot hide the exception already on its
                // way. DETACH has to wait until the transaction has ended.
                try { Run(connection, "DROP TABLE IF EXISTS temp.restore_map"); }
                catch (SqliteException) { }
                try { Run(connection, "DETACH DATABASE backup"); }
                catch (SqliteException) { }
            }
        }
        catch (SqliteException ex)
        {
            throw new IOException($"The backup could not be restored into \"{DatabasePath}\": {ex.Message}", ex);
        }
        // Every cached read starts again from what is on disk now.
        _values = values;
        _dirty.Clear();
        // LoadDeferred prepares a new command at its next use.
        _loadCommand?.Dispose();
        _loadCommand = null;
    }

    /// <summary>
    /// A command created while a transaction is open on the connection joins it, so callers need
    /// not pass it.
    /// </summary>
    private static void Run(SqliteConnection connection, string sql, params (string Name, object Value)[] parameters)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        foreach (var (name, value) in parameters) command.Parameters.AddWithValue(name, value);
        command.ExecuteNonQuery();
    }
}
