namespace Tavilune.Engine.UI;

/// <summary>Receives PointerUp events.</summary>
public interface IPointerUpHandler : IEventHandler
{
    /// <summary>The button went up after a press that this object consumed. Returns whether the event was consumed.</summary>
    bool OnPointerUp(PointerEventData eventData);
}
