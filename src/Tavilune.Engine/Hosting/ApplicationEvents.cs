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

    /// <summary>Reports files dropped onto the window.</summary>
    public void RaiseFilesDropped(IReadOnlyList<string> files) => FilesDropped?.Invoke(files);
}
