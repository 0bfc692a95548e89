using System.Numerics;
using Tavilune.Engine;
using Tavilune.Engine.Tweening;
using Tavilune.Engine.UI;

namespace Tavilune.App.Core;

/// <summary>
/// The one opening and closing animation of every modal window of the app. It sits on the window object (the object
/// that scales) and fades that object's <see cref="Image"/> (or <see cref="Fade"/>). Each time the window is shown it
/// grows back from <see cref="OpenFromScale"/> to full size and opacity, then raises <see cref="Opened"/>. Closing shrinks
/// the window to nothing in 0.4 s (in-back) while the image fades out in 0.4 s (linear); the callback runs when the fade
/// ends. Both run on unscaled time, since most windows pause game time while they are open.
/// </summary>
public sealed class WindowAnimator : Component
{
    /// <summary>Seconds of the closing animation (scale and fade alike).</summary>
    public const float CloseDuration = 0.4f;

    /// <summary>Seconds of the opening animation.</summary>
    public const float OpenDuration = 0.3f;

    private Tween? _scale;
    private Tween? _fade;

    /// <summary>The graphic whose alpha fades; the window's own <see cref="Image"/> when not set.</summary>
    public IHasAlpha? Fade { get; set; }

    /// <summary>Grow the window in each time it is shown (true) or leave it as it is.</summary>
    public bool OpenOnShow { get; set; } = true;

    /// <summary>The scale a window starts growing from.</summary>
    public float OpenFromScale { get; set; } = 0.6f;

    /// <summary>Full size of the window (what opening restores).</summary>
    public Vector3 FullScale { get; set; } = Vector3.One;

    /// <summary>Full opacity of the faded graphic.</summary>
    public float FullAlpha { get; set; } = 1f;

    /// <summary>Raised when an opening animation has finished (the window is at full size and opacity).</summary>
    public event Action? Opened;

    public bool IsOpening => _scale is { IsActive: true } && !IsClosing;

    /// <summary>A closing animation is running; its callback has not run yet.</summary>
    public bool IsClosing { get; private set; }

    private IHasAlpha? FadeTarget => Fade ?? GameObject.GetComponent<Image>();

    protected override void OnEnable()
    {
        if (OpenOnShow) Open();
    }

    protected override void OnDisable() => Stop();

    /// <summary>Grows the window from <see cref="OpenFromScale"/> and fades its image in; <paramref name="onOpened"/> runs at the end.</summary>
    public void Open(Action? onOpened = null)
    {
        Stop();
        var fade = FadeTarget;
        GameObject.LocalScale = FullScale * OpenFromScale;
        if (fade is not null) fade.Alpha = 0f;
        var tweens = World.Tweens;
        if (fade is not null) _fade = tweens.Fade(fade, FullAlpha, OpenDuration * 0.6f).SetUnscaled();
        _scale = tweens.Scale(GameObject, FullScale, OpenDuration).SetEase(Ease.OutBack).SetUnscaled()
            .OnComplete(() =>
            {
                _scale = null;
                onOpened?.Invoke();
                Opened?.Invoke();
            });
    }

    /// <summary>
    /// Shrinks the window to zero and fades its image out; <paramref name="onClosed"/> runs once, when the fade ends.
    /// A second request while closing is ignored, so a double press cannot run the callback twice.
    /// </summary>
    /// <returns>False when the window was already closing.</returns>
    public bool Close(Action onClosed)
    {
        ArgumentNullException.ThrowIfNull(onClosed);
        if (IsClosing) return false;
        Stop();
        IsClosing = true;
        var tweens = World.Tweens;
        _scale = tweens.Scale(GameObject, Vector3.Zero, CloseDuration).SetEase(Ease.InBack).SetUnscaled();
        void Done()
        {
            IsClosing = false;
            _fade = null;
            _scale = null;
            onClosed();
        }
        var fade = FadeTarget;
        if (fade is null)
            // Nothing to fade: the scale's end stands in for the fade's.
            _scale.OnComplete(Done);
        else
            _fade = tweens.Fade(fade, 0f, CloseDuration).SetUnscaled().OnComplete(Done);
        return true;
    }

    /// <summary>Stops a running animation where it is, without its callback.</summary>
    public void Stop()
    {
        _scale?.Kill();
        _fade?.Kill();
        _scale = null;
        _fade = null;
        IsClosing = false;
    }
}
