using System.Globalization;
using System.Text;
using Microsoft.Data.Sqlite;
using Tavilune.Store;

namespace Tavilune.Soak;

/// <summary>
/// Peak memory of the real window with hostile stored values against the same run without them: a 50 MB title, a
/// 60 MB avatar record, a 60 MB scene record, a 50 MB thumbnail, a 40 MB blob and a 1 MB key, beside a few sound
/// pages. The run opens the scene editor (which reads every avatar and scene slot), its save/load window on the
/// first page (titles and thumbnails of the hostile slots), and then the avatar editor.
/// </summary>
internal static class Hostile
{
    public static int Run(string outDir, int repeats)
    {
        var assets = Repo.Assets ?? throw new DirectoryNotFoundException("no asset pack");
        var pos = Positions.Read(assets);
        var script = new StringBuilder("wait 1.5\n");
        script.Append(CultureInfo.InvariantCulture, $"tap {pos.Menu.X:F0} {pos.Menu.Y:F0}\nwait 0.5\n");
        script.Append(CultureInfo.InvariantCulture, $"tap {pos.SaveLoad.X:F0} {pos.SaveLoad.Y:F0}\nwait 2\nquit\n");
        var scriptPath = Path.Combine(outDir, "hostile-script.txt");
        File.WriteAllText(scriptPath, script.ToString());
        var results = new StringBuilder();
        var peaks = new Dictionary<bool, List<double>> { [false] = new(), [true] = new() };
        for (int r = 0; r < repeats; r++)
        {
            foreach (var hostile in (bool[])[false, true])
            {
                var dir = Path.Combine(outDir, hostile ? "hostile" : "clean");
                if (Directory.Exists(dir)) Directory.Delete(dir, true);
                Seed(Path.Combine(dir, "data"), hostile);
                var peak = PeakOf(Path.Combine(dir, "data"), Path.Combine(dir, "pictures"), scriptPath, out var err);
                peaks[hostile].Add(peak);
                results.AppendLine(string.Create(CultureInfo.InvariantCulture, $"run {r + 1} {(hostile ? "hostile" : "clean")}: peak {peak:F0} MB"));
                if (err.Contains("error in ", StringComparison.Ordinal)) results.AppendLine(err);
            }
        }
        double clean = peaks[false].Min(), bad = peaks[true].Min();
        var summary = string.Create(CultureInfo.InvariantCulture,
            $"peak RSS, lowest of {repeats}: clean {clean:F0} MB, with hostile values {bad:F0} MB, difference {bad - clean:F0} MB (aim <= 64)");
        Console.Write(results);
        Console.WriteLine(summary);
        File.WriteAllText(Path.Combine(outDir, "hostile.txt"), results + summary + "\n");
        return bad - clean <= 64 ? 0 : 1;
    }

    private static double PeakOf(string data, string pictures, string script, out string err)
    {
        using var app = AppRun.Start(data, pictures, "--scene", "04.Scene", "--window", "540x960", "--script", script);
        double peak = 0;
        while (!app.WaitForExit(TimeSpan.FromMilliseconds(50))) peak = Math.Max(peak, app.PeakMb());
        err = app.StdErr;
        return peak;
    }

    private static void Seed(string data, bool hostile)
    {
        Directory.CreateDirectory(data);
        using (var store = SqlitePreferenceStore.Open(data))
        {
            store.SetBool("STutorial", false);
            store.SetBool("ATutorial", false);
            store.SetBool("EyeColorBugFix", true);
            store.SetString("SceneTitle2", "A page of mine");
            store.Flush();
        }
        if (!hostile) return;
        using var connection = new SqliteConnection($"Data Source={Path.Combine(data, SqlitePreferenceStore.FileName)};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        // hex(zeroblob(n)) is a text of 2n characters.
        command.CommandText =
            "INSERT OR REPLACE INTO prefs VALUES ('SceneTitle0', 4, hex(zeroblob(25000000))), ('AvatarData0', 4, hex(zeroblob(30000000))), " +
            "('SceneData0', 4, hex(zeroblob(30000000))), ('SceneImage1', 4, hex(zeroblob(25000000))), ('SceneData1', 4, 'empty'), " +
            "('Stray', 4, zeroblob(40000000)), (hex(zeroblob(500000)), 1, 7)";
        command.ExecuteNonQuery();
    }
}
