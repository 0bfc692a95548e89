using System.Numerics;

namespace Tavilune.Engine.UI;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/> set by pressing or dragging along the slider's
/// rectangle (the track). It lays out its <see cref="FillRect"/> from the track's start to the value and centres its
/// <see cref="HandleRect"/> on the value.
/// </summary>
public sealed class Slider : Selectable, IPointerDownHandler, IPointerUpHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private float _min, _max = 1f, _value;

    /// <summary>The track; the slider's own object when not set.</summary>
    public GameObject? TrackRect { get; set; }
    /// <summary>Stretched from the track's start to the value.</summary>
    public GameObject? FillRect { get; set; }
    /// <summary>Centred on the value along the track.</summary>
    public GameObject? HandleRect { get; set; }

    /// <summary>Which way the fill grows as the value grows.</summary>
    public SliderDirection Direction { get; set; } = SliderDirection.LeftToRight;

    /// <summary>Round values to whole numbers.</summary>
    public bool WholeNumbers { get; set; }

    /// <summary>The value at the start of the track.</summary>
    public float MinValue { get => _min; set { _min = value; Set(_value, true); } }
    /// <summary>The value at the end of the track.</summary>
    public float MaxValue { get => _max; set { _max = value; Set(_value, true); } }

    /// <summary>The value, clamped to the range; setting it notifies <see cref="OnValueChanged"/> when it changes.</summary>
    public float Value { get => _value; set => Set(value, true); }

    /// <summary>The value as 0..1 of the range.</summary>
    public float NormalizedValue
    {
        get => MathF.Abs(_max - _min) < 1e-9f ? 0f : (_value - _min) / (_max - _min);
        set => Value = _min + Math.Clamp(value, 0f, 1f) * (_max - _min);
    }

    /// <summary>Raised with the new value when the player moves the slider.</summary>
    public UIEvent<float> OnValueChanged { get; private set; } = new();

    // The handle is dragged beyond the track, and should keep looking held.
    private protected override bool PressNeedsHover => false;

    /// <summary>Sets the value without calling <see cref="OnValueChanged"/>.</summary>
    public void SetValueWithoutNotify(float value) => Set(value, false);

    private void Set(float v, bool notify)
    {
        float lo = MathF.Min(_min, _max), hi = MathF.Max(_min, _max);
        if (float.IsNaN(v)) v = lo;
        v = Math.Clamp(v, lo, hi);
        if (WholeNumbers) v = MathF.Round(v, MidpointRounding.AwayFromZero);
        if (v == _value) { Layout(); return; }
        _value = v;
        Layout();
        if (notify) OnValueChanged.Invoke(v);
    }

    /// <inheritdoc/>
    protected internal override void Awake() { base.Awake(); Layout(); }
    /// <inheritdoc/>
    protected internal override void LateUpdate() => Layout();

    private bool Horizontal => Direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft;
    private bool Reversed => Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    /// <summary>Places the fill and the handle for the current value.</summary>
    public void Layout()
    {
        if (GameObject is null) return;
        var track = (TrackRect ?? GameObject).WorldRect;
        float t = NormalizedValue;
        if (FillRect is not null)
        {
            var r = Horizontal
                ? (Reversed ? new Rect(track.XMax - track.Width * t, track.Y, track.Width * t, track.Height)
                            : new Rect(track.X, track.Y, track.Width * t, track.Height))
                : (Reversed ? new Rect(track.X, track.YMax - track.Height * t, track.Width, track.Height * t)
                            : new Rect(track.X, track.Y, track.Width, track.Height * t));
            UILayout.SetWorldRect(FillRect, r);
        }
        if (HandleRect is not null) UILayout.SetWorldCenter(HandleRect, PointAt(track, t));
    }

    private Vector2 PointAt(Rect track, float t)
    {
        if (Reversed) t = 1 - t;
        var c = track.Center;
        return Horizontal ? new Vector2(track.X + track.Width * t, c.Y) : new Vector2(c.X, track.Y + track.Height * t);
    }

    private void SetFromPointer(Vector2 p)
    {
        var track = (TrackRect ?? GameObject).WorldRect;
        float t = Horizontal ? (track.Width <= 0 ? 0 : (p.X - track.X) / track.Width)
                             : (track.Height <= 0 ? 0 : (p.Y - track.Y) / track.Height);
        t = Math.Clamp(t, 0f, 1f);
        if (Reversed) t = 1 - t;
        NormalizedValue = t;
    }

    bool IPointerDownHandler.OnPointerDown(PointerEventData e)
    {
        if (!IsInteractableNow) return true;
        SetPressed(true);
        SetFromPointer(e.Position);
        return true;
    }

    bool IPointerUpHandler.OnPointerUp(PointerEventData e) { SetPressed(false); return true; }

    bool IBeginDragHandler.OnBeginDrag(PointerEventData e) => IsInteractableNow;

    bool IDragHandler.OnDrag(PointerEventData e)
    {
        if (IsInteractableNow) SetFromPointer(e.Position);
        return true;
    }

    bool IEndDragHandler.OnEndDrag(PointerEventData e) { SetPressed(false); return true; }

    /// <inheritdoc/>
    protected internal override void OnCloned(CloneMap map)
    {
        OnValueChanged = OnValueChanged.Copy();
        TrackRect = map.Map(TrackRect); FillRect = map.Map(FillRect); HandleRect = map.Map(HandleRect);
    }
}
