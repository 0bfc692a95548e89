using System.Globalization;
using System.Text;
using Tavilune.App.Storage.Records;
using Tavilune.Store;

namespace Tavilune.Soak;

/// <summary>
/// The real window, killed at random moments while the player saves through the screens: page titles typed into the
/// save/load window and pages saved into its slots. Each save is followed by a screenshot of a later frame: the
/// picture on disk is the proof that the save had returned (was acknowledged) before the kill. After every kill the
/// store is opened again and every acknowledged save must be there.
/// </summary>
internal static class KillLoop
{
    private sealed record Op(int Index, int Slot, string? Title, string Ack);

    public static int Run(int kills, int seed, string outDir)
    {
        var assets = Repo.Assets ?? throw new DirectoryNotFoundException("no asset pack");
        var pos = Positions.Read(assets);
        var random = new Random(seed);
        var data = Path.Combine(outDir, "data");
        var pictures = Path.Combine(outDir, "pictures");
        var acks = Path.Combine(outDir, "acks");
        Directory.CreateDirectory(data);
        Directory.CreateDirectory(pictures);
        using (var store = SqlitePreferenceStore.Open(data))
        {
            store.SetBool("STutorial", false);
            store.Flush();
        }
        // What is known to be stored, slot by slot (titles, and whether a page is there).
        var titles = new Dictionary<int, string>();
        var pages = new HashSet<int>();
        int acknowledged = 0, lost = 0, integrity = 0, lockHeld = 0, refusedStarts = 0;
        var log = new StringBuilder();
        for (int round = 0; round < kills; round++)
        {
            if (Directory.Exists(acks)) Directory.Delete(acks, true);
            Directory.CreateDirectory(acks);
            var ops = new List<Op>();
            var script = new StringBuilder();
            script.AppendLine("wait 1.2");
            Tap(script, pos.Menu); script.AppendLine("wait 0.4");
            Tap(script, pos.SaveLoad); script.AppendLine("wait 0.8");
            var willHold = new HashSet<int>(pages);
            for (int i = 0; i < 12; i++)
            {
                int view = random.Next(3);
                var ack = Path.Combine(acks, i.ToString(CultureInfo.InvariantCulture) + ".png");
                if (random.Next(2) == 0)
                {
                    var title = $"r{round}-{i}-{random.Next(1000, 9999)}";
                    Tap(script, pos.Title[view]);
                    script.AppendLine("key Ctrl+A").AppendLine("key Backspace").AppendLine("type " + title).AppendLine("key Enter");
                    script.AppendLine("frames 2").AppendLine("shot " + ack);
                    ops.Add(new Op(i, view, title, ack));
                }
                else
                {
                    Tap(script, pos.Save[view]);
                    if (willHold.Contains(view)) { script.AppendLine("wait 0.5"); Tap(script, pos.Overwrite); script.AppendLine("wait 0.7"); }
                    willHold.Add(view);
                    script.AppendLine("frames 2").AppendLine("shot " + ack);
                    ops.Add(new Op(i, view, null, ack));
                }
                script.AppendLine("wait " + (random.NextDouble() * 0.3).ToString("F2", CultureInfo.InvariantCulture));
            }
            script.AppendLine("wait 30");
            var scriptPath = Path.Combine(outDir, "kill-script.txt");
            File.WriteAllText(scriptPath, script.ToString());

            double killAt = 1.0 + random.NextDouble() * 9.0;
            using (var app = AppRun.Start(data, pictures, "--scene", "04.Scene", "--window", "360x640", "--script", scriptPath))
            {
                var exited = app.WaitForExit(TimeSpan.FromSeconds(killAt));
                if (exited)
                {
                    refusedStarts++;
                    log.AppendLine($"round {round}: the app ended by itself with {app.ExitCode}: {app.StdErr.Trim()}");
                    if (app.StdErr.Contains("already running", StringComparison.Ordinal)) lockHeld++;
                    continue;
                }
                app.Kill();
            }

            // After the kill: the store must open (no damage, lock free) and hold every acknowledged save.
            try
            {
                using var store = SqlitePreferenceStore.Open(data);
                if (store.MovedAsideTo is not null) { integrity++; log.AppendLine($"round {round}: damaged, moved to {store.MovedAsideTo}"); }
                var scenes = new SceneStore(store, 3);
                scenes.ReadAtStartUp(true, () => { });
                foreach (var op in ops)
                {
                    if (!File.Exists(op.Ack)) continue;
                    acknowledged++;
                    bool ok;
                    if (op.Title is { } t)
                    {
                        // A later title in the same slot may have replaced it, acknowledged or not (a kill between its
                        // flush and its screenshot): what is stored must be this title or a later one.
                        var stored = scenes.ReadTitle(op.Slot);
                        ok = stored == t || ops.Any(o => o.Slot == op.Slot && o.Index > op.Index && o.Title == stored);
                    }
                    else ok = !scenes.IsEmpty(op.Slot) && scenes.Decode(op.Slot) is not null;
                    if (!ok)
                    {
                        lost++;
                        var line = $"round {round}: acknowledged save {op.Index} (slot {op.Slot}, {(op.Title is null ? "page" : "title " + op.Title)}) is missing; " +
                                   $"stored title \"{scenes.ReadTitle(op.Slot)}\", page {(scenes.IsEmpty(op.Slot) ? "empty" : "there")}";
                        log.AppendLine(line);
                        Console.WriteLine(line);
                        File.Copy(scriptPath, Path.Combine(outDir, $"lost-round-{round}-script.txt"), true);
                    }
                }
                titles.Clear();
                pages.Clear();
                for (int n = 0; n < 3; n++) if (!scenes.IsEmpty(n)) pages.Add(n);
            }
            catch (StoreLockedException)
            {
                lockHeld++;
                log.AppendLine($"round {round}: the lock was still held after the kill");
            }
            Console.WriteLine($"kill {round + 1}/{kills}: at {killAt:F1} s, acknowledged so far {acknowledged}, lost {lost}");
        }
        var summary = $"kills={kills} seed={seed} acknowledged={acknowledged} lost={lost} integrity_failures={integrity} " +
                      $"lock_held={lockHeld} starts_that_ended_early={refusedStarts}";
        Console.WriteLine(summary);
        File.WriteAllText(Path.Combine(outDir, "kill-loop.txt"), summary + "\n" + log);
        return lost == 0 && integrity == 0 && lockHeld == 0 ? 0 : 1;
    }

    private static void Tap(StringBuilder script, System.Numerics.Vector2 p) =>
        script.AppendLine(string.Create(CultureInfo.InvariantCulture, $"tap {p.X:F0} {p.Y:F0}"));
}
