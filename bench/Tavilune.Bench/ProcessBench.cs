using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Tavilune.Bench;

/// <summary>
/// Start-up and memory of the real screens, each in a process of its own beside a bare MonoGame window (the floor)
/// started the same way in the same run, rounds interleaved so the shared machine's load falls on all alike.
/// <list type="bullet">
/// <item><c>startup [rounds]</c>: process start to the end of the first drawn frame of the main menu, the avatar
/// editor and the scene editor, started straight in that screen.</item>
/// <item><c>memory [rounds]</c>: peak resident set after 180 frames of the main menu, each editor, the full page, and
/// the full page while a GIF records its whole length.</item>
/// </list>
/// Run under Xvfb: <c>xvfb-run -a -s "-screen 0 1280x1024x24" dotnet run -c Release --project bench/Tavilune.Bench --
/// startup 7</c> (or <c>memory 3</c>). The data folder is made once and warmed by one run of each screen, so every
/// measured run is a second start, as a player's usually is.
/// </summary>
public static partial class ProcessBench
{
    public static void Startup(string[] args)
    {
        var rounds = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 7;
        string[] modes = ["empty", "menu", "avatar", "scene"];
        var results = Measure(modes, rounds, frames: 3);
        Console.WriteLine($"start-up bench: process start to the end of the first drawn frame, {ScreenProbe.WindowWidth} x {ScreenProbe.WindowHeight} window, {rounds} rounds");
        var floor = Median(results["empty"].Select(r => r.First));
        foreach (var m in modes)
        {
            var v = results[m].Select(r => r.First).Order().ToList();
            Console.WriteLine(FormattableString.Invariant(
                $"  {Label(m),-28} median {Median(v),6:0} ms  (min {v[0]:0}, max {v[^1]:0})  {Median(v) / floor:0.00}x the empty window"));
        }
        Console.WriteLine("  where the time goes (median ms from process start at the end of each phase):");
        foreach (var m in modes.Skip(1))
        {
            var phases = results[m][0].Trace.Split(';', StringSplitOptions.RemoveEmptyEntries).Select(p => p[..p.LastIndexOf(':')]).ToList();
            var parts = phases.Select(ph => (ph, Median(results[m].Select(r => At(r.Trace, ph))))).ToList();
            Console.WriteLine($"    {Label(m),-26} " + string.Join(", ", parts.Select(p => FormattableString.Invariant($"{p.ph} {p.Item2:0}"))));
        }
    }

    /// <summary>
    /// <c>startup-ab OTHER-BENCH [rounds]</c>: the start-up of this build and of another build of this benchmark (the
    /// commit before a change), their probes interleaved round by round, each beside its own empty window, so a
    /// loaded machine weighs on both alike.
    /// </summary>
    public static void StartupAb(string[] args)
    {
        var other = Path.GetFullPath(args[0]);
        var rounds = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 7;
        string[] modes = ["empty", "menu", "avatar", "scene"];
        var dirs = new[] { Directory.CreateTempSubdirectory("tavilune-ab-").FullName, Directory.CreateTempSubdirectory("tavilune-ab-").FullName };
        var exes = new[] { other, Environment.ProcessPath! };
        try
        {
            foreach (var m in modes) for (var k = 0; k < 2; k++) Probe(m, dirs[k], 3, exe: exes[k]);
            var results = new Dictionary<(int, string), List<Sample>>();
            for (var r = 0; r < rounds; r++)
                foreach (var m in modes)
                    for (var k = 0; k < 2; k++)
                    {
                        var key = ((r + k) % 2, m); // alternate which build goes first
                        var who = key.Item1;
                        if (!results.TryGetValue((who, m), out var list)) results[(who, m)] = list = new();
                        list.Add(Probe(m, dirs[who], 3, exe: exes[who]));
                    }
            Console.WriteLine($"start-up A/B: process start to the end of the first drawn frame, {rounds} rounds interleaved");
            foreach (var (who, name) in new[] { (0, "before (" + other + ")"), (1, "after (this build)") })
            {
                Console.WriteLine("  " + name);
                var floor = Median(results[(who, "empty")].Select(x => x.First));
                foreach (var m in modes)
                {
                    var v = Median(results[(who, m)].Select(x => x.First));
                    Console.WriteLine(FormattableString.Invariant($"    {Label(m),-28} median {v,6:0} ms  {v / floor:0.00}x the empty window"));
                }
                PrintTraces(results, who, modes);
            }
        }
        finally { foreach (var d in dirs) Directory.Delete(d, true); }
    }

    /// <summary>Where each screen's time goes: the median moment (ms from process start) at the end of each phase.</summary>
    private static void PrintTraces(Dictionary<(int, string), List<Sample>> results, int who, string[] modes)
    {
        foreach (var m in modes)
        {
            var samples = results[(who, m)];
            if (samples.Count == 0 || samples[0].Trace.Length == 0) continue;
            var phases = samples[0].Trace.Split(';', StringSplitOptions.RemoveEmptyEntries).Select(p => p[..p.LastIndexOf(':')]).Distinct().ToList();
            var parts = phases.Select(ph => (ph, Median(samples.Select(r => At(r.Trace, ph)).Where(x => !double.IsNaN(x))))).OrderBy(p => p.Item2);
            Console.WriteLine($"      {Label(m)}: " + string.Join(", ", parts.Select(p => FormattableString.Invariant($"{p.ph} {p.Item2:0}"))));
        }
    }

