using Tavilune.Engine.Drawing;

namespace Tavilune.App.Capture;

/// <summary>Takes screenshots and shares the last one with a text through the platform's share sheet.</summary>
public interface IShareFacility
{
    /// <summary>Raised on the main thread once a screenshot asked for by <see cref="TakeScreenshot"/> is there.</summary>
    event Action<RgbImage>? ScreenshotTaken;

    /// <summary>Takes a screenshot of what the current frame shows, at its end.</summary>
    void TakeScreenshot();

    /// <summary>
    /// Shares the last screenshot with <paramref name="text"/>; nothing without a screenshot. Returns whether it was
    /// shared; when it was not, the facility has told the player why.
    /// </summary>
    bool ShareScreenshot(string text);
}
