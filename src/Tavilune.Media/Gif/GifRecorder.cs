/*
 * Record subscribes Tick to the world's AfterLateUpdate, and each tick captures a frame when one
 * is due until the duration is reached. Save hands the frames, resized to the settings, to a
 * worker; later ticks poll that task, pass on its progress, write the file and call back. Tick
 * unsubscribes itself once there is neither a recording nor a save to serve. The encoder's threads
 * write only the progress value, under a lock, while the other state belongs to the thread that
 * runs the world.
 */
using Tavilune.Engine;
using Tavilune.Engine.Drawing;
using Tavilune.Engine.Platform;

namespace Tavilune.Media.Gif;

/// <summary>
/// The animated-GIF recorder: frames are captured on the main thread through <see cref="IScreenCapture"/> as the
/// world runs, encoded on a worker task (frames quantised in parallel), and the file is written on the main thread.
/// Progress and results are handed back inside frames, so the app never sees another thread.
/// </summary>
public sealed class GifRecorder : IGifRecorder
{
    /// <summary>The working file when the caller names none; each recording replaces the last one.</summary>
    public const string WorkingFileName = "recording.gif";

    private readonly World _world;
    private readonly string _workingFolder;
    /// <summary>
    /// An inline runner returns a finished task, yet the file is still written by a tick and not
    /// inside Save.
    /// </summary>
    private readonly Func<Func<byte[]>, Task<byte[]>> _runWorker;
    private GifRecorderSettings _settings = new(720, 1280, 4f, 10, 1, 15);
    private readonly List<GifFrame> _frames = new();
    private GameObject? _camera;
    private Color _background;
    private Action<float>? _onRecordingProgress;
    private Action? _onDurationReached;
    /// <summary>
    /// Unscaled seconds since the first tick of the recording, so slowing or pausing game time does
    /// not stretch it.
    /// </summary>
    private float _elapsed;
    private bool _recording, _firstTick;
    private Task<byte[]>? _work;
    private CancellationTokenSource? _cancel;
    /// <summary>
    /// _progress comes from the encoder's threads; _reported is the last value handed to the
    /// callback, and starts at -1 so that 0 is reported too.
    /// </summary>
    private float _progress, _reported;
    private string _savePath = "";
    private Action<float>? _onSaveProgress;
    private Action<string>? _onSaved, _onFailed;
    private bool _hooked;
    private readonly object _gate = new();

    /// <param name="workingFolder">Where the working file goes; the data folder's "recorder" by default.</param>
    /// <param name="runWorker">Runs the encoding; <see cref="Task.Run{TResult}(Func{TResult})"/> unless a test runs it inline.</param>
    public GifRecorder(World world, string? workingFolder = null, Func<Func<byte[]>, Task<byte[]>>? runWorker = null)
    {
        _world = world ?? throw new ArgumentNullException(nameof(world));
        _workingFolder = workingFolder ?? Path.Combine(world.Platform.DataFolder, "recorder");
        _runWorker = runWorker ?? (f => Task.Run(f));
    }

    /// <summary>Frames worked on at once while encoding; one core is left to the frame loop.</summary>
    public int Parallelism { get; set; } = Math.Max(1, Environment.ProcessorCount - 1);

    public GifRecorderSettings Settings => _settings;

    /// <summary>Frames held now.</summary>
    public int FrameCount => _frames.Count;

    public bool IsRecording => _recording;
    /// <summary>
    /// Stays true after the encoding ends, until a tick collects the result or Clear drops it.
    /// </summary>
    public bool IsSaving => _work is not null;

    public void Setup(GifRecorderSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        // Rejected settings leave the previous ones in force. Accepted ones are read afresh by
        // each recording tick, whereas a save under way keeps the values it started with.
        if (settings.Width < 1 || settings.Height < 1 || settings.FramesPerSecond < 1 || settings.Duration <= 0 ||
            settings.Quality is < 1 or > 100 || settings.Repeat < -1)
            throw new ArgumentOutOfRangeException(nameof(settings), settings, "not a recording the GIF format can hold");
        _settings = settings;
    }

    /// <summary>
    /// 4 seconds at 10 frames a second hold 40 frames; a duration shorter than one frame still
    /// holds one.
    /// </summary>
    private int MaxFrames => Math.Max(1, (int)MathF.Round(_settings.Duration * _settings.FramesPerSecond));

    public void Record(GameObject camera, Color background, Action<float>? onRecordingProgress, Action? onDurationReached)
    {
        ArgumentNullException.ThrowIfNull(camera);
        // Must come before the assignments below, since it resets several of the same fields. It
        // also abandons a save in progress, whose callbacks are then not called.
        Clear();
        _camera = camera;
        _background = background;
        _onRecordingProgress = onRecordingProgress;
        _onDurationReached = onDurationReached;
        _elapsed = 0;
        _firstTick = true;
        _recording = true;
        Hook();
    }

