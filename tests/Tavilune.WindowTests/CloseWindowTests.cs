/*
 * Runs the app on a script while the test asks it to close from outside, either with an X11 client
 * message or through Terminate. The script cannot be spoken to once it runs, so the two keep in
 * step through files: the test waits for a screenshot to appear and then has the script's next
 * pause in which to act. The first test goes through Cancel and then Yes and compares screenshots
 * afterwards; the second expects an exit with no question. Both return early on Windows or without
 * the asset pack.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using Xunit;

namespace Tavilune.WindowTests;

/// <summary>
/// Closing the real window while the scene editor holds an unsaved page: the close button's request (the window
/// manager's WM_DELETE_WINDOW, sent here as one would) and a session's SIGTERM both bring the leave question; Cancel
/// keeps the window, Yes closes it. Window 540 x 960: canvas (x, y) is window (270 + 0.75 x, 480 - 0.75 y).
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class CloseWindowTests : IDisposable
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(90);
    private readonly string _dir = Directory.CreateTempSubdirectory("tavilune-close-").FullName;

    public void Dispose()
    {
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }

    private static bool PackPresent => File.Exists(Path.Combine(AppProcess.RepoRoot, "assets", ".stamp"));

    [DisplayFact]
    public void AnUnsavedPageAsksBeforeTheWindowClosesAndCancelKeepsIt()
    {
        if (!PackPresent || OperatingSystem.IsWindows() || !ToolExists("xdotool")) return;
        string P(string name) => AppProcess.ArtifactPath(name);
        // The files that serve as signals lie in this test's own new folder, where no earlier run
        // can have left one.
        var ready = Path.Combine(_dir, "ready.png");
        var kept = P("close-kept.png");
        var keptHere = Path.Combine(_dir, "kept.png");
        var never = Path.Combine(_dir, "never.png");
        var script = Path.Combine(_dir, "script.txt");
        // Each request must arrive, and its question be drawn, within the two-second wait before
        // the next shot. The tap at 109 -160 lands on window (352, 600) and is Cancel; the one at
        // -111 -160 lands on (187, 600) and is Yes. The last shot is reached only if the window
        // outlives Yes by 20 seconds.
        File.WriteAllLines(script,
        [
            // The tutorial of the first visit, then a star on the page, not saved.
            "wait 3", "key Escape", "wait 1", "tap -180 -230", "wait 0.3", "tap -280 -393", "wait 0.8",
            $"shot {P("close-before.png")}", $"shot {ready}",
            "wait 2", $"shot {P("close-asked.png")}",
            "tap 109 -160", "wait 1", $"shot {kept}", $"shot {keptHere}",
            "wait 2", $"shot {P("close-asked-again.png")}",
            "tap -111 -160", "wait 20", $"shot {never}", "quit",
        ]);
        using var app = AppProcess.Start(_dir, "--scene", "04.Scene", "--window", "540x960", "--script", script);
        // With --sync the tool waits until the window exists. It prints one decimal id per line,
        // and the first is taken.
        var window = ulong.Parse(Run("xdotool", "search", "--sync", "--onlyvisible", "--pid",
            app.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)).Split('\n', StringSplitOptions.RemoveEmptyEntries)[0],
            System.Globalization.CultureInfo.InvariantCulture);
        WaitForFile(ready);
        AskToClose(window);
        // This shot is taken after Cancel, so the second request cannot meet the first question
        // still on screen.
        WaitForFile(keptHere);
        // A session closing the app does the same.
        app.Terminate();
        var watch = Stopwatch.StartNew();
        Assert.True(app.WaitForExit(Timeout) == 0, app.StdErr);
        // A working Yes ends the app soon after the two-second pause. If the tap did nothing, the
        // 20-second wait would run out first, so 15 seconds tells the two apart.
        Assert.True(watch.Elapsed < TimeSpan.FromSeconds(15), "Yes closed the window at once");
        Assert.False(File.Exists(never), "the script was still running after Yes");

        // The dialog's middle (window 80..460 x 380..500).
        const int x = 80, y = 380, w = 380, h = 120;
        // The pictures are read only now, after the app has exited.
        var before = Picture.Load(P("close-before.png"));
        Assert.True(Picture.Load(P("close-asked.png")).Difference(before, x, y, w, h) > 0.3, "the question shows after the close button");
        Assert.True(Picture.Load(kept).Difference(before, x, y, w, h) < 0.02, "Cancel keeps the page as it was");
        Assert.True(Picture.Load(P("close-asked-again.png")).Difference(before, x, y, w, h) > 0.3, "the question shows after SIGTERM");
    }

    [DisplayFact]
    public void AnUntouchedPageClosesAtOnce()
    {
        if (!PackPresent || OperatingSystem.IsWindows()) return;
        var ready = Path.Combine(_dir, "ready.png");
        var never = Path.Combine(_dir, "never.png");
        var script = Path.Combine(_dir, "script.txt");
        File.WriteAllLines(script, ["wait 3", "key Escape", "wait 1", $"shot {ready}", "wait 20", $"shot {never}", "quit"]);
        using var app = AppProcess.Start(_dir, "--scene", "04.Scene", "--window", "540x960", "--script", script);
        WaitForFile(ready);
        app.Terminate();
        Assert.True(app.WaitForExit(Timeout) == 0, app.StdErr);
        // The script would quit by itself with code 0 as well, so the missing file is what shows
        // that the request closed the window.
        Assert.False(File.Exists(never), "the window stayed open");
    }

    // What a window manager sends when its close button is pressed.
    private static void AskToClose(ulong window)
    {
        // A null name means the display named in the DISPLAY variable.
        var display = XOpenDisplay(null);
        Assert.NotEqual(IntPtr.Zero, display);
        try
        {
            // With format 32 the data travels as C longs, 8 bytes each here, which is why the data
            // fields are IntPtr. The first one names the protocol. Fields not set stay zero.
            var ev = new XClientMessageEvent
            {
                type = 33, // ClientMessage
                window = (IntPtr)(long)window,
                message_type = XInternAtom(display, "WM_PROTOCOLS", false),
                format = 32,
                data0 = XInternAtom(display, "WM_DELETE_WINDOW", false),
                data1 = IntPtr.Zero, // CurrentTime
            };
            // An empty event mask without propagation delivers the event to the client that
            // created the window. A return of 0 means the event could not be converted for
            // sending.
            Assert.NotEqual(0, XSendEvent(display, ev.window, false, IntPtr.Zero, ref ev));
            // Xlib buffers its requests, and the flush pushes this one out.
            XFlush(display);
        }
        finally { XCloseDisplay(display); }
    }

    /// <summary>
    /// Mirrors the 64-bit C layout, where an int before a pointer is followed by 4 bytes of
    /// padding. The size is that of the whole XEvent union, 24 longs of 8 bytes, because XSendEvent
    /// takes a pointer to that union.
    /// </summary>
    [StructLayout(LayoutKind.Explicit, Size = 192)]
    private struct XClientMessageEvent
    {
        [FieldOffset(0)] public int type;
        [FieldOffset(8)] public IntPtr serial;
        [FieldOffset(16)] public int send_event;
        [FieldOffset(24)] public IntPtr display;
        [FieldOffset(32)] public IntPtr window;
        [FieldOffset(40)] public IntPtr message_type;
        [FieldOffset(48)] public int format;
        [FieldOffset(56)] public IntPtr data0;
        [FieldOffset(64)] public IntPtr data1;
    }

    [DllImport("libX11.so.6")] private static extern IntPtr XOpenDisplay(string? name);
    [DllImport("libX11.so.6")] private static extern IntPtr XInternAtom(IntPtr display, string name, bool onlyIfExists);
    [DllImport("libX11.so.6")] private static extern int XSendEvent(IntPtr display, IntPtr window, bool propagate, IntPtr mask, ref XClientMessageEvent ev);
    [DllImport("libX11.so.6")] private static extern int XFlush(IntPtr display);
    [DllImport("libX11.so.6")] private static extern int XCloseDisplay(IntPtr display);

    private static void WaitForFile(string path)
    {
        // Gives up after 600 waits of 50 ms, about 30 seconds. Only the file's existence matters
        // here, not its content.
        for (var i = 0; i < 600 && !File.Exists(path); i++) Thread.Sleep(50);
        Assert.True(File.Exists(path), $"the app never got there ({path})");
    }

    /// <summary>
    /// Splits PATH at colons and looks for the bare name, which suits Unix only; the caller has
    /// ruled out Windows before this.
    /// </summary>
    private static bool ToolExists(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(d => File.Exists(Path.Combine(d, name)));

    private static string Run(string exe, params string[] args)
    {
        var psi = new ProcessStartInfo(exe) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args) psi.ArgumentList.Add(a);
        using var p = Process.Start(psi)!;
        // Output is read to its end before waiting for the exit, since a child that fills the pipe
        // would otherwise block and never finish.
        var output = p.StandardOutput.ReadToEnd();
        if (!p.WaitForExit(30000)) { p.Kill(); throw new TimeoutException($"{exe} {string.Join(' ', args)}"); }
        // A non-zero exit fails the test with the command line and the tool's own error text.
        Assert.True(p.ExitCode == 0, $"{exe} {string.Join(' ', args)}: {p.StandardError.ReadToEnd()}");
        return output;
    }
}
