using Ringfall.Engine.Scene;

namespace Ringfall.Engine.UI;

/// <summary>
/// Toggles of which at most one is on; unless <see cref="AllowSwitchOff"/>, exactly one: the first
/// toggle to join is turned on when none is, and the one that is on cannot be turned off directly.
/// </summary>
public sealed class ToggleGroup : Component
{
    private readonly List<Toggle> toggles = [];

    public bool AllowSwitchOff { get; set; }

    public IReadOnlyList<Toggle> Toggles => toggles;

    public Toggle? ActiveToggle
    {
        get
        {
            foreach (var toggle in toggles)
            {
                if (toggle.IsOn)
                {
                    return toggle;
                }
            }

            return null;
        }
    }

    internal void Register(Toggle toggle)
    {
        if (toggles.Contains(toggle))
        {
            return;
        }

        toggles.Add(toggle);
        if (toggle.IsOn)
        {
            TurnOthersOff(toggle);
        }
        else if (!AllowSwitchOff && ActiveToggle == null)
        {
            toggle.IsOn = true;
        }
    }

    internal void Unregister(Toggle toggle) => toggles.Remove(toggle);

    internal void TurnOthersOff(Toggle on)
    {
        foreach (var toggle in toggles)
        {
            if (toggle != on && toggle.IsOn)
            {
                toggle.ForceOff();
            }
        }
    }
}
