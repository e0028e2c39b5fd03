namespace Ringfall.Data;

/// <summary>A store good given on passing an arena level (ids 1..N; the first record of a level wins).</summary>
public sealed class LevelDropData : Data
{
    /// <summary>The <see cref="ShopData"/> id of the good.</summary>
    public int productid;

    /// <summary>The level whose passing gives it.</summary>
    public int leveldrop;

    public string text = "";

    /// <summary>Localization term of the message shown with the award.</summary>
    public string localization = "";
}
