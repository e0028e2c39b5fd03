namespace Ringfall.Engine.UI;

/// <summary>Clicks when the pointer is pressed on it and released on it, while interactable.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    private readonly List<Action> clickListeners = [];

    public UiEvent OnClick => new(clickListeners);

    public void OnPointerClick(PointerEventData eventData)
    {
        if (Interactable && IsActiveAndEnabled)
        {
            OnClick.Invoke();
        }
    }
}
