/*
 * Starts the app with its config folder redirected into a temp folder, so each test can write a
 * placement file beforehand and see what the app makes of it. The window is found, measured and
 * moved from outside with xdotool, and the file is read back only after the app has ended. Other
 * runs check that a fixed size or a screenshot leaves the file alone, and that the version option
 * prints the project's version. The helpers at the end run the tool and parse its output.
 */
using System.Diagnostics;
using System.Globalization;
using System.Xml.Linq;
using Tavilune.Desktop.Window;
using Xunit;

namespace Tavilune.WindowTests;

/// <summary>
/// The window comes back where it was left (in the config folder, apart from the preferences), fitted to the
/// screen present, and runs with a fixed size or a script leave that memory alone. The Xvfb screen is 1280 x 1024
/// without a window manager, so a window lands exactly where it is placed.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class WindowMemoryTests : IDisposable
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(60);
    private readonly string _dir = Directory.CreateTempSubdirectory("tavilune-placement-").FullName;
    private string Config => Path.Combine(_dir, "config");
    private string ConfFile => Path.Combine(Config, "tavilune", WindowPlacementFile.FileName);
    /// <summary>
    /// Moves the app's config folder into the temp folder, so a test neither reads nor changes the
    /// placement of the user running it.
    /// </summary>
    private Dictionary<string, string> Env => new() { ["XDG_CONFIG_HOME"] = Config };

    public void Dispose()
    {
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }

    /// <summary>
    /// Runs before the app starts, when the config folder may not exist yet; a second call replaces
    /// the earlier text.
    /// </summary>
    private void Store(string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(ConfFile)!);
        File.WriteAllText(ConfFile, text);
    }

    [DisplayFact]
    public void TheWindowReopensWhereItWasLeftAndKeepsWhereItWasMoved()
    {
        // Without xdotool the window cannot be measured, so the test returns early and counts as
        // passed.
        if (!ToolExists("xdotool")) return;
        Store("x=100\ny=60\nwidth=450\nheight=800\nmaximized=false\n");
        using (var app = AppProcess.Start(Path.Combine(_dir, "data"), Env, "--demo"))
        {
            var id = WindowOf(app);
            Assert.Equal((100, 60, 450, 800), Geometry(id));
            Run("xdotool", "windowmove", "--sync", id, "200", "110");
            Run("xdotool", "windowsize", "--sync", id, "500", "880");
            // xdotool returns once the window itself has changed; the pause gives the app time to
            // take in the new place and size before it is told to end.
            Thread.Sleep(1000);
            app.Terminate();
            Assert.Equal(0, app.WaitForExit(Timeout));
        }
        // Read only after the exit, with the app's own reader, so writing and reading are checked
        // together.
        Assert.Equal(new WindowPlacement(200, 110, 500, 880, false), new WindowPlacementFile(ConfFile).Read());
    }

    [DisplayFact]
    public void AWindowStoredOffScreenOrTooLargeOpensOnTheScreen()
    {
        if (!ToolExists("xdotool")) return;
        // Centred on 1280 x 1024 means ((1280 - 450) / 2, (1024 - 800) / 2) = (415, 112), with the
        // stored size kept. A window of 3000 x 3000 is cut to the whole screen, where only (0, 0)
        // fits.
        foreach (var (text, expected) in new[]
        {
            ("x=50000\ny=-40000\nwidth=450\nheight=800\n", (415, 112, 450, 800)), // centred
            ("x=-300\ny=700\nwidth=3000\nheight=3000\n", (0, 0, 1280, 1024)),
        })
        {
            Store(text);
            using var app = AppProcess.Start(Path.Combine(_dir, "data"), Env, "--demo");
            var id = WindowOf(app);
            Assert.Equal(expected, Geometry(id));
            app.Terminate();
            // Both rounds use the same data folder, so the first copy must be gone before the next
            // one starts.
            Assert.Equal(0, app.WaitForExit(Timeout));
        }
    }

    [DisplayFact]
    public void RunsWithAFixedSizeOrAScriptNeitherReadNorWriteThePlacement()
    {
        // The size differs from the fixed 360 x 640, so a run that wrongly read the file would
        // show it in its screenshot.
        const string stored = "x=10\ny=20\nwidth=450\nheight=800\n";
        Store(stored);
        var shot = AppProcess.ArtifactPath("placement-fixed.png");
        using (var app = AppProcess.Start(Path.Combine(_dir, "data"), Env, "--demo", "--window", "360x640", "--screenshot", shot, "--after-seconds", "0.3"))
            Assert.Equal(0, app.WaitForExit(Timeout));
        Assert.Equal((360, 640), (Picture.Load(shot).Width, Picture.Load(shot).Height));
        // A screenshot run is scripted: it opens at the first-start size, not the stored one.
        using (var app = AppProcess.Start(Path.Combine(_dir, "data"), Env, "--demo", "--screenshot", shot, "--after-seconds", "0.3"))
            Assert.Equal(0, app.WaitForExit(Timeout));
        Assert.NotEqual((450, 800), (Picture.Load(shot).Width, Picture.Load(shot).Height));
        Assert.Equal(stored, File.ReadAllText(ConfFile));
    }

    [Fact]
    public void TheVersionOptionPrintsTheVersionOfTheProjectFiles()
    {
        var props = XDocument.Load(Path.Combine(AppProcess.RepoRoot, "Directory.Build.props"));
        // Single throws unless the file holds exactly one Version element.
        var version = props.Descendants("Version").Single().Value.Trim();
        // Open at the end, so a suffix is allowed: 1.2.3-beta passes, 1.2 does not.
        Assert.Matches(@"^\d+\.\d+\.\d+", version);
        using var app = AppProcess.Start(Path.Combine(_dir, "data"), "--version");
        Assert.Equal(0, app.WaitForExit(Timeout));
        Assert.Equal(version, app.StdOut.Trim());
        // It needs no display, data folder or asset pack, and makes no data folder.
        Assert.False(Directory.Exists(Path.Combine(_dir, "data")));
    }

    private static (int X, int Y, int W, int H) Geometry(string id)
    {
        // The tool prints lines such as WIDTH=450; each splits into a name and a whole number, and
        // lines of another shape are dropped.
        var values = Run("xdotool", "getwindowgeometry", "--shell", id)
            .Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(l => l.Split('='))
            .Where(kv => kv.Length == 2)
            .ToDictionary(kv => kv[0], kv => int.Parse(kv[1], CultureInfo.InvariantCulture));
        return (values["X"], values["Y"], values["WIDTH"], values["HEIGHT"]);
    }

    private static string WindowOf(AppProcess app)
    {
        // With --sync the search waits until the process has a visible window; if it has several,
        // the first one listed is used.
        var id = Run("xdotool", "search", "--sync", "--onlyvisible", "--pid", app.Id.ToString(CultureInfo.InvariantCulture))
            .Split('\n', StringSplitOptions.RemoveEmptyEntries)[0];
        Thread.Sleep(500); // placed and shown before it is measured
        return id;
    }

    /// <summary>
    /// Looks for a file of that name in each PATH folder, without starting it.
    /// </summary>
    private static bool ToolExists(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(d => File.Exists(Path.Combine(d, name)));

    private static string Run(string exe, params string[] args)
    {
        var psi = new ProcessStartInfo(exe) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        // Passed one by one, so an argument with spaces needs no quoting.
        foreach (var a in args) psi.ArgumentList.Add(a);
        using var p = Process.Start(psi)!;
        // Read before waiting for the exit: a tool that filled the output pipe with nobody reading
        // would never end.
        var output = p.StandardOutput.ReadToEnd();
        if (!p.WaitForExit(30000)) { p.Kill(); throw new TimeoutException($"{exe} {string.Join(' ', args)}"); }
        Assert.True(p.ExitCode == 0, $"{exe} {string.Join(' ', args)}: {p.StandardError.ReadToEnd()}");
        return output;
    }
}
