using System.Diagnostics;

namespace Tavilune.WindowTests;

/// <summary>Starts the real executable (built beside these tests) and collects what it printed.</summary>
internal sealed class AppProcess : IDisposable
{
    private readonly Process _p;
    private readonly System.Text.StringBuilder _out = new();
    private readonly System.Text.StringBuilder _err = new();

    private AppProcess(Process p)
    {
        _p = p;
        _p.OutputDataReceived += (_, e) => { if (e.Data is not null) lock (_out) _out.AppendLine(e.Data); };
        _p.ErrorDataReceived += (_, e) => { if (e.Data is not null) lock (_err) _err.AppendLine(e.Data); };
        _p.BeginOutputReadLine();
        _p.BeginErrorReadLine();
    }

    public static string RepoRoot
    {
        get
        {
            // Climbs from the test binaries until a folder contains the solution file; Parent is
            // null above the drive root, which ends the loop.
            for (var d = new DirectoryInfo(AppContext.BaseDirectory); d is not null; d = d.Parent)
                if (File.Exists(Path.Combine(d.FullName, "Tavilune.sln"))) return d.FullName;
            throw new InvalidOperationException("Tavilune.sln not found above the test folder");
        }
    }

    /// <summary>Screenshots are kept under artifacts/screenshots/ for a person to look at.</summary>
    public static string ArtifactPath(string name)
    {
        var dir = Path.Combine(RepoRoot, "artifacts", "screenshots");
        Directory.CreateDirectory(dir);
        return Path.Combine(dir, name);
    }

    private static string ExePath()
    {
        // The tests are built in the same configuration as the app.
        var config = AppContext.BaseDirectory.Contains($"{Path.DirectorySeparatorChar}Release{Path.DirectorySeparatorChar}") ? "Release" : "Debug";
        // The target framework is spelled out in this path, so it has to change together with the
        // app's project.
        var p = Path.Combine(RepoRoot, "src", "Tavilune", "bin", config, "net10.0", "Tavilune.dll");
        if (!File.Exists(p)) throw new FileNotFoundException("build the app first", p);
        return p;
    }

    public static AppProcess Start(string dataDir, params string[] args) => Start(dataDir, null, args);

    /// <summary>
    /// Starts the app with extra environment variables. TAVILUNE_TEST_EXE names a published executable to test
    /// instead of the built one (a release folder's Tavilune).
    /// </summary>
    public static AppProcess Start(string dataDir, IReadOnlyDictionary<string, string>? env, params string[] args)
    {
        var published = Environment.GetEnvironmentVariable("TAVILUNE_TEST_EXE");
        var psi = new ProcessStartInfo(string.IsNullOrEmpty(published) ? "dotnet" : published)
        {
            UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true,
            WorkingDirectory = RepoRoot,
        };
        if (env is not null) foreach (var (k, v) in env) psi.Environment[k] = v;
        if (string.IsNullOrEmpty(published)) psi.ArgumentList.Add(ExePath());
        psi.ArgumentList.Add("--data-dir");
        psi.ArgumentList.Add(dataDir);
        foreach (var a in args) psi.ArgumentList.Add(a);
        return new AppProcess(Process.Start(psi) ?? throw new InvalidOperationException("could not start the app"));
    }

    public int Id => _p.Id;

    /// <summary>Asks the app to close the way a desktop session does (SIGTERM).</summary>
    public void Terminate()
    {
        using var kill = Process.Start("kill", ["-TERM", _p.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
        kill.WaitForExit();
    }

    /// <summary>Waits for the app to end by itself; kills it and fails after the timeout.</summary>
    public int WaitForExit(TimeSpan timeout)
    {
        if (!_p.WaitForExit(timeout))
        {
            _p.Kill(entireProcessTree: true);
            throw new TimeoutException($"the app did not quit within {timeout.TotalSeconds} s\n{StdErr}");
        }
        // The overload with a timeout can return before the last output callbacks have run; this
        // one also waits for the end of both streams.
        _p.WaitForExit();
        return _p.ExitCode;
    }

    public string StdOut { get { lock (_out) return _out.ToString(); } }
    public string StdErr { get { lock (_err) return _err.ToString(); } }

    public void Dispose()
    {
        // Covers a test that failed before the app ended, so no window or child process is left
        // running.
        if (!_p.HasExited) _p.Kill(entireProcessTree: true);
        _p.Dispose();
    }
}
