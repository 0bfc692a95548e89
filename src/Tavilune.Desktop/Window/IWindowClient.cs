namespace Tavilune.Desktop.Window;

/// <summary>
/// What runs inside the window: the game's logic and drawing. The window calls it once per frame in this order:
/// <see cref="Update"/>, <see cref="Draw"/>, <see cref="EndFrame"/>.
/// </summary>
public interface IWindowClient
{
    /// <summary>The graphics device and the window's services exist now.</summary>
    void Start(DesktopContext context);

    /// <summary>One frame of logic with the real seconds since the last frame; input for the frame is in the context.</summary>
    void Update(float unscaledDelta);

    /// <summary>Draws the frame with the context's renderer (already begun, canvas cleared).</summary>
    void Draw();

    /// <summary>After drawing: end-of-frame work (destruction, scene loads).</summary>
    void EndFrame();

    /// <summary>The window lost (false) or regained (true) focus, or was minimised / restored.</summary>
    void FocusChanged(bool focused);

    /// <summary>
    /// The player asked the window to close (close button, Alt+F4, a termination signal): true to close now, false
    /// to stay open (the client asks first and quits itself later).
    /// </summary>
    bool CloseRequested() => true;

    /// <summary>The window is closing: the last chance to save.</summary>
    void Closing();

    /// <summary>Frames per second wanted; the window follows changes.</summary>
    int TargetFrameRate { get; }

    /// <summary>Whether to wait for the display's vertical sync; the window follows changes.</summary>
    bool VSync => false;
}
