using System.Numerics;

namespace Tavilune.Engine.Tweening;

/// <summary>
/// Animates one value from its value when the tween begins to an end value over <see cref="Duration"/> seconds. Made by
/// <see cref="TweenRunner"/>; set up with the fluent methods in the frame it is made. It ends when complete, when
/// killed, or (silently, without its callback) when its target object is destroyed.
/// </summary>
public sealed class Tween
{
    private const float TimeTolerance = 1e-5f;

    private readonly TweenRunner _runner;
    private readonly Func<Vector3> _get;
    private readonly Action<Vector3> _set;
    private readonly Vector3 _mask;
    private readonly Vector3 _endValue;
    private readonly Component? _targetComponent;
    private Vector3 _from, _to;
    private Action? _onComplete;
    private float _elapsed, _delayLeft;
    private long _loop;
    private bool _begun;

    internal Tween(TweenRunner runner, GameObject? target, Component? targetComponent, float duration,
        Func<Vector3> get, Action<Vector3> set, Vector3 endValue, Vector3 mask)
    {
        _runner = runner;
        Target = target;
        _targetComponent = targetComponent;
        Duration = float.IsFinite(duration) ? Math.Max(0f, duration) : 0f;
        _get = get; _set = set; _endValue = endValue; _mask = mask;
    }

    /// <summary>The object whose destruction ends the tween (null for free-standing value tweens).</summary>
    public GameObject? Target { get; }

    /// <summary>Seconds from start to end of one run.</summary>
    public float Duration { get; }
    /// <summary>The easing curve.</summary>
    public Ease Ease { get; private set; } = Ease.Linear;

    /// <summary>True: runs on real time, so a time scale of 0 does not stop it.</summary>
    public bool IsUnscaled { get; private set; }

    /// <summary>True: the end value is an offset from the value the tween begins at.</summary>
    public bool IsRelative { get; private set; }

    /// <summary>Seconds before the tween starts moving.</summary>
    public float Delay { get; private set; }

    /// <summary>How many times it runs; -1 for ever.</summary>
    public int Loops { get; private set; } = 1;
    /// <summary>How further runs go: from the start again, or back and forth.</summary>
    public LoopType LoopType { get; private set; }

    /// <summary>Running (not paused, not finished).</summary>
    public bool IsPlaying { get; private set; } = true;

    /// <summary>Reached its end and called its completion callbacks.</summary>
    public bool IsComplete { get; private set; }

    /// <summary>Ended without completing (killed, or its target destroyed).</summary>
    public bool IsKilled { get; private set; }

    /// <summary>Neither complete nor killed.</summary>
    public bool IsActive => !IsComplete && !IsKilled;

    /// <summary>Seconds into the current loop.</summary>
    public float Elapsed => _elapsed;

    /// <summary>Sets the easing curve; returns the tween.</summary>
    public Tween SetEase(Ease ease) { Ease = ease; return this; }

    /// <summary>Runs on real time (true) or game time (false, the default).</summary>
    public Tween SetUnscaled(bool unscaled = true) { IsUnscaled = unscaled; return this; }

    /// <summary>Treats the end value as an offset from the start value. Takes effect if set before the tween begins.</summary>
    public Tween SetRelative(bool relative = true) { IsRelative = relative; return this; }

    /// <summary>Sets the delay before it starts; returns the tween.</summary>
    public Tween SetDelay(float seconds) { Delay = _delayLeft = float.IsFinite(seconds) ? Math.Max(0f, seconds) : 0f; return this; }

    /// <summary>Runs <paramref name="loops"/> times (-1 for ever) in the given way; returns the tween.</summary>
    public Tween SetLoops(int loops, LoopType type = LoopType.Restart)
    {
        Loops = loops < 0 ? -1 : Math.Max(1, loops);
        LoopType = type;
        return this;
    }

    /// <summary>Adds a callback run each time the tween completes (once, unless restarted); never when it is killed.</summary>
    public Tween OnComplete(Action callback) { _onComplete += callback; return this; }

    /// <summary>Stops the tween where it is until played again.</summary>
    public void Pause() => IsPlaying = false;

    /// <summary>Resumes a paused tween; a finished one stays finished (see <see cref="Restart"/>).</summary>
    public void Play() { if (IsActive) IsPlaying = true; }

    /// <summary>Stops the tween where it is; with <paramref name="complete"/>, jumps to the end and runs the callbacks first.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive) return;
        if (complete) { Complete(); return; }
        IsKilled = true;
        IsPlaying = false;
        _runner.Remove(this);
    }

    /// <summary>Jumps to the end value and completes.</summary>
    public void Complete()
    {
        if (!IsActive) return;
        if (!TargetAlive) { Kill(); return; }
        if (!_begun) Begin();
        Apply(EndsReversed ? 0f : 1f, eased: false);
        Finish();
    }

    /// <summary>Goes back to the start value and plays again, also after it finished.</summary>
    public void Restart()
    {
        if (IsKilled || !TargetAlive) return;
        if (_begun) Apply(0f, eased: false);
        _elapsed = 0f; _loop = 0; _delayLeft = Delay;
        IsComplete = false;
        IsPlaying = true;
        _runner.Add(this);
    }

    private bool TargetAlive => (Target is null || !Target.IsDestroyed) && (_targetComponent is null || !_targetComponent.IsDestroyed);

    private bool EndsReversed => LoopType == LoopType.Yoyo && Loops > 0 && Loops % 2 == 0;

    internal void Tick(float gameDelta, float unscaledDelta)
    {
        if (!IsActive || !IsPlaying) return;
        if (!TargetAlive) { Kill(); return; }
        float dt = IsUnscaled ? unscaledDelta : gameDelta;
        if (!_begun)
        {
            if (_delayLeft > 0f)
            {
                _delayLeft -= dt;
                if (_delayLeft > 0f) return;
                dt = -_delayLeft;
                _delayLeft = 0f;
            }
            Begin();
        }
        if (Duration <= 0f) { Complete(); return; }
        _elapsed += dt;
        // Summed float frame times land a hair short of round durations; count that as arrived.
        if (Duration - _elapsed < TimeTolerance) _elapsed = Math.Max(_elapsed, Duration);
        if (_elapsed >= Duration)
        {
            // Whole loops in one step (a long frame, or a host running many seconds at once) are skipped arithmetically.
            long remaining = Loops < 0 ? long.MaxValue : Loops - 1 - _loop;
            long advance = Math.Min((long)(_elapsed / Duration), remaining);
            if (advance > 0)
            {
                _elapsed = Math.Max(0f, _elapsed - advance * Duration);
                _loop = Loops < 0 ? (_loop + advance) % 2 : _loop + advance;
            }
        }
        if (_elapsed >= Duration) { Complete(); return; }
        float p = _elapsed / Duration;
        bool reversed = LoopType == LoopType.Yoyo && _loop % 2 == 1;
        Apply(reversed ? 1f - p : p, eased: true);
    }

    private void Begin()
    {
        _begun = true;
        _from = _get();
        _to = IsRelative ? _from + _endValue * _mask : _endValue * _mask + _from * (Vector3.One - _mask);
    }

    private void Apply(float p, bool eased)
    {
        float e = eased ? Easing.Evaluate(Ease, p) : p;
        var current = _get();
        var v = _from + (_to - _from) * e;
        _set(v * _mask + current * (Vector3.One - _mask));
    }

    private void Finish()
    {
        IsComplete = true;
        IsPlaying = false;
        _runner.Remove(this);
        _onComplete?.Invoke();
    }
}
