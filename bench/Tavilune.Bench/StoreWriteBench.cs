using System.Text;
using BenchmarkDotNet.Attributes;
using SQLitePCL;
using Tavilune.Store;

namespace Tavilune.Bench;

/// <summary>
/// The scene store's one-time reset: 8991 keys written, then one flush, on an empty store, against
/// <c>sqlite3</c> doing the same upserts in one transaction with <c>synchronous=FULL</c>.
/// <c>Sqlite3_StartOnly</c> is the tool's start-up alone, to subtract from its figure; <c>Raw_WriteAndFlush</c>
/// is the in-process floor (one prepared statement on the bare SQLite handle).
/// <para>Run: <c>dotnet run -c Release --project bench/Tavilune.Bench -- --filter '*StoreWriteBench*' --job short</c></para>
/// </summary>
[MemoryDiagnoser]
public class StoreWriteBench
{
    private const int Slots = 2997;
    private const string Upsert = " ON CONFLICT(key) DO UPDATE SET kind = excluded.kind, value = excluded.value;\n";

    private string _root = "";
    private string _folder = "";
    private string _script = "";
    private SqlitePreferenceStore? _store;

    [GlobalSetup]
    public void Setup()
    {
        _root = StoreSqlite3.TempRoot();
        Directory.CreateDirectory(_root);
        var sql = new StringBuilder("PRAGMA synchronous=FULL;\nBEGIN;\n");
        for (var n = 0; n < Slots; n++)
        {
            sql.Append("INSERT INTO prefs VALUES ('SceneData").Append(n).Append("', 4, 'empty')").Append(Upsert);
            sql.Append("INSERT INTO prefs VALUES ('SceneTitle").Append(n).Append("', 4, '')").Append(Upsert);
            sql.Append("INSERT INTO prefs VALUES ('SceneImage").Append(n).Append("', 4, '')").Append(Upsert);
        }
        sql.Append("COMMIT;\n");
        _script = Path.Combine(_root, "write.sql");
        File.WriteAllText(_script, sql.ToString());
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _store?.Dispose();
        Directory.Delete(_root, recursive: true);
    }

    private void FreshFolder()
    {
        _store?.Dispose();
        _store = null;
        _folder = Path.Combine(_root, Guid.NewGuid().ToString("N"));
    }

    [IterationSetup(Target = nameof(Store_WriteAndFlush))]
    public void FreshStore()
    {
        FreshFolder();
        _store = SqlitePreferenceStore.Open(_folder);
    }

    [Benchmark]
    public void Store_WriteAndFlush()
    {
        var store = _store!;
        for (var n = 0; n < Slots; n++)
        {
            store.SetString("SceneData" + n, "empty");
            store.SetString("SceneTitle" + n, "");
            store.SetString("SceneImage" + n, "");
        }
        store.Flush();
    }

    [IterationSetup(Targets = [nameof(Sqlite3_WriteAndFlush), nameof(Sqlite3_StartOnly)])]
    public void FreshDatabase()
    {
        FreshFolder();
        // The same empty file the store starts from: WAL mode and the preference table.
        SqlitePreferenceStore.Open(_folder).Dispose();
    }

    [Benchmark]
    public string Sqlite3_WriteAndFlush() => StoreSqlite3.Run(Path.Combine(_folder, SqlitePreferenceStore.FileName), _script);

    [IterationSetup(Target = nameof(Raw_WriteAndFlush))]
    public void FreshRawDatabase() => FreshDatabase();

    /// <summary>The in-process floor: one prepared upsert, bound and stepped 8991 times, in one transaction.</summary>
    [Benchmark]
    public void Raw_WriteAndFlush()
    {
        raw.sqlite3_open(Path.Combine(_folder, SqlitePreferenceStore.FileName), out var db);
        using (db)
        {
            raw.sqlite3_exec(db, "PRAGMA synchronous=FULL; BEGIN");
            raw.sqlite3_prepare_v2(db, "INSERT INTO prefs VALUES (?1, 4, ?2)" + Upsert.TrimEnd(';', '\n'), out var upsert);
            using (upsert)
            {
                for (var n = 0; n < Slots; n++)
                {
                    Step(upsert, "SceneData" + n, "empty");
                    Step(upsert, "SceneTitle" + n, "");
                    Step(upsert, "SceneImage" + n, "");
                }
            }
            if (raw.sqlite3_exec(db, "COMMIT") != raw.SQLITE_OK)
                throw new InvalidOperationException("commit failed");
        }
    }

    private static void Step(sqlite3_stmt statement, string key, string value)
    {
        raw.sqlite3_bind_text(statement, 1, key);
        raw.sqlite3_bind_text(statement, 2, value);
        if (raw.sqlite3_step(statement) != raw.SQLITE_DONE)
            throw new InvalidOperationException("upsert failed");
        raw.sqlite3_reset(statement);
    }

    [Benchmark]
    public string Sqlite3_StartOnly() => StoreSqlite3.Run(Path.Combine(_folder, SqlitePreferenceStore.FileName), null);
}
