namespace Tavilune.Engine.UI;

/// <summary>
/// Base of controls the user presses: an interactable switch and a tint of the target graphic by state
/// (normal, pressed, disabled).
/// </summary>
public abstract class Selectable : Component, IPointerEnterHandler, IPointerExitHandler
{
    private bool _interactable = true;
    private bool _pressed;
    private bool _hovered;

    /// <summary>The graphic tinted by state; the object's own graphic when not set.</summary>
    public Graphic? TargetGraphic { get; set; }

    /// <summary>Tint when not pressed.</summary>
    public Color NormalColor { get; set; } = Color.White;
    /// <summary>Tint while the pointer is over it (as the normal tint unless a screen sets it).</summary>
    public Color HighlightedColor { get; set; } = Color.White;
    /// <summary>Tint while pressed.</summary>
    public Color PressedColor { get; set; } = new(0.78f, 0.78f, 0.78f, 1f);
    /// <summary>Tint while not interactable.</summary>
    public Color DisabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>Whether it reacts to the pointer; a switched-off control shows the disabled tint.</summary>
    public bool Interactable
    {
        get => _interactable;
        set { _interactable = value; if (!value) _pressed = false; ApplyTint(); }
    }

    /// <summary>Whether the pressed tint needs the pointer over the control (off for controls dragged along a track).</summary>
    private protected virtual bool PressNeedsHover => true;

    /// <summary>The pointer is over it.</summary>
    public bool IsHovered => _hovered;

    /// <summary>Held down by the pointer right now.</summary>
    public bool IsPressed => _pressed;

    /// <summary>Interactable, enabled and shown.</summary>
    public bool IsInteractableNow => _interactable && IsActiveAndEnabled;

    /// <inheritdoc/>
    protected internal override void Awake()
    {
        TargetGraphic ??= GameObject.GetComponent<Graphic>();
    }

    /// <inheritdoc/>
    protected internal override void OnEnable() => ApplyTint();

    /// <inheritdoc/>
    protected internal override void OnDisable()
    {
        _pressed = false;
        _hovered = false;
        ApplyTint();
    }

    bool IPointerEnterHandler.OnPointerEnter(PointerEventData e) { _hovered = true; ApplyTint(); return true; }

    bool IPointerExitHandler.OnPointerExit(PointerEventData e) { _hovered = false; ApplyTint(); return true; }

    /// <summary>Marks the control pressed or not and re-tints it.</summary>
    protected void SetPressed(bool pressed)
    {
        _pressed = pressed && _interactable;
        ApplyTint();
    }

    private protected void ApplyTint()
    {
        var g = TargetGraphic ?? GameObject?.GetComponent<Graphic>();
        if (g is null) return;
        // A held control shows pressed only while the pointer is still over it, so sliding off reads as letting go.
        bool pressedLook = _pressed && (_hovered || !PressNeedsHover);
        g.StateTint = !_interactable ? DisabledColor : pressedLook ? PressedColor : _hovered ? HighlightedColor : NormalColor;
    }
}
