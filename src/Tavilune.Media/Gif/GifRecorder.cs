using Tavilune.Engine;
using Tavilune.Engine.Drawing;
using Tavilune.Engine.Platform;

namespace Tavilune.Media.Gif;

/// <summary>
/// The animated-GIF recorder: frames are captured on the main thread through <see cref="IScreenCapture"/> at steps of
/// 1 / fps of unscaled time, held compressed (<see cref="RecordedFrames"/>), encoded on a worker task (in parallel,
/// all cores but one), and the file is written on the main thread.
/// Progress and results are handed back inside frames, so the app never sees another thread.
/// </summary>
public sealed class GifRecorder : IGifRecorder
{
    /// <summary>The working file when the caller names none; each recording replaces the last one.</summary>
    public const string WorkingFileName = "recording.gif";

    private readonly World _world;
    private readonly string _workingFolder;
    private readonly Func<Func<byte[]>, Task<byte[]>> _runWorker;
    private GifRecorderSettings _settings = new(720, 1280, 4f, 10, 1, 15);
    private RecordedFrames? _frames;
    private GameObject? _camera;
    private Color _background;
    private Action<float>? _onRecordingProgress;
    private Action? _onDurationReached;
    private float _elapsed, _lastDelta;
    private bool _recording, _firstTick;
    // The picture taken last and when; it is added at the next step it is nearest to.
    private RgbImage? _held;
    private float _heldAt;
    private bool _heldAdded;
    private int _steps;
    private readonly List<(float At, double Milliseconds)> _captures = new();
    private Task<byte[]>? _work;
    private CancellationTokenSource? _cancel;
    private float _progress, _reported, _shownFull;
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

    /// <summary>How long a finished save's 100 % stays up (unscaled seconds) before its file is handed on, when the
    /// caller shows the progress.</summary>
    public const float FullProgressSeconds = 0.25f;

    /// <summary>Frames worked on at once while encoding; one core is left to the frame loop.</summary>
    public int Parallelism { get; set; } = Math.Max(1, Environment.ProcessorCount - 1);

    public GifRecorderSettings Settings => _settings;

    /// <summary>Frames held now.</summary>
    public int FrameCount => _frames?.Count ?? 0;

    /// <summary>The frames of the recording running or last recorded (until it is saved or cleared).</summary>
    internal RecordedFrames? Frames => _frames;

    /// <summary>When set, each saved recording also leaves its frames whole (raw RGB, frame after frame) and the
    /// times of its captures in this folder, for measuring the encoder on real pages.</summary>
    public string? FramesFolder { get; set; }

