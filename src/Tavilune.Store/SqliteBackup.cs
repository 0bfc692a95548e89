using System.Buffers.Binary;
using System.Globalization;
using Microsoft.Data.Sqlite;
using Tavilune.Engine.Prefs;

namespace Tavilune.Store;

/// <summary>
/// Backup files: a plain SQLite database with the store's <c>prefs</c> table, taken as one snapshot with
/// <c>VACUUM INTO</c>, and a small <c>manifest(name, value)</c> table (format, app version, creation time, counts).
/// A backup file is outside input: <see cref="Open"/> checks it as a whole before a row of it is used, on a private
/// copy, so the file cannot change between the checks and the restore.
/// </summary>
public static class SqliteBackup
{
    /// <summary>The extension of backup files.</summary>
    public const string Extension = ".tavilune";

    /// <summary>The format this build writes and the newest it reads.</summary>
    public const int FormatVersion = 1;

    /// <summary>
    /// Largest backup file accepted, actual or declared in its header. Every slot full with its largest thumbnail
    /// comes to well under this.
    /// </summary>
    public const long MaxFileBytes = 1L << 30;

    /// <summary>Largest value of a row: a page record's longest text (16 Mi characters of Base64).</summary>
    public const int MaxValueBytes = 16 * 1024 * 1024;

    /// <summary>Longest key of a row.</summary>
    public const int MaxKeyBytes = 256;

    internal const string ManifestTable = "manifest";

    /// <summary>
    /// The shape of a usable row, as SQL over <c>key</c>, <c>kind</c> and <c>value</c> with the bounds bound as
    /// <c>$maxKey</c> and <c>$maxValue</c>. octet_length and typeof look at a value's header only, so an oversized
    /// value is never read.
    /// </summary>
    internal const string RowShape =
        "(typeof(key) = 'text' AND octet_length(key) BETWEEN 1 AND $maxKey AND typeof(kind) = 'integer' AND (" +
        "(kind = 1 AND typeof(value) = 'integer' AND value BETWEEN -2147483648 AND 2147483647) OR " +
        "(kind = 2 AND typeof(value) IN ('real', 'integer', 'null')) OR " +
        "(kind = 3 AND typeof(value) = 'integer') OR " +
        "(kind = 4 AND typeof(value) = 'text' AND octet_length(value) <= $maxValue)))";

    /// <summary>
    /// Writes a snapshot of the database at <paramref name="databasePath"/> into <paramref name="file"/> through
    /// SQLite's own locking, so it works while another process writes to it, and takes no lock of the data folder.
    /// The file appears only when complete (written beside it, synced, then renamed).
    /// </summary>
    /// <exception cref="IOException">Nothing was written.</exception>
    public static BackupManifest Write(string databasePath, string file, string appVersion,
        Func<IEnumerable<PreferenceRow>, (int Avatars, int Pages)> count, DateTime? utcNow = null)
    {
        file = Path.GetFullPath(file);
        if (File.Exists(file) || Directory.Exists(file))
            throw new IOException($"\"{file}\" already exists; a backup never overwrites a file.");
        return Write(databasePath, file, null, appVersion, count, utcNow, out _);
    }

    /// <summary>
    /// Like <see cref="Write(string, string, string, Func{IEnumerable{PreferenceRow}, ValueTuple{int, int}}, DateTime?)"/>,
    /// into the first free one of the names <paramref name="name"/>(1), (2), ... (all in one folder). The name is
    /// taken at the moment the finished file is put in place, so two writers at the same time never meet and never
    /// overwrite each other.
    /// </summary>
    /// <exception cref="IOException">Nothing was written.</exception>
    public static BackupManifest WriteNew(string databasePath, Func<int, string> name, string appVersion,
        Func<IEnumerable<PreferenceRow>, (int Avatars, int Pages)> count, out string file, DateTime? utcNow = null)
    {
        ArgumentNullException.ThrowIfNull(name);
        return Write(databasePath, Path.GetFullPath(name(1)), name, appVersion, count, utcNow, out file);
    }

    /// <summary>How many names <see cref="WriteNew"/> tries before it gives up.</summary>
    private const int MaxNames = 1000;

