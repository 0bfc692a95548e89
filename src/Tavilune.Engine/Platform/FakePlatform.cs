namespace Tavilune.Engine.Platform;

/// <summary>
/// The headless platform: it records links opened, quit requests and the clipboard, and keeps files in memory (or in
/// a folder of the test's own when given a <see cref="LocalFileSystem"/>).
/// </summary>
public sealed class FakePlatform : IPlatform
{
    private readonly List<string> _links = new();

    /// <summary>A platform for tests; files go to <paramref name="files"/>, or to a fresh <see cref="MemoryFileSystem"/>.</summary>
    public FakePlatform(IFileSystem? files = null) { Files = files ?? new MemoryFileSystem(); }

    /// <inheritdoc/>
    public PlatformKind Kind { get; set; } = PlatformKind.Desktop;
    /// <inheritdoc/>
    public int ScreenWidth { get; set; } = 720;
    /// <inheritdoc/>
    public int ScreenHeight { get; set; } = 1280;
    /// <inheritdoc/>
    public float Dpi { get; set; } = 96f;
    /// <inheritdoc/>
    public string SystemLanguage { get; set; } = "en-US";
    /// <inheritdoc/>
    public bool KeepAwake { get; set; }
    /// <inheritdoc/>
    public string DataFolder { get; set; } = "/fake/data/tavilune";
    /// <inheritdoc/>
    public string PicturesFolder { get; set; } = "/fake/home/Pictures";
    /// <inheritdoc/>
    public IFileSystem Files { get; }

    /// <summary>Links opened, in order.</summary>
    public IReadOnlyList<string> LinksOpened => _links;

    /// <summary>How many times <see cref="Quit"/> was called.</summary>
    public int QuitRequests { get; private set; }
    /// <summary>Whether <see cref="Quit"/> was called.</summary>
    public bool QuitRequested => QuitRequests > 0;

    /// <summary>The text on the clipboard.</summary>
    public string ClipboardText { get; set; } = "";

    /// <summary>The last picture put on the clipboard.</summary>
    public byte[]? ClipboardImage { get; private set; }

    /// <summary>When true, every link is refused at once, as on a machine with no handler for it.</summary>
    public bool LinksRefused { get; set; }

    private readonly Queue<string> _failedLater = new();

    /// <summary>Makes the handler report, after the fact, that it could not open <paramref name="url"/>.</summary>
    public void FailLinkLater(string url) => _failedLater.Enqueue(url);

    /// <inheritdoc/>
    public bool OpenLink(string url)
    {
        if (LinksRefused) return false;
        _links.Add(url);
        return true;
    }

    /// <summary>The next link whose opening failed, or null; each is reported once.</summary>
    public string? TakeFailedLink() => _failedLater.Count > 0 ? _failedLater.Dequeue() : null;
    /// <inheritdoc/>
    public void Quit() => QuitRequests++;
    /// <inheritdoc/>
    public string GetClipboardText() => ClipboardText;
    /// <inheritdoc/>
    public void SetClipboardText(string text) => ClipboardText = text;
    /// <summary>Whether the picture clipboard works (false: like a desktop without its clipboard tool).</summary>
    public bool PictureClipboard { get; set; } = true;

    /// <inheritdoc/>
    public bool SetClipboardImage(byte[] png)
    {
        if (!PictureClipboard) return false;
        ClipboardImage = png.ToArray();
        return true;
    }
}