    public void Save(string fileName, Action? onPreProcessingDone, Action<float>? onFileSaveProgress, Action<string>? onFileSaved,
        Action<string>? onFailed = null)
    {
        // Ends the recording even when the checks below refuse the save.
        _recording = false;
        if (_work is not null) { onFailed?.Invoke("a recording is already being saved"); return; }
        if (_frames.Count == 0) { onFailed?.Invoke("nothing was recorded"); return; }
        _savePath = string.IsNullOrEmpty(fileName) ? Path.Combine(_workingFolder, WorkingFileName) : fileName;
        _onSaveProgress = onFileSaveProgress;
        _onSaved = onFileSaved;
        _onFailed = onFailed;
        var s = _settings;
        // The encoder demands equal sizes, while captures follow the screen. The new array also
        // leaves the worker untouched when the list is cleared next.
        var frames = _frames.Select(f => f.Resized(s.Width, s.Height)).ToArray();
        _frames.Clear();
        onPreProcessingDone?.Invoke();
        _progress = 0;
        _reported = -1;
        // GIF delays are whole hundredths of a second: 10 frames a second give 10, but 30 give 3,
        // which plays slightly fast.
        int delay = (int)MathF.Round(100f / s.FramesPerSecond);
        int parallelism = Parallelism;
        var cancel = _cancel = new CancellationTokenSource();
        // Frames finish in parallel and may report out of order, so the maximum keeps progress
        // from going back.
        _work = _runWorker(() => GifEncoder.Encode(frames, delay, s.Repeat, s.Quality,
            p => { lock (_gate) _progress = Math.Max(_progress, p); }, parallelism, cancel.Token));
        // Needed again because Tick unsubscribes after a recording has run its full duration.
        Hook();
    }

    public void Clear()
    {
        _recording = false;
        _frames.Clear();
        // The token stops the encoder from starting further frames; dropping the task below means
        // its outcome is ignored.
        _cancel?.Cancel();
        _cancel = null;
        _work = null;
        _onSaved = null;
        _onFailed = null;
        _onSaveProgress = null;
        _onDurationReached = null;
        _onRecordingProgress = null;
        _camera = null;
        Unhook();
    }

    private void Hook()
    {
        // A second subscription would run Tick twice a frame and count the time double.
        if (_hooked) return;
        _world.AfterLateUpdate += Tick;
        _hooked = true;
    }

    private void Unhook()
    {
        if (!_hooked) return;
        _world.AfterLateUpdate -= Tick;
        _hooked = false;
    }

    // After LateUpdate the frame's objects stand as they are drawn.
    private void Tick()
    {
        // Recording goes first, so a Save made from the duration callback is already polled in
        // this tick; the last check then sees whatever the callbacks started.
        if (_recording) TickRecording();
        if (_work is not null) TickSaving();
        if (!_recording && _work is null) Unhook();
    }

    private void TickRecording()
    {
        // The first tick adds no time, so the first frame is taken at 0.
        if (_firstTick) _firstTick = false;
        else _elapsed += _world.Time.UnscaledDeltaTime;
        float fps = _settings.FramesPerSecond;
        // Frame n is due at n / fps, frame 3 at 0.3 s for 10 a second, and the small margin
        // absorbs float rounding. A tick takes one frame at most, so after a long delay the
        // missing ones are caught up one per tick.
        if (_elapsed + 1e-4f >= _frames.Count / fps && _camera is not null &&
            _world.Services.Get<IScreenCapture>() is { } capture)
        {
            var image = capture.RenderObjects(_camera, _background);
            // Drops the oldest frame when full: with 40 frames from 0 to 3.9 s, the capture at 4.0
            // s replaces the one at 0.
            if (_frames.Count >= MaxFrames) _frames.RemoveAt(0);
            _frames.Add(new GifFrame(image.Rgb, image.Width, image.Height));
        }
        _onRecordingProgress?.Invoke(Math.Clamp(_elapsed / _settings.Duration, 0f, 1f));
        if (_elapsed + 1e-4f >= _settings.Duration)
        {
            // State is settled before the call, so the callback runs once and may itself call Save
            // or Record.
            _recording = false;
            var done = _onDurationReached;
            _onDurationReached = null;
            done?.Invoke();
        }
    }

    private void TickSaving()
    {
        var work = _work!;
        float p;
        lock (_gate) p = _progress;
        if (!work.IsCompleted)
        {
            if (p > _reported) { _reported = p; _onSaveProgress?.Invoke(p); }
            return;
        }
        // Cleared before any callback runs, so that a callback can start a new recording or save
        // without its state being wiped afterwards.
        _work = null;
        var saved = _onSaved;
        var failed = _onFailed;
        var progress = _onSaveProgress;
        _onSaved = null; _onFailed = null; _onSaveProgress = null;
        if (work.IsCanceled) return;
        if (work.IsFaulted)
        {
            // The task wraps the worker's exception in an aggregate; the base exception carries
            // the useful message.
            failed?.Invoke(work.Exception?.GetBaseException().Message ?? "encoding failed");
            return;
        }
        // The task has completed, so reading its result does not block. Only I/O and access errors
        // become onFailed; other exceptions leave through the tick.
        try
        {
            _world.Platform.Files.WriteAllBytes(_savePath, work.Result);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            failed?.Invoke(e.Message);
            return;
        }
        // Encoding can finish between two ticks, so the final 1 is sent here unless it was already
        // reported.
        if (_reported < 1f) progress?.Invoke(1f);
        saved?.Invoke(_savePath);
    }
}
