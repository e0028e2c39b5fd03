using System.Globalization;

namespace Ringfall.Resources;

/// <summary>The id part of a family's path, written as the game writes ids: plain digits, no sign, no leading zero.</summary>
public static class IdKey
{
    public static IEnumerable<string> Of(IEnumerable<int> ids) => ids.Select(id => id.ToString(CultureInfo.InvariantCulture));

    /// <summary>The id of <paramref name="key"/> when it is one of <paramref name="known"/>; "03001" names nothing.</summary>
    public static bool TryParse<T>(string key, IReadOnlyDictionary<int, T> known, out int id, out T value)
    {
        value = default!;
        return int.TryParse(key, NumberStyles.None, CultureInfo.InvariantCulture, out id)
            && id.ToString(CultureInfo.InvariantCulture) == key
            && known.TryGetValue(id, out value!);
    }
}
