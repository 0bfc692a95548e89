using System.Text;
using Microsoft.Data.Sqlite;
using SQLitePCL;
using Tavilune.Engine.Prefs;

namespace Tavilune.Store;

/// <summary>
/// The preference store in one SQLite file, <c>prefs.db</c>, in the data folder.
/// <para>
/// Every row is read into memory when the store opens, in one query, except large texts (over 16 KB)
/// under the key prefix the app names (the thumbnails; without a prefix, every large text), which
/// are read from the file when asked for (<see cref="Prefetch"/> reads a page's three together and
/// holds them until the next page's); large texts leave memory again once a write of one has been
/// flushed, so a long session does not gather them. Every other read is served from memory. Writes
/// change memory and mark the key dirty; <see cref="Flush"/> writes every dirty key (and every
/// deletion) in one transaction, in WAL mode with <c>synchronous=FULL</c>, so a flush that has
/// returned survives a crash or power cut, and a crash during a flush leaves the previous state.
/// Changes that were never flushed are dropped on <see cref="Dispose"/>, as a crash would drop them.
/// </para>
/// <para>
/// A file that cannot be read as our database is moved aside (never deleted) and the store starts
/// empty; <see cref="RecoveryNotice"/> then says what happened. After a clean close the open's read
/// of every row is its check, and the whole-file check runs beside the app before anything is
/// written (the file is opened for writing only then, or when a value left on disk is first read); damage found after
/// the open (<see cref="Damage"/>) stops every write, leaves the file
/// byte for byte as it is and marks it to be moved aside at the next open. A lock file keeps a second running
/// instance out of the folder (<see cref="StoreLockedException"/>). Not thread-safe: the app uses it
/// from its main thread only.
/// </para>
/// </summary>
public sealed partial class SqlitePreferenceStore : IPreferenceStore, IPreferenceBackup, IDisposable
{
    /// <summary>The database file's name in the data folder.</summary>
    public const string FileName = "prefs.db";

    private const string CreateSchema =
        "CREATE TABLE IF NOT EXISTS prefs (key TEXT NOT NULL PRIMARY KEY, kind INTEGER NOT NULL, value)";

    /// <summary>
    /// Texts longer than this (in UTF-8 bytes) are read on first use rather than at open: the
    /// thumbnails, which are shown a page at a time, would otherwise make up nearly all of the
    /// open's time and memory.
    /// </summary>
    internal const int DeferredTextBytes = 16 * 1024;

    /// <summary>
    /// The largest value, in UTF-8 bytes, that a read loads at all: the app's largest values (scene records) stay
    /// below it. A larger stored value is refused without being read and reads as the caller's default.
    /// </summary>
    public const int MaxValueBytes = 16 * 1024 * 1024;

    /// <summary>Rows with a longer key (in UTF-8 bytes) are not ours and are not read.</summary>
    internal const int MaxKeyBytes = 1024;

    private Dictionary<string, StoredValue> _values;
    private readonly HashSet<string> _dirty = new(StringComparer.Ordinal);
    private readonly DataFolderLock _lock;
    /// <summary>The connection that writes (and reads values left on disk), opened when first needed.</summary>
    private SqliteConnection? _connection;
    private bool _disposed;
    private SqliteCommand? _loadCommand;
    private sqlite3_stmt? _upsert;
    private sqlite3_stmt? _delete;

    /// <summary>Beside the database: the file is damaged and is moved aside at the next open.</summary>
    internal const string DamagedMarkSuffix = ".damaged";

    private readonly string? _deferredKeyPrefix;
    private Task<string?>? _check;
    private string? _damage;

    private SqlitePreferenceStore(DataFolderLock folderLock, SqliteConnection? connection,
        Dictionary<string, StoredValue> values, string databasePath, string? notice, string? movedAsideTo,
        string? deferredKeyPrefix, sqlite3? unchecked_)
    {
        MovedAsideTo = movedAsideTo;
        _deferredKeyPrefix = deferredKeyPrefix;
        // The whole-file check runs beside the app on the connection that read the rows; the first write waits for it.
        if (unchecked_ is not null) _check = Task.Run(() => FullCheck(unchecked_));
        _lock = folderLock;
        _connection = connection;
        _values = values;
        DatabasePath = databasePath;
        RecoveryNotice = notice;
    }

    /// <summary>The full path of the database file.</summary>
    public string DatabasePath { get; }

    /// <summary>
    /// Set when the database file could not be read and was moved aside at open: a message for the
    /// user that names where the old file went. Null when the file opened normally.
    /// </summary>
    public string? RecoveryNotice { get; }

    /// <summary>Where a -wal that did not belong to the database was kept when it was moved aside at open, or null.</summary>
    public string? StrayWalKeptAs { get; private init; }

    /// <summary>Where the unreadable database was kept when it was moved aside at open; null when it opened normally.</summary>
    public string? MovedAsideTo { get; }

    /// <summary>How many keys are stored (flushed or not).</summary>
    public int Count => _values.Count;

    /// <summary>How many keys have changes that the next flush will write.</summary>
    public int PendingCount => _dirty.Count;