    /// <summary>Bytes the frames of the running recording hold.</summary>
    public long HeldBytes => _frames?.CompressedBytes ?? 0;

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
        Clear();
        _camera = camera;
        _background = background;
        _onRecordingProgress = onRecordingProgress;
        _onDurationReached = onDurationReached;
        _elapsed = 0;
        _lastDelta = 0;
        _held = null;
        _steps = 0;
        _captures.Clear();
        _frames = new RecordedFrames(_settings.Width, _settings.Height);
        _firstTick = true;
        _recording = true;
        Hook();
    }

    public void Save(string fileName, Action? onPreProcessingDone, Action<float>? onFileSaveProgress, Action<string>? onFileSaved,
        Action<string>? onFailed = null)
    {
        _recording = false;
        if (_work is not null) { onFailed?.Invoke("a recording is already being saved"); return; }
        if (_frames is null || _frames.Count == 0) { onFailed?.Invoke("nothing was recorded"); return; }
        _savePath = string.IsNullOrEmpty(fileName) ? Path.Combine(_workingFolder, WorkingFileName) : fileName;
        _onSaveProgress = onFileSaveProgress;
        _onSaved = onFileSaved;
        _onFailed = onFailed;
        var s = _settings;
        var frames = _frames;
        _frames = null;
        _held = null;
        onPreProcessingDone?.Invoke();
        _progress = 0;
        _reported = -1;
        int delay = (int)MathF.Round(100f / s.FramesPerSecond);
        int parallelism = Parallelism;
        var cancel = _cancel = new CancellationTokenSource();
        var keep = FramesFolder;
        var captures = _captures.ToArray();
        // Progress covers all the work left: the frames still waiting to be stored, then the encoding. A waiting frame
        // costs about half of what encoding one does (540 x 960 on one core: 1.4 against 4.4 ms, docs/capture.md).
        int waiting = frames.Count - frames.Stored;
        float storing = waiting / (waiting + 2f * frames.Count);
        _work = _runWorker(() =>
        {
            using (frames)
            {
                frames.Complete(p => Progress(p * storing));
                if (keep is not null) KeepFrames(keep, frames, captures);
                return GifEncoder.Encode(frames, delay, s.Repeat, s.Quality, null, parallelism, cancel.Token,
                    work: p => Progress(storing + (1f - storing) * p));
            }
        });
        Hook();
    }

    private void Progress(float p)
    {
        lock (_gate) _progress = Math.Max(_progress, p);
    }

    private static void KeepFrames(string folder, RecordedFrames frames, (float At, double Milliseconds)[] captures)
    {
        Directory.CreateDirectory(folder);
        using (var f = File.Create(Path.Combine(folder, $"frames-{frames.Width}x{frames.Height}.rgb"))) frames.WriteRaw(f);
        File.WriteAllLines(Path.Combine(folder, "captures.txt"),
            captures.Select(c => FormattableString.Invariant($"{c.At:0.0000} {c.Milliseconds:0.00}"))
                .Prepend($"# {frames.Count} frames of {frames.Width}x{frames.Height}, {frames.CompressedBytes} bytes held; capture time (s) and ms per capture"));
    }

    public void Clear()
    {
        _recording = false;
        _frames?.Dispose();
        _frames = null;
        _held = null;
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
        // A save begun in this tick reports from the next frame on, however quickly its worker finishes: the frame
        // that starts it always shows it saving.
        bool saving = _work is not null;
        if (_recording) TickRecording();
        if (saving && _work is not null) TickSaving();
        if (!_recording && _work is null) Unhook();
    }

    // Frames are the pictures at steps of 1 / fps of unscaled time since the recording began: each step takes the
    // picture drawn nearest to it. The last tick before a step (judged by the last frame time) takes a picture; the
    // first tick on or after the step takes another only when it is nearer. When the frame loop stalls over several
    // steps, each takes whichever of the two pictures around the gap is nearer, so some repeat. A tick takes at most
    // one picture.
    private void TickRecording()
    {
        if (_firstTick) _firstTick = false;
        else
        {
            _lastDelta = _world.Time.UnscaledDeltaTime;
            _elapsed += _lastDelta;
        }
        float t = _elapsed, step = 1f / _settings.FramesPerSecond;
        const float Slack = 1e-4f;
        if (_camera is not null && _world.Services.Get<IScreenCapture>() is { } capture && _frames is { } frames)
        {
            while (_steps < MaxFrames && _steps * step <= t + Slack)
            {
                float at = _steps * step;
                if (_held is null || (_heldAt < t && MathF.Abs(at - _heldAt) > MathF.Abs(t - at) + Slack)) Take(capture, t);
                if (_heldAdded) frames.Repeat();
                else { frames.Add(_held!.Rgb, _held.Width, _held.Height); _heldAdded = true; }
                _steps++;
            }
            if (_steps < MaxFrames && (_held is null || _heldAt < t) && _steps * step - t < _lastDelta) Take(capture, t);
        }
        _onRecordingProgress?.Invoke((float)_steps / MaxFrames);
        if (_elapsed + Slack >= _settings.Duration)
        {
            _recording = false;
            _held = null;
            var done = _onDurationReached;
            _onDurationReached = null;
            done?.Invoke();
        }
    }

    private void Take(IScreenCapture capture, float t)
    {
        long start = System.Diagnostics.Stopwatch.GetTimestamp();
        _held = capture.RenderObjects(_camera!, _background, _frames?.TakeSpare());
        _captures.Add((t, System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds));
        _heldAt = t;
        _heldAdded = false;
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
        // Whoever shows the progress gets to show 100 % for a moment before the file is handed on.
        if (work.IsCompletedSuccessfully && _onSaveProgress is { } last)
        {
            if (_reported < 1f)
            {
                _reported = 1f;
                _shownFull = 0;
                last(1f);
                return;
            }
            _shownFull += _world.Time.UnscaledDeltaTime;
            if (_shownFull < FullProgressSeconds) return;
        }
        _work = null;
        var saved = _onSaved;
        var failed = _onFailed;
        var progress = _onSaveProgress;
        _onSaved = null; _onFailed = null; _onSaveProgress = null;
        try
        {
            if (work.IsCanceled) return;
            if (work.IsFaulted)
            {
                failed?.Invoke(work.Exception?.GetBaseException().Message ?? "encoding failed");
                return;
            }
            try
            {
                _world.Platform.Files.WriteAllBytes(_savePath, work.Result);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                failed?.Invoke(e.Message);
                return;
            }
            if (_reported < 1f) progress?.Invoke(1f);
            saved?.Invoke(_savePath);
        }
        finally { ReleaseEncoding(); }
    }

    /// <summary>
    /// An encoding leaves some hundred megabytes of large arrays behind (the frames read back, their colours, the
    /// palette's samples, the indexed frames), and the heap keeps the room they took until the collector compacts it.
    /// One compacting collection once the file is written gives it back: a few milliseconds, once per recording,
    /// while the saved notice opens.
    /// </summary>
    private static void ReleaseEncoding()
    {
        System.Runtime.GCSettings.LargeObjectHeapCompactionMode = System.Runtime.GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
    }
}
