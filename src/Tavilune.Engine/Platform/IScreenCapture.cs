namespace Tavilune.Engine.Platform;

/// <summary>
/// Renders what is on screen into memory, at once, on the main thread: the drawing backend's off-screen render of
/// the current hierarchy at the screen's size (<see cref="IPlatform.ScreenWidth"/> x <see cref="IPlatform.ScreenHeight"/>,
/// the canvas in window pixels). Found in <see cref="World.Services"/>.
/// </summary>
public interface IScreenCapture
{
    /// <summary>
    /// Draws <paramref name="root"/> and everything below it (the whole screen when null) as it stands now, over
    /// black, and returns the RGB picture (3 channels, top row first) of the screen's size.
    /// </summary>
    PixelPicture Render(GameObject? root);
}
