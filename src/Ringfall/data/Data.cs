namespace Ringfall.Data;

/// <summary>Base of every configuration record: its key in its table and an optional name.</summary>
public class Data
{
    public int id;

    public string name = "";

    /// <summary>Called once the table has read the record: packed texts are split here, so play never parses them.</summary>
    public virtual void Loaded()
    {
    }
}
