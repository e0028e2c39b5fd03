using Ringfall.Engine.Scene;

namespace Ringfall.Engine.UI;

/// <summary>
/// Base of controls the pointer presses: the interactable switch and the state tint of the target
/// graphic (the graphic on the same object unless set). A control that is not interactable still
/// takes the pointer through its graphic, so nothing under it reacts either.
/// </summary>
public abstract class Selectable : Component, IPointerDownHandler, IPointerUpHandler
{
    private bool interactable = true;
    private bool pressed;

    public bool Interactable
    {
        get => interactable;
        set
        {
            interactable = value;
            if (!value)
            {
                pressed = false;
            }

            ApplyTint();
        }
    }

    public Graphic? TargetGraphic { get; set; }

    public ColorBlock Colors { get; set; } = ColorBlock.Default;

    protected bool IsPressed => pressed;

    public void OnPointerDown(PointerEventData eventData)
    {
        pressed = interactable;
        ApplyTint();
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        pressed = false;
        ApplyTint();
    }

    protected override void OnEnable() => ApplyTint();

    protected override void OnDisable()
    {
        pressed = false;
        ApplyTint();
    }

    private void ApplyTint()
    {
        var graphic = TargetGraphic ?? GetComponent<Graphic>();
        if (graphic == null)
        {
            return;
        }

        graphic.StateTint = !interactable ? Colors.Disabled : pressed ? Colors.Pressed : Colors.Normal;
    }
}
