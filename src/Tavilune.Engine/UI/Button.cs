namespace Tavilune.Engine.UI;

/// <summary>
/// A pressable control: tinted while held, <see cref="OnClick"/> on a release over it without a drag. It does not
/// take drags, so a button in a scrolling list lets the list scroll.
/// </summary>
public sealed class Button : Selectable, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    /// <summary>Callbacks run on a click, in order.</summary>
    public UIEvent OnClick { get; private set; } = new();

    bool IPointerDownHandler.OnPointerDown(PointerEventData e)
    {
        // A switched-off button still takes the press, so nothing under it reacts instead.
        SetPressed(IsInteractableNow);
        return true;
    }

    bool IPointerUpHandler.OnPointerUp(PointerEventData e)
    {
        SetPressed(false);
        return true;
    }

    bool IPointerClickHandler.OnPointerClick(PointerEventData e)
    {
        if (IsInteractableNow) OnClick.Invoke();
        return true;
    }

    /// <summary>Runs the click callbacks as if the user clicked.</summary>
    public void Click()
    {
        if (IsInteractableNow) OnClick.Invoke();
    }

    /// <inheritdoc/>
    protected internal override void OnCloned(CloneMap map)
    {
        OnClick = OnClick.Copy();
        if (TargetGraphic is not null) TargetGraphic = map.Map(TargetGraphic);
    }
}