    /// <summary>
    /// Opens the store in <paramref name="dataFolder"/> (created if missing), taking the folder's lock.
    /// </summary>
    /// <exception cref="StoreLockedException">Another instance holds the folder; nothing was touched.</exception>
    /// <exception cref="IOException">The folder or file cannot be used at all (permissions, disk).</exception>
    public static SqlitePreferenceStore Open(string dataFolder) => Open(dataFolder, DateTime.UtcNow);

    /// <summary>
    /// Opens the store like <see cref="Open(string)"/>; texts under keys that start with
    /// <paramref name="deferredKeyPrefix"/> (the thumbnails) are left on disk until asked for when they are large, and
    /// every other value is read at open whatever its size, so the open reads everything else in one query.
    /// </summary>
    public static SqlitePreferenceStore Open(string dataFolder, string? deferredKeyPrefix) => Open(dataFolder, DateTime.UtcNow, deferredKeyPrefix);

    internal static SqlitePreferenceStore Open(string dataFolder, DateTime utcNow, string? deferredKeyPrefix = null)
    {
        var folderLock = Lock(ref dataFolder);
        return Load(dataFolder, folderLock, utcNow, deferredKeyPrefix);
    }

    /// <summary>
    /// Takes the data folder now, so a second copy is turned away at once, and reads the file on another thread, so a
    /// host can make its window meanwhile. Failures of the read (<see cref="IOException"/>) come with the task.
    /// </summary>
    /// <exception cref="StoreLockedException">Another instance holds the folder; nothing was touched.</exception>
    /// <exception cref="IOException">The folder cannot be used at all.</exception>
    public static Task<SqlitePreferenceStore> BeginOpen(string dataFolder, string? deferredKeyPrefix)
    {
        var folderLock = Lock(ref dataFolder);
        var folder = dataFolder;
        return Task.Run(() => Load(folder, folderLock, DateTime.UtcNow, deferredKeyPrefix));
    }

    private static DataFolderLock Lock(ref string dataFolder)
    {
        dataFolder = Path.GetFullPath(dataFolder);
        try
        {
            Directory.CreateDirectory(dataFolder);
        }
        catch (UnauthorizedAccessException ex)
        {
            throw new IOException($"Tavilune cannot create its data folder \"{dataFolder}\": {ex.Message}", ex);
        }
        return DataFolderLock.Acquire(dataFolder);
    }

