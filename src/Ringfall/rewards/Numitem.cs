using System.Globalization;
using Ringfall.Engine.Scene;
using Ringfall.Engine.UI;

namespace Ringfall.Rewards;

/// <summary>One label of the number strip under the reward window's video button.</summary>
public sealed class Numitem : Component
{
    private int _num = 2;
    private Label? _numtext;

    public Label? Numtext => _numtext ??= GetComponent<Label>() ?? GetComponentInChildren<Label>(true);

    public int Num
    {
        get => _num;
        set
        {
            _num = value;
            if (Numtext != null)
            {
                Numtext.Text = value.ToString(CultureInfo.InvariantCulture);
            }
        }
    }
}
