namespace Ringfall.Engine.UI;

/// <summary>
/// An invisible raycast target that takes every pointer event over its rectangle and does nothing
/// with it, so neither the controls below nor the world see the pointer there (modal backdrops).
/// </summary>
public sealed class InputBlocker : Graphic, IPointerDownHandler, IPointerClickHandler, IDragHandler, IScrollHandler
{
    public void OnPointerDown(PointerEventData eventData)
    {
    }

    public void OnPointerClick(PointerEventData eventData)
    {
    }

    public void OnDrag(PointerEventData eventData)
    {
    }

    public void OnScroll(PointerEventData eventData)
    {
    }
}
