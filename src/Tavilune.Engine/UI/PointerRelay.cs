namespace Tavilune.Engine.UI;

/// <summary>
/// A per-object list of pointer callbacks (down, up, click, drag begin, drag, drag end, scroll). An event with no
/// callback here is not consumed, so it goes on to the parent; drags and scrolls without callbacks can also be handed
/// to <see cref="ForwardTo"/> (a scroll view behind a list of items that must still scroll).
/// </summary>
public sealed class PointerRelay : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    /// <summary>The pointer went down on the object.</summary>
    public UIEvent<PointerEventData> PointerDown { get; private set; } = new();
    /// <summary>The pointer that went down on the object went up.</summary>
    public UIEvent<PointerEventData> PointerUp { get; private set; } = new();
    /// <summary>A press and release on the object without a drag.</summary>
    public UIEvent<PointerEventData> Click { get; private set; } = new();
    /// <summary>The pointer moved past the drag threshold after going down on the object.</summary>
    public UIEvent<PointerEventData> BeginDrag { get; private set; } = new();
    /// <summary>The pointer moved while dragging.</summary>
    public UIEvent<PointerEventData> Drag { get; private set; } = new();
    /// <summary>The drag ended.</summary>
    public UIEvent<PointerEventData> EndDrag { get; private set; } = new();
    /// <summary>The wheel turned over the object.</summary>
    public UIEvent<PointerEventData> Scroll { get; private set; } = new();

    /// <summary>Gets the drag and scroll events this relay has no callbacks for (usually a <see cref="ScrollRect"/>).</summary>
    public Component? ForwardTo { get; set; }

    private bool _forwardingDrag;

    bool IPointerDownHandler.OnPointerDown(PointerEventData e)
    {
        PointerDown.Invoke(e);
        // Taking the press is what makes the release come back here.
        return PointerDown.Count > 0 || PointerUp.Count > 0 || Click.Count > 0;
    }

    bool IPointerUpHandler.OnPointerUp(PointerEventData e)
    {
        PointerUp.Invoke(e);
        return PointerUp.Count > 0;
    }

    bool IPointerClickHandler.OnPointerClick(PointerEventData e)
    {
        Click.Invoke(e);
        return Click.Count > 0;
    }

    bool IBeginDragHandler.OnBeginDrag(PointerEventData e)
    {
        if (BeginDrag.Count > 0 || Drag.Count > 0 || EndDrag.Count > 0)
        {
            _forwardingDrag = false;
            BeginDrag.Invoke(e);
            return true;
        }
        _forwardingDrag = ForwardTo is IBeginDragHandler f && ForwardTo.IsActiveAndEnabled && f.OnBeginDrag(e);
        return _forwardingDrag;
    }

    bool IDragHandler.OnDrag(PointerEventData e)
    {
        if (_forwardingDrag) return ForwardTo is IDragHandler f && f.OnDrag(e);
        Drag.Invoke(e);
        return Drag.Count > 0;
    }

    bool IEndDragHandler.OnEndDrag(PointerEventData e)
    {
        if (_forwardingDrag)
        {
            _forwardingDrag = false;
            return ForwardTo is IEndDragHandler f && f.OnEndDrag(e);
        }
        EndDrag.Invoke(e);
        return EndDrag.Count > 0;
    }

    bool IScrollHandler.OnScroll(PointerEventData e)
    {
        if (Scroll.Count > 0) { Scroll.Invoke(e); return true; }
        return ForwardTo is IScrollHandler f && ForwardTo.IsActiveAndEnabled && f.OnScroll(e);
    }

    /// <inheritdoc/>
    protected internal override void OnCloned(CloneMap map)
    {
        PointerDown = PointerDown.Copy(); PointerUp = PointerUp.Copy(); Click = Click.Copy();
        BeginDrag = BeginDrag.Copy(); Drag = Drag.Copy(); EndDrag = EndDrag.Copy(); Scroll = Scroll.Copy();
        _forwardingDrag = false;
    }
}
