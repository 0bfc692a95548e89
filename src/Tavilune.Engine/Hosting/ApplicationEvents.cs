namespace Tavilune.Engine.Hosting;

/// <summary>
/// The window's focus and closing as the app sees them: <see cref="Paused"/> (true when the window loses focus or is
/// minimised, false when it is back) and <see cref="Quitting"/> (the window is closing; the last chance to save).
/// The desktop host raises them; tests raise them by hand. Get it with <c>world.Application</c>.
/// </summary>
public sealed class ApplicationEvents
{
    /// <summary>Raised with true when the app loses focus or is minimised, false when it comes back.</summary>
    public event Action<bool>? Paused;
    /// <summary>Raised once when the app is closing.</summary>
    public event Action? Quitting;

    /// <summary>
    /// Raised when the player asks the window to close (its close button, Alt+F4, a session's termination signal),
    /// between frames. A handler with unsaved work to ask about calls <see cref="CloseRequest.KeepOpen"/> and later
    /// closes through the platform's quit if the player agrees; the app's own quit is never asked.
    /// </summary>
    public event Action<CloseRequest>? CloseRequested;

    /// <summary>Files were dropped onto the window (their full paths), raised at the start of a frame.</summary>
    public event Action<IReadOnlyList<string>>? FilesDropped;

    /// <summary>Whether the app is paused now.</summary>
    public bool IsPaused { get; private set; }

    /// <summary>Reports a pause or a resume; repeats of the same state are not reported twice.</summary>
    public void RaisePaused(bool paused)
    {
        if (paused == IsPaused) return;
        IsPaused = paused;
        Paused?.Invoke(paused);
    }

    /// <summary>Raises <see cref="Quitting"/> (the host calls this as the app closes).</summary>
    public void RaiseQuitting() => Quitting?.Invoke();

    /// <summary>Reports a close request; true when the window may close now, false when a handler keeps it open.</summary>
    public bool RaiseCloseRequested()
    {
        var request = new CloseRequest();
        CloseRequested?.Invoke(request);
        return !request.KeptOpen;
    }

    /// <summary>Reports files dropped onto the window.</summary>
    public void RaiseFilesDropped(IReadOnlyList<string> files) => FilesDropped?.Invoke(files);
}

/// <summary>One request to close the window; see <see cref="ApplicationEvents.CloseRequested"/>.</summary>
public sealed class CloseRequest
{
    /// <summary>Whether a handler keeps the window open.</summary>
    public bool KeptOpen { get; private set; }

    /// <summary>Keeps the window open (the handler asks the player first).</summary>
    public void KeepOpen() => KeptOpen = true;
}
