using System.Globalization;
using Ringfall.Engine.Logging;

namespace Ringfall.Data;

/// <summary>Owned and worn ball skins, trails and imprints.</summary>
public sealed partial class TQ_User
{
    public int _useSkin
    {
        get => ReadInt("_useSkin", "3001");
        set => WriteInt("_useSkin", value, save: true);
    }

    public string skins
    {
        // With no entry in the map, the list under the old key is moved here first; if that is
        // missing too, the player starts with 3001.
        get => ReadText("skins", "3001", "user.PGECHHLCICE", "3001");
        set => Write("skins", value);
    }

    public int _useTrailings
    {
        get => ReadInt("_useTrailings", "3001");
        set => WriteInt("_useTrailings", value, save: true);
    }

    public string trailings
    {
        get => ReadText("trailings", "3001", "user.TRAILINGSALL", "3001");
        set => Write("trailings", value);
    }

    public int _useImprints
    {
        get => ReadInt("_useImprints", "3001");
        set => WriteInt("_useImprints", value, save: true);
    }

    public string imprints
    {
        get => ReadText("imprints", "3001", "user.IMPRINTSALL", "3001");
        set => Write("imprints", value);
    }

    /// <summary>
    /// Reading also writes the normalised list back to the map. The array is new each time, so
    /// editing it does not change ownership.
    /// </summary>
    public int[] UserSkinArray => ParseIdList(skins, text => skins = text);

    public int[] UserTrailingArray => ParseIdList(trailings, text => trailings = text);

    public int[] UserImprintsArray => ParseIdList(imprints, text => imprints = text);

    /// <summary>How many skins are owned: <see cref="UserSkinArray"/>'s length, read without making the array.</summary>
    public int SkinCount => ScanIds(skins, 0) is { } scan ? scan.Count : UserSkinArray.Length;

    public void addSkin(int skinId)
    {
        if (!(ScanIds(skins, skinId) is { } scan ? scan.Holds : UserSkinArray.Contains(skinId)))
        {
            skins = SkinsWith(skins, skinId);
            Report(104);
        }
    }

    public void addTrailing(int trailingId)
    {
        if (!UserTrailingArray.Contains(trailingId))
        {
            trailings += "+" + Text(trailingId);
        }
    }

    public void addImprints(int imprintsId)
    {
        if (!UserImprintsArray.Contains(imprintsId))
        {
            imprints += "+" + Text(imprintsId);
        }
    }

    // The ids in a stored list and whether one is <paramref name="id"/>, read in place; null when the list
    // needs the full parse, which tidies it (a space for a separator) or reports a piece that is not a number.
    private static (int Count, bool Holds)? ScanIds(string stored, int id)
    {
        if (stored.Contains(' '))
        {
            return null;
        }

        var (count, holds) = (0, false);
        foreach (var range in stored.AsSpan().Split('+'))
        {
            var piece = stored.AsSpan(range);
            if (piece.IsEmpty)
            {
                continue;
            }

            if (!int.TryParse(piece, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value))
            {
                return null;
            }

            count++;
            holds |= value == id;
        }

        return (count, holds);
    }

    /// <summary>Parses an id list; lists of the previous version used spaces, so they are rewritten with "+" first.</summary>
    private static int[] ParseIdList(string stored, Action<string> storeBack)
    {
        var text = stored.Replace(' ', '+');
        storeBack(text);
        var ids = new List<int>();
        foreach (var piece in text.Split('+', StringSplitOptions.RemoveEmptyEntries))
        {
            if (int.TryParse(piece, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id))
            {
                ids.Add(id);
            }
            else
            {
                // The bad piece is left out of the result but stays in the stored text, so the
                // next read logs it again.
                Log.Error($"Skipped \"{piece}\" in the id list \"{text}\": not a number.");
            }
        }

        return [.. ids];
    }
}
