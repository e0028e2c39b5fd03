namespace Ringfall.Data;

/// <summary>The cloud configuration document: {"dataArray": [ ... ]}.</summary>
public sealed class CConfigArray
{
    public CConfigData[]? dataArray;
}
