using Ringfall.Core;
using Ringfall.Engine.Localization;
using Ringfall.Engine.Rendering.Sprites;
using Ringfall.Engine.Resources;
using Ringfall.Engine.UI;
using Ringfall.Resources.Hall;

namespace Ringfall.Screens;

/// <summary>Puts the logo of one language on the hall: its sprite at native size and the subtitle in that language on its ribbon.</summary>
public static class HallLogo
{
    public const string SubtitleChild = "Subtitle/Text";
    public const string SubtitlePath = TQ_HallUI.LogoPath + "/" + SubtitleChild;
    public const string SubtitleTerm = "Game_Subtitle";

    /// <summary>The language the logo is drawn for: the one the game runs in.</summary>
    public static string LanguageCode => Localizer.Current.Language;

    public static void Apply(Image logo, string code)
    {
        logo.Sprite = Assets.Load<Sprite>(HallLogoSprite.Prefix + code);
        logo.Enabled = logo.Sprite != null;
        logo.SetNativeSize();
        var subtitle = logo.Child<Label>(SubtitleChild);
        subtitle.Language = code;
        subtitle.Text = Localizer.Current.Terms.TryGet(SubtitleTerm, code, out var text) ? text : string.Empty;
    }
}
