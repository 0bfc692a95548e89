using BenchmarkDotNet.Attributes;
using SQLitePCL;
using Tavilune.Store;

namespace Tavilune.Bench;

/// <summary>
/// A fresh open, then every avatar record and every scene record (2997 + 2997 string keys, read
/// with the default "empty"), against <c>sqlite3</c> reading the same values. Contents:
/// <c>New</c> a new installation after the scene store's one-time reset (no avatar keys);
/// <c>Used</c> that plus 100 saved avatars and 100 saved scenes with titles and 35 000-character
/// thumbnails; <c>Full35K</c> and <c>Full200K</c> every slot saved, thumbnails of that size.
/// <c>Raw_OpenAndRead</c> is the in-process floor (the bare SQLite handle, no integrity check, no map).
/// The sqlite3 figure includes starting the tool (<see cref="StoreWriteBench"/>'s <c>Sqlite3_StartOnly</c>).
/// <para>Run: <c>dotnet run -c Release --project bench/Tavilune.Bench -- --filter '*StoreReadBench*' --job short</c></para>
/// </summary>
[MemoryDiagnoser]
public class StoreReadBench
{
    private const int Slots = 2997;

    private string _root = "";
    private string _folder = "";
    private string _script = "";

    [Params("New", "Used", "Full35K", "Full200K")]
    public string Content { get; set; } = "New";

    [GlobalSetup]
    public void Setup()
    {
        _root = StoreSqlite3.TempRoot();
        _folder = Path.Combine(_root, "data");
        var (saved, imageChars) = Content switch
        {
            "Used" => (100, 35_000),
            "Full35K" => (Slots, 35_000),
            "Full200K" => (Slots, 200_000),
            _ => (0, 0),
        };
        var image = new string('J', imageChars);
        using (var store = SqlitePreferenceStore.Open(_folder))
        {
            for (var n = 0; n < Slots; n++)
            {
                var isSaved = n < saved;
                if (isSaved)
                    store.SetString("AvatarData" + n, Base64Like(1_200, n));
                store.SetString("SceneData" + n, isSaved ? Base64Like(4_000, n) : "empty");
                store.SetString("SceneTitle" + n, isSaved ? "My page " + n : "");
                store.SetString("SceneImage" + n, isSaved ? image : "");
            }
            store.SetInt("Language", 1);
            store.SetBool("EyeColorBugFix", true);
            store.Flush();
        }
        _script = Path.Combine(_root, "read.sql");
        File.WriteAllText(_script,
            "SELECT count(*), sum(length(value)) FROM prefs WHERE key GLOB 'AvatarData*' OR key GLOB 'SceneData*';\n");
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(_root, recursive: true);

    private static string Base64Like(int length, int seed)
    {
        var bytes = new byte[length * 3 / 4];
        new Random(seed).NextBytes(bytes);
        return Convert.ToBase64String(bytes);
    }

    [Benchmark]
    public int Store_OpenAndRead()
    {
        using var store = SqlitePreferenceStore.Open(_folder);
        var total = 0;
        for (var n = 0; n < Slots; n++)
        {
            total += store.GetString("AvatarData" + n, "empty").Length;
            total += store.GetString("SceneData" + n, "empty").Length;
        }
        return total;
    }

    /// <summary>The in-process floor: the same values stepped off the bare SQLite handle into strings.</summary>
    [Benchmark]
    public int Raw_OpenAndRead()
    {
        raw.sqlite3_open_v2(Path.Combine(_folder, SqlitePreferenceStore.FileName), out var db, raw.SQLITE_OPEN_READONLY, null);
        using (db)
        {
            raw.sqlite3_prepare_v2(db, "SELECT value FROM prefs WHERE key GLOB 'AvatarData*' OR key GLOB 'SceneData*'", out var select);
            using (select)
            {
                var total = 0;
                while (raw.sqlite3_step(select) == raw.SQLITE_ROW)
                    total += raw.sqlite3_column_text(select, 0).utf8_to_string().Length;
                return total;
            }
        }
    }

    [Benchmark]
    public string Sqlite3_OpenAndRead() => StoreSqlite3.Run(Path.Combine(_folder, SqlitePreferenceStore.FileName), _script);
}
