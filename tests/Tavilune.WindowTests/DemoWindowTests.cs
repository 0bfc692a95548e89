using System.Diagnostics;
using SkiaSharp;
using Xunit;

namespace Tavilune.WindowTests;

/// <summary>
/// The backend's test scene in a real window: what reaches the screen (canvas, bars, pictures, text), and that input
/// from a script and from a real mouse arrives. Window 540 x 960 shows the canvas at scale 0.75: canvas (x, y) is
/// window (270 + 0.75 x, 480 - 0.75 y).
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class DemoWindowTests : IDisposable
{
    private static readonly SKColor Sky = new(0x5B, 0xA8, 0xE0);
    private static readonly SKColor Orange = new(242, 115, 26);
    private static readonly SKColor Purple = new(153, 51, 204);
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(60);

    private readonly string _dir = Directory.CreateTempSubdirectory("tavilune-window-").FullName;

    public void Dispose()
    {
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }

    private string Script(params string[] lines)
    {
        var p = Path.Combine(_dir, "script.txt");
        File.WriteAllLines(p, lines);
        return p;
    }

    private static Picture Shot(string name) => Picture.Load(AppProcess.ArtifactPath(name));

    [DisplayFact]
    public void AWideWindowShowsTheCanvasBetweenBlackBars()
    {
        var shot = AppProcess.ArtifactPath("demo-wide.png");
        using var app = AppProcess.Start(_dir, "--demo", "--window", "800x960", "--screenshot", shot, "--after-seconds", "0.5");
        Assert.Equal(0, app.WaitForExit(Timeout));
        var pic = Shot("demo-wide.png");
        Assert.Equal((800, 960), (pic.Width, pic.Height));
        // The canvas is 540 wide at this height, so 130 pixels of bar on each side.
        Assert.True(pic.Share(0, 0, 128, 960, SKColors.Black, 8) > 0.99, "left bar");
        Assert.True(pic.Share(672, 0, 128, 960, SKColors.Black, 8) > 0.99, "right bar");
        Assert.True(pic.Share(140, 600, 520, 60, Sky) > 0.95, "canvas background");
        // Stars are drawn yellow; the mirrored one has its red dot on the right.
        Assert.True(pic.Share(170, 70, 100, 100, new SKColor(0xFF, 0xD8, 0x30), 40) > 0.2, "star");
        Assert.True(pic.Share(480, 95, 20, 20, new SKColor(0xD0, 0x20, 0x20), 60) > 0.2, "mirrored star's dot on the right");
        // The green square runs past the canvas edge but stops at it.
        Assert.True(pic.Share(650, 460, 18, 40, new SKColor(26, 204, 51), 40) > 0.9, "green square inside the canvas");
        Assert.True(pic.Share(672, 460, 20, 40, SKColors.Black, 8) > 0.99, "green square clipped at the bar");
        // In the sorting group the blue-tinted star has the higher order, so it covers the white one where they overlap.
        Assert.True(pic.Share(571, 681, 4, 4, new SKColor(51, 65, 48), 30) > 0.9, "sorting order inside the group");
        // White text on the sky: the labels put light pixels where the background alone has none.
        Assert.True(pic.Share(240, 310, 320, 40, SKColors.White, 40) > 0.05, "Thai label");
    }

    [DisplayFact]
    public void TheAppSScreenCaptureReadsTheCanvasAsTheWindowShowsIt()
    {
        var script = Script("frames 3", $"shot {AppProcess.ArtifactPath("capture-window.png")}", $"capture {AppProcess.ArtifactPath("capture-screen.png")}", "frames 2", "quit");
        using var app = AppProcess.Start(_dir, "--demo", "--window", "800x960", "--script", script);
        Assert.Equal(0, app.WaitForExit(Timeout));
        var window = Shot("capture-window.png");
        var screen = Shot("capture-screen.png");
        // The canvas's size in window pixels, without the bars, and the same pixels as the window's canvas area.
        Assert.Equal((540, 960), (screen.Width, screen.Height));
        var differ = 0;
        for (var y = 0; y < 960; y += 4)
            for (var x = 0; x < 540; x += 4)
                if (!Picture.Near(screen.At(x, y), window.At(x + 130, y), 12)) differ++;
        Assert.True(differ < 540 * 960 / 16 / 100, $"{differ} sampled pixels differ");
    }

    [DisplayFact]
    public void OneObjectCanBeDrawnAloneLikeACameraSStage()
    {
        var shot = AppProcess.ArtifactPath("stage-group.png");
        using var app = AppProcess.Start(_dir, "--demo", "--window", "540x960", "--script", Script("frames 3", $"stage Demo/Group {shot}", "frames 2", "quit"));
        Assert.Equal(0, app.WaitForExit(Timeout));
        var pic = Shot("stage-group.png");
        Assert.Equal((540, 960), (pic.Width, pic.Height));
        // Only the sorting group's two stars, on black: no sky, no button; the blue one still on top.
        Assert.True(pic.Share(0, 0, 540, 960, Sky) < 0.001, "nothing but the group");
        Assert.True(pic.Share(0, 0, 540, 960, SKColors.Black, 8) > 0.9, "black around it");
        Assert.True(pic.Share(441, 681, 4, 4, new SKColor(51, 65, 48), 30) > 0.9, "blue star over the white one");
    }

    [DisplayFact]
    public void AScriptedTapPressesTheButton()
    {
        var script = Script("frames 3", $"shot {AppProcess.ArtifactPath("tap-before.png")}", "tap 0 -520", "frames 3",
            $"shot {AppProcess.ArtifactPath("tap-after.png")}", "quit");
        using var app = AppProcess.Start(_dir, "--demo", "--window", "540x960", "--script", script);
        Assert.Equal(0, app.WaitForExit(Timeout));
        Assert.True(Shot("tap-before.png").Share(60, 845, 100, 50, Orange) > 0.95, "button before the tap");
        Assert.True(Shot("tap-after.png").Share(60, 845, 100, 50, Purple) > 0.95, "button after the tap");
    }

    [DisplayFact]
    public void TypingCopyAndPasteEditTheFocusedField()
    {
        var script = Script("frames 2", $"shot {AppProcess.ArtifactPath("field-before.png")}",
            "tap 0 -385", "frames 2", "type abc", "key Backspace", "type d", "frames 2",
            $"shot {AppProcess.ArtifactPath("field-typed.png")}",
            "key Shift+Home", "frames 2", $"shot {AppProcess.ArtifactPath("field-selected.png")}",
            "key Copy", "key End", "key Paste", "key Paste", "frames 2",
            $"shot {AppProcess.ArtifactPath("field-pasted.png")}",
            "tap -283 -385", "frames 2", "type Z", "frames 2", $"shot {AppProcess.ArtifactPath("field-clicked.png")}", "quit");
        using var app = AppProcess.Start(_dir, "--demo", "--window", "540x960", "--script", script);
        Assert.Equal(0, app.WaitForExit(Timeout));
        // The field's text ends where its rightmost dark pixel is (the caret, once focused).
        int before = RightmostDark(Shot("field-before.png")), typed = RightmostDark(Shot("field-typed.png")), pasted = RightmostDark(Shot("field-pasted.png"));
        Assert.InRange(typed, before + 30, before + 90); // "Tapabd" and the caret
        Assert.InRange(pasted, typed + 150, 495); // "Tapabd" three times
        // The selection is drawn under the text: its colour behind "Tapabd", and the letters still dark on it.
        var selected = Shot("field-selected.png");
        Assert.True(selected.Share(53, 752, typed - 60, 30, new SKColor(190, 218, 255), 20) > 0.4, "selection colour");
        Assert.True(selected.Share(53, 752, typed - 60, 30, SKColors.Black, 90) > 0.05, "letters over the selection");
        // A press at the start of the text puts the caret there: "Z" goes in front, the line grows by one letter.
        var clicked = Shot("field-clicked.png");
        Assert.InRange(RightmostDark(clicked), pasted + 5, pasted + 40);
        Assert.True(clicked.Share(52, 755, 10, 25, SKColors.Black, 100) > 0.1, "Z at the start");
    }

    private static int RightmostDark(Picture p)
    {
        var right = 0;
        for (var y = 748; y < 790; y++)
            for (var x = 46; x < 494; x++)
                if (Picture.Near(p.At(x, y), SKColors.Black, 100)) right = Math.Max(right, x);
        return right;
    }

    [DisplayFact]
    public void ARealMouseClickReachesTheApp()
    {
        if (!ToolExists("xdotool")) return;
        var shot = AppProcess.ArtifactPath("xdotool-click.png");
        var ready = Path.Combine(_dir, "ready.png");
        var script = Script("frames 3", $"shot {ready}", "wait 3", $"shot {shot}", "quit");
        using var app = AppProcess.Start(_dir, "--demo", "--window", "540x960", "--script", script);
        var id = WindowOf(app);
        WaitForFile(ready); // the app is drawing frames: input from now on is seen
        // A real click through the X server's test extension, as a hand would make it, on the raised window.
        Run("xdotool", "windowraise", id);
        Run("xdotool", "mousemove", "--window", id, "270", "870");
        Run("xdotool", "click", "1");
        Assert.Equal(0, app.WaitForExit(Timeout));
        Assert.True(Shot("xdotool-click.png").Share(60, 845, 100, 50, Purple) > 0.95, "button after a real click");
    }

    [DisplayFact]
    public void RealKeysTypeIntoTheField()
    {
        if (!ToolExists("xdotool")) return;
        var shot = AppProcess.ArtifactPath("xdotool-typed.png");
        var ready = Path.Combine(_dir, "ready.png");
        var script = Script("tap 0 -385", "frames 3", $"shot {ready}", "wait 3", $"shot {shot}", "quit");
        using var app = AppProcess.Start(_dir, "--demo", "--window", "540x960", "--script", script);
        var id = WindowOf(app);
        WaitForFile(ready);
        Run("xdotool", "windowraise", id);
        Run("xdotool", "windowfocus", "--sync", id);
        Run("xdotool", "type", "--delay", "30", "xyzw");
        Run("xdotool", "key", "BackSpace");
        Assert.Equal(0, app.WaitForExit(Timeout));
        // "Tap" + "xyz" and the caret: clearly longer than "Tap" alone (about 93 pixels).
        Assert.InRange(RightmostDark(Shot("xdotool-typed.png")), 130, 200);
    }

    [DisplayFact]
    public void LosingFocusPausesTheAppAndGettingItBackResumesIt()
    {
        if (!ToolExists("xdotool")) return;
        var readyA = Path.Combine(_dir, "readyA.png");
        var other = Directory.CreateTempSubdirectory("tavilune-window-other-").FullName;
        try
        {
            var paused = AppProcess.ArtifactPath("focus-paused.png");
            var resumed = AppProcess.ArtifactPath("focus-resumed.png");
            using var a = AppProcess.Start(_dir, "--demo", "--window", "540x960", "--script",
                Script("frames 3", $"shot {readyA}", "wait 3", $"shot {paused}", "wait 2", $"shot {resumed}", "quit"));
            var idA = WindowOf(a);
            WaitForFile(readyA);
            Run("xdotool", "windowfocus", "--sync", idA);
            // A second window takes the focus, then gives it back.
            File.WriteAllLines(Path.Combine(other, "s.txt"), new[] { "wait 6", "quit" });
            using var b = AppProcess.Start(other, "--demo", "--window", "300x400", "--script", Path.Combine(other, "s.txt"));
            var idB = WindowOf(b);
            Run("xdotool", "windowfocus", "--sync", idB);
            Thread.Sleep(3500);
            Run("xdotool", "windowfocus", "--sync", idA);
            Assert.Equal(0, a.WaitForExit(Timeout));
            b.WaitForExit(Timeout);
            // The strip at the top (canvas y 600..640, window y 0..15) shows only while paused.
            Assert.True(Shot("focus-paused.png").Share(50, 2, 440, 10, new SKColor(26, 26, 26), 12) > 0.9, "paused strip");
            Assert.True(Shot("focus-resumed.png").Share(50, 2, 440, 10, Sky) > 0.9, "strip gone after resuming");
        }
        finally { try { Directory.Delete(other, true); } catch (IOException) { } }
    }

    [DisplayFact]
    public void ATerminationSignalClosesTheWindowTheNormalWayAndSaves()
    {
        if (OperatingSystem.IsWindows()) return;
        var ready = Path.Combine(_dir, "ready.png");
        using (var app = AppProcess.Start(_dir, "--demo", "--window", "540x960", "--script",
                   Script("frames 2", "tap 0 -520", "frames 3", $"shot {ready}", "wait 30", "quit")))
        {
            WaitForFile(ready);
            Run("kill", "-TERM", app.Id.ToString(System.Globalization.CultureInfo.InvariantCulture));
            Assert.Equal(0, app.WaitForExit(Timeout));
        }
        // The tap was only in memory until the window closed; the next start shows it (one tap: purple).
        var shot = AppProcess.ArtifactPath("after-sigterm.png");
        using var again = AppProcess.Start(_dir, "--demo", "--window", "540x960", "--screenshot", shot, "--after-seconds", "0.3");
        Assert.Equal(0, again.WaitForExit(Timeout));
        Assert.True(Shot("after-sigterm.png").Share(60, 845, 100, 50, Purple) > 0.95, "the tap survived");
    }

    [DisplayFact]
    public void AResizedWindowKeepsTheCanvasWholeAndCentred()
    {
        if (!ToolExists("xdotool")) return;
        var shot = AppProcess.ArtifactPath("resized.png");
        var ready = Path.Combine(_dir, "ready.png");
        var script = Script("frames 3", $"shot {ready}", "wait 3", $"shot {shot}", "quit");
        using var app = AppProcess.Start(_dir, "--demo", "--window", "540x960", "--script", script);
        var id = WindowOf(app);
        WaitForFile(ready);
        Run("xdotool", "windowsize", id, "900", "700");
        Assert.Equal(0, app.WaitForExit(Timeout));
        var pic = Shot("resized.png");
        Assert.Equal((900, 700), (pic.Width, pic.Height));
        // 700 high: the canvas is 393.75 x 700, so bars of about 253 pixels each side.
        Assert.True(pic.Share(0, 0, 250, 700, SKColors.Black, 8) > 0.99, "left bar");
        Assert.True(pic.Share(650, 0, 250, 700, SKColors.Black, 8) > 0.99, "right bar");
        Assert.True(pic.Share(260, 640, 380, 50, Sky) > 0.6, "canvas background");
        // The button (canvas y -560..-480) sits at its place on the smaller canvas.
        Assert.True(pic.Share(300, 615, 60, 30, Orange) > 0.9, "button");
    }

    [DisplayFact]
    public void WithoutASoundDeviceTheAppSaysSoOnceAndRunsOn()
    {
        var shot = AppProcess.ArtifactPath("silent.png");
        using var app = AppProcess.Start(_dir, "--demo", "--window", "540x960", "--screenshot", shot, "--after-seconds", "0.3");
        Assert.Equal(0, app.WaitForExit(Timeout));
        var err = app.StdErr;
        Assert.DoesNotContain("ALSA lib", err);
        Assert.True(err.Split('\n').Count(l => l.Contains("sound", StringComparison.OrdinalIgnoreCase)) <= 1, err);
        Assert.True(File.Exists(shot));
    }

    [Fact]
    public void ABadFlagIsRefusedWithTheUsage()
    {
        using var app = AppProcess.Start(_dir, "--market", "7");
        Assert.Equal(2, app.WaitForExit(Timeout));
        Assert.Contains("--market must be 0, 1 or 2", app.StdErr);
        Assert.Contains("usage:", app.StdErr);
    }

    // By process id: other tests may have windows of the same title open at the same time.
    private static string WindowOf(AppProcess app) =>
        Run("xdotool", "search", "--sync", "--onlyvisible", "--pid", app.Id.ToString(System.Globalization.CultureInfo.InvariantCulture))
            .Split('\n', StringSplitOptions.RemoveEmptyEntries)[0];

    private static void WaitForFile(string path)
    {
        for (var i = 0; i < 600 && !File.Exists(path); i++) Thread.Sleep(50);
        Assert.True(File.Exists(path), $"the app never drew its first frames ({path})");
    }

    private static bool ToolExists(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(d => File.Exists(Path.Combine(d, name)));

    private static string Run(string exe, params string[] args)
    {
        var psi = new ProcessStartInfo(exe) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args) psi.ArgumentList.Add(a);
        using var p = Process.Start(psi)!;
        var output = p.StandardOutput.ReadToEnd();
        if (!p.WaitForExit(30000)) { p.Kill(); throw new TimeoutException($"{exe} {string.Join(' ', args)}"); }
        Assert.True(p.ExitCode == 0, $"{exe} {string.Join(' ', args)}: {p.StandardError.ReadToEnd()}");
        return output;
    }
}
