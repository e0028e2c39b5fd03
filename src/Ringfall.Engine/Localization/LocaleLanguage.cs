/*
 * Maps a locale string to a SystemLanguage for DeviceLocale.Detect, which passes in environment
 * values and culture names alike. Parse cuts the string down to its language code and looks that
 * up in a fixed table. Chinese leaves that path, because its script or region decides between two
 * written forms, and goes through ChineseVariant instead. Nothing here throws for an unrecognised
 * language; it comes back as Unknown.
 */
namespace Ringfall.Engine.Localization;

/// <summary>Reads the language out of a POSIX locale ("pt_BR.UTF-8@euro") or a culture name ("zh-Hant-TW").</summary>
public static class LocaleLanguage
{
    /// <summary>
    /// Keys must be lowercase, since Parse lowercases the code before this case-sensitive lookup.
    /// Several codes may share a language, as "he" and "iw" do; "zh" is absent because Parse
    /// handles it first.
    /// </summary>
    private static readonly Dictionary<string, SystemLanguage> ByIsoCode = new(StringComparer.Ordinal)
    {
        ["af"] = SystemLanguage.Afrikaans,
        ["ar"] = SystemLanguage.Arabic,
        ["eu"] = SystemLanguage.Basque,
        ["be"] = SystemLanguage.Belarusian,
        ["bg"] = SystemLanguage.Bulgarian,
        ["ca"] = SystemLanguage.Catalan,
        ["cs"] = SystemLanguage.Czech,
        ["da"] = SystemLanguage.Danish,
        ["nl"] = SystemLanguage.Dutch,
        ["en"] = SystemLanguage.English,
        ["et"] = SystemLanguage.Estonian,
        ["fo"] = SystemLanguage.Faroese,
        ["fi"] = SystemLanguage.Finnish,
        ["fr"] = SystemLanguage.French,
        ["de"] = SystemLanguage.German,
        ["el"] = SystemLanguage.Greek,
        ["he"] = SystemLanguage.Hebrew,
        ["iw"] = SystemLanguage.Hebrew,
        ["hi"] = SystemLanguage.Hindi,
        ["hu"] = SystemLanguage.Hungarian,
        ["is"] = SystemLanguage.Icelandic,
        ["id"] = SystemLanguage.Indonesian,
        ["in"] = SystemLanguage.Indonesian,
        ["it"] = SystemLanguage.Italian,
        ["ja"] = SystemLanguage.Japanese,
        ["ko"] = SystemLanguage.Korean,
        ["lv"] = SystemLanguage.Latvian,
        ["lt"] = SystemLanguage.Lithuanian,
        ["no"] = SystemLanguage.Norwegian,
        ["nb"] = SystemLanguage.Norwegian,
        ["nn"] = SystemLanguage.Norwegian,
        ["pl"] = SystemLanguage.Polish,
        ["pt"] = SystemLanguage.Portuguese,
        ["ro"] = SystemLanguage.Romanian,
        ["ru"] = SystemLanguage.Russian,
        ["sr"] = SystemLanguage.SerboCroatian,
        ["hr"] = SystemLanguage.SerboCroatian,
        ["bs"] = SystemLanguage.SerboCroatian,
        ["sk"] = SystemLanguage.Slovak,
        ["sl"] = SystemLanguage.Slovenian,
        ["es"] = SystemLanguage.Spanish,
        ["sv"] = SystemLanguage.Swedish,
        ["th"] = SystemLanguage.Thai,
        ["tr"] = SystemLanguage.Turkish,
        ["uk"] = SystemLanguage.Ukrainian,
        ["vi"] = SystemLanguage.Vietnamese,
    };

    /// <summary>
    /// Ignores case because Parse lowercases only the language code, not the subtags after it.
    /// </summary>
    private static readonly HashSet<string> TraditionalRegions = new(StringComparer.OrdinalIgnoreCase) { "TW", "HK", "MO", "HANT", "CHT" };

    private static readonly HashSet<string> SimplifiedRegions = new(StringComparer.OrdinalIgnoreCase) { "CN", "SG", "MY", "HANS", "CHS" };

    public static SystemLanguage Parse(string locale)
    {
        // The encoding has to go before the split on '-': otherwise "zh_TW.UTF-8" would yield the
        // subtag "TW.UTF", which matches no region.
        var bare = locale.Split('.', '@')[0];
        var parts = bare.Split('_', '-');
        var language = parts[0].ToLowerInvariant();
        if (language == "zh")
        {
            return ChineseVariant(parts.Skip(1));
        }

        // Regions are ignored here, so "pt_BR" and "pt_PT" both give Portuguese. An empty locale
        // looks up "" and gives Unknown.
        return ByIsoCode.GetValueOrDefault(language, SystemLanguage.Unknown);
    }

    /// <summary>The script subtag wins over the region: "zh-Hans-HK" is Simplified.</summary>
    private static SystemLanguage ChineseVariant(IEnumerable<string> subtags)
    {
        var list = subtags.ToList();
        // Four-letter subtags are tried first wherever they stand, so "zh-HK-Hans" is Simplified
        // too; unrecognised subtags are passed over.
        foreach (var tag in list.Where(t => t.Length == 4).Concat(list.Where(t => t.Length != 4)))
        {
            if (TraditionalRegions.Contains(tag))
            {
                return SystemLanguage.ChineseTraditional;
            }

            if (SimplifiedRegions.Contains(tag))
            {
                return SystemLanguage.ChineseSimplified;
            }
        }

        // Reached by plain "zh" or when no subtag is listed; LanguageCode.FromSystemLanguage then
        // picks CN.
        return SystemLanguage.Chinese;
    }
}
