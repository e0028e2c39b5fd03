using Ringfall.Engine.Localization;

namespace Ringfall.Screens;

/// <summary>The game's language for the device's: one of the twelve, Chinese for every language it lacks.</summary>
public static class LanguageTools
{
    public static string GetUserLanguage() => GetUserLanguage(DeviceLocale.Detect().Language);

    public static string GetUserLanguage(SystemLanguage language) => LanguageCode.FromSystemLanguage(language) ?? LanguageCode.CN;
}
