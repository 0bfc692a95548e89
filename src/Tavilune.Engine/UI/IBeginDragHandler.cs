namespace Tavilune.Engine.UI;

/// <summary>Receives BeginDrag events.</summary>
public interface IBeginDragHandler : IEventHandler
{
    /// <summary>The pointer moved beyond the drag threshold while pressed; returning true makes this object the drag's target. Returns whether the event was consumed.</summary>
    bool OnBeginDrag(PointerEventData eventData);
}
