namespace Ringfall.Engine.Text;

/// <summary>
/// Font files known to cover a language, best first, as the Debian packages fonts-noto-core,
/// fonts-noto-cjk, fonts-dejavu-core and fonts-droid-fallback name them.
/// </summary>
public static class FontFileNames
{
    // Face order inside the Noto CJK collections: Japanese, Korean, Simplified, Traditional, Hong Kong.
    private static readonly Dictionary<string, int> CjkFace = new(StringComparer.Ordinal)
    {
        ["ja"] = 0,
        ["ko"] = 1,
        ["zh-cn"] = 2,
        ["zh-tw"] = 3,
    };

    /// <summary>The fontconfig language tag for one of the twelve language codes.</summary>
    public static string FontconfigLanguage(string code) => code switch
    {
        "CN" => "zh-cn",
        "TW" => "zh-tw",
        "JP" => "ja",
        "KO" => "ko",
        "TH" => "th",
        "RU" => "ru",
        "DE" => "de",
        "FR" => "fr",
        "SV" => "sv",
        "PT" => "pt",
        "ES" => "es",
        _ => "en",
    };

    /// <summary>Candidate files (bare names, with the face index) for a fontconfig language tag.</summary>
    public static IReadOnlyList<FontFile> For(string language, bool bold)
    {
        var weight = bold ? "Bold" : "Regular";
        if (CjkFace.TryGetValue(language, out var face))
        {
            return [new($"NotoSansCJK-{weight}.ttc", face), new("DroidSansFallbackFull.ttf")];
        }

        if (language == "th")
        {
            return [new($"NotoSansThai-{weight}.ttf"), new($"NotoSansThaiUI-{weight}.ttf")];
        }

        return [new($"NotoSans-{weight}.ttf"), new(bold ? "DejaVuSans-Bold.ttf" : "DejaVuSans.ttf")];
    }
}
