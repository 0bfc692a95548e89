using System.Diagnostics;
using System.Globalization;
using Tavilune.Desktop.Platform;
using Tavilune.Engine.Platform;

namespace Tavilune.Desktop.Hosting;

/// <summary>
/// The desktop machine for the runtime. Links open with the desktop's URL handler, the URL passed as one argument
/// and never through a shell, and only http and https links at all: a stored or authored link must not be able to
/// start a program or open a local file.
/// </summary>
public sealed class DesktopPlatform : IPlatform
{
    private readonly DesktopClipboard _clipboard;
    private readonly Func<(int Width, int Height)> _screen;
    private readonly Action _quit;
    private readonly TextWriter _log;
    private bool _keepAwake;

    public DesktopPlatform(string dataFolder, string picturesFolder, DesktopClipboard clipboard,
        Func<(int Width, int Height)> screen, Action quit, TextWriter? log = null)
    {
        DataFolder = dataFolder; PicturesFolder = picturesFolder;
        _clipboard = clipboard; _screen = screen; _quit = quit; _log = log ?? Console.Error;
    }

    /// <summary>
    /// For a platform made before the window (a world built while the window is made): done once the window system is
    /// up, which reading the screen's dpi waits for. Null: it is up already.
    /// </summary>
    public Task? VideoReady { get; init; }

    /// <summary>
    /// For a platform made before the window: runs a call into the window system on the window's thread (at once when
    /// called there, else as soon as the window takes the world). Null: calls run where they are made.
    /// </summary>
    public Action<Action>? OnWindowThread { get; init; }

    private void AwaitVideo()
    {
        try { VideoReady?.Wait(); }
        catch (AggregateException) { }
    }

    public PlatformKind Kind => PlatformKind.Desktop;
    public IFileSystem Files { get; } = new LocalFileSystem();
    public string DataFolder { get; }
    public string PicturesFolder { get; }
    public int ScreenWidth => _screen().Width;
    public int ScreenHeight => _screen().Height;

    /// <summary>Opener used for links (xdg-open on Linux, open on macOS); replaceable for tests.</summary>
    public string LinkOpener { get; init; } = OperatingSystem.IsMacOS() ? "open" : "xdg-open";

    public float Dpi
    {
        get
        {
            // The display's dpi is read once the window system is up, from any thread (SDL keeps it as it found it).
            AwaitVideo();
            try
            {
                SdlNative.EnsureResolver();
                if (SdlNative.SDL_GetDisplayDPI(0, out var d, out _, out _) == 0 && d > 1) return d;
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
            return 96f;
        }
    }

    public string SystemLanguage => DesktopLanguage;

    /// <summary>The desktop's language as a culture name ("ko-KR"), also before any window or world exists.</summary>
    public static string DesktopLanguage
    {
        get
        {
            // LANGUAGE / LC_ALL / LANG as "ko_KR.UTF-8"; .NET's current culture may be the invariant one.
            foreach (var v in new[] { "LANGUAGE", "LC_ALL", "LC_MESSAGES", "LANG" })
            {
                var s = Environment.GetEnvironmentVariable(v);
                if (string.IsNullOrWhiteSpace(s) || s is "C" or "POSIX" || s.StartsWith("C.", StringComparison.Ordinal)) continue;
                var first = s.Split(':')[0].Split('.')[0].Split('@')[0].Replace('_', '-');
                if (first.Length >= 2) return first;
            }
            var c = CultureInfo.CurrentUICulture.Name;
            return string.IsNullOrEmpty(c) ? "en-US" : c;
        }
    }

    public bool KeepAwake
    {
        get => _keepAwake;
        set
        {
            _keepAwake = value;
            if (OnWindowThread is { } post) post(() => ApplyKeepAwake(value));
            else ApplyKeepAwake(value);
        }
    }

    // The screen saver is the window system's: asked on the window's thread only.
    private static void ApplyKeepAwake(bool value)
    {
        try
        {
            SdlNative.EnsureResolver();
            if (value) SdlNative.SDL_DisableScreenSaver(); else SdlNative.SDL_EnableScreenSaver();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }

    /// <summary>Whether a link may be opened: an absolute http or https URL.</summary>
    public static bool IsOpenableLink(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var u) && (u.Scheme == Uri.UriSchemeHttp || u.Scheme == Uri.UriSchemeHttps) &&
        !string.IsNullOrEmpty(u.Host) && url!.IndexOfAny(['\n', '\r', '\0']) < 0;

    private readonly System.Collections.Concurrent.ConcurrentQueue<string> _failedLinks = new();

    public bool OpenLink(string url)
    {
        url = StoreWebLinks.ToWeb(url);
        if (!IsOpenableLink(url))
        {
            _log.WriteLine($"warning: not opening '{url}': only http and https links are opened");
            return false;
        }
        try
        {
            var psi = new ProcessStartInfo(LinkOpener) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
            psi.ArgumentList.Add(url);
            var p = Process.Start(psi);
            if (p is null) return false;
            // The opener's own output is not ours to show; it is read so it can never block on a full pipe. An opener
            // that ends with an error (no browser, no handler for the scheme) is reported through TakeFailedLink.
            _ = p.StandardOutput.ReadToEndAsync();
            _ = p.StandardError.ReadToEndAsync();
            _ = WatchOpener(p, url);
            return true;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            _log.WriteLine($"warning: could not open '{url}': {e.Message}");
            return false;
        }
    }

    private async Task WatchOpener(Process p, string url)
    {
        using (p)
        {
            try
            {
                await p.WaitForExitAsync().ConfigureAwait(false);
                if (p.ExitCode == 0) return;
                _log.WriteLine($"warning: {LinkOpener} could not open '{url}' (exit code {p.ExitCode})");
            }
            catch (InvalidOperationException) { return; }
            _failedLinks.Enqueue(url);
        }
    }

    public string? TakeFailedLink() => _failedLinks.TryDequeue(out var url) ? url : null;

    public string DisplayLink(string url) => StoreWebLinks.ToWeb(url);

    public void Quit() => _quit();

    public string GetClipboardText() => _clipboard.GetText();

    public void SetClipboardText(string text) => _clipboard.SetText(text);

    public bool SetClipboardImage(byte[] png)
    {
        // SDL's clipboard holds text only; xclip (when installed) takes a PNG on X11.
        try
        {
            var psi = new ProcessStartInfo("xclip") { UseShellExecute = false, RedirectStandardInput = true, RedirectStandardError = true };
            foreach (var a in new[] { "-selection", "clipboard", "-t", "image/png", "-i" }) psi.ArgumentList.Add(a);
            using var p = Process.Start(psi);
            if (p is null) return false;
            p.StandardInput.BaseStream.Write(png);
            p.StandardInput.Close();
            p.StandardError.ReadToEndAsync();
            return true;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            _log.WriteLine("warning: no picture clipboard here (install xclip); the picture stays in the shared folder");
            return false;
        }
    }
}
