using Ringfall.Engine.Localization;
using Ringfall.Engine.Logging;

namespace Ringfall.Core;

/// <summary>The language of the texts: the device's at start, the player's choice later.</summary>
public sealed partial class TQ_GameManage
{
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
}
