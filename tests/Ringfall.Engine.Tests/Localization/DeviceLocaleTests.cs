/*
 * Pins the path from the operating system's locale settings to the two-letter codes of the game's
 * texts. LocaleLanguage.Parse turns one locale name into a SystemLanguage, DeviceLocale.Detect
 * chooses which name to parse, and LanguageCode.FromSystemLanguage turns the result into a code or
 * null. Detect gets its variables through a lookup function and its culture as an argument, so the
 * tests feed it dictionaries and the results do not depend on the machine they run on.
 */
using System.Globalization;
using Ringfall.Engine.Localization;

namespace Ringfall.Engine.Tests.Localization;

public sealed class DeviceLocaleTests
{
    [Theory]
    [InlineData("zh_CN.UTF-8", SystemLanguage.ChineseSimplified)]
    [InlineData("zh_SG", SystemLanguage.ChineseSimplified)]
    [InlineData("zh-Hans", SystemLanguage.ChineseSimplified)]
    [InlineData("zh-Hans-HK", SystemLanguage.ChineseSimplified)]
    [InlineData("zh_TW.UTF-8", SystemLanguage.ChineseTraditional)]
    [InlineData("zh_HK", SystemLanguage.ChineseTraditional)]
    [InlineData("zh-Hant", SystemLanguage.ChineseTraditional)]
    [InlineData("zh-CHT", SystemLanguage.ChineseTraditional)]
    [InlineData("zh", SystemLanguage.Chinese)]
    [InlineData("en_US.UTF-8", SystemLanguage.English)]
    [InlineData("ja_JP.eucJP", SystemLanguage.Japanese)]
    [InlineData("ko_KR", SystemLanguage.Korean)]
    [InlineData("de_AT@euro", SystemLanguage.German)]
    [InlineData("fr-CA", SystemLanguage.French)]
    [InlineData("ru_RU.KOI8-R", SystemLanguage.Russian)]
    [InlineData("sv_FI", SystemLanguage.Swedish)]
    [InlineData("pt_BR", SystemLanguage.Portuguese)]
    [InlineData("es_MX", SystemLanguage.Spanish)]
    [InlineData("th_TH", SystemLanguage.Thai)]
    [InlineData("it_IT", SystemLanguage.Italian)]
    [InlineData("nb_NO", SystemLanguage.Norwegian)]
    [InlineData("xx_YY", SystemLanguage.Unknown)]
    [InlineData("", SystemLanguage.Unknown)]
    public void Locale_names_map_to_system_languages(string locale, SystemLanguage expected)
    {
        Assert.Equal(expected, LocaleLanguage.Parse(locale));
    }

    /// <summary>
    /// Row by row: the first entry of a LANGUAGE list wins over LC_ALL, an empty entry before the
    /// colon is skipped, LC_ALL beats LANG, a neutral C.UTF-8 is passed over for LANG, and a lone
    /// POSIX leaves the choice to the pt-PT culture, whose name then becomes the raw value.
    /// </summary>
    [Theory]
    [InlineData("sv:en", "fr_FR.UTF-8", "de_DE", "sv", SystemLanguage.Swedish)]
    [InlineData(":ja", null, null, "ja", SystemLanguage.Japanese)]
    [InlineData(null, "ko_KR.UTF-8", "de_DE", "ko_KR.UTF-8", SystemLanguage.Korean)]
    [InlineData("", "C.UTF-8", "th_TH", "th_TH", SystemLanguage.Thai)]
    [InlineData(null, "POSIX", null, "pt-PT", SystemLanguage.Portuguese)]
    public void Variables_are_read_in_gettext_order_before_the_culture(string? language, string? lcAll, string? lang, string raw, SystemLanguage expected)
    {
        // GetValueOrDefault gives null both for a null value here and for a name that is absent,
        // such as LC_MESSAGES, so both read as unset.
        var variables = new Dictionary<string, string?> { ["LANGUAGE"] = language, ["LC_ALL"] = lcAll, ["LANG"] = lang };

        var locale = DeviceLocale.Detect(v => variables.GetValueOrDefault(v), new CultureInfo("pt-PT"));

        Assert.Equal(new DeviceLocale(raw, expected), locale);
    }

    [Fact]
    public void Lc_messages_comes_before_lang()
    {
        var variables = new Dictionary<string, string?> { ["LC_MESSAGES"] = "es_ES", ["LANG"] = "en_US" };

        Assert.Equal(SystemLanguage.Spanish, DeviceLocale.Detect(v => variables.GetValueOrDefault(v), CultureInfo.InvariantCulture).Language);
    }

    /// <summary>
    /// With the invariant culture there is no language left to fall back on, so the answer is
    /// English. The raw value still reports the first neutral name found: C from LC_ALL, not
    /// C.UTF-8 from LANG.
    /// </summary>
    [Theory]
    [InlineData(null, null, "")]
    [InlineData("C.UTF-8", null, "C.UTF-8")]
    [InlineData(null, "POSIX", "POSIX")]
    [InlineData("C", "C.UTF-8", "C")]
    public void No_locale_or_the_neutral_one_over_the_invariant_culture_is_english(string? lcAll, string? lang, string raw)
    {
        var variables = new Dictionary<string, string?> { ["LC_ALL"] = lcAll, ["LANG"] = lang };

        Assert.Equal(new DeviceLocale(raw, SystemLanguage.English), DeviceLocale.Detect(v => variables.GetValueOrDefault(v), CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Undecided Chinese shares CN with simplified. Italian is a known system language without a
    /// code, so it gives null just as Unknown does.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.Chinese, "CN")]
    [InlineData(SystemLanguage.ChineseSimplified, "CN")]
    [InlineData(SystemLanguage.ChineseTraditional, "TW")]
    [InlineData(SystemLanguage.English, "EN")]
    [InlineData(SystemLanguage.Japanese, "JP")]
    [InlineData(SystemLanguage.Korean, "KO")]
    [InlineData(SystemLanguage.German, "DE")]
    [InlineData(SystemLanguage.French, "FR")]
    [InlineData(SystemLanguage.Russian, "RU")]
    [InlineData(SystemLanguage.Swedish, "SV")]
    [InlineData(SystemLanguage.Portuguese, "PT")]
    [InlineData(SystemLanguage.Spanish, "ES")]
    [InlineData(SystemLanguage.Thai, "TH")]
    [InlineData(SystemLanguage.Italian, null)]
    [InlineData(SystemLanguage.Unknown, null)]
    public void System_languages_map_to_the_twelve_codes(SystemLanguage language, string? code)
    {
        Assert.Equal(code, LanguageCode.FromSystemLanguage(language));
    }
}
