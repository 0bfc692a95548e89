using System.Diagnostics;
using Microsoft.Data.Sqlite;
using Tavilune.Store;

namespace Tavilune.Bench;

/// <summary>
/// Opening the store and reading every slot key (the 2997 avatar records and the 2997 scene records, as the app's
/// stores read them when they are made) at 0, 100, 1000 and 2997 saved slots, against its floor in the same run:
/// a plain Microsoft.Data.Sqlite connection reading every row but the thumbnails with one query into a dictionary. Saved slots hold a 1 200-character
/// avatar record, a 43 700-character scene record (a full page), a title and a 35 000-character thumbnail; unsaved
/// scene slots hold "empty". Rounds alternate between the two; the file cache is warm for both.
/// <para>Run: <c>dotnet run -c Release --project bench/Tavilune.Bench -- store [rounds]</c></para>
/// </summary>
public static class StoreOpenBench
{
    private const int Slots = 2997;

    public static void Run(string[] args)
    {
        var rounds = args.Length > 0 ? int.Parse(args[0], System.Globalization.CultureInfo.InvariantCulture) : 15;
        var root = Directory.CreateTempSubdirectory("tavilune-storeopen-").FullName;
        try
        {
            Console.WriteLine($"store open bench: open + read {2 * Slots} slot keys, median of {rounds} rounds, against raw Microsoft.Data.Sqlite");
            foreach (var saved in new[] { 0, 100, 1000, Slots })
            {
                var folder = Path.Combine(root, "s" + saved);
                Fill(folder, saved);
                var size = new FileInfo(Path.Combine(folder, SqlitePreferenceStore.FileName)).Length;
                for (var w = 0; w < 2; w++) { Run(() => StoreOpen(folder)); Run(() => RawOpen(folder)); }
                var store = new List<double>();
                var raw = new List<double>();
                for (var r = 0; r < rounds; r++)
                {
                    store.Add(Time(() => StoreOpen(folder)));
                    raw.Add(Time(() => RawOpen(folder)));
                }
                double s = Median(store), f = Median(raw);
                Console.WriteLine(FormattableString.Invariant(
                    $"  {saved,4} saved slots ({size / 1048576.0,5:0.0} MB): store {s,7:0.00} ms, raw {f,7:0.00} ms = {s / f:0.00}x"));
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
    private static double Time(Func<(int, IDisposable)> work)
    {
        var t = Stopwatch.GetTimestamp();
        var (n, open) = work();
        var ms = Stopwatch.GetElapsedTime(t).TotalMilliseconds;
        open.Dispose();
        if (n < 0) throw new InvalidOperationException();
        return ms;
    }

    private static void Run(Func<(int, IDisposable)> work) => work().Item2.Dispose();

    // Opened as the app opens it: with the thumbnails' key prefix where the store takes one.
    private static readonly System.Reflection.MethodInfo? OpenWithPrefix =
        typeof(SqlitePreferenceStore).GetMethod("Open", [typeof(string), typeof(string)]);

    private static SqlitePreferenceStore OpenAsTheApp(string folder) =>
        OpenWithPrefix is { } m ? (SqlitePreferenceStore)m.Invoke(null, [folder, "SceneImage"])! : SqlitePreferenceStore.Open(folder);

    private static void Fill(string folder, int saved)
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

    private static (int, IDisposable) StoreOpen(string folder)
    {
        var store = OpenAsTheApp(folder);
        var total = 0;
        for (var n = 0; n < Slots; n++)
        {
            total += store.GetString("AvatarData" + n, "empty").Length;
            total += store.GetString("SceneData" + n, "empty").Length;
        }
        return (total, store);
    }

    /// <summary>
    /// The floor, the same job done plainly: one connection, one query reading every row but the thumbnails (the
    /// avatar and scene records and the titles) into a dictionary, then the same look-ups of every slot key.
    /// </summary>
    private static (int, IDisposable) RawOpen(string folder)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = Path.Combine(folder, SqlitePreferenceStore.FileName), Mode = SqliteOpenMode.ReadWrite, Pooling = false,
        }.ToString());
        connection.Open();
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
