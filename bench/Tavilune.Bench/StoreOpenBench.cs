using System.Diagnostics;
using System.Reflection;
using System.Runtime.Loader;
using Microsoft.Data.Sqlite;
using Tavilune.Engine.Prefs;
using Tavilune.Store;

namespace Tavilune.Bench;

/// <summary>
/// Opening the store and reading every slot key (the 2997 avatar records and the 2997 scene records, as the app's
/// stores read them when they are made) at 0, 100, 1000 and 2997 saved slots, against floors in the same run. Saved
/// slots hold a 1 200-character avatar record, a 43 700-character scene record (a full page), a title and a
/// 35 000-character thumbnail; unsaved scene slots hold "empty", an empty title and an empty thumbnail.
/// <para>
/// The floor is a plain Microsoft.Data.Sqlite connection doing the store's job plainly: one query over every row,
/// reading each key, kind and value except the thumbnails' values (which the store too leaves on disk) into a
/// dictionary, then the same look-ups. The narrow floor reads only the rows that are not thumbnails (no key, no
/// value), so it does a third less work than the store must: it is printed beside, for comparison with older figures.
/// </para>
/// <para>
/// With <c>--against DIR</c> (the output folder of another build of the bench), that build's store is opened in the
/// same rounds too, so two builds are compared on the same machine at the same moment. Every round runs each
/// contender once, in an order that turns from round to round; medians are printed. The file cache is warm for all.
/// </para>
/// <para>Run: <c>dotnet run -c Release --project bench/Tavilune.Bench -- store [rounds] [--against DIR]</c></para>
/// </summary>
public static class StoreOpenBench
{
    private const int Slots = 2997;

    public static void Run(string[] args)
    {
        var rounds = 15;
        string? against = null;
        for (var i = 0; i < args.Length; i++)
        {
            if (args[i] == "--against" && i + 1 < args.Length) against = Path.GetFullPath(args[++i]);
            else rounds = int.Parse(args[i], System.Globalization.CultureInfo.InvariantCulture);
        }
        var contenders = new List<(string Name, Func<string, (int, IDisposable)> Open)>
        {
            ("store", folder => ReadSlots(OpenAsTheApp(folder))),
            ("floor", RawOpen),
            ("narrow floor", RawOpenButThumbnails),
        };
        if (against is not null)
        {
            var open = OtherBuildsOpen(against);
            contenders.Add(("other build", folder => ReadSlots(open(folder))));
        }
        var root = Directory.CreateTempSubdirectory("tavilune-storeopen-").FullName;
        try
        {
            Console.WriteLine($"store open bench: open + read {2 * Slots} slot keys, median of {rounds} rounds, against raw Microsoft.Data.Sqlite" +
                              (against is null ? "" : $"; other build: {against}"));
            foreach (var saved in new[] { 0, 100, 1000, Slots })
            {
                var folder = Path.Combine(root, "s" + saved);
                Fill(folder, saved);
                var size = new FileInfo(Path.Combine(folder, SqlitePreferenceStore.FileName)).Length;
                for (var w = 0; w < 2; w++)
                    foreach (var c in contenders) c.Open(folder).Item2.Dispose();
                var times = contenders.Select(_ => new List<double>()).ToArray();
                var leftLogs = new int[contenders.Count];
                for (var r = 0; r < rounds; r++)
                    for (var k = 0; k < contenders.Count; k++)
                    {
                        var c = (k + r) % contenders.Count;
                        times[c].Add(Time(contenders[c].Open, folder));
                        // A -wal left after closing would send the next open down the path after a crash: counted, and
                        // cleared with a connection that folds it in, so every run starts from a clean close.
                        if (File.Exists(Path.Combine(folder, SqlitePreferenceStore.FileName + "-wal")))
                        {
                            leftLogs[c]++;
                            using var cleaner = RawConnection(folder);
                            using var read = cleaner.CreateCommand();
                            read.CommandText = "SELECT count(*) FROM sqlite_schema";
                            read.ExecuteScalar();
                        }
                    }
                var m = times.Select(Median).ToArray();
                var line = FormattableString.Invariant(
                    $"  {saved,4} saved slots ({size / 1048576.0,5:0.0} MB): store {m[0],7:0.00} ms, floor {m[1],7:0.00} ms = {m[0] / m[1]:0.00}x; narrow floor {m[2],7:0.00} ms = {m[0] / m[2]:0.00}x");
                if (against is not null)
                    line += FormattableString.Invariant($"; other build {m[3],7:0.00} ms = {m[3] / m[1]:0.00}x floor, {m[3] / m[2]:0.00}x narrow");
                for (var c = 0; c < contenders.Count; c++)
                    if (leftLogs[c] > 0) line += $"; {contenders[c].Name} left a -wal {leftLogs[c]} times";
                Console.WriteLine(line);
            }
        }
        finally { Directory.Delete(root, true); }
    }

    private static double Median(List<double> v)
    {
        var o = v.Order().ToList();
        return o[o.Count / 2];
    }

