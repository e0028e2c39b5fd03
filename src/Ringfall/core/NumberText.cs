using System.Globalization;

namespace Ringfall.Core;

/// <summary>
/// Invariant texts of small whole numbers, made once and then shared, so counters, scores and
/// floor names written every pass do not build a new string each time.
/// </summary>
public static class NumberText
{
    private const int Cached = 10000;
    private const int CachedDoubled = 64;

    private static readonly string?[] Texts = new string?[Cached];
    private static readonly string?[] DoubledTexts = new string?[CachedDoubled];

    /// <summary>The invariant text of <paramref name="value"/>.</summary>
    public static string Of(int value) =>
        (uint)value < Cached
            ? Texts[value] ??= value.ToString(CultureInfo.InvariantCulture)
            : value.ToString(CultureInfo.InvariantCulture);

    /// <summary>The text of <paramref name="value"/> followed by "d", as a doubled pass reports it.</summary>
    public static string Doubled(int value) =>
        (uint)value < CachedDoubled
            ? DoubledTexts[value] ??= Make(value)
            : Make(value);

    private static string Make(int value) => value.ToString(CultureInfo.InvariantCulture) + "d";
}
