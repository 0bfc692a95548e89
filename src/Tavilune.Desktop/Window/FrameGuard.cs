namespace Tavilune.Desktop.Window;

/// <summary>
/// Keeps the window running when the game's code throws in a frame: the error is printed (in full the first time,
/// then at most once every ten seconds with a count), the rest of that frame's phase is skipped, and the next frame
/// runs. A fault in one handler then costs one action, not the user's unsaved work.
/// </summary>
public sealed class FrameGuard
{
    private readonly TextWriter _log;
    private readonly Func<double> _clock;
    private string? _lastMessage;
    private double _lastReport = double.NegativeInfinity;
    private int _suppressed;

    public FrameGuard(TextWriter? log = null, Func<double>? clock = null)
    {
        _log = log ?? Console.Error;
        var sw = System.Diagnostics.Stopwatch.StartNew();
        _clock = clock ?? (() => sw.Elapsed.TotalSeconds);
    }

    /// <summary>How many errors were caught.</summary>
    public int Errors { get; private set; }

    public void Run(string phase, Action action)
    {
        try { action(); }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Errors++;
            var message = $"{e.GetType().Name}: {e.Message}";
            var now = _clock();
            if (message != _lastMessage)
            {
                _log.WriteLine($"error in {phase}: {e}");
                _lastMessage = message;
                _lastReport = now;
                _suppressed = 0;
            }
            else if (now - _lastReport >= 10)
            {
                _log.WriteLine($"error in {phase} again ({_suppressed + 1} times since the last report): {message}");
                _lastReport = now;
                _suppressed = 0;
            }
            else _suppressed++;
        }
    }
}
