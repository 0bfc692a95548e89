/*
 * Times a backup and a restore of a full preference store and sets each against plain SQLite doing
 * the same job. Run fills one source store, and the first backup taken from it is the input of
 * every restore measurement, so the backup step has to come first. Each case goes through Median,
 * which times the whole lambda it is given. Fill and Avatar derive the data from slot numbers and
 * a fixed seed, and Seed reuses them to fill a folder for use by hand. Everything Run writes lies
 * under one temporary root that is deleted at the end.
 */
using System.Diagnostics;
using System.Globalization;
using Microsoft.Data.Sqlite;
using Tavilune.App.Avatar.Records;
using Tavilune.App.Core;
using Tavilune.App.Data;
using Tavilune.App.Storage.Records;
using Tavilune.Engine.Platform;
using Tavilune.Media;
using Tavilune.Store;

namespace Tavilune.Bench;

/// <summary>
/// Backup and restore of a store with every slot full (2997 avatars, 2997 pages with titles and 320 x 360
/// thumbnails), the app's own code path as the data window and the command line run it, beside the floor of the
/// same work in raw SQLite: <c>VACUUM INTO</c> on the bare connection and <c>sqlite3 .backup</c> for the backup;
/// <c>sqlite3 .restore</c> of the same file for the restore. Prints medians and ratios.
/// <para>Run: <c>dotnet run -c Release --project bench/Tavilune.Bench -- backup [runs]</c></para>
/// </summary>
internal static class BackupBench
{
    public static void Run(string[] args)
    {
        // Must be at least 1, since Median picks an entry from its list of times and files[0] is
        // read afterwards.
        var runs = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 5;
        var root = StoreSqlite3.TempRoot();
        var source = Path.Combine(root, "source");
        var backups = Path.Combine(root, "backups");
        try
        {
            Directory.CreateDirectory(backups);
            var codec = new SkiaPictureCodec();
            using (var store = SqlitePreferenceStore.Open(source)) Fill(store, codec);
            var db = Path.Combine(source, SqlitePreferenceStore.FileName);
            Console.WriteLine($"store: {new FileInfo(db).Length / (1024.0 * 1024):F1} MiB, every slot full; {runs} runs, median");

            double appBackup, rawVacuum, cliBackup, appReplace, appAdd, cliRestore;
            string file;
            using (var store = SqlitePreferenceStore.Open(source))
            {
                var data = new DataBackups(store, store, backups, codec);
                var files = new List<string>();
                appBackup = Median(runs, () => files.Add(data.BackUp()));
                file = files[0];
            }
            rawVacuum = Median(runs, () =>
            {
                // VACUUM INTO refuses a target that already has content, so each run writes to a
                // new name. With pooling off, opening and closing the connection are part of the
                // time.
                var to = Path.Combine(root, "raw-" + Guid.NewGuid().ToString("N") + ".db");
                using var c = new SqliteConnection($"Data Source={db};Pooling=False");
                c.Open();
                using var cmd = c.CreateCommand();
                cmd.CommandText = "VACUUM INTO $f";
                cmd.Parameters.AddWithValue("$f", to);
                cmd.ExecuteNonQuery();
            });
            cliBackup = Median(runs, () => StoreSqlite3.Run(db, Script(root, $".backup '{Path.Combine(root, "cli-" + Guid.NewGuid().ToString("N") + ".db")}'")));

            // Shared by the three restore cases so that each run starts from a store that does not
            // exist yet: with 5 runs they use replace0 to replace4, add5 to add9 and cli-restore10
            // to cli-restore14.
            var n = 0;
            double inspect;
            using (var store = SqlitePreferenceStore.Open(Path.Combine(root, "inspect")))
            {
                var data = new DataBackups(store, store, Path.Combine(root, "auto"), codec);
                inspect = Median(runs, () => data.Inspect(file).Dispose());
            }
            appReplace = Median(runs, () =>
            {
                // Opening the new store, the inspection and the disposal of both count towards the
                // time, as nothing is prepared outside the lambda.
                using var store = SqlitePreferenceStore.Open(Path.Combine(root, "replace" + n++));
                var data = new DataBackups(store, store, Path.Combine(root, "auto"), codec);
                using var inspection = data.Inspect(file);
                data.Restore(inspection, RestoreMode.Replace);
            });
            appAdd = Median(runs, () =>
            {
                using var store = SqlitePreferenceStore.Open(Path.Combine(root, "add" + n++));
                var data = new DataBackups(store, store, Path.Combine(root, "auto"), codec);
                using var inspection = data.Inspect(file);
                data.Restore(inspection, RestoreMode.Add);
            });
            cliRestore = Median(runs, () => StoreSqlite3.Run(Path.Combine(root, "cli-restore" + n++ + ".db"), Script(root, $".restore '{file}'")));
            // A run with no script gives the start-up cost, which is subtracted from both
            // command-line figures: 60 ms with a 10 ms start counts as 50.
            var startOnly = Median(runs, () => StoreSqlite3.Run(Path.Combine(root, "empty.db"), null));

            Console.WriteLine($"backup  app (flush + VACUUM INTO + manifest + counts): {appBackup,8:F0} ms");
            Console.WriteLine($"        floor raw VACUUM INTO:                       {rawVacuum,8:F0} ms   ratio {appBackup / rawVacuum:F2}");
            Console.WriteLine($"        floor sqlite3 .backup (minus start-up):      {cliBackup - startOnly,8:F0} ms   ratio {appBackup / (cliBackup - startOnly):F2}");
            Console.WriteLine($"restore app replace (copy, integrity check, every record decoded, automatic backup, one transaction): {appReplace,8:F0} ms");
            Console.WriteLine($"        of which the checks alone (copy, integrity, records, thumbnails): {inspect,8:F0} ms");
            Console.WriteLine($"        app add into an empty store:                 {appAdd,8:F0} ms");
            Console.WriteLine($"        floor sqlite3 .restore (minus start-up):     {cliRestore - startOnly,8:F0} ms   ratio replace {appReplace / (cliRestore - startOnly):F2}, add {appAdd / (cliRestore - startOnly):F2}");
        }
        finally
        {
            // Pooled connections keep database files open, which can stop the folder from being
            // deleted. A failed delete is ignored so that it does not hide an earlier exception.
            SqliteConnection.ClearAllPools();
            try { Directory.Delete(root, recursive: true); }
            catch (IOException) { }
        }
    }

