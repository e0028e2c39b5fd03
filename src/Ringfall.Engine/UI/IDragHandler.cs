namespace Ringfall.Engine.UI;

/// <summary>Told when the pointer moves during a drag; it also makes the object the drag target.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}
