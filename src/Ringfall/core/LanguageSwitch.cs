using Ringfall.Engine.Localization;
using Ringfall.Engine.Scene;

namespace Ringfall.Core;

/// <summary>Sets the language of the localized texts and applies it, so every bound label switches.</summary>
public sealed class LanguageSwitch : Component
{
    public string CurrentLanguage { get; set; } = LanguageCode.EN;

    public void ApplyLanguage() => Localizer.Current.SetLanguage(CurrentLanguage);
}
