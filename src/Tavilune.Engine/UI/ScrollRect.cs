using System.Numerics;

namespace Tavilune.Engine.UI;

/// <summary>
/// A scroll view: a <see cref="Content"/> object moved inside a <see cref="Viewport"/> (which carries a
/// <see cref="RectMask"/>) by dragging, by the wheel and by its scroll bars, clamped so the content never leaves a gap
/// at an edge. With <see cref="Inertia"/> the content glides on after a drag and slows by
/// <see cref="DecelerationRate"/>. Runs on unscaled time, so lists scroll while a window pauses the game.
/// </summary>
public sealed class ScrollRect : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private GameObject? _content;
    private Vector2 _frameDrag;
    private Vector2 _lastNormalized = new(float.NaN, float.NaN);
    private Scrollbar? _horizontalBar, _verticalBar;

    /// <summary>The object that scrolls; swap it to show another list.</summary>
    public GameObject? Content
    {
        get => _content;
        set { _content = value; Velocity = Vector2.Zero; }
    }

    /// <summary>The visible window onto the content; the scroll view's own object when not set.</summary>
    public GameObject? Viewport { get; set; }

    /// <summary>Whether the content scrolls sideways.</summary>
    public bool Horizontal { get; set; } = true;
    /// <summary>Whether the content scrolls up and down.</summary>
    public bool Vertical { get; set; } = true;

    /// <summary>Keep moving after a drag ends.</summary>
    public bool Inertia { get; set; } = true;

    /// <summary>Part of the speed left after one second of gliding.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas units scrolled per wheel notch.</summary>
    public float ScrollSensitivity { get; set; } = 60f;

    /// <summary>Current speed of the content in canvas units per second.</summary>
    public Vector2 Velocity { get; set; }

    /// <summary>A drag of the content is in progress.</summary>
    public bool IsDragging { get; private set; }

    /// <summary>The scroll bar that follows and drives the sideways position.</summary>
    public Scrollbar? HorizontalScrollbar
    {
        get => _horizontalBar;
        set { _horizontalBar = value; if (value is not null) value.Owner = this; }
    }

    /// <summary>The scroll bar that follows and drives the vertical position.</summary>
    public Scrollbar? VerticalScrollbar
    {
        get => _verticalBar;
        set { _verticalBar = value; if (value is not null) value.Owner = this; }
    }

    /// <summary>Called with the normalized position when it changes.</summary>
    public UIEvent<Vector2> OnValueChanged { get; private set; } = new();

    /// <summary>The viewport's rectangle in canvas units.</summary>
    public Rect ViewRect => (Viewport ?? GameObject).WorldRect;

    /// <summary>The content's bounds in canvas units.</summary>
    public Rect ContentRect => _content is null ? ViewRect : UILayout.ContentBounds(_content);

    /// <summary>0 = content's left edge at the viewport's left, 1 = its right edge at the viewport's right.</summary>
    public float HorizontalNormalizedPosition
    {
        get { var (v, c) = (ViewRect, ContentRect); return c.Width <= v.Width ? 0 : Math.Clamp((v.X - c.X) / (c.Width - v.Width), 0, 1); }
        set
        {
            if (_content is null) return;
            var (v, c) = (ViewRect, ContentRect);
            float target = c.Width <= v.Width ? v.X : v.X - Math.Clamp(value, 0, 1) * (c.Width - v.Width);
            MoveContent(new Vector2(target - c.X, 0));
        }
    }

    /// <summary>0 = content's bottom edge at the viewport's bottom, 1 = its top edge at the viewport's top.</summary>
    public float VerticalNormalizedPosition
    {
        get { var (v, c) = (ViewRect, ContentRect); return c.Height <= v.Height ? 1 : Math.Clamp((v.Y - c.Y) / (c.Height - v.Height), 0, 1); }
        set
        {
            if (_content is null) return;
            var (v, c) = (ViewRect, ContentRect);
            float target = c.Height <= v.Height ? v.YMax - c.Height : v.Y - Math.Clamp(value, 0, 1) * (c.Height - v.Height);
            MoveContent(new Vector2(0, target - c.Y));
        }
    }

    /// <summary>The scroll position, 0..1 on each axis.</summary>
    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set { HorizontalNormalizedPosition = value.X; VerticalNormalizedPosition = value.Y; }
    }

    /// <summary>Stops any glide.</summary>
    public void StopMovement() => Velocity = Vector2.Zero;

    /// <summary>Moves the content by a canvas offset, clamped to the edges; returns the offset applied.</summary>
    public Vector2 ScrollBy(Vector2 offset)
    {
        if (!Horizontal) offset.X = 0;
        if (!Vertical) offset.Y = 0;
        var before = _content?.WorldPosition ?? Vector3.Zero;
        MoveContent(offset);
        Clamp();
        var after = _content?.WorldPosition ?? Vector3.Zero;
        return new Vector2(after.X - before.X, after.Y - before.Y);
    }

    private void MoveContent(Vector2 d)
    {
        if (_content is null || d == Vector2.Zero) return;
        var p = _content.WorldPosition;
        _content.WorldPosition = new Vector3(p.X + d.X, p.Y + d.Y, p.Z);
    }

    /// <summary>Offset that brings the content back inside the clamping limits.</summary>
    private Vector2 ClampOffset()
    {
        if (_content is null) return Vector2.Zero;
        var (v, c) = (ViewRect, ContentRect);
        // An empty list stays where the screen put it, so rows added later land where they were laid out.
        if (c.Width <= 0 && c.Height <= 0) return Vector2.Zero;
        float dx = 0, dy = 0;
        if (c.Width <= v.Width) dx = v.X - c.X;
        else if (c.X > v.X) dx = v.X - c.X;
        else if (c.XMax < v.XMax) dx = v.XMax - c.XMax;
        if (c.Height <= v.Height) dy = v.YMax - c.YMax;
        else if (c.Y > v.Y) dy = v.Y - c.Y;
        else if (c.YMax < v.YMax) dy = v.YMax - c.YMax;
        // An axis the view does not scroll is left where the screen put it.
        return new Vector2(Horizontal ? dx : 0, Vertical ? dy : 0);
    }

    private Vector2 Clamp()
    {
        var d = ClampOffset();
        if (MathF.Abs(d.X) < 1e-4f) d.X = 0;
        if (MathF.Abs(d.Y) < 1e-4f) d.Y = 0;
        MoveContent(d);
        return d;
    }

    bool IBeginDragHandler.OnBeginDrag(PointerEventData e)
    {
        if (!IsActiveAndEnabled || _content is null || (!Horizontal && !Vertical)) return false;
        // A drag mostly along an axis this view does not scroll belongs to an outer view that does (a row of
        // sideways lists inside a vertical page).
        var move = e.Position - e.PressPosition;
        bool sideways = MathF.Abs(move.X) > MathF.Abs(move.Y);
        if ((sideways ? !Horizontal : !Vertical) && OuterScrollsAlong(sideways)) return false;
        IsDragging = true;
        Velocity = Vector2.Zero;
        _frameDrag = Vector2.Zero;
        return true;
    }

    private bool OuterScrollsAlong(bool horizontal)
    {
        for (var g = GameObject.Parent; g is not null; g = g.Parent)
            foreach (var c in g.Components)
                if (c is ScrollRect outer && outer.IsActiveAndEnabled && (horizontal ? outer.Horizontal : outer.Vertical)) return true;
        return false;
    }

    bool IDragHandler.OnDrag(PointerEventData e)
    {
        if (!IsDragging) return false;
        _frameDrag += ScrollBy(e.Delta);
        return true;
    }

    bool IEndDragHandler.OnEndDrag(PointerEventData e)
    {
        IsDragging = false;
        if (!Inertia) Velocity = Vector2.Zero;
        return true;
    }

    bool IScrollHandler.OnScroll(PointerEventData e)
    {
        if (!IsActiveAndEnabled || _content is null) return false;
        // Wheel up shows what lies above: the content moves down. A horizontal-only list scrolls sideways.
        var d = Vertical ? new Vector2(0, -e.ScrollDelta * ScrollSensitivity) : new Vector2(e.ScrollDelta * ScrollSensitivity, 0);
        Velocity = Vector2.Zero;
        ScrollBy(d);
        return true;
    }

    /// <inheritdoc/>
    protected internal override void OnDisable()
    {
        IsDragging = false;
        Velocity = Vector2.Zero;
    }

    /// <inheritdoc/>
    protected internal override void LateUpdate()
    {
        float dt = World.Time.UnscaledDeltaTime;
        if (IsDragging)
        {
            if (dt > 0)
            {
                var now = _frameDrag / dt;
                Velocity = Vector2.Lerp(Velocity, now, MathF.Min(1f, dt * 10f));
            }
            _frameDrag = Vector2.Zero;
        }
        else if (Inertia && Velocity != Vector2.Zero && dt > 0)
        {
            MoveContent(Velocity * dt);
            var hit = Clamp();
            var v = Velocity;
            if (hit.X != 0) v.X = 0;
            if (hit.Y != 0) v.Y = 0;
            v *= MathF.Pow(Math.Clamp(DecelerationRate, 0f, 1f), dt);
            if (MathF.Abs(v.X) < 1f) v.X = 0;
            if (MathF.Abs(v.Y) < 1f) v.Y = 0;
            Velocity = v;
        }
        else if (!Inertia) Velocity = Vector2.Zero;
        if (!IsDragging) Clamp();
        SyncBars();
    }

    private void SyncBars()
    {
        var (v, c) = (ViewRect, ContentRect);
        if (_horizontalBar is not null)
        {
            _horizontalBar.Size = c.Width <= 0 ? 1 : Math.Clamp(v.Width / c.Width, 0, 1);
            _horizontalBar.SetValueWithoutNotify(HorizontalNormalizedPosition);
        }
        if (_verticalBar is not null)
        {
            _verticalBar.Size = c.Height <= 0 ? 1 : Math.Clamp(v.Height / c.Height, 0, 1);
            _verticalBar.SetValueWithoutNotify(VerticalNormalizedPosition);
        }
        var n = NormalizedPosition;
        if (n != _lastNormalized)
        {
            bool first = float.IsNaN(_lastNormalized.X);
            _lastNormalized = n;
            if (!first) OnValueChanged.Invoke(n);
        }
    }

    internal void OnScrollbarMoved(Scrollbar bar, float value)
    {
        Velocity = Vector2.Zero;
        if (ReferenceEquals(bar, _horizontalBar)) HorizontalNormalizedPosition = value;
        else if (ReferenceEquals(bar, _verticalBar)) VerticalNormalizedPosition = value;
    }

    /// <inheritdoc/>
    protected internal override void OnCloned(CloneMap map)
    {
        OnValueChanged = OnValueChanged.Copy();
        _content = map.Map(_content);
        Viewport = map.Map(Viewport);
        _lastNormalized = new Vector2(float.NaN, float.NaN);
        IsDragging = false;
        if (_horizontalBar is not null) { _horizontalBar = map.Map(_horizontalBar); _horizontalBar!.Owner = this; }
        if (_verticalBar is not null) { _verticalBar = map.Map(_verticalBar); _verticalBar!.Owner = this; }
    }
}
