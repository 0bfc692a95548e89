namespace Tavilune.Engine.Platform;

/// <summary>The machine the app runs on: links, quitting, screen, language, folders, clipboard, files.</summary>
public interface IPlatform
{
    /// <summary>Which kind of device the app runs on.</summary>
    PlatformKind Kind { get; }

    /// <summary>
    /// Opens a link with the system's handler (the URL is passed as one argument, never through a shell). False when
    /// the link could not be handed to any handler; a handler that fails later is told by <see cref="TakeFailedLink"/>.
    /// </summary>
    bool OpenLink(string url);

    /// <summary>A link whose handler has since reported that it could not open it, oldest first; null when none.</summary>
    string? TakeFailedLink() => null;

    /// <summary>The link as this machine would open it, for telling the user (a store link becomes its web page).</summary>
    string DisplayLink(string url) => url;

    /// <summary>Asks the app to end after the current frame.</summary>
    void Quit();

    /// <summary>Size of the drawn canvas in window pixels (what captures and thumbnails measure).</summary>
    int ScreenWidth { get; }
    /// <summary>The screen's height in pixels (the canvas in window pixels on a desktop).</summary>
    int ScreenHeight { get; }

    /// <summary>Dots per inch of the screen, for distances given in centimetres (the drag threshold).</summary>
    float Dpi { get; }

    /// <summary>The user's language as a culture name ("en-US", "ko-KR", "zh-Hant-TW").</summary>
    string SystemLanguage { get; }

    /// <summary>Keeps the screen from going to sleep while true.</summary>
    bool KeepAwake { get; set; }

    /// <summary>The app's own data folder (preferences live there).</summary>
    string DataFolder { get; }

    /// <summary>The user's pictures folder, root of the saved pictures and GIFs.</summary>
    string PicturesFolder { get; }

    /// <summary>Text on the clipboard, or "" when it holds none.</summary>
    string GetClipboardText();
    /// <summary>Puts <paramref name="text"/> on the clipboard.</summary>
    void SetClipboardText(string text);

    /// <summary>Puts a PNG picture on the clipboard; false when this platform has no picture clipboard (nothing is
    /// put there then).</summary>
    bool SetClipboardImage(byte[] png);

    /// <summary>The file system pictures and backups are written to.</summary>
    IFileSystem Files { get; }
}
