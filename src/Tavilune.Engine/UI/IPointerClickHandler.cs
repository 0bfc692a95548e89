namespace Tavilune.Engine.UI;

/// <summary>Receives PointerClick events.</summary>
public interface IPointerClickHandler : IEventHandler
{
    /// <summary>Released over the object pressed, without a drag in between. Returns whether the event was consumed.</summary>
    bool OnPointerClick(PointerEventData eventData);
}
