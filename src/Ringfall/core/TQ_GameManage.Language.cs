using Ringfall.Engine.Localization;
using Ringfall.Engine.Logging;

namespace Ringfall.Core;

/// <summary>The language of the texts: the device's at start, the player's choice once there is one.</summary>
public sealed partial class TQ_GameManage
{
    /// <summary>Whether a language the player chose wins over the device's; off when the command line names one.</summary>
    public bool KeepsChosenLanguage { get; set; } = true;

    /// <summary>Applies the device's language by the start-up table, logging the choice.</summary>
    public void SetLanguageStart()
    {
        var code = LanguageCode.FromSystemLanguage(DeviceLanguage());
        Log.Info(code == null ? "当前默认语言EN" : "当前语言" + code);
        setLanguage(code ?? LanguageCode.EN);
    }

    /// <summary>Switches every localized text to <paramref name="_Language"/> and remembers it in the profile.</summary>
    public void setLanguage(string _Language)
    {
        var languageSwitch = languageManage;
        languageSwitch.CurrentLanguage = _Language;
        languageSwitch.ApplyLanguage();
        User.UserLanguage = _Language;
    }

    /// <summary>The player's own choice: applied now and kept for the next start.</summary>
    public void chooseLanguage(string code)
    {
        if (!LanguageCode.IsKnown(code))
        {
            return;
        }

        setLanguage(code);
        User.ChosenLanguage = code;
        User.saveData();
    }

    /// <summary>The language after the login: the player's choice if one is kept, otherwise the device's.</summary>
    private string LoginLanguage(string deviceCode) =>
        KeepsChosenLanguage && LanguageCode.IsKnown(User.ChosenLanguage) ? User.ChosenLanguage : deviceCode;
}
