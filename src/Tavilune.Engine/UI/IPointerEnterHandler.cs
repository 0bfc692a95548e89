namespace Tavilune.Engine.UI;

/// <summary>Told when the pointer comes over the object or one of its children.</summary>
public interface IPointerEnterHandler : IEventHandler
{
    /// <summary>Every object under the pointer hears it, so the return value only says whether it was used.</summary>
    bool OnPointerEnter(PointerEventData eventData);
}
