using System.Globalization;

namespace Ringfall.Engine.Localization;

/// <summary>
/// The language the operating system reports: the first of LANGUAGE, LC_ALL, LC_MESSAGES and LANG
/// that names one (as gettext reads them), else the user-interface culture.
/// </summary>
/// <param name="RawName">The locale as reported ("zh_TW.UTF-8", "de-AT"); empty when none was.</param>
/// <param name="Language">What <paramref name="RawName"/> means.</param>
public sealed record DeviceLocale(string RawName, SystemLanguage Language)
{
    private static readonly string[] Variables = ["LANGUAGE", "LC_ALL", "LC_MESSAGES", "LANG"];

    /// <summary>The locale of this process.</summary>
    public static DeviceLocale Detect() => Detect(Environment.GetEnvironmentVariable, CultureInfo.CurrentUICulture);

    public static DeviceLocale Detect(Func<string, string?> environment, CultureInfo uiCulture)
    {
        var neutral = "";
        foreach (var variable in Variables)
        {
            // LANGUAGE is a priority list ("sv:en"); the others hold one locale.
            var value = environment(variable)?.Split(':').FirstOrDefault(v => v.Length > 0);
            if (value != null && !IsNeutral(value))
            {
                return new DeviceLocale(value, LocaleLanguage.Parse(value));
            }

            if (value != null && neutral.Length == 0)
            {
                neutral = value;
            }
        }

        // No locale, "C" or "POSIX" leave the culture invariant: the system's untranslated texts, which are English.
        var name = uiCulture.Name;
        return name.Length == 0 ? new DeviceLocale(neutral, SystemLanguage.English) : new DeviceLocale(name, LocaleLanguage.Parse(name));
    }

    /// <summary>"C" and "POSIX" are the system's untranslated default, not a choice of language.</summary>
    private static bool IsNeutral(string locale)
    {
        var bare = locale.Split('.', '@')[0];
        return bare is "C" or "POSIX" or "";
    }
}
