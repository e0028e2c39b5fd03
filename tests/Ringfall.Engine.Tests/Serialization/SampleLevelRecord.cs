namespace Ringfall.Engine.Tests.Serialization;

/// <summary>A derived record whose fields have initial values the text may leave out.</summary>
public sealed class SampleLevelRecord : SampleRecord
{
    public string award = string.Empty;
    public int Level = 1;
}
