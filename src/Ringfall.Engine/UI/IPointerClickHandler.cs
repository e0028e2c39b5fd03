namespace Ringfall.Engine.UI;

/// <summary>Told when the pointer is pressed and released on it without a drag starting elsewhere.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
