namespace Ringfall.Data;

/// <summary>The shape of a table's JSON text: one object holding the records in "dataArray".</summary>
public sealed class DataArray<T>
    where T : Data
{
    public T?[]? dataArray;
}
