namespace Tavilune.Engine.UI;

/// <summary>Receives presses of the secondary (right) mouse button.</summary>
public interface ISecondaryClickHandler : IEventHandler
{
    /// <summary>The secondary button went down over the object. Returns whether the event was consumed.</summary>
    bool OnSecondaryClick(PointerEventData eventData);
}