    /// <summary><c>backup-seed DIR N</c>: a data folder with N avatars and N pages, for trying the data window by hand.</summary>
    public static void Seed(string[] args)
    {
        using var store = SqlitePreferenceStore.Open(args[0]);
        Fill(store, new SkiaPictureCodec(), int.Parse(args[1], CultureInfo.InvariantCulture));
    }

    private static string Script(string root, string line)
    {
        var path = Path.Combine(root, "cmd-" + Guid.NewGuid().ToString("N") + ".sql");
        File.WriteAllText(path, line + "\n");
        return path;
    }

    private static double Median(int runs, Action work)
    {
        var times = new List<double>();
        for (var i = 0; i < runs; i++)
        {
            var sw = Stopwatch.StartNew();
            work();
            times.Add(sw.Elapsed.TotalMilliseconds);
        }
        times.Sort();
        // An even count takes the upper of the two middle values: 4 runs give index 2, the third
        // smallest. No warm-up run is dropped.
        return times[times.Count / 2];
    }

    /// <summary>Every avatar slot and every page slot full: five avatars on each page, a title and its own thumbnail.</summary>
    private static void Fill(SqlitePreferenceStore store, IPictureCodec codec, int count = AvatarStore.SlotCount)
    {
        var rnd = new Random(7);
        var thumbs = new string[16];
        for (var t = 0; t < thumbs.Length; t++)
        {
            var rgb = new byte[320 * 360 * 3];
            // The column times (t + 1), plus three times the row, plus noise from 0 to 23, wrapped
            // to a byte. For t = 1 and i = 963 the column and the row are both 1, giving 5 plus
            // noise.
            for (var i = 0; i < rgb.Length; i++) rgb[i] = (byte)((i / 3 % 320 * (t + 1) + i / 960 * 3 + rnd.Next(24)) & 0xFF);
            thumbs[t] = Convert.ToBase64String(codec.EncodeJpeg(new PixelPicture(320, 360, 3, rgb), 75));
        }
        for (var n = 0; n < count; n++)
        {
            var a = Avatar(n);
            store.SetString(AvatarStore.Key(n), AvatarRecordCodec.Encode(a));
            var page = new SSaveData();
            page.InitAvatars(5);
            page.InitItems(150);
            page.iCountAvatar = 5;
            page.iBackgroundIndex = n % 20;
            // Page n holds avatars n to n + 4. They are computed, not read from the store, so the
            // last pages can go past the last slot.
            for (var k = 0; k < 5; k++) page.SaveAvatar(k, Avatar(n + k));
            store.SetString(SceneStore.DataKey(n), SceneRecordCodec.Encode(page));
            store.SetString(SceneStore.TitleKey(n), "Page " + n);
            store.SetString(SceneStore.ImageKey(n), thumbs[n % thumbs.Length]);
        }
        store.SetInt(SingletonKeys.Language, 1);
        store.SetBool(SingletonKeys.EyeColorBugFix, true);
        store.Flush();
    }

    private static ASaveData Avatar(int n)
    {
        var a = new ASaveData();
        // Every third code stays None; the others join a letter, n modulo 40 and a 0, so n = 41
        // and k = 1 give B0010. With the colours repeating every 12, avatars repeat every 120.
        for (var k = 0; k < ASaveData.CodeCount; k++) a.SetCode(k, k % 3 == 0 ? ASaveData.None : $"{(char)('A' + k)}{n % 40:000}0");
        for (var k = 0; k < 3; k++) a.SetColor(k, (n + k) % 12);
        return a;
    }
}