    /// <summary>Reads the folder's file (taking over <paramref name="folderLock"/>: released if the read fails).</summary>
    private static SqlitePreferenceStore Load(string dataFolder, DataFolderLock folderLock, DateTime utcNow, string? deferredKeyPrefix)
    {
        try
        {
            var path = Path.Combine(dataFolder, FileName);
            string? notice = null, movedAsideTo = null;
            var strayWals = new List<string>();
            SqliteConnection? connection;
            sqlite3? toCheck;
            Dictionary<string, StoredValue> values;
            var marked = File.Exists(path + DamagedMarkSuffix);
            try
            {
                // Damage found while the app last ran (a value that would not read, a failed check) was marked then.
                if (marked && File.Exists(path))
                    throw new DamagedDatabaseException("it was found damaged while Tavilune ran");
                (connection, values, toCheck) = Load(path, utcNow, strayWals, deferredKeyPrefix);
            }
            catch (DamagedDatabaseException damage)
            {
                string movedTo;
                try
                {
                    movedTo = DatabaseQuarantine.MoveAside(path, utcNow);
                }
                catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
                {
                    throw new IOException(
                        $"The preference file \"{path}\" cannot be read ({damage.Message}) and could not be moved aside: {ex.Message}", ex);
                }
                movedAsideTo = movedTo;
                notice = $"Your saved preferences could not be read ({damage.Message}). " +
                         $"The old file was kept as \"{movedTo}\"; Tavilune starts with fresh preferences.";
                try
                {
                    (connection, values, toCheck) = Load(path, utcNow, strayWals, deferredKeyPrefix);
                }
                catch (DamagedDatabaseException again)
                {
                    throw new IOException($"A new preference file could not be created at \"{path}\": {again.Message}", again);
                }
            }
            if (strayWals.Count > 0)
            {
                notice = (notice is null ? "" : notice + " ") +
                         $"A log file beside the preferences did not belong to them; it was kept as \"{strayWals[^1]}\" and the preferences were read without it.";
            }
            // The mark went with the file it was about.
            if (marked)
            {
                try { File.Delete(path + DamagedMarkSuffix); }
                catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { }
            }
            return new SqlitePreferenceStore(folderLock, connection, values, path, notice, movedAsideTo, deferredKeyPrefix, toCheck)
            {
                StrayWalKeptAs = strayWals.Count > 0 ? strayWals[^1] : null,
            };
        }
        catch (UnauthorizedAccessException ex)
        {
            folderLock.Dispose();
            throw new IOException($"Tavilune may not read its preferences in \"{dataFolder}\": {ex.Message}", ex);
        }
        catch
        {
            folderLock.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Checks the file and reads every row through a read-only connection; a new file, or one left by a crash, is
    /// also opened for writing now, any other on first use (<see cref="Writer"/>). Damage is reported as
    /// <see cref="DamagedDatabaseException"/> before anything was written: a read-only connection never checkpoints
    /// or removes the -wal on close, so a damaged file is moved aside exactly as it was found.
    /// <para>
    /// After a clean close (no -wal left) the read of every row is the check at open: it walks every page of the table
    /// but the large deferred texts', and the whole-file check runs afterwards, beside the app, on the read-only
    /// connection returned here (see <see cref="FullCheck"/>). After a crash (a -wal left) the whole file is checked
    /// before anything is read, as the log may not belong to the file.
    /// </para>
    /// </summary>
    private static (SqliteConnection?, Dictionary<string, StoredValue>, sqlite3?) Load(string path, DateTime utcNow,
        List<string> strayWals, string? deferredKeyPrefix)
    {
        var values = new Dictionary<string, StoredValue>(StringComparer.Ordinal);
        sqlite3? toCheck = null;
        var hasTable = false;
        var crashed = false;
        if (CheckHeader(path))
        {
            var wal = path + "-wal";
            // A log that is not a WAL at all holds nothing SQLite would replay, and SQLite would quietly reset it: it is
            // kept aside when the database is sound without it (a damaged database takes its log along instead).
            if (StrayWal.HasForeignHeader(wal) && MainFileAloneIsSound(path, needTable: false))
                strayWals.Add(StrayWal.MoveAside(path, utcNow));
            try
            {
                // Without a log the main file is the whole database, and it is read as such: a read-only connection
                // would otherwise make a -wal and -shm that it never removes, and the next open would take them for a crash.
                crashed = File.Exists(wal);
                hasTable = ReadChecked(path, values, readWal: crashed, fullCheck: crashed, deferredKeyPrefix, out toCheck);
                // A log from another database can replace our table's pages with its own.
                if (!hasTable && File.Exists(wal) && MainFileAloneIsSound(path, needTable: true))
                    throw new DamagedDatabaseException("its log belongs to another database");
            }
            catch (Exception ex) when ((ex is DamagedDatabaseException or IOException) && File.Exists(wal) && MainFileAloneIsSound(path, needTable: false))
            {
                // The database is sound without its log, so the log is the stranger: kept aside, and the database read alone.
                toCheck?.Dispose();
                strayWals.Add(StrayWal.MoveAside(path, utcNow));
                values.Clear();
                hasTable = ReadChecked(path, values, readWal: false, fullCheck: true, deferredKeyPrefix, out toCheck);
            }
        }

        // After a clean close the file is not opened for writing until something is written or read from it: the
        // open reads through one connection. A new file is made now, and a log left by a crash is folded into the
        // file when the store closes, as before.
        if (hasTable && !crashed)
            return (null, values, toCheck);
        try
        {
            return (OpenWriter(path), values, toCheck);
        }
        catch
        {
            toCheck?.Dispose();
            throw;
        }
    }

    /// <summary>Opens the file for writing in WAL mode with full syncs, making the table when it is missing.</summary>
    private static SqliteConnection OpenWriter(string path)
    {
        var connection = Connect(path, SqliteOpenMode.ReadWriteCreate);
        try
        {
            Guard(path, () =>
            {
                connection.Open();
                Execute(connection, "PRAGMA journal_mode=WAL");
                Execute(connection, "PRAGMA synchronous=FULL");
                Execute(connection, CreateSchema);
            });
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>
    /// The connection that writes, opened on first use. A failure to open it is an <see cref="IOException"/>, and damage
    /// it meets is <see cref="Damage"/>.
    /// </summary>
    private SqliteConnection Writer()
    {
        ThrowIfDisposed();
        if (_connection is { } open)
            return open;
        try
        {
            return _connection = OpenWriter(DatabasePath);
        }
        catch (DamagedDatabaseException ex)
        {
            MarkDamaged(ex.Message);
            throw new IOException($"The preference file \"{DatabasePath}\" could not be opened: {ex.Message}", ex);
        }
    }

    /// <summary>The whole-file check on its own read-only connection (then closed); the reason when the file is damaged.</summary>
    private static string? FullCheck(sqlite3 reader)
    {
        try
        {
            var check = ScalarText(reader, "PRAGMA quick_check");
            if (string.Equals(check, "ok", StringComparison.Ordinal)) return null;
            // The first of SQLite's findings is enough to say what is wrong; the rest can run to pages.
            var first = (check ?? "").Split('\n').Select(l => l.Trim()).FirstOrDefault(l => l.Length > 0 && !l.StartsWith("***", StringComparison.Ordinal)) ?? "";
            return "the integrity check failed" + (first.Length == 0 ? "" : ": " + (first.Length > 60 ? first[..60] + "…" : first));
        }
        catch (SqliteException ex) when (IsDamage(ex))
        {
            return "it is damaged";
        }
        catch (SqliteException)
        {
            // Busy or an I/O error: nothing says the file is damaged.
            return null;
        }
        finally
        {
            reader.Dispose();
        }
    }

    /// <summary>
    /// Checks the file (with its log, or the main file alone) and reads every row into <paramref name="values"/>;
    /// returns whether it has our table.
    /// </summary>
    /// <param name="toCheck">
    /// Without <paramref name="fullCheck"/>, the open read-only connection, for the whole-file check after the open.
    /// </param>
    private static bool ReadChecked(string path, Dictionary<string, StoredValue> values, bool readWal, bool fullCheck,
        string? deferredKeyPrefix, out sqlite3? toCheck)
    {
        toCheck = null;
        sqlite3? reader = null;
        var hasTable = false;
        try
        {
            Guard(path, () =>
            {
                reader = OpenReader(path, mainFileOnly: !readWal);
                if (fullCheck)
                {
                    var check = ScalarText(reader, "PRAGMA quick_check");
                    if (!string.Equals(check, "ok", StringComparison.Ordinal))
                        throw new DamagedDatabaseException($"the integrity check failed: {check}");
                }
                hasTable = HasOurTable(reader);
                if (hasTable)
                {
                    ReadAll(reader, values, deferredKeyPrefix);
                }
            });
        }
        catch
        {
            reader?.Dispose();
            throw;
        }
        if (fullCheck || !hasTable) reader!.Dispose();
        else toCheck = reader;
        return hasTable;
    }

    /// <summary>
    /// Whether the main file, read without its -wal (SQLite's <c>immutable</c> mode ignores the log and takes no
    /// locks), passes the integrity check and, when asked, has our table in our shape.
    /// </summary>
    private static bool MainFileAloneIsSound(string path, bool needTable)
    {
        try
        {
            using var reader = OpenReader(path, mainFileOnly: true);
            if (!string.Equals(ScalarText(reader, "PRAGMA quick_check"), "ok", StringComparison.Ordinal))
                return false;
            return HasOurTable(reader) || !needTable;
        }
        catch (Exception ex) when (ex is SqliteException or DamagedDatabaseException)
        {
            return false;
        }
    }

    /// <summary>
    /// A read-only connection straight on SQLite's handle, used from one thread at a time (the open's read, then the
    /// check beside the app), so it goes without SQLite's per-call locking: the open reads every row through it.
    /// <paramref name="mainFileOnly"/> reads the main file as it is (<c>immutable</c>: no log, no locks, nothing made
    /// beside it), which is the whole database when no -wal is left; nothing writes into the file while this
    /// connection is open, as the first write waits for the check and the folder's lock keeps other copies out.
    /// </summary>
    private static sqlite3 OpenReader(string path, bool mainFileOnly)
    {
        // SQLite is set up once, by Microsoft.Data.Sqlite's own first use, whichever thread comes first.
        System.Runtime.CompilerServices.RuntimeHelpers.RunClassConstructor(typeof(SqliteConnection).TypeHandle);
        var flags = raw.SQLITE_OPEN_READONLY | raw.SQLITE_OPEN_NOMUTEX | raw.SQLITE_OPEN_PRIVATECACHE;
        var name = path;
        if (mainFileOnly)
        {
            flags |= raw.SQLITE_OPEN_URI;
            name = new Uri(path).AbsoluteUri + "?immutable=1";
        }
        var rc = raw.sqlite3_open_v2(name, out var db, flags, null);
        try
        {
            SqliteException.ThrowExceptionForRC(rc, db);
            raw.sqlite3_extended_result_codes(db, 1);
            // As long as a command of ours waits for a lock before it gives up.
            raw.sqlite3_busy_timeout(db, 30_000);
        }
        catch
        {
            db.Dispose();
            throw;
        }
        return db;
    }

    private static SqliteConnection Connect(string path, SqliteOpenMode mode) =>
        new(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = mode,
            Cache = SqliteCacheMode.Private,
            // Without pooling, disposing really closes the file, so it can be moved aside or reopened.
            Pooling = false,
        }.ToString());

    /// <summary>Runs <paramref name="work"/>, sorting SQLite's failures into damage and the rest.</summary>
    private static void Guard(string path, Action work)
    {
        try
        {
            work();
        }
        catch (SqliteException ex) when (IsDamage(ex))
        {
            throw new DamagedDatabaseException(ex.SqliteErrorCode == 26 ? "it is not a database" : "it is damaged", ex);
        }
        catch (SqliteException ex)
        {
            // Busy, read-only, disk full, I/O error: the file may well be fine, so it is left where it is.
            throw new IOException($"The preference file \"{path}\" could not be opened: {ex.Message}", ex);
        }
    }

    private static bool IsDamage(SqliteException ex) =>
        (ex.SqliteErrorCode & 0xFF) is 11 /* SQLITE_CORRUPT */ or 26 /* SQLITE_NOTADB */;

    /// <summary>
    /// SQLite silently adopts an empty file as a new database, so a file that lost all its content
    /// would otherwise go unnoticed; and a wrong header is told apart before SQLite is involved.
    /// </summary>
    /// <returns>Whether the file exists.</returns>
    private static bool CheckHeader(string path)
    {
        var info = new FileInfo(path);
        if (!info.Exists)
            return false;
        if (info.Length == 0)
            throw new DamagedDatabaseException("the file is empty");
        Span<byte> header = stackalloc byte[16];
        int read;
        using (var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite))
            read = stream.ReadAtLeast(header, header.Length, throwOnEndOfStream: false);
        if (read < header.Length || !header.SequenceEqual("SQLite format 3\0"u8))
            throw new DamagedDatabaseException("it is not a database");
        return true;
    }

    /// <summary>
    /// Whether the file has the <c>prefs</c> table; a table of that name without our three columns is not ours
    /// (<see cref="DamagedDatabaseException"/>). One query, which also reads the file's schema for the scan after it.
    /// </summary>
    private static bool HasOurTable(sqlite3 db)
    {
        var columns = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        var found = false;
        var rc = raw.sqlite3_prepare_v2(db,
            "SELECT t.name FROM sqlite_schema s LEFT JOIN pragma_table_info(s.name) t WHERE s.type = 'table' AND s.name = 'prefs'",
            out sqlite3_stmt statement);
        SqliteException.ThrowExceptionForRC(rc, db);
        using (statement)
        {
            while ((rc = raw.sqlite3_step(statement)) == raw.SQLITE_ROW)
            {
                found = true;
                if (raw.sqlite3_column_type(statement, 0) == raw.SQLITE_TEXT)
                    columns.Add(Text(statement, 0));
            }
            if (rc != raw.SQLITE_DONE)
                SqliteException.ThrowExceptionForRC(rc, db);
        }
        if (found && !(columns.Contains("key") && columns.Contains("kind") && columns.Contains("value")))
            throw new DamagedDatabaseException("its table is not a preference table");
        return found;
    }

    /// <summary>The first column of the first row of <paramref name="sql"/> as text (null when there is none).</summary>
    private static string? ScalarText(sqlite3 db, string sql)
    {
        var rc = raw.sqlite3_prepare_v2(db, sql, out sqlite3_stmt statement);
        SqliteException.ThrowExceptionForRC(rc, db);
        using (statement)
        {
            rc = raw.sqlite3_step(statement);
            if (rc == raw.SQLITE_ROW)
                return raw.sqlite3_column_type(statement, 0) == raw.SQLITE_NULL ? null : Text(statement, 0);
            if (rc != raw.SQLITE_DONE)
                SqliteException.ThrowExceptionForRC(rc, db);
            return null;
        }
    }

    private static void ReadAll(sqlite3 db, Dictionary<string, StoredValue> values, string? deferredKeyPrefix)
    {
        // No count(*) first to size the map: that is one more pass over the table, and growing costs less.
        ReadRows(db, values, onlyKey: null, deferredKeyPrefix);
    }

    /// <summary>
    /// Reads every row in our shape (or the one row of <paramref name="onlyKey"/>) into <paramref name="values"/>.
    /// octet_length and typeof look at a value's header only, so a large text or blob is not read here; nor is a row
    /// whose key is longer than any key of ours. A row that is not in our shape (edited by hand, written by another
    /// program) costs only its key.
    /// </summary>
    /// <param name="deferredKeyPrefix">
    /// Only large values under keys with this prefix are left on disk (and any value over <see cref="MaxValueBytes"/>);
    /// null: every large value.
    /// </param>
    private static void ReadRows(sqlite3 db, Dictionary<string, StoredValue> values, string? onlyKey, string? deferredKeyPrefix)
    {
        // Each expression here runs for every row, and each column read is a call into SQLite, so the row comes as
        // three columns: the key, the value (NULL when it stays on disk), and one number holding the kind (0 when the
        // column is not one of ours) and the value's size in bytes.
        var leaveOnDisk = deferredKeyPrefix is null ? "size > ?1" : "size > ?1 AND (size > ?5 OR substr(key, 1, ?6) = ?4)";
        var sql =
            $"SELECT key, iif({leaveOnDisk}, NULL, value), " +
            "iif(typeof(kind) = 'integer' AND kind BETWEEN 1 AND 4, kind, 0) | (ifnull(size, 0) << 3) FROM " +
            "(SELECT key, kind, value, octet_length(value) AS size FROM prefs " +
            "WHERE typeof(key) = 'text' AND octet_length(key) <= ?2" + (onlyKey is null ? ")" : " AND key = ?3)");
        // Straight on the SQLite handle: at thousands of rows the reader's per-column checks cost as much as SQLite itself.
        var rc = raw.sqlite3_prepare_v2(db, sql, out sqlite3_stmt statement);
        SqliteException.ThrowExceptionForRC(rc, db);
        using (statement)
        {
            raw.sqlite3_bind_int(statement, 1, DeferredTextBytes);
            raw.sqlite3_bind_int(statement, 2, MaxKeyBytes);
            if (onlyKey is not null) raw.sqlite3_bind_text(statement, 3, onlyKey);
            if (deferredKeyPrefix is not null)
            {
                raw.sqlite3_bind_text(statement, 4, deferredKeyPrefix);
                raw.sqlite3_bind_int(statement, 5, MaxValueBytes);
                raw.sqlite3_bind_int(statement, 6, deferredKeyPrefix.Length);
            }
            while ((rc = raw.sqlite3_step(statement)) == raw.SQLITE_ROW)
            {
                var meta = raw.sqlite3_column_int64(statement, 2);
                var kind = (StoredKind)(meta & 7);
                if (kind == 0)
                    continue;
                var type = raw.sqlite3_column_type(statement, 1);
                if (type == raw.SQLITE_NULL && meta >> 3 > DeferredTextBytes)
                {
                    // Left on disk: a large text is read when first asked for, if within bounds; a large blob is never one of ours.
                    if (kind == StoredKind.String)
                        values[Text(statement, 0)] = StoredValue.Deferred(meta >> 3);
                }
                else if (TryDecode(statement, kind, type, out var value))
                    values[Text(statement, 0)] = value;
            }
            if (rc != raw.SQLITE_DONE)
                SqliteException.ThrowExceptionForRC(rc, db);
        }
    }

    /// <summary>A text column by its byte length, so a text holding NUL characters comes back whole.</summary>
    private static string Text(sqlite3_stmt statement, int column) =>
        Encoding.UTF8.GetString(raw.sqlite3_column_blob(statement, column));

    private static bool TryDecode(sqlite3_stmt statement, StoredKind kind, int type, out StoredValue value)
    {
        value = default;
        switch (kind)
        {
            case StoredKind.Int when type == raw.SQLITE_INTEGER:
                var number = raw.sqlite3_column_int64(statement, 1);
                if (number is < int.MinValue or > int.MaxValue)
                    return false;
                value = StoredValue.OfInt((int)number);
                return true;
            case StoredKind.Bool when type == raw.SQLITE_INTEGER:
                value = StoredValue.OfBool(raw.sqlite3_column_int64(statement, 1) != 0);
                return true;
            case StoredKind.Float when type is raw.SQLITE_FLOAT or raw.SQLITE_INTEGER:
                value = StoredValue.OfFloat((float)raw.sqlite3_column_double(statement, 1));
                return true;
            case StoredKind.Float when type == raw.SQLITE_NULL:
                // SQLite keeps NaN as NULL.
                value = StoredValue.OfFloat(float.NaN);
                return true;
            case StoredKind.String when type == raw.SQLITE_TEXT:
                value = StoredValue.OfString(Text(statement, 1));
                return true;
            default:
                return false;
        }
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    /// <inheritdoc/>
    public bool HasKey(string key)
    {
        // Like every other read, a closed store answers nothing rather than a stale "yes".
        ThrowIfDisposed();
        return _values.ContainsKey(Checked(key));
    }

    /// <inheritdoc/>
    public int GetInt(string key, int defaultValue = 0) =>
        TryGet(key, StoredKind.Int, out var v) ? (int)v.Number : defaultValue;

    /// <inheritdoc/>
    public float GetFloat(string key, float defaultValue = 0f) =>
        TryGet(key, StoredKind.Float, out var v) ? v.Real : defaultValue;

    /// <inheritdoc/>
    public bool GetBool(string key, bool defaultValue = false) =>
        TryGet(key, StoredKind.Bool, out var v) ? v.Number != 0 : defaultValue;

    /// <inheritdoc/>
    public string GetString(string key, string defaultValue = "") => GetString(key, defaultValue, MaxValueBytes);

    /// <summary>
    /// The text under <paramref name="key"/> when it is at most <paramref name="maxBytes"/> UTF-8 bytes long, else
    /// <paramref name="defaultValue"/>. The size is looked up before anything is read, so an oversized stored value
    /// costs neither its time nor its memory; it stays stored as it is.
    /// </summary>
    public string GetString(string key, string defaultValue, int maxBytes)
    {
        if (!TryGet(key, StoredKind.String, out var v))
            return defaultValue;
        maxBytes = Math.Min(maxBytes, MaxValueBytes);
        if (v.Text is { } text)
            return FitsIn(text, maxBytes) ? text : defaultValue;
        if (v.Number > maxBytes)
            return defaultValue;
        // Not kept: large texts (thumbnails, records) are read again when asked for again, so paging through the
        // save/load window does not pile every thumbnail it showed into memory.
        return LoadDeferred(key, maxBytes) ?? defaultValue;
    }

    /// <summary>Whether the text is at most <paramref name="maxBytes"/> bytes in UTF-8, counting only when it must.</summary>
    private static bool FitsIn(string text, int maxBytes) =>
        text.Length <= maxBytes && ((long)text.Length * 3 <= maxBytes || Encoding.UTF8.GetByteCount(text) <= maxBytes);

    /// <summary>
    /// Reads a large text left on disk at open. Its size is asked of SQLite first (<c>octet_length</c> reads only the
    /// value's header), so a value over the bound is never brought into memory. A value that cannot be read costs
    /// only that key.
    /// </summary>
    private string? LoadDeferred(string key, int maxBytes)
    {
        try
        {
            _loadCommand ??= CreateLoadCommand(Writer());
            _loadCommand.Parameters[0].Value = key;
            _loadCommand.Parameters[1].Value = maxBytes;
            using var reader = _loadCommand.ExecuteReader();
            if (!reader.Read() || reader.IsDBNull(2) || reader.GetFieldType(0) != typeof(long)
                || reader.GetInt64(0) != (long)StoredKind.String || reader.GetFieldType(2) != typeof(string))
                return null;
            return reader.GetString(2);
        }
        catch (SqliteException ex)
        {
            if (IsDamage(ex)) MarkDamaged("a stored value could not be read");
            return null;
        }
        catch (IOException)
        {
            // The file could not be opened to read it; the value stays stored.
            return null;
        }
    }

    /// <summary>The keys of the last <see cref="Prefetch"/>, held in memory until the next one.</summary>
    private readonly List<string> _prefetched = new();

    /// <summary>
    /// Reads the large texts of <paramref name="keys"/> still on disk in one query (a page's three thumbnails), so
    /// that the reads that follow are served from memory. Keys over <paramref name="maxBytes"/> stay on disk.
    /// </summary>
    public void Prefetch(IReadOnlyList<string> keys, int maxBytes = MaxValueBytes)
    {
        ThrowIfDisposed();
        // The previous page's texts go back to the file: only the page in view is held.
        foreach (var old in _prefetched)
            if (!keys.Contains(old) && !_dirty.Contains(old) && _values.TryGetValue(old, out var held) && held.Text is { } text)
                _values[old] = StoredValue.Deferred(Encoding.UTF8.GetByteCount(text));
        _prefetched.Clear();
        _prefetched.AddRange(keys);
        var wanted = new List<string>();
        foreach (var key in keys)
            if (_values.TryGetValue(Checked(key), out var v) && v.Kind == StoredKind.String && v.Text is null && v.Number <= maxBytes && !wanted.Contains(key))
                wanted.Add(key);
        if (wanted.Count == 0) return;
        var marks = string.Join(", ", Enumerable.Range(2, wanted.Count).Select(i => "?" + i));
        var sql = "SELECT key, kind, iif(typeof(value) = 'text' AND size <= ?1, value, NULL) FROM " +
                  $"(SELECT key, kind, value, octet_length(value) AS size FROM prefs WHERE key IN ({marks}))";
        try
        {
            var db = Writer().Handle!;
            SqliteException.ThrowExceptionForRC(raw.sqlite3_prepare_v2(db, sql, out sqlite3_stmt statement), db);
            using (statement)
            {
                raw.sqlite3_bind_int(statement, 1, Math.Min(maxBytes, MaxValueBytes));
                for (var i = 0; i < wanted.Count; i++) raw.sqlite3_bind_text(statement, i + 2, wanted[i]);
                int rc;
                while ((rc = raw.sqlite3_step(statement)) == raw.SQLITE_ROW)
                {
                    if (raw.sqlite3_column_int64(statement, 1) != (long)StoredKind.String || raw.sqlite3_column_type(statement, 2) != raw.SQLITE_TEXT)
                        continue;
                    var key = Text(statement, 0);
                    // A key written since the open keeps its newer value.
                    if (_values.TryGetValue(key, out var now) && now.Text is null)
                        _values[key] = StoredValue.OfString(Text(statement, 2));
                }
                if (rc != raw.SQLITE_DONE) SqliteException.ThrowExceptionForRC(rc, db);
            }
        }
        catch (SqliteException ex)
        {
            // The values stay on disk; each read looks for its own and costs only its key.
            if (IsDamage(ex)) MarkDamaged("a stored value could not be read");
        }
        catch (IOException)
        {
            // Not opened: each read looks for its own value again.
        }
    }

    /// <summary>
    /// Set when the file turned out damaged after it opened (the whole-file check beside the app, or a value that
    /// would not read): from then on nothing is written into it, it stays byte for byte as it is, and the next open
    /// moves it aside and starts afresh (<see cref="RecoveryNotice"/>). The reason, for the player's message.
    /// </summary>
    public string? Damage
    {
        get
        {
            if (_damage is null && _check is { IsCompleted: true } done)
            {
                _check = null;
                if (done.Result is { } reason) MarkDamaged(reason);
            }
            return _damage;
        }
    }

    private void MarkDamaged(string reason)
    {
        if (_damage is not null) return;
        _damage = reason;
        // The mark is a file of its own: the damaged file itself is never written into.
        try { File.WriteAllText(DatabasePath + DamagedMarkSuffix, reason + "\n"); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Without the mark the next open finds the damage itself when it reads, or in its own check.
        }
    }

    /// <summary>Waits for the whole-file check (it must be done before anything is written) and refuses a damaged file.</summary>
    private void ThrowIfDamaged()
    {
        if (_check is { } pending)
        {
            pending.Wait();
            _ = Damage;
        }
        if (_damage is { } reason)
            throw new IOException(
                $"The preference file \"{DatabasePath}\" is damaged ({reason}), so nothing more is written into it; " +
                "it is kept as it is and set aside when Tavilune starts next.");
    }

    private static SqliteCommand CreateLoadCommand(SqliteConnection connection)
    {
        var command = connection.CreateCommand();
        command.CommandText =
            "SELECT kind, size, iif(typeof(value) = 'text' AND size <= $max, value, NULL) FROM " +
            "(SELECT kind, value, octet_length(value) AS size FROM prefs WHERE key = $key)";
        command.Parameters.Add("$key", SqliteType.Text);
        command.Parameters.Add("$max", SqliteType.Integer);
        return command;
    }

    /// <inheritdoc/>
    public void SetInt(string key, int value) => Set(key, StoredValue.OfInt(value));

    /// <inheritdoc/>
    public void SetFloat(string key, float value) => Set(key, StoredValue.OfFloat(value));

    /// <inheritdoc/>
    public void SetBool(string key, bool value) => Set(key, StoredValue.OfBool(value));

    /// <inheritdoc/>
    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, StoredValue.OfString(value));
    }

    /// <inheritdoc/>
    public void DeleteKey(string key)
    {
        ThrowIfDisposed();
        if (_values.Remove(Checked(key)))
            _dirty.Add(key);
    }

    /// <summary>
    /// Writes every pending change in one transaction and returns once it is on disk.
    /// </summary>
    /// <exception cref="IOException">
    /// Nothing was written (disk full, I/O error, file taken away); the changes stay pending for the next flush.
    /// </exception>
    public void Flush()
    {
        ThrowIfDisposed();
        if (_dirty.Count == 0)
            return;
        ThrowIfDamaged();
        var connection = Writer();
        try
        {
            using var transaction = connection.BeginTransaction();
            var db = connection.Handle!;
            _upsert ??= Prepare(db,
                "INSERT INTO prefs (key, kind, value) VALUES (?1, ?2, ?3) " +
                "ON CONFLICT(key) DO UPDATE SET kind = excluded.kind, value = excluded.value");
            _delete ??= Prepare(db, "DELETE FROM prefs WHERE key = ?1");
            // Bound and stepped on the SQLite handle: a flush of the 8991 scene keys spends half its time in the
            // command layer otherwise. Keys and values still travel only as bound parameters.
            foreach (var key in _dirty)
            {
                if (_values.TryGetValue(key, out var value))
                {
                    raw.sqlite3_bind_text(_upsert, 1, key);
                    raw.sqlite3_bind_int64(_upsert, 2, (long)value.Kind);
                    switch (value.Kind)
                    {
                        case StoredKind.String:
                            raw.sqlite3_bind_text(_upsert, 3, value.Text!);
                            break;
                        // SQLite has no NaN; NULL stands for it and reads back as NaN.
                        case StoredKind.Float when float.IsNaN(value.Real):
                            raw.sqlite3_bind_null(_upsert, 3);
                            break;
                        case StoredKind.Float:
                            raw.sqlite3_bind_double(_upsert, 3, value.Real);
                            break;
                        default:
                            raw.sqlite3_bind_int64(_upsert, 3, value.Number);
                            break;
                    }
                    Run(db, _upsert);
                }
                else
                {
                    raw.sqlite3_bind_text(_delete, 1, key);
                    Run(db, _delete);
                }
            }
            transaction.Commit();
        }
        catch (SqliteException ex)
        {
            throw new IOException($"The preferences could not be saved to \"{DatabasePath}\": {ex.Message}", ex);
        }
        // Large texts that are on disk now leave memory: they read back from the file like the ones found at open.
        foreach (var key in _dirty)
            if (_values.TryGetValue(key, out var value) && value.Text is { Length: > DeferredTextBytes / 4 } text
                && Encoding.UTF8.GetByteCount(text) is var bytes && bytes > DeferredTextBytes)
                _values[key] = StoredValue.Deferred(bytes);
        _dirty.Clear();
    }

    /// <summary>Large texts held in memory (pending ones); the rest are read from the file when asked for.</summary>
    internal int LargeTextsHeld => _values.Values.Count(v => v.Text is { Length: > DeferredTextBytes / 4 } t && Encoding.UTF8.GetByteCount(t) > DeferredTextBytes);

    /// <inheritdoc/>
    public void Revert(string key)
    {
        ThrowIfDisposed();
        if (!_dirty.Remove(Checked(key)))
            return;
        _values.Remove(key);
        try
        {
            ReadRows(Writer().Handle!, _values, key, _deferredKeyPrefix);
        }
        catch (Exception ex) when (ex is SqliteException or IOException)
        {
            if (ex is SqliteException e && IsDamage(e)) MarkDamaged("a stored value could not be read back");
            // The stored value cannot be read back now: it is looked for again when asked for, never overwritten.
            _values[key] = StoredValue.Deferred(0);
        }
    }

    private static sqlite3_stmt Prepare(sqlite3 db, string sql)
    {
        SqliteException.ThrowExceptionForRC(raw.sqlite3_prepare_v3(db, sql, raw.SQLITE_PREPARE_PERSISTENT, out sqlite3_stmt statement), db);
        return statement;
    }

    private static void Run(sqlite3 db, sqlite3_stmt statement)
    {
        try
        {
            var rc = raw.sqlite3_step(statement);
            if (rc != raw.SQLITE_DONE)
                SqliteException.ThrowExceptionForRC(rc, db);
        }
        finally
        {
            raw.sqlite3_reset(statement);
            // SQLite keeps its own copy of each bound text; clearing frees a thumbnail's rather than keeping it to the next flush.
            raw.sqlite3_clear_bindings(statement);
        }
    }

    /// <summary>Closes the file and releases the folder. Unflushed changes are dropped.</summary>
    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        // The check's connection closes with it; the folder is released only after.
        try { _check?.Wait(); }
        catch (AggregateException) { }
        _loadCommand?.Dispose();
        _upsert?.Dispose();
        _delete?.Dispose();
        _connection?.Dispose();
        _connection = null;
        _lock.Dispose();
    }

    private bool TryGet(string key, StoredKind kind, out StoredValue value)
    {
        ThrowIfDisposed();
        return _values.TryGetValue(Checked(key), out value) && value.Kind == kind;
    }

    private void Set(string key, StoredValue value)
    {
        ThrowIfDisposed();
        ref var slot = ref System.Runtime.InteropServices.CollectionsMarshal.GetValueRefOrAddDefault(_values, Checked(key), out var existed);
        // Rewriting the value already on disk needs no write; a pending key stays pending either way.
        if (existed && slot.Equals(value))
            return;
        slot = value;
        _dirty.Add(key);
    }

    private static string Checked(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return key;
    }

    private void ThrowIfDisposed()
    {
        if (_disposed) throw new ObjectDisposedException(nameof(SqlitePreferenceStore));
    }
}
