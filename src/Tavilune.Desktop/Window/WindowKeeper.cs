using Microsoft.Xna.Framework;
using Tavilune.Desktop.Platform;

namespace Tavilune.Desktop.Window;

/// <summary>
/// Brings the window back where it was left: reads the stored placement before the window is sized, fits it to the
/// screens present, applies it once the window exists, follows the window while it runs (its size and place when
/// neither maximised nor minimised, and whether it is maximised), and stores that when it closes.
/// </summary>
internal sealed class WindowKeeper
{
    private readonly WindowPlacementFile _file;
    private WindowPlacement? _fitted;
    private WindowPlacement? _normal;
    private bool _maximized;
    private int _frame;

    public WindowKeeper(WindowPlacementFile file)
    {
        _file = file;
        var stored = file.Read();
        if (stored is { } s) _fitted = WindowPlacement.Fit(s, Screens());
        _normal = _fitted;
        _maximized = _fitted?.Maximized ?? false;
    }

    /// <summary>The size to open with, when a stored placement fits on the screens present.</summary>
    public (int Width, int Height)? Size => _fitted is { } f ? (f.Width, f.Height) : null;

    /// <summary>The usable areas of the screens present, the primary one first; empty when SDL cannot tell.</summary>
    public static IReadOnlyList<ScreenRect> Screens()
    {
        var list = new List<ScreenRect>();
        try
        {
            var n = SdlNative.SDL_GetNumVideoDisplays();
            for (var i = 0; i < n && i < 64; i++)
                if (SdlNative.SDL_GetDisplayUsableBounds(i, out var r) == 0 && r.W > 0 && r.H > 0)
                    list.Add(new ScreenRect(r.X, r.Y, r.W, r.H));
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
        return list;
    }

    /// <summary>Moves the new window to its stored place (now that the frame's size may be known) and maximises it.</summary>
    public void Apply(GameWindow window)
    {
        if (_fitted is not { } f) return;
        var handle = window.Handle;
        var borders = WindowBorders.None;
        if (handle != IntPtr.Zero && SdlNative.SDL_GetWindowBordersSize(handle, out var t, out var l, out var b, out var r) == 0)
            borders = new WindowBorders(t, l, b, r);
        var placed = WindowPlacement.Fit(f, Screens(), borders) ?? f;
        window.Position = new Point(placed.X, placed.Y);
        _normal = placed with { Maximized = false };
        if (f.Maximized && handle != IntPtr.Zero) SdlNative.SDL_MaximizeWindow(handle);
    }

    /// <summary>Called every frame; looks at the window a few times a second.</summary>
    public void Track(GameWindow window, bool now = false)
    {
        if (!now && ++_frame % 15 != 0) return;
        var handle = window.Handle;
        if (handle == IntPtr.Zero) return;
        var flags = SdlNative.SDL_GetWindowFlags(handle);
        if ((flags & (SdlNative.WindowMinimized | SdlNative.WindowFullscreen)) != 0) return;
        _maximized = (flags & SdlNative.WindowMaximized) != 0;
        if (_maximized) return;
        SdlNative.SDL_GetWindowPosition(handle, out var x, out var y);
        SdlNative.SDL_GetWindowSize(handle, out var w, out var h);
        if (w > 0 && h > 0) _normal = new WindowPlacement(x, y, w, h, false);
    }

    /// <summary>Stores the placement; a failure is printed and changes nothing else.</summary>
    public void Save(GameWindow window)
    {
        try { Track(window, now: true); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
        if (_normal is not { } n) return;
        if (_file.Write(n with { Maximized = _maximized }) is { } error)
            Console.Error.WriteLine($"warning: the window's size and place were not kept ({_file.Path}): {error}");
    }
}
