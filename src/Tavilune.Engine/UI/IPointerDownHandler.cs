namespace Tavilune.Engine.UI;

/// <summary>Receives PointerDown events.</summary>
public interface IPointerDownHandler : IEventHandler
{
    /// <summary>The button went down over this object (or a child without its own handler). Returns whether the event was consumed.</summary>
    bool OnPointerDown(PointerEventData eventData);
}
