namespace Ringfall.Data;

/// <summary>What a ball skin brings to play; the record of skin k has id k − 3000.</summary>
public sealed class ItemData : Data
{
    public int type;

    public int remark;

    public int resource;

    /// <summary>Hex colour of smashed segments while the skin is worn.</summary>
    public string color = "";

    /// <summary>Hex colour of the ball's ring effect; empty means black.</summary>
    public string effectcolor = "";

    /// <summary>Hex colour of the landing imprint; empty means black.</summary>
    public string imprintcolor = "";

    /// <summary>The skill a full energy bar releases; 0 or less: none.</summary>
    public int skillid;

    /// <summary>That skill's duration in milliseconds.</summary>
    public int skilltime;
}
