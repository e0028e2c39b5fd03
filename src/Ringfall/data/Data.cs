namespace Ringfall.Data;

/// <summary>Base of every configuration record: its key in its table and an optional name.</summary>
public class Data
{
    public int id;

    public string name = "";
}