    private static BackupManifest Write(string databasePath, string file, Func<int, string>? names, string appVersion,
        Func<IEnumerable<PreferenceRow>, (int Avatars, int Pages)> count, DateTime? utcNow, out string written)
    {
        ArgumentNullException.ThrowIfNull(count);
        if (!File.Exists(databasePath))
            throw new IOException($"There is nothing to back up: \"{databasePath}\" does not exist.");
        var folder = Path.GetDirectoryName(file)!;
        var partial = Path.Combine(folder, "." + Path.GetFileName(file) + "." + Guid.NewGuid().ToString("N")[..8] + ".part");
        try
        {
            Directory.CreateDirectory(folder);
            using (var source = Connect(databasePath, SqliteOpenMode.ReadWrite))
            {
                source.Open();
                using var vacuum = source.CreateCommand();
                // One read transaction: a consistent snapshot of the last committed state, whatever else is writing.
                vacuum.CommandText = "VACUUM INTO $file";
                vacuum.Parameters.AddWithValue("$file", partial);
                vacuum.ExecuteNonQuery();
            }

            BackupManifest manifest;
            using (var target = Connect(partial, SqliteOpenMode.ReadWrite))
            {
                target.Open();
                Execute(target, "PRAGMA journal_mode=DELETE");
                if (!HasTable(target, "prefs"))
                    Execute(target, "CREATE TABLE prefs (key TEXT NOT NULL PRIMARY KEY, kind INTEGER NOT NULL, value)");
                var (avatars, pages) = count(ReadRows(target, new int[1]));
                manifest = new BackupManifest(FormatVersion, appVersion, (utcNow ?? DateTime.UtcNow).ToUniversalTime(), avatars, pages);
                using var transaction = target.BeginTransaction();
                Execute(target, $"CREATE TABLE {ManifestTable} (name TEXT NOT NULL PRIMARY KEY, value)");
                using var insert = target.CreateCommand();
                insert.CommandText = $"INSERT INTO {ManifestTable} (name, value) VALUES ($n, $v)";
                var n = insert.Parameters.Add("$n", SqliteType.Text);
                var v = insert.Parameters.Add("$v", SqliteType.Text);
                void Row(string name, object value)
                {
                    n.Value = name;
                    v.Value = value;
                    insert.ExecuteNonQuery();
                }
                Row("format", (long)manifest.FormatVersion);
                Row("app_version", manifest.AppVersion);
                Row("created_utc", manifest.CreatedUtc.ToString("O", CultureInfo.InvariantCulture));
                Row("avatars", (long)manifest.Avatars);
                Row("pages", (long)manifest.Pages);
                transaction.Commit();
            }
            using (var stream = new FileStream(partial, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
                stream.Flush(flushToDisk: true);
            written = PutInPlace(partial, file, names);
            return manifest;
        }
        catch (SqliteException ex)
        {
            throw new IOException($"The backup \"{file}\" could not be written: {ex.Message}", ex);
        }
        catch (UnauthorizedAccessException ex)
        {
            throw new IOException($"The backup \"{file}\" may not be written there: {ex.Message}", ex);
        }
        finally
        {
            TryDelete(partial);
            TryDelete(partial + "-journal");
        }
    }

    /// <summary>
    /// Claims the first free name by creating it empty (create-new is atomic: of two writers only one gets a name),
    /// then renames the finished copy over that claim. Without <paramref name="names"/> only <paramref name="file"/>.
    /// </summary>
    private static string PutInPlace(string partial, string file, Func<int, string>? names)
    {
        var folder = Path.GetDirectoryName(file);
        for (var n = 1; ; n++)
        {
            var target = n == 1 ? file : Path.GetFullPath(names!(n));
            if (!string.Equals(Path.GetDirectoryName(target), folder, StringComparison.Ordinal))
                throw new IOException($"\"{target}\" is not in the folder of \"{file}\".");
            try
            {
                using (new FileStream(target, FileMode.CreateNew, FileAccess.Write, FileShare.None)) { }
            }
            catch (IOException) when (File.Exists(target) || Directory.Exists(target))
            {
                if (names is not null && n < MaxNames) continue;
                throw new IOException($"\"{target}\" already exists; a backup never overwrites a file.");
            }
            try
            {
                File.Move(partial, target, overwrite: true);
            }
            catch
            {
                TryDelete(target);
                throw;
            }
            return target;
        }
    }

    /// <summary>The manifest alone, read without a copy or the full checks; null when the file does not look like a backup.</summary>
    public static BackupManifest? PeekManifest(string file)
    {
        try
        {
            CheckFile(file);
            using var connection = Connect(file, SqliteOpenMode.ReadOnly, immutable: true);
            connection.Open();
            return ReadManifest(connection);
        }
        catch (Exception ex) when (ex is IOException or SqliteException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>
    /// Checks <paramref name="file"/> as a whole (size actual and declared, header, integrity, manifest and format,
    /// the objects it holds, the shape of its table) on a private copy, which the reader keeps until disposed.
    /// </summary>
    /// <exception cref="BackupRefusedException">The file cannot be used; what it is, is in the reason.</exception>
    public static IBackupReader Open(string file)
    {
        CheckFile(file);
        var copy = Path.Combine(Path.GetTempPath(), "tavilune-restore-" + Guid.NewGuid().ToString("N") + Extension);
        try
        {
            try
            {
                using var from = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
                var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
                // The copy holds the player's data: for their eyes only.
                if (!OperatingSystem.IsWindows()) options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
                using var to = new FileStream(copy, options);
                // Never more than the bound, even if the file grows while it is copied.
                var buffer = new byte[1 << 20];
                long total = 0;
                int read;
                while ((read = from.Read(buffer)) > 0)
                {
                    total += read;
                    if (total > MaxFileBytes) throw new BackupRefusedException(BackupRefusal.TooLarge, "The file is too large to be a backup.");
                    to.Write(buffer, 0, read);
                }
            }
            catch (Exception ex) when (ex is IOException and not BackupRefusedException or UnauthorizedAccessException)
            {
                throw new BackupRefusedException(BackupRefusal.Unreadable, $"The file could not be read: {ex.Message}", ex);
            }
            CheckFile(copy);
            var connection = Connect(copy, SqliteOpenMode.ReadWrite);
            try
            {
                connection.Open();
                Execute(connection, "PRAGMA query_only=ON");
                Execute(connection, "PRAGMA trusted_schema=OFF");
                Execute(connection, "PRAGMA cell_size_check=ON");
                var check = Scalar(connection, "PRAGMA integrity_check(1)") as string;
                if (!string.Equals(check, "ok", StringComparison.Ordinal))
                    throw new BackupRefusedException(BackupRefusal.Damaged, $"The file is damaged: {check}");
                CheckObjects(connection);
                var manifest = ReadManifest(connection)
                    ?? throw new BackupRefusedException(BackupRefusal.NotABackup, "The file is a database but not a backup: it has no manifest.");
                if (manifest.FormatVersion > FormatVersion)
                    throw new BackupRefusedException(BackupRefusal.NewerFormat,
                        $"The backup was made by a newer version of Tavilune (format {manifest.FormatVersion}).");
                if (manifest.FormatVersion < 1)
                    throw new BackupRefusedException(BackupRefusal.NotABackup, "The backup's manifest names no known format.");
                if (!HasTable(connection, "prefs")) throw new BackupRefusedException(BackupRefusal.NotABackup, "The file holds no preferences.");
                var columns = Columns(connection, "prefs");
                if (columns.Count != 3 || !columns.Contains("key") || !columns.Contains("kind") || !columns.Contains("value"))
                    throw new BackupRefusedException(BackupRefusal.UnexpectedContent, "The file's preference table is not of the expected shape.");
                return new Reader(connection, copy, manifest);
            }
            catch (SqliteException ex)
            {
                connection.Dispose();
                var code = ex.SqliteErrorCode & 0xFF;
                throw code switch
                {
                    26 => new BackupRefusedException(BackupRefusal.NotABackup, "The file is not a database.", ex),
                    11 => new BackupRefusedException(BackupRefusal.Damaged, "The file is damaged.", ex),
                    _ => new BackupRefusedException(BackupRefusal.Unreadable, $"The file could not be read: {ex.Message}", ex),
                };
            }
            catch
            {
                connection.Dispose();
                throw;
            }
        }
        catch
        {
            SqliteConnection.ClearAllPools();
            TryDelete(copy);
            throw;
        }
    }

    /// <summary>Length, declared size and header, before SQLite sees the file.</summary>
    private static void CheckFile(string file)
    {
        FileInfo info;
        try
        {
            info = new FileInfo(file);
            if (!info.Exists) throw new BackupRefusedException(BackupRefusal.Unreadable, $"There is no file \"{file}\".");
        }
        catch (Exception ex) when (ex is ArgumentException or NotSupportedException or UnauthorizedAccessException)
        {
            throw new BackupRefusedException(BackupRefusal.Unreadable, $"\"{file}\" cannot be read: {ex.Message}", ex);
        }
        if (info.Length > MaxFileBytes)
            throw new BackupRefusedException(BackupRefusal.TooLarge, "The file is too large to be a backup.");
        Span<byte> header = stackalloc byte[100];
        int read;
        try
        {
            using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            read = stream.ReadAtLeast(header, header.Length, throwOnEndOfStream: false);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw new BackupRefusedException(BackupRefusal.Unreadable, $"\"{file}\" cannot be read: {ex.Message}", ex);
        }
        if (read < header.Length || !header[..16].SequenceEqual("SQLite format 3\0"u8))
            throw new BackupRefusedException(BackupRefusal.NotABackup, "The file is not a backup.");
        // Page size (1 stands for 65536) times the page count the header declares.
        int pageSize = BinaryPrimitives.ReadUInt16BigEndian(header[16..]);
        if (pageSize == 1) pageSize = 65536;
        long declared = (long)pageSize * BinaryPrimitives.ReadUInt32BigEndian(header[28..]);
        if (declared > MaxFileBytes)
            throw new BackupRefusedException(BackupRefusal.TooLarge, "The file says it is too large to be a backup.");
        if (info.Length < pageSize || info.Length % pageSize != 0 || declared > info.Length)
            throw new BackupRefusedException(BackupRefusal.Damaged, "The file is damaged: it is cut short.");
    }

    /// <summary>A backup holds the two tables and their own indexes, nothing else (no views, triggers or other tables).</summary>
    private static void CheckObjects(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT type, name, tbl_name FROM sqlite_schema";
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            var type = reader.IsDBNull(0) ? "" : reader.GetValue(0) as string ?? "";
            var name = reader.IsDBNull(1) ? "" : reader.GetValue(1) as string ?? "";
            var table = reader.IsDBNull(2) ? "" : reader.GetValue(2) as string ?? "";
            var known = table is "prefs" or ManifestTable &&
                        (type == "table" && name == table || type == "index" && name == "sqlite_autoindex_" + table + "_1");
            if (!known)
                throw new BackupRefusedException(BackupRefusal.UnexpectedContent,
                    $"The file holds something a backup never has ({type} \"{Truncate(name)}\").");
        }
    }

    private static string Truncate(string s) => s.Length <= 40 ? s : s[..40] + "…";

    private static BackupManifest? ReadManifest(SqliteConnection connection)
    {
        if (!HasTable(connection, ManifestTable)) return null;
        var rows = new Dictionary<string, object>(StringComparer.Ordinal);
        using (var command = connection.CreateCommand())
        {
            command.CommandText =
                $"SELECT name, value FROM {ManifestTable} WHERE typeof(name) = 'text' AND octet_length(name) <= 64 " +
                "AND (typeof(value) = 'integer' OR (typeof(value) = 'text' AND octet_length(value) <= 256)) LIMIT 64";
            using var reader = command.ExecuteReader();
            while (reader.Read()) rows[reader.GetString(0)] = reader.GetValue(1);
        }
        if (!rows.TryGetValue("format", out var format) || format is not long f || f is < int.MinValue or > int.MaxValue)
            return null;
        var version = rows.GetValueOrDefault("app_version") as string ?? "";
        var created = rows.GetValueOrDefault("created_utc") is string c &&
                      DateTime.TryParse(c, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out var t)
            ? DateTime.SpecifyKind(t, DateTimeKind.Utc)
            : DateTime.MinValue;
        static int Count(object? v) => v is long n && n is >= 0 and <= 1_000_000 ? (int)n : 0;
        return new BackupManifest((int)f, version, created, Count(rows.GetValueOrDefault("avatars")), Count(rows.GetValueOrDefault("pages")));
    }

    /// <summary>Rows of the expected shape, a value at a time; the others are counted in <paramref name="skipped"/>[0].</summary>
    private static IEnumerable<PreferenceRow> ReadRows(SqliteConnection connection, int[] skipped)
    {
        using var command = connection.CreateCommand();
        command.CommandText =
            $"SELECT iif(typeof(key) = 'text' AND octet_length(key) BETWEEN 1 AND $maxKey, key, NULL), kind, iif(ok, value, NULL), ok " +
            $"FROM (SELECT key, kind, value, {RowShape} AS ok FROM prefs)";
        command.Parameters.AddWithValue("$maxKey", MaxKeyBytes);
        command.Parameters.AddWithValue("$maxValue", MaxValueBytes);
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            if (reader.IsDBNull(0))
            {
                skipped[0]++;
                continue;
            }
            var key = reader.GetString(0);
            if (reader.GetInt64(3) == 0)
            {
                // Named, so the caller can drop what belongs with it; never used.
                yield return new PreferenceRow(key, 0, null);
                continue;
            }
            var kind = (PreferenceKind)reader.GetInt64(1);
            object value = kind switch
            {
                PreferenceKind.Int => (int)reader.GetInt64(2),
                PreferenceKind.Float => reader.IsDBNull(2) ? float.NaN : (float)reader.GetDouble(2),
                PreferenceKind.Bool => reader.GetInt64(2) != 0,
                _ => reader.GetString(2),
            };
            yield return new PreferenceRow(key, kind, value);
        }
    }

    internal static SqliteConnection Connect(string path, SqliteOpenMode mode, bool immutable = false)
    {
        var builder = new SqliteConnectionStringBuilder
        {
            DataSource = immutable ? new Uri(path).AbsoluteUri + "?immutable=1" : path,
            Mode = mode,
            Cache = SqliteCacheMode.Private,
            Pooling = false,
        };
        return new SqliteConnection(builder.ToString());
    }

    private static bool HasTable(SqliteConnection connection, string table)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT count(*) FROM sqlite_schema WHERE type = 'table' AND name = $t";
        command.Parameters.AddWithValue("$t", table);
        return command.ExecuteScalar() is long n && n > 0;
    }

    private static HashSet<string> Columns(SqliteConnection connection, string table)
    {
        var columns = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT name FROM pragma_table_info($t)";
        command.Parameters.AddWithValue("$t", table);
        using var reader = command.ExecuteReader();
        while (reader.Read()) columns.Add(reader.GetString(0));
        return columns;
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    private static object? Scalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }

    private static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { }
    }

    /// <summary>A checked private copy of a backup, open read-only until disposed, then deleted.</summary>
    internal sealed class Reader : IBackupReader
    {
        private readonly int[] _skipped = new int[1];
        private SqliteConnection? _connection;

        public Reader(SqliteConnection connection, string copyPath, BackupManifest manifest)
        {
            _connection = connection;
            CopyPath = copyPath;
            Manifest = manifest;
        }

        public BackupManifest Manifest { get; }

        /// <summary>The private copy, which a restore attaches.</summary>
        public string CopyPath { get; }

        public int SkippedRows => _skipped[0];

        public IEnumerable<PreferenceRow> Rows()
        {
            var connection = _connection ?? throw new ObjectDisposedException(nameof(IBackupReader));
            _skipped[0] = 0;
            return ReadRows(connection, _skipped);
        }

        public void Dispose()
        {
            if (_connection is null) return;
            _connection.Dispose();
            _connection = null;
            TryDelete(CopyPath);
        }
    }
}
