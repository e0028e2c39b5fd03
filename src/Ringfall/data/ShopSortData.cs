namespace Ringfall.Data;

/// <summary>A group of store goods with the gem price attached to it (ids 1..N, walked in order).</summary>
public sealed class ShopSortData : Data
{
    /// <summary><see cref="ShopData"/> ids separated by ":".</summary>
    public string propid = "";

    private int[]? _itemAry;

    public int randomprice;

    public int[] ItemAry
    {
        get
        {
            if (_itemAry is not { Length: > 0 })
            {
                _itemAry = CompactText.Ints(propid, ':');
            }

            return _itemAry;
        }
    }
}
