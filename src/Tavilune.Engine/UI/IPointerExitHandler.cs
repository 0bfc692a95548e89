namespace Tavilune.Engine.UI;

/// <summary>Told when the pointer leaves the object and all of its children.</summary>
public interface IPointerExitHandler : IEventHandler
{
    /// <summary>Every object the pointer left hears it, so the return value only says whether it was used.</summary>
    bool OnPointerExit(PointerEventData eventData);
}
