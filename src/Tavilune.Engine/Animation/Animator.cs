namespace Tavilune.Engine.Animation;

/// <summary>
/// Plays an <see cref="AnimationController"/>'s frames on the object's sprite renderer or image (the first
/// <see cref="ISpriteTarget"/> of the object, unless <see cref="Target"/> is set), on game time. Swapping the controller
/// starts the new one from its first frame.
/// </summary>
public sealed class Animator : Component
{
    private AnimationController? _controller;
    private ISpriteTarget? _target;
    private double _time;
    private int _shown = -1;

    /// <summary>The animation played; null stops and leaves the current picture.</summary>
    public AnimationController? Controller
    {
        get => _controller;
        set
        {
            if (ReferenceEquals(_controller, value)) return;
            _controller = value;
            _time = 0;
            _shown = -1;
            IsPlaying = value is not null;
            if (GameObject is not null && IsActiveAndEnabled) ShowFrame();
        }
    }

    /// <summary>Where frames are shown; defaults to the first sprite target on the object.</summary>
    public ISpriteTarget? Target
    {
        get => _target ?? GameObject?.GetComponent<ISpriteTarget>();
        set => _target = value;
    }

    /// <summary>Playback speed multiplier (1 normal).</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Counts real time instead of game time.</summary>
    public bool UseUnscaledTime { get; set; }

    /// <summary>Whether a controller is set and its frames are advancing.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Index of the frame shown.</summary>
    public int Frame => _controller is null ? -1 : FrameAt(_time);

    /// <summary>Starts the controller from its first frame.</summary>
    public void Play()
    {
        if (_controller is null) return;
        _time = 0; _shown = -1; IsPlaying = true;
        ShowFrame();
    }

    /// <summary>Stops on the frame shown.</summary>
    public void Stop() => IsPlaying = false;

    /// <inheritdoc/>
    protected internal override void OnEnable() => ShowFrame();

    /// <inheritdoc/>
    protected internal override void Update()
    {
        if (!IsPlaying || _controller is null) return;
        _time += (UseUnscaledTime ? World.Time.UnscaledDeltaTime : World.Time.DeltaTime) * Speed;
        if (!_controller.Loop && _time >= _controller.Length)
        {
            _time = _controller.Length;
            IsPlaying = false;
        }
        ShowFrame();
    }

    /// <inheritdoc/>
    protected internal override void OnCloned(CloneMap map) => _shown = -1;

    private int FrameAt(double time)
    {
        var c = _controller!;
        int n = c.Frames.Count;
        // A hair of tolerance so that frame boundaries reached by summed frame times count as reached.
        long index = (long)Math.Floor(time * c.FrameRate + 1e-6);
        if (c.Loop) return (int)(((index % n) + n) % n);
        return (int)Math.Clamp(index, 0, n - 1);
    }

    private void ShowFrame()
    {
        if (_controller is null) return;
        int f = FrameAt(_time);
        if (f == _shown) return;
        if (Target is { } t) { t.Sprite = _controller.Frames[f]; _shown = f; }
    }
}
