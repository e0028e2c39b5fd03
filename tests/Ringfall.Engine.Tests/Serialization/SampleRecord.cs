namespace Ringfall.Engine.Tests.Serialization;

/// <summary>A base record with public fields, shaped like the game's table records.</summary>
public class SampleRecord
{
    public int id;
    public string name = string.Empty;
}
