namespace Ringfall.Data;

/// <summary>One goal of an achievement chain over one player counter (types 101..116).</summary>
public sealed class TaskData : Data
{
    public int type;

    /// <summary>A text holding the target; its digits, everything else dropped, are the target.</summary>
    public string param = "";

    private int targetnum;

    /// <summary>Current progress, copied from the profile by the achievement tracker.</summary>
    public int paramnum;

    /// <summary>"award id:gems".</summary>
    public string award = "";

    /// <summary>1 = the reward was collected.</summary>
    public int Isgetaward;

    /// <summary>The next goal of the chain; 0 or less ends the chain.</summary>
    public int nextId;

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
