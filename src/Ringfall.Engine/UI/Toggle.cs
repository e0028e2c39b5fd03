using Ringfall.Engine.Scene;

namespace Ringfall.Engine.UI;

/// <summary>
/// An on/off switch flipped by a click. <see cref="Checkmark"/> is shown only while on. In a
/// <see cref="ToggleGroup"/> that does not allow all off, clicking the one that is on does nothing.
/// </summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private readonly List<Action<bool>> valueListeners = [];
    private bool isOn;
    private ToggleGroup? group;
    private Graphic? checkmark;

    public UiEventOf<bool> OnValueChanged => new(valueListeners);

    /// <summary>Shown while on, hidden while off.</summary>
    public Graphic? Checkmark
    {
        get => checkmark;
        set
        {
            checkmark = value;
            ShowCheckmark();
        }
    }

    public bool IsOn
    {
        get => isOn;
        set => Set(value, true, false);
    }

    public ToggleGroup? Group
    {
        get => group;
        set
        {
            group?.Unregister(this);
            group = value;
            group?.Register(this);
        }
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, false, false);

    public void OnPointerClick(PointerEventData eventData)
    {
        if (Interactable && IsActiveAndEnabled)
        {
            IsOn = !isOn;
        }
    }

    /// <summary>Its group turns it off because another one came on.</summary>
    internal void ForceOff() => Set(false, true, true);

    protected override void Awake() => ShowCheckmark();

    private void Set(bool value, bool notify, bool byGroup)
    {
        if (isOn == value)
        {
            return;
        }

        if (!value && !byGroup && group != null && !group.AllowSwitchOff)
        {
            return;
        }

        isOn = value;
        if (value)
        {
            group?.TurnOthersOff(this);
        }

        ShowCheckmark();
        if (notify)
        {
            OnValueChanged.Invoke(value);
        }
    }

    private void ShowCheckmark()
    {
        if (checkmark != null)
        {
            checkmark.Enabled = isOn;
        }
    }
}
