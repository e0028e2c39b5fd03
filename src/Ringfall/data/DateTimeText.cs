using System.Globalization;

namespace Ringfall.Data;

/// <summary>
/// The text form of the profile's date-times: local time to the second, the same on every machine
/// whatever its culture. Empty text means not set.
/// </summary>
public static class DateTimeText
{
    private const string Pattern = "yyyy-MM-dd HH:mm:ss";

    public static string Write(DateTime localTime) => localTime.ToString(Pattern, CultureInfo.InvariantCulture);

    /// <summary>False for empty text (not set) and for text not in the profile's form.</summary>
    public static bool TryRead(string text, out DateTime localTime) =>
        DateTime.TryParseExact(text, Pattern, CultureInfo.InvariantCulture, DateTimeStyles.AssumeLocal, out localTime);
}
