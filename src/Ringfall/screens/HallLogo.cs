using Ringfall.Engine.Localization;
using Ringfall.Engine.Rendering.Sprites;
using Ringfall.Engine.UI;
using Ringfall.GameResources.Hall;
using EngineResources = Ringfall.Engine.Resources.Resources;
using UiImage = Ringfall.Engine.UI.Image;

namespace Ringfall.Screens;

/// <summary>Puts the logo of one language on the hall: its sprite at native size and the subtitle in that language on its ribbon.</summary>
public static class HallLogo
{
    public const string SubtitleChild = "Subtitle/Text";
    public const string SubtitlePath = TQ_HallUI.LogoPath + "/" + SubtitleChild;
    public const string SubtitleTerm = "Game_Subtitle";

    /// <summary>The language the logo is drawn for: the one the game runs in.</summary>
    public static string LanguageCode => Localizer.Current.Language;

    public static void Apply(UiImage logo, string code)
    {
        logo.Sprite = EngineResources.Load<Sprite>(HallLogoSprite.Prefix + code);
        logo.Enabled = logo.Sprite != null;
        logo.SetNativeSize();
        var subtitle = logo.Transform.Find(SubtitleChild)!.GameObject.GetComponent<Label>()!;
        subtitle.Language = code;
        subtitle.Text = Localizer.Current.Terms.TryGet(SubtitleTerm, code, out var text) ? text : string.Empty;
    }
}
