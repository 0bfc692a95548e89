namespace Tavilune.Desktop.Platform;

/// <summary>
/// The system's own message box (SDL's, through MonoGame), for refusals that end the program before it has a window:
/// a player who started it from a menu sees why nothing opened. It needs no game window. Turned off by the
/// environment variable <see cref="OffVariable"/> (any value but "" or "0") or the <c>--no-message-box</c> flag, so
/// that tests and CI never wait for a click.
/// </summary>
public static class NativeMessageBox
{
    public const string OffVariable = "TAVILUNE_NO_MESSAGE_BOX";

    /// <summary>Whether the environment turns the box off.</summary>
    public static bool OffByEnvironment => Environment.GetEnvironmentVariable(OffVariable) is { Length: > 0 } v && v != "0";

    /// <summary>Whether a display is there to show windows on (X11 or Wayland on Linux; always elsewhere).</summary>
    public static bool DisplayPresent()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return true;
        // SDL's off-screen and dummy drivers run without anything a person could see.
        if (Environment.GetEnvironmentVariable("SDL_VIDEODRIVER") is { } driver &&
            (driver.Equals("offscreen", StringComparison.OrdinalIgnoreCase) || driver.Equals("dummy", StringComparison.OrdinalIgnoreCase)))
            return false;
        return !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) ||
               !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
    }

    /// <summary>
    /// Shows <paramref name="text"/> with one OK button and waits for it; returns false when no box could be shown
    /// (turned off, no display, no SDL). Never throws: the caller has already said the same on stderr.
    /// </summary>
    public static bool Show(string title, string text, string okay, bool off)
    {
        if (off || OffByEnvironment || !DisplayPresent()) return false;
        try
        {
            var result = Microsoft.Xna.Framework.Input.MessageBox.Show(title, text, [okay]);
            result.Wait(TimeSpan.FromMinutes(30));
            return true;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            return false;
        }
    }
}
