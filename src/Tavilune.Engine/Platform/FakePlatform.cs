namespace Tavilune.Engine.Platform;

/// <summary>
/// The headless platform: it records links opened, quit requests and the clipboard, and keeps files in memory (or in
/// a folder of the test's own when given a <see cref="LocalFileSystem"/>).
/// </summary>
public sealed class FakePlatform : IPlatform
{
    private readonly List<string> _links = new();

    public FakePlatform(IFileSystem? files = null) { Files = files ?? new MemoryFileSystem(); }

    public PlatformKind Kind { get; set; } = PlatformKind.Desktop;
    public int ScreenWidth { get; set; } = 720;
    public int ScreenHeight { get; set; } = 1280;
    public float Dpi { get; set; } = 96f;
    public string SystemLanguage { get; set; } = "en-US";
    public bool KeepAwake { get; set; }
    public string DataFolder { get; set; } = "/fake/data/tavilune";
    public string PicturesFolder { get; set; } = "/fake/home/Pictures";
    public IFileSystem Files { get; }

    /// <summary>Links opened, in order.</summary>
    public IReadOnlyList<string> LinksOpened => _links;

    /// <summary>How many times <see cref="Quit"/> was called.</summary>
    public int QuitRequests { get; private set; }
    public bool QuitRequested => QuitRequests > 0;

    public string ClipboardText { get; set; } = "";

    /// <summary>The last picture put on the clipboard.</summary>
    public byte[]? ClipboardImage { get; private set; }

    /// <summary>When true, every link is refused at once, as on a machine with no handler for it.</summary>
    public bool LinksRefused { get; set; }

    private readonly Queue<string> _failedLater = new();

    /// <summary>Makes the handler report, after the fact, that it could not open <paramref name="url"/>.</summary>
    public void FailLinkLater(string url) => _failedLater.Enqueue(url);

    public bool OpenLink(string url)
    {
        if (LinksRefused) return false;
        _links.Add(url);
        return true;
    }

    public string? TakeFailedLink() => _failedLater.Count > 0 ? _failedLater.Dequeue() : null;
    public void Quit() => QuitRequests++;
    public string GetClipboardText() => ClipboardText;
    public void SetClipboardText(string text) => ClipboardText = text;
    /// <summary>Whether the picture clipboard works (false: like a desktop without its clipboard tool).</summary>
    public bool PictureClipboard { get; set; } = true;

    public bool SetClipboardImage(byte[] png)
    {
        if (!PictureClipboard) return false;
        ClipboardImage = png.ToArray();
        return true;
    }
}
