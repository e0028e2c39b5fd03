namespace Ringfall.Engine.Localization;

/// <summary>The twelve language codes of the term table.</summary>
public static class LanguageCode
{
    public const string CN = "CN";
    public const string TW = "TW";
    public const string EN = "EN";
    public const string JP = "JP";
    public const string KO = "KO";
    public const string DE = "DE";
    public const string FR = "FR";
    public const string RU = "RU";
    public const string SV = "SV";
    public const string PT = "PT";
    public const string ES = "ES";
    public const string TH = "TH";

    /// <summary>The codes in the order of the language list.</summary>
    public static IReadOnlyList<string> All { get; } = [CN, TW, EN, JP, KO, DE, FR, RU, SV, PT, ES, TH];

    public static bool IsKnown(string? code) => code != null && All.Contains(code, StringComparer.Ordinal);

    /// <summary>
    /// The code for a system language, or null when none of the twelve is meant. Plain Chinese
    /// (no script or region given) counts as Simplified.
    /// </summary>
    public static string? FromSystemLanguage(SystemLanguage language) => language switch
    {
        SystemLanguage.Chinese or SystemLanguage.ChineseSimplified => CN,
        SystemLanguage.ChineseTraditional => TW,
        SystemLanguage.English => EN,
        SystemLanguage.Japanese => JP,
        SystemLanguage.Korean => KO,
        SystemLanguage.German => DE,
        SystemLanguage.French => FR,
        SystemLanguage.Russian => RU,
        SystemLanguage.Swedish => SV,
        SystemLanguage.Portuguese => PT,
        SystemLanguage.Spanish => ES,
        SystemLanguage.Thai => TH,
        _ => null,
    };
}
