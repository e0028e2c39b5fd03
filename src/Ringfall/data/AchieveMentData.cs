namespace Ringfall.Data;

/// <summary>A record of the achievement table; the game loads it but plays on the task table.</summary>
public sealed class AchieveMentData : Data
{
    public int type;

    public string param = "";

    private int targetnum;

    public int paramnum;

    public string award = "";

    public int nextId;

    public int Level = 1;

    public string locfontname = "";

    public string locfontdes = "";

    public int Targetnum
    {
        get
        {
            if (targetnum == 0)
            {
                targetnum = jxparam();
            }

            return targetnum;
        }
    }

    public int jxparam() => CompactText.DigitsOf(param);
}
