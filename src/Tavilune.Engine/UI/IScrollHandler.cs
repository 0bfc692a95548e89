namespace Tavilune.Engine.UI;

/// <summary>Receives Scroll events.</summary>
public interface IScrollHandler : IEventHandler
{
    /// <summary>The wheel turned over the object. Returns whether the event was consumed.</summary>
    bool OnScroll(PointerEventData eventData);
}
