namespace Tavilune.Engine.UI;

/// <summary>Receives Drag events.</summary>
public interface IDragHandler : IEventHandler
{
    /// <summary>The pointer moved during a drag this object began. Returns whether the event was consumed.</summary>
    bool OnDrag(PointerEventData eventData);
}
