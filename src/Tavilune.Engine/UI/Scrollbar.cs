using System.Numerics;

namespace Tavilune.Engine.UI;

/// <summary>
/// A scroll bar: a handle of relative <see cref="Size"/> moving along the bar's rectangle by <see cref="Value"/> 0..1.
/// Dragging the handle moves it with the pointer; pressing the track beside the handle jumps there.
/// A <see cref="ScrollRect"/> keeps it in step with its content.
/// </summary>
public sealed class Scrollbar : Selectable, IPointerDownHandler, IPointerUpHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private float _value, _size = 0.2f;
    private Vector2 _grabOffset;

    /// <summary>The handle object, moved and sized along the bar.</summary>
    public GameObject? HandleRect { get; set; }

    /// <summary>Which way the handle moves as the value grows.</summary>
    public SliderDirection Direction { get; set; } = SliderDirection.LeftToRight;

    /// <summary>Handle position 0..1; setting it notifies <see cref="OnValueChanged"/> when it changes.</summary>
    public float Value { get => _value; set => Set(value, true); }

    /// <summary>Handle length as a part of the bar, 0..1.</summary>
    public float Size { get => _size; set { _size = float.IsNaN(value) ? 1 : Math.Clamp(value, 0f, 1f); Layout(); } }

    /// <summary>Raised with the new value when the player moves the handle.</summary>
    public UIEvent<float> OnValueChanged { get; private set; } = new();

    // The handle is dragged beyond the track, and should keep looking held.
    private protected override bool PressNeedsHover => false;

    /// <summary>The scroll view this bar drives, set by the scroll view.</summary>
    internal ScrollRect? Owner { get; set; }

    /// <summary>Sets the value without raising <see cref="OnValueChanged"/>.</summary>
    public void SetValueWithoutNotify(float value) => Set(value, false);

    private void Set(float v, bool notify)
    {
        v = float.IsNaN(v) ? 0 : Math.Clamp(v, 0f, 1f);
        if (v == _value) { Layout(); return; }
        _value = v;
        Layout();
        if (notify)
        {
            OnValueChanged.Invoke(v);
            Owner?.OnScrollbarMoved(this, v);
        }
    }

    private bool Horizontal => Direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft;
    private bool Reversed => Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    /// <inheritdoc/>
    protected internal override void Awake() { base.Awake(); Layout(); }
    /// <inheritdoc/>
    protected internal override void LateUpdate() => Layout();

    /// <summary>The handle's rectangle in canvas units for the current value and size.</summary>
    public Rect HandleWorldRect()
    {
        var bar = GameObject.WorldRect;
        float t = Reversed ? 1 - _value : _value;
        if (Horizontal)
        {
            float w = bar.Width * _size;
            return new Rect(bar.X + (bar.Width - w) * t, bar.Y, w, bar.Height);
        }
        float h = bar.Height * _size;
        return new Rect(bar.X, bar.Y + (bar.Height - h) * t, bar.Width, h);
    }

    /// <summary>Places the handle.</summary>
    public void Layout()
    {
        if (GameObject is null || HandleRect is null) return;
        UILayout.SetWorldRect(HandleRect, HandleWorldRect());
    }

    private void SetHandleCenter(Vector2 center)
    {
        var bar = GameObject.WorldRect;
        var h = HandleWorldRect();
        float free = Horizontal ? bar.Width - h.Width : bar.Height - h.Height;
        if (free <= 0) return;
        float t = Horizontal ? (center.X - h.Width / 2 - bar.X) / free : (center.Y - h.Height / 2 - bar.Y) / free;
        t = Math.Clamp(t, 0f, 1f);
        Value = Reversed ? 1 - t : t;
    }

    bool IPointerDownHandler.OnPointerDown(PointerEventData e)
    {
        if (!IsInteractableNow) return true;
        SetPressed(true);
        var h = HandleWorldRect();
        if (h.Contains(e.Position)) _grabOffset = h.Center - e.Position;
        else { _grabOffset = Vector2.Zero; SetHandleCenter(e.Position); }
        return true;
    }

    bool IPointerUpHandler.OnPointerUp(PointerEventData e) { SetPressed(false); return true; }

    bool IBeginDragHandler.OnBeginDrag(PointerEventData e) => IsInteractableNow;

    bool IDragHandler.OnDrag(PointerEventData e)
    {
        if (IsInteractableNow) SetHandleCenter(e.Position + _grabOffset);
        return true;
    }

    bool IEndDragHandler.OnEndDrag(PointerEventData e) { SetPressed(false); return true; }

    /// <inheritdoc/>
    protected internal override void OnCloned(CloneMap map)
    {
        OnValueChanged = OnValueChanged.Copy();
        HandleRect = map.Map(HandleRect);
        if (Owner is not null) Owner = map.Map(Owner);
    }
}