    /// <summary>Opening and reading, the path to the first frame; closing (which waits for work left beside it) is not timed.</summary>
    private static double Time(Func<string, (int, IDisposable)> work, string folder)
    {
        // Each starts from a collected heap, as the app does: the garbage of the one before (up to 260 MB of records
        // at 2997 slots) would otherwise be collected inside whichever runs next.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        var t = Stopwatch.GetTimestamp();
        var (n, open) = work(folder);
        var ms = Stopwatch.GetElapsedTime(t).TotalMilliseconds;
        open.Dispose();
        if (n < 0) throw new InvalidOperationException();
        return ms;
    }

    // Opened as the app opens it: with the thumbnails' key prefix where the store takes one.
    private static Func<string, IPreferenceStore> OpenWith(Type store)
    {
        var withPrefix = store.GetMethod("Open", [typeof(string), typeof(string)]);
        var plain = store.GetMethod("Open", [typeof(string)])!;
        return folder => (IPreferenceStore)(withPrefix is { } m ? m.Invoke(null, [folder, "SceneImage"]) : plain.Invoke(null, [folder]))!;
    }

    private static readonly Func<string, IPreferenceStore> OpenAsTheApp = OpenWith(typeof(SqlitePreferenceStore));

    /// <summary>
    /// The store of another build, loaded beside this one; what it shares with this build (the engine, SQLite) comes
    /// from this build, so the two differ only in the store itself.
    /// </summary>
    private static Func<string, IPreferenceStore> OtherBuildsOpen(string folder)
    {
        var context = new AssemblyLoadContext("other build");
        var assembly = context.LoadFromAssemblyPath(Path.Combine(folder, "Tavilune.Store.dll"));
        return OpenWith(assembly.GetType(typeof(SqlitePreferenceStore).FullName!, throwOnError: true)!);
    }

    internal static void Fill(string folder, int saved)
    {
        var image = new string('J', 35_000);
        using var store = SqlitePreferenceStore.Open(folder);
        for (var n = 0; n < Slots; n++)
        {
            var isSaved = n < saved;
            if (isSaved) store.SetString("AvatarData" + n, Base64Like(1_200, n));
            store.SetString("SceneData" + n, isSaved ? Base64Like(43_700, n) : "empty");
            store.SetString("SceneTitle" + n, isSaved ? "My page " + n : "");
            store.SetString("SceneImage" + n, isSaved ? image : "");
        }
        store.SetInt("Language", 1);
        store.SetBool("STutorial", true);
        store.Flush();
    }

    private static string Base64Like(int length, int seed)
    {
        var bytes = new byte[length * 3 / 4];
        new Random(seed).NextBytes(bytes);
        return Convert.ToBase64String(bytes);
    }

    private static (int, IDisposable) ReadSlots(IPreferenceStore store)
    {
        var total = 0;
        for (var n = 0; n < Slots; n++)
        {
            total += store.GetString("AvatarData" + n, "empty").Length;
            total += store.GetString("SceneData" + n, "empty").Length;
        }
        return (total, (IDisposable)store);
    }

    private static SqliteConnection RawConnection(string folder)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = Path.Combine(folder, SqlitePreferenceStore.FileName), Mode = SqliteOpenMode.ReadWrite, Pooling = false,
        }.ToString());
        connection.Open();
        return connection;
    }

    /// <summary>
    /// The floor: one connection, one query over every row reading its key, kind and value (the thumbnails' values
    /// left on disk) into a dictionary, then the same look-ups of every slot key.
    /// </summary>
    internal static (int, IDisposable) RawOpen(string folder)
    {
        var connection = RawConnection(folder);
        var values = new Dictionary<string, (long Kind, string? Value)>(StringComparer.Ordinal);
        using (var command = connection.CreateCommand())
        {
            command.CommandText = "SELECT key, kind, iif(key GLOB 'SceneImage*', NULL, value) FROM prefs";
            using var reader = command.ExecuteReader();
            while (reader.Read())
                values[reader.GetString(0)] = (reader.GetInt64(1), reader.IsDBNull(2) ? null : reader.GetString(2));
        }
        var total = 0;
        for (var n = 0; n < Slots; n++)
        {
            total += (values.TryGetValue("AvatarData" + n, out var a) ? a.Value ?? "" : "empty").Length;
            total += (values.TryGetValue("SceneData" + n, out var d) ? d.Value ?? "" : "empty").Length;
        }
        return (total, connection);
    }

    /// <summary>
    /// The narrow floor: one query reading the texts of every row but the thumbnails' (their keys not at all) into a
    /// dictionary, then the same look-ups.
    /// </summary>
    private static (int, IDisposable) RawOpenButThumbnails(string folder)
    {
        var connection = RawConnection(folder);
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        using (var command = connection.CreateCommand())
        {
            command.CommandText = "SELECT key, value FROM prefs WHERE key NOT GLOB 'SceneImage*' AND typeof(value) = 'text'";
            using var reader = command.ExecuteReader();
            while (reader.Read())
                values[reader.GetString(0)] = reader.GetString(1);
        }
        var total = 0;
        for (var n = 0; n < Slots; n++)
        {
            total += (values.TryGetValue("AvatarData" + n, out var a) ? a : "empty").Length;
            total += (values.TryGetValue("SceneData" + n, out var d) ? d : "empty").Length;
        }
        return (total, connection);
    }
}
