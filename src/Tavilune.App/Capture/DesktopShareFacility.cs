using Tavilune.App.Core;
using Tavilune.App.Core.Localization;
using Tavilune.Engine;
using Tavilune.Engine.Drawing;
using Tavilune.Engine.Platform;

namespace Tavilune.App.Capture;

/// <summary>
/// The desktop has no share sheet: the share text goes on the clipboard, the screenshot is kept as a JPEG under
/// "Tavilune/Shared" in the user's pictures folder, and a small sheet says so and opens that folder.
/// </summary>
public sealed class DesktopShareFacility : Component, IShareFacility
{
    public const int Quality = 75;

    public ShareSheetController? Sheet;

    private RgbImage? _last;

    public event Action<RgbImage>? ScreenshotTaken;

    /// <summary>The folder of the last kept copy, and its file.</summary>
    public string? LastFolder { get; private set; }
    public string? LastFile { get; private set; }

    public void TakeScreenshot() => StartCoroutine(Screenshot());

    private IEnumerator<object?> Screenshot()
    {
        yield return WaitForEndOfFrame.Instance;
        if (World.Services.Get<IScreenCapture>() is not { } capture) yield break;
        _last = capture.ReadScreen();
        ScreenshotTaken?.Invoke(_last);
    }

    public bool ShareScreenshot(string text)
    {
        if (_last is null) return false;
        var platform = World.Platform;
        platform.SetClipboardText(text);
        var folder = platform.PicturesFolder + "/" + CaptureFiles.SharedFolder;
        if (World.Services.Get<IPictureCodec>() is { } codec)
        {
            try
            {
                var jpeg = codec.EncodeJpeg(new PixelPicture(_last.Width, _last.Height, 3, _last.Rgb), Quality);
                platform.Files.CreateDirectory(folder);
                var now = (World.Services.Get<TimeProvider>() ?? TimeProvider.System).GetLocalNow();
                var path = CaptureFiles.UniquePath(platform.Files, folder, CaptureFiles.Stamp(now), ".jpg");
                platform.Files.WriteAllBytes(path, jpeg);
                LastFile = path;
            }
            catch (Exception e) when (CaptureFiles.IsFileFailure(e))
            {
                // The text is on the clipboard all the same; the picture is not, and no sheet claims it is.
                LastFile = null;
                LastFolder = null;
                Notices.Show(World, FailureTexts.ShareNotSaved, CaptureFiles.Where(folder, e.Message));
                return false;
            }
        }
        LastFolder = folder;
        Sheet?.Show(folder, text, _last);
        return true;
    }
}
