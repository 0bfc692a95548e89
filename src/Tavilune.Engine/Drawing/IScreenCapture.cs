namespace Tavilune.Engine.Drawing;

/// <summary>
/// Pictures of what is drawn, for captures, thumbnails and GIF frames, at the canvas's size in window pixels
/// (<c>Platform.ScreenWidth</c> x <c>ScreenHeight</c>). Both draw the objects as they stand at the moment of the call
/// into an off-screen target and read it back, so they may be called at any point of a frame (a routine after
/// <c>WaitForEndOfFrame</c> sees what the frame showed). The desktop registers one in <c>world.Services</c>.
/// </summary>
public interface IScreenCapture
{
    /// <summary>The whole screen: everything the window shows on the canvas.</summary>
    RgbImage ReadScreen();

    /// <summary>Only <paramref name="root"/> and what is below it (a camera's stage), on the canvas's background colour.</summary>
    RgbImage RenderObjects(GameObject root, Color background);

    /// <summary>
    /// The same, drawn into <paramref name="reuse"/> when it is exactly the picture's size (a recording hands back the
    /// frames it no longer needs, so 40 frames do not leave 40 pictures behind); a new array otherwise.
    /// </summary>
    RgbImage RenderObjects(GameObject root, Color background, byte[]? reuse) => RenderObjects(root, background);

    /// <summary>
    /// Only <paramref name="root"/> and what is below it, the canvas rectangle <paramref name="region"/> drawn into
    /// <paramref name="width"/> x <paramref name="height"/> pixels whatever the window's size (an export at the art's
    /// own resolution), on <paramref name="background"/> or, when null, on a transparent ground. Straight-alpha RGBA.
    /// </summary>
    Platform.PixelPicture RenderRegion(GameObject root, Rect region, int width, int height, Color? background);
}
