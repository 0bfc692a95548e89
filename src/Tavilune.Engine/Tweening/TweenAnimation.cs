using System.Numerics;

namespace Tavilune.Engine.Tweening;

/// <summary>
/// A tween authored with an object in a screen's layout (a pulsing trash area, a bobbing arrow). It begins when the
/// object first starts, if <see cref="AutoPlay"/>, and can be paused, resumed and restarted by the screen's code.
/// </summary>
public sealed class TweenAnimation : Component
{
    private Tween? _tween;

    /// <summary>What the animation moves or scales.</summary>
    public TweenKind Kind { get; set; }

    /// <summary>The end value: x for one-axis moves and fades, all three for moves and scales.</summary>
    public Vector3 EndValue { get; set; }
    /// <summary>Seconds of one run.</summary>
    public float Duration { get; set; } = 1f;
    /// <summary>Seconds before it starts.</summary>
    public float Delay { get; set; }
    /// <summary>The easing curve.</summary>
    public Ease Ease { get; set; } = Ease.Linear;

    /// <summary>-1 for ever.</summary>
    public int Loops { get; set; } = 1;
    /// <summary>How further runs go.</summary>
    public LoopType LoopType { get; set; }
    /// <summary>Whether the target value is added to the starting value.</summary>
    public bool Relative { get; set; }
    /// <summary>Runs on real time, ignoring the time scale.</summary>
    public bool Unscaled { get; set; }
    /// <summary>Starts by itself when the object starts.</summary>
    public bool AutoPlay { get; set; } = true;

    /// <summary>The running tween, once begun.</summary>
    public Tween? Tween => _tween;

    /// <summary>Whether its tween is running.</summary>
    public bool IsPlaying => _tween is { IsPlaying: true };

    /// <summary>Plays: resumes when paused, begins when not begun yet.</summary>
    public void Play()
    {
        if (_tween is { IsActive: true }) _tween.Play();
        else if (_tween is null) _tween = Create();
    }

    /// <summary>Pauses its tween.</summary>
    public void Pause() => _tween?.Pause();

    /// <summary>Plays again from the start value.</summary>
    public void Restart()
    {
        if (_tween is null) { _tween = Create(); return; }
        _tween.Restart();
    }

    /// <inheritdoc/>
    protected internal override void Start()
    {
        if (AutoPlay && _tween is null) _tween = Create();
    }

    /// <inheritdoc/>
    protected internal override void OnDestroy() => _tween?.Kill();

    /// <inheritdoc/>
    protected internal override void OnCloned(CloneMap map) => _tween = null;

    private Tween Create()
    {
        var tweens = World.Tweens;
        var t = Kind switch
        {
            TweenKind.LocalMove => tweens.LocalMove(GameObject, EndValue, Duration),
            TweenKind.LocalMoveX => tweens.LocalMoveX(GameObject, EndValue.X, Duration),
            TweenKind.LocalMoveY => tweens.LocalMoveY(GameObject, EndValue.Y, Duration),
            TweenKind.Scale => tweens.Scale(GameObject, EndValue, Duration),
            TweenKind.Fade => tweens.Fade(GameObject.GetComponent<IHasAlpha>()
                ?? throw new InvalidOperationException($"\"{GameObject.Path}\" has no graphic to fade."), EndValue.X, Duration),
            _ => throw new InvalidOperationException($"Unknown tween kind {Kind}."),
        };
        return t.SetEase(Ease).SetDelay(Delay).SetLoops(Loops, LoopType).SetRelative(Relative).SetUnscaled(Unscaled);
    }
}
