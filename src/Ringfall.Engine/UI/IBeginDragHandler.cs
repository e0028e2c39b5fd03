namespace Ringfall.Engine.UI;

/// <summary>Told when a drag starts: the pressed pointer moved past the drag threshold.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
