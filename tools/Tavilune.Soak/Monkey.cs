using System.Diagnostics;
using System.Globalization;
using System.Text;
using Tavilune.App.Avatar.Records;
using Tavilune.App.Storage.Records;
using Tavilune.Store;

namespace Tavilune.Soak;

/// <summary>
/// Random input into the real window for N minutes: taps, drags, wheel, keys and typing, from a seed. It reports
/// crashes, faults printed by the frame loop, resident memory every 30 s, and at the end decodes every slot of the
/// store. A run that the monkey ends itself (the main menu's exit) is started again for the rest of the time.
/// </summary>
internal static class Monkey
{
    private static readonly string[] Keys =
        ["Escape", "Enter", "Backspace", "Delete", "Left", "Right", "Up", "Down", "Home", "End", "Tab", "PageUp", "PageDown",
         "Ctrl+Z", "Ctrl+Y", "Ctrl+A", "Ctrl+C", "Ctrl+V", "Shift+Home", "a", "s", "d"];

    private static readonly string[] Words = ["hello", "숲", "ひみつ", "ป่าไม้", "Tavilune", "🌙", "ÉÀ", "12", "пирог", "xyz"];

    public static int Run(double minutes, int seed, string outDir, string window, bool stats = false, string scene = "")
    {
        var data = Path.Combine(outDir, "data");
        var pictures = Path.Combine(outDir, "pictures");
        Directory.CreateDirectory(data);
        Directory.CreateDirectory(pictures);
        var random = new Random(seed);
        var buttons = Repo.Assets is { } assets ? Positions.ReadButtons(assets) : new List<System.Numerics.Vector2>();
        Console.WriteLine($"{buttons.Count} buttons found on the main menu and in the editors");
        var total = TimeSpan.FromMinutes(minutes);
        var clock = Stopwatch.StartNew();
        int crashes = 0, faults = 0, sessions = 0;
        var curve = new StringBuilder("seconds,session,rss_mb\n");
        var report = new StringBuilder();
        while (clock.Elapsed < total)
        {
            sessions++;
            var left = total - clock.Elapsed;
            var scriptPath = Path.Combine(outDir, $"monkey-{sessions}.txt");
            File.WriteAllText(scriptPath, Script(random, left.TotalSeconds, buttons));
            var sessionClock = Stopwatch.StartNew();
            // --scene starts every session on that screen (e.g. 04.Scene, the scene editor) instead of the main menu.
            var appArgs = new List<string> { "--window", window, "--script", scriptPath };
            if (stats) appArgs.Add("--stats");
            if (scene.Length > 0) appArgs.AddRange(["--scene", scene]);
            using var app = AppRun.Start(data, pictures, [.. appArgs]);
            var nextSample = TimeSpan.Zero;
            while (!app.WaitForExit(TimeSpan.FromMilliseconds(500)))
            {
                if (sessionClock.Elapsed >= nextSample)
                {
                    var rss = app.RssMb();
                    curve.AppendLine(string.Create(CultureInfo.InvariantCulture, $"{clock.Elapsed.TotalSeconds:F0},{sessions},{rss:F0}"));
                    Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"t={clock.Elapsed.TotalSeconds:F0}s session {sessions} rss={rss:F0} MB"));
                    File.WriteAllText(Path.Combine(outDir, "monkey-rss.csv"), curve.ToString());
                    nextSample += TimeSpan.FromSeconds(30);
                }
                // The script ends with quit; a run well past its time is stuck.
                if (sessionClock.Elapsed > left * 1.25 + TimeSpan.FromMinutes(2)) { report.AppendLine($"session {sessions}: did not end, killed"); crashes++; app.Kill(); break; }
            }
            var err = app.StdErr;
            if (stats) File.WriteAllText(Path.Combine(outDir, $"monkey-{sessions}-stderr.txt"), err);
            err = string.Join("\n", err.Split('\n').Where(l => !l.StartsWith("stats: ", StringComparison.Ordinal) && !l.StartsWith("memory: ", StringComparison.Ordinal)));
            int sessionFaults = err.Split("\n").Count(l => l.StartsWith("error in ", StringComparison.Ordinal) || l.StartsWith("Unhandled", StringComparison.Ordinal));
            faults += sessionFaults;
            if (app.HasExited && app.ExitCode != 0) { crashes++; report.AppendLine($"session {sessions}: exit code {app.ExitCode}"); }
            if (sessionFaults > 0) report.AppendLine($"session {sessions}: stderr\n{err}");
            report.AppendLine(string.Create(CultureInfo.InvariantCulture,
                $"session {sessions}: {sessionClock.Elapsed.TotalSeconds:F0} s, exit {(app.HasExited ? app.ExitCode : -1)}, faults {sessionFaults}"));
        }

        // Every slot the run wrote must decode (or be empty).
        int avatars = 0, pages = 0, undecodable = 0;
        using (var store = SqlitePreferenceStore.Open(data))
        {
            if (store.MovedAsideTo is not null) { undecodable++; report.AppendLine("the store was damaged: " + store.MovedAsideTo); }
            var a = new AvatarStore(store);
            for (int n = 0; n < a.Count; n++)
                if (a.GetText(n) != AvatarStore.Empty) { if (a.Decode(n) is null) undecodable++; else avatars++; }
            var s = new SceneStore(store);
            s.ReadAtStartUp(true, () => { });
            for (int n = 0; n < s.Count; n++)
                if (!s.IsEmpty(n)) { if (s.Decode(n) is null) undecodable++; else pages++; }
        }
        var summary = string.Create(CultureInfo.InvariantCulture,
            $"minutes={minutes} seed={seed} sessions={sessions} crashes={crashes} faults={faults} avatars={avatars} pages={pages} undecodable={undecodable}");
        Console.WriteLine(summary);
        File.WriteAllText(Path.Combine(outDir, "monkey-report.txt"), summary + "\n" + report);
        return crashes == 0 && faults == 0 && undecodable == 0 ? 0 : 1;
    }

    /// <summary>A seeded script of <paramref name="seconds"/> of input, ending with quit.</summary>
    internal static string Script(Random r, double seconds, IReadOnlyList<System.Numerics.Vector2> buttons)
    {
        var s = new StringBuilder("wait 2\n");
        double t = 2;
        string P() => string.Create(CultureInfo.InvariantCulture, $"{r.Next(-350, 351)} {r.Next(-630, 631)}");
        while (t < seconds)
        {
            int roll = r.Next(100);
            if (roll < 25 && buttons.Count > 0)
            {
                // Half the taps go to where buttons are, so the run gets past the main menu and into the windows.
                var b = buttons[r.Next(buttons.Count)];
                s.Append(CultureInfo.InvariantCulture, $"tap {b.X + r.Next(-8, 9):F0} {b.Y + r.Next(-8, 9):F0}\n");
            }
            else if (roll < 45)
            {
                // Taps; the main menu's exit button (lower left) is left alone, as a player who keeps playing would.
                int x = r.Next(-350, 351), y = r.Next(-630, 631);
                if (x < -60 && x > -300 && y < -260 && y > -520) x = -x;
                s.Append(CultureInfo.InvariantCulture, $"tap {x} {y}\n");
            }
            else if (roll < 65)
            {
                var length = 0.2 + r.NextDouble() * 0.6;
                s.Append(CultureInfo.InvariantCulture, $"drag {P()} {P()} {length:F2}\n");
                t += length + 0.05;
            }
            else if (roll < 72) s.Append(CultureInfo.InvariantCulture, $"move {P()}\nwheel {r.Next(-3, 4)}\n");
            else if (roll < 88)
            {
                var key = Keys[r.Next(Keys.Length)];
                // Escape leaves screens and, on the main menu, the app: pressed rarely.
                if (key == "Escape" && r.Next(4) != 0) key = "Enter";
                s.Append("key ").Append(key).Append('\n');
            }
            else s.Append("type ").Append(Words[r.Next(Words.Length)]).Append('\n');
            double pause = 0.05 + r.NextDouble() * 0.35;
            s.Append(CultureInfo.InvariantCulture, $"wait {pause:F2}\n");
            // Each command also takes a frame or two of its own.
            t += pause + 0.06;
        }
        s.Append("quit\n");
        return s.ToString();
    }
}
