namespace Tavilune.Engine.UI;

/// <summary>
/// A second way to use a control: holding the pointer on it for <see cref="Seconds"/> (unscaled time) without a drag,
/// or pressing the secondary button over it, invokes <see cref="Held"/>. A hold that fired leaves the control's own
/// click out when the pointer lets go. Sits beside the control's <see cref="Button"/> on the same object.
/// </summary>
public sealed class LongPress : Component, IPointerDownHandler, ISecondaryClickHandler
{
    /// <summary>How long a press must be held.</summary>
    public float Seconds { get; set; } = 0.5f;

    /// <summary>Raised once when a press has been held that long.</summary>
    public UIEvent Held { get; private set; } = new();

    private PointerEventData? _gesture;
    private double _downAt;

    bool IPointerDownHandler.OnPointerDown(PointerEventData e)
    {
        _gesture = e;
        _downAt = World.Time.UnscaledTime;
        // Leaves the press to the control beside it.
        return false;
    }

    bool ISecondaryClickHandler.OnSecondaryClick(PointerEventData e)
    {
        Held.Invoke();
        return true;
    }

    /// <inheritdoc/>
    protected internal override void Update()
    {
        if (_gesture is not { } g) return;
        // The gesture ended, became a drag, or went somewhere else.
        if (!ReferenceEquals(World.EventSystem.CurrentGesture, g) || g.IsDragging || g.ClickCancelled)
        {
            _gesture = null;
            return;
        }
        if (World.Time.UnscaledTime - _downAt + 1e-6 < Seconds) return;
        _gesture = null;
        g.CancelClick();
        Held.Invoke();
    }

    /// <inheritdoc/>
    protected internal override void OnDisable() => _gesture = null;

    /// <inheritdoc/>
    protected internal override void OnCloned(CloneMap map)
    {
        Held = Held.Copy();
        _gesture = null;
    }
}
