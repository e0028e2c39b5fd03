using System.Globalization;

namespace Ringfall.Core;

/// <summary>
/// Invariant texts of small whole numbers, all made up front, so counters, scores and floor names
/// that climb by one every pass do not build a new string each time.
/// </summary>
public static class NumberText
{
    private const int Cached = 10000;
    // A doubled pass reports the floors passed in a row, which an endless run takes into the hundreds.
    private const int CachedDoubled = 1000;

    private static readonly string[] Texts = Table(Cached, static i => i.ToString(CultureInfo.InvariantCulture));
    private static readonly string[] DoubledTexts = Table(CachedDoubled, Make);

    /// <summary>The invariant text of <paramref name="value"/>.</summary>
    public static string Of(int value) =>
        (uint)value < Cached ? Texts[value] : value.ToString(CultureInfo.InvariantCulture);

    /// <summary>The text of <paramref name="value"/> followed by "d", as a doubled pass reports it.</summary>
    public static string Doubled(int value) => (uint)value < CachedDoubled ? DoubledTexts[value] : Make(value);

    private static string Make(int value) => value.ToString(CultureInfo.InvariantCulture) + "d";

    private static string[] Table(int count, Func<int, string> text)
    {
        var table = new string[count];
        for (var i = 0; i < count; i++)
        {
            table[i] = text(i);
        }

        return table;
    }
}
