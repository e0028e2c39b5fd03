namespace Ringfall.Engine.UI;

/// <summary>Told when the pointer pressed on it is released, wherever that is.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}
