namespace Tavilune.Engine.UI;

/// <summary>Receives EndDrag events.</summary>
public interface IEndDragHandler : IEventHandler
{
    /// <summary>The button went up at the end of a drag this object began. Returns whether the event was consumed.</summary>
    bool OnEndDrag(PointerEventData eventData);
}
