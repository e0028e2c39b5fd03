namespace Ringfall.Data;

/// <summary>One record of the cloud configuration document; absent members read as 0.</summary>
public sealed class CConfigData
{
    public int id;

    public int oddLevelClose;

    public int notpassleveltime;
}