    public static void Memory(string[] args)
    {
        var rounds = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 3;
        string[] modes = ["empty", "menu", "avatar", "scene", "page", "gif"];
        var results = Measure(modes, rounds, frames: 180);
        Console.WriteLine($"memory bench: peak resident set (VmHWM) after 180 frames, {ScreenProbe.WindowWidth} x {ScreenProbe.WindowHeight} window, {rounds} rounds (median)");
        var floor = Median(results["empty"].Select(r => (double)r.Hwm));
        foreach (var m in modes)
        {
            var hwm = Median(results[m].Select(r => (double)r.Hwm));
            var heap = Median(results[m].Select(r => (double)r.Heap));
            var live = Median(results[m].Select(r => (double)r.Live));
            Console.WriteLine(FormattableString.Invariant(
                $"  {Label(m),-28} peak {hwm / 1024,6:0} MB  {hwm / floor:0.00}x the empty window   managed heap at the end {heap / 1048576:0} MB, live {live / 1048576:0} MB"));
        }
        var gif = Median(results["gif"].Select(r => (double)r.Hwm)) - Median(results["page"].Select(r => (double)r.Hwm));
        Console.WriteLine(FormattableString.Invariant($"  a GIF recording adds {gif / 1024:0} MB to the full page's peak"));
    }

    private static string Label(string mode) => mode switch
    {
        "empty" => "empty MonoGame window",
        "menu" => "main menu",
        "avatar" => "avatar editor",
        "scene" => "scene editor (empty)",
        "page" => "full page",
        "gif" => "full page + GIF recording",
        _ => mode,
    };

    private static double At(string trace, string phase)
    {
        foreach (var part in trace.Split(';'))
            if (part.StartsWith(phase + ":", StringComparison.Ordinal))
                return double.Parse(part[(phase.Length + 1)..], CultureInfo.InvariantCulture);
        return double.NaN;
    }

    private static double Median(IEnumerable<double> values)
    {
        var v = values.Order().ToList();
        return v.Count == 0 ? double.NaN : v.Count % 2 == 1 ? v[v.Count / 2] : (v[v.Count / 2 - 1] + v[v.Count / 2]) / 2;
    }

    public readonly record struct Sample(double First, long Hwm, long Rss, long Heap, long Live, string Trace);

    private static Dictionary<string, List<Sample>> Measure(string[] modes, int rounds, int frames)
    {
        var data = Directory.CreateTempSubdirectory("tavilune-processbench-").FullName;
        try
        {
            foreach (var m in modes) Probe(m, data, frames); // warm the data folder and the file cache
            var results = modes.ToDictionary(m => m, _ => new List<Sample>());
            for (var r = 0; r < rounds; r++)
                foreach (var m in modes)
                    results[m].Add(Probe(m, data, frames));
            return results;
        }
        finally { Directory.Delete(data, true); }
    }

    [GeneratedRegex(@"probe (\S+) first=(\S+) hwm=(\d+) rss=(\d+) heap=(\d+) live=(\d+).* trace=(\S*)")]
    private static partial Regex ProbeLine();

    /// <summary>Starts this program as a probe of one screen and reads its report; a probe that hangs is ended and run again.</summary>
    public static Sample Probe(string mode, string dataDir, int frames, string? shot = null, string? exe = null)
    {
        for (var attempt = 1; ; attempt++)
        {
            try { return ProbeOnce(mode, dataDir, frames, shot, exe ?? Environment.ProcessPath!); }
            catch (TimeoutException) when (attempt < 3) { Console.Error.WriteLine($"probe {mode} hung; again"); }
        }
    }

    private static Sample ProbeOnce(string mode, string dataDir, int frames, string? shot, string exe)
    {
        var psi = new ProcessStartInfo(exe) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        psi.ArgumentList.Add("probe");
        psi.ArgumentList.Add(mode);
        psi.ArgumentList.Add(dataDir);
        var t0 = Stopwatch.GetTimestamp();
        psi.ArgumentList.Add(t0.ToString(CultureInfo.InvariantCulture));
        psi.ArgumentList.Add(frames.ToString(CultureInfo.InvariantCulture));
        psi.ArgumentList.Add(shot ?? "-");
        using var p = Process.Start(psi)!;
        var errTask = p.StandardError.ReadToEndAsync();
        var outTask = p.StandardOutput.ReadToEndAsync();
        if (!p.WaitForExit(TimeSpan.FromMinutes(3)))
        {
            p.Kill(entireProcessTree: true);
            throw new TimeoutException();
        }
        var output = outTask.Result;
        var m = ProbeLine().Match(output);
        if (!m.Success)
            throw new InvalidOperationException($"probe {mode} failed (exit {p.ExitCode}):\n{output}\n{errTask.Result}");
        return new Sample(double.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture), long.Parse(m.Groups[3].Value, CultureInfo.InvariantCulture),
            long.Parse(m.Groups[4].Value, CultureInfo.InvariantCulture), long.Parse(m.Groups[5].Value, CultureInfo.InvariantCulture),
            long.Parse(m.Groups[6].Value, CultureInfo.InvariantCulture), m.Groups[7].Value);
    }

    /// <summary><c>shots DIR</c>: the main menu, both editors and the full page as PNGs, for comparing two builds pixel for pixel.</summary>
    public static void Shots(string[] args)
    {
        var dir = args.Length > 0 ? args[0] : "artifacts/screenshots/bench";
        Directory.CreateDirectory(dir);
        var data = Directory.CreateTempSubdirectory("tavilune-shots-").FullName;
        try
        {
            foreach (var m in new[] { "menu", "avatar", "scene", "page" }) Probe(m, data, 60); // a second start, as measured
            foreach (var m in new[] { "menu", "avatar", "scene", "page" })
            {
                var path = Path.GetFullPath(Path.Combine(dir, m + ".png"));
                Probe(m, data, 120, path);
                Console.WriteLine(path);
            }
        }
        finally { Directory.Delete(data, true); }
    }
}
