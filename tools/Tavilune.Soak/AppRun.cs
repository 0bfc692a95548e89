/*
 * Starts the built app as a child `dotnet` process, watches its memory and ends it, for the soak
 * runs. Start resolves the dll, passes the data and pictures folders and hands the process to the
 * private constructor, which begins reading both output streams. Callers then poll WaitForExit,
 * reading PeakMb in between or calling Kill when time is up, and dispose the run at the end. Repo
 * finds the repository root that the default dll and asset paths are built from.
 */
using System.Diagnostics;
using System.Globalization;

namespace Tavilune.Soak;

/// <summary>One run of the real executable in a window (the caller provides the display, e.g. xvfb-run).</summary>
internal sealed class AppRun : IDisposable
{
    private readonly Process _process;
    private readonly System.Text.StringBuilder _err = new();

    private AppRun(Process process)
    {
        _process = process;
        // The handler runs on another thread than the reader of StdErr, hence the lock; a null
        // Data marks the end of the stream.
        _process.ErrorDataReceived += (_, e) => { if (e.Data is not null) lock (_err) _err.AppendLine(e.Data); };
        // The output is thrown away but must still be read: a full pipe would block the child on
        // its next write.
        _process.OutputDataReceived += (_, _) => { };
        _process.BeginErrorReadLine();
        _process.BeginOutputReadLine();
    }

    public int Id => _process.Id;
    public bool HasExited => _process.HasExited;
    public int ExitCode => _process.ExitCode;
    public string StdErr { get { lock (_err) return _err.ToString(); } }

    /// <summary>
    /// The built executable: TAVILUNE_SOAK_APP (a Tavilune.dll) if set, else the Release build in the repository if
    /// it is there, else the Debug one.
    /// </summary>
    public static string Executable()
    {
        // An empty variable counts as unset, and a chosen path is returned without checking that
        // it exists.
        if (Environment.GetEnvironmentVariable("TAVILUNE_SOAK_APP") is { Length: > 0 } chosen) return chosen;
        var root = Repo.Root;
        foreach (var config in (string[])["Release", "Debug"])
        {
            var dll = Path.Combine(root, "src", "Tavilune", "bin", config, "net10.0", "Tavilune.dll");
            if (File.Exists(dll)) return dll;
        }
        throw new FileNotFoundException("Build the app first: dotnet build -c Release src/Tavilune");
    }

    public static AppRun Start(string dataDir, string picturesDir, params string[] args)
    {
        var info = new ProcessStartInfo("dotnet")
        {
            RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false,
        };
        info.ArgumentList.Add(Executable());
        info.ArgumentList.Add("--data-dir");
        info.ArgumentList.Add(dataDir);
        info.ArgumentList.Add("--pictures-dir");
        info.ArgumentList.Add(picturesDir);
        foreach (var a in args) info.ArgumentList.Add(a);
        info.Environment["TAVILUNE_NO_MESSAGE_BOX"] = "1";
        return new AppRun(Process.Start(info) ?? throw new InvalidOperationException("the app did not start"));
    }

    /// <summary>Resident memory in MB from /proc, or -1 once the process is gone.</summary>
    public double RssMb()
    {
        try
        {
            // A line such as "VmRSS:  204800 kB" splits into three parts; part 1 is in kB, so
            // 204800 / 1024 gives 200 MB.
            foreach (var line in File.ReadLines($"/proc/{_process.Id}/status"))
                if (line.StartsWith("VmRSS:", StringComparison.Ordinal))
                    return double.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture) / 1024.0;
        }
        catch (IOException) { }
        return -1;
    }

    /// <summary>Peak resident memory in MB (VmHWM), or -1.</summary>
    public double PeakMb()
    {
        try
        {
            // The kernel keeps this high-water mark itself, so a spike between two polls still
            // shows in the next reading.
            foreach (var line in File.ReadLines($"/proc/{_process.Id}/status"))
                if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
                    return double.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture) / 1024.0;
        }
        catch (IOException) { }
        return -1;
    }

    public bool WaitForExit(TimeSpan timeout) => _process.WaitForExit(timeout);

    public void Kill()
    {
        // Falls back to Process.Kill where no `kill` command can be started.
        try { Process.Start("kill", ["-KILL", _process.Id.ToString(CultureInfo.InvariantCulture)])?.WaitForExit(); }
        catch (System.ComponentModel.Win32Exception) { _process.Kill(); }
        _process.WaitForExit(10_000);
    }

    public void Dispose()
    {
        if (!_process.HasExited) Kill();
        _process.Dispose();
    }
}

internal static class Repo
{
    public static string Root
    {
        get
        {
            for (var d = new DirectoryInfo(AppContext.BaseDirectory); d is not null; d = d.Parent)
                if (File.Exists(Path.Combine(d.FullName, "Tavilune.sln"))) return d.FullName;
            throw new DirectoryNotFoundException("not inside the repository");
        }
    }

    /// <summary>
    /// Root, which throws outside the repository, is only reached when the variable is unset or
    /// empty; null means the root has no assets folder.
    /// </summary>
    public static string? Assets => Environment.GetEnvironmentVariable("TAVILUNE_ASSETS") is { Length: > 0 } a ? a
        : Directory.Exists(Path.Combine(Root, "assets")) ? Path.Combine(Root, "assets") : null;
}
