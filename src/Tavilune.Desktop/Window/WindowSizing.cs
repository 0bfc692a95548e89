namespace Tavilune.Desktop.Window;

/// <summary>The window's first size: the 9:16 canvas as tall as the desktop leaves room for, at most 720 x 1280.</summary>
public static class WindowSizing
{
    /// <summary>Room left for panels and the title bar.</summary>
    public const int DesktopMargin = 64;

    public static (int Width, int Height) Initial(int desktopWidth, int desktopHeight)
    {
        if (desktopWidth <= 0 || desktopHeight <= 0) return (540, 960);
        var h = Math.Min(1280, desktopHeight - DesktopMargin);
        h = Math.Min(h, (desktopWidth - DesktopMargin) * 16 / 9);
        h = Math.Max(320, h / 16 * 16);
        return (h * 9 / 16, h);
    }
}
