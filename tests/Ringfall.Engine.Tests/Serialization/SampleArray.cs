namespace Ringfall.Engine.Tests.Serialization;

/// <summary>The wrapper shape of a table text: one object with a "dataArray" member.</summary>
public sealed class SampleArray<T>
{
    public T[]? dataArray;
}
