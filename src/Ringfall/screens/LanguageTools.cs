using Ringfall.Engine.Localization;

namespace Ringfall.Screens;

/// <summary>The game's language for the device's: one of the twelve, Chinese for every language it lacks.</summary>
public static class LanguageTools
{
    public static string GetUserLanguage() => GetUserLanguage(DeviceLocale.Detect().Language);

    public static string GetUserLanguage(SystemLanguage language) => language switch
    {
        SystemLanguage.English => LanguageCode.EN,
        SystemLanguage.French => LanguageCode.FR,
        SystemLanguage.German => LanguageCode.DE,
        SystemLanguage.Japanese => LanguageCode.JP,
        SystemLanguage.Korean => LanguageCode.KO,
        SystemLanguage.Portuguese => LanguageCode.PT,
        SystemLanguage.Russian => LanguageCode.RU,
        SystemLanguage.Spanish => LanguageCode.ES,
        SystemLanguage.Swedish => LanguageCode.SV,
        SystemLanguage.Thai => LanguageCode.TH,
        SystemLanguage.ChineseTraditional => LanguageCode.TW,
        _ => LanguageCode.CN,
    };
}
