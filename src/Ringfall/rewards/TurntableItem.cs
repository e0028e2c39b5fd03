using System.Globalization;
using System.Numerics;
using Ringfall.Engine;
using Ringfall.Engine.Randomness;
using Ringfall.Engine.Scene;
using Ringfall.Engine.UI;

namespace Ringfall.Rewards;

/// <summary>One sector of the lucky wheel: its fixed angle, its gem amount and the highlight it shows when it wins.</summary>
public sealed class TurntableItem : Component
{
    public const int MinGems = 10;
    public const int MaxGems = 75;

    public static readonly Color WinColor = new(1f, 0.92f, 0.016f);

    private GameObject? pitchOn;
    private Label? gemText;
    private Transform? _numTm;
    private int _gemNum;
    private float _localEulerAnglesZ;
    private Color defaultColor = Color.White;

    public Transform? numTm => _numTm;

    public int gemNum => _gemNum;

    public float localEulerAnglesZ => _localEulerAnglesZ;

    public Label? GemText => gemText;

    public GameObject? PitchOn => pitchOn;

    public void init(float angleZ, Color numberColor)
    {
        gemText = Transform.Find("Text")?.GetComponent<Label>();
        _numTm = gemText?.Transform;
        pitchOn = Transform.Find("PitchOn")?.GameObject;
        _localEulerAnglesZ = angleZ;
        defaultColor = numberColor;
    }

    /// <summary>A fresh amount, shown in the sector's own colour at normal size, no highlight.</summary>
    public void show()
    {
        _gemNum = GameRandom.Range(MinGems, MaxGems + 1);
        if (gemText != null)
        {
            gemText.Text = _gemNum.ToString(CultureInfo.InvariantCulture);
            gemText.Color = defaultColor;
        }

        if (_numTm != null)
        {
            _numTm.LocalScale = Vector3.One;
        }

        pitchOn?.SetActive(false);
    }

    public void showPitchOn()
    {
        if (gemText != null)
        {
            gemText.Color = WinColor;
        }

        pitchOn?.SetActive(true);
    }
}
