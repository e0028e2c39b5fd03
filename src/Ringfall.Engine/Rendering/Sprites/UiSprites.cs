using System.Diagnostics.CodeAnalysis;

namespace Ringfall.Engine.Rendering.Sprites;

/// <summary>
/// The UI's sprites by resource path, each drawn in code when asked for. Icons are 128 px on the
/// 720 × 1280 reference canvas, white for tinting; the gem keeps its colours.
/// </summary>
public static class UiSprites
{
    private static readonly Dictionary<string, Func<string, Sprite>> Drawers = new()
    {
        ["UI/panel"] = SurfaceSprites.Panel,
        ["UI/button"] = SurfaceSprites.Button,
        ["UI/button_round"] = SurfaceSprites.ButtonRound,
        ["UI/progress_bg"] = SurfaceSprites.ProgressBackground,
        ["UI/progress_fill"] = SurfaceSprites.ProgressFill,
        ["UI/white"] = SurfaceSprites.White,
        ["UI/circle"] = SurfaceSprites.Circle,
        ["UI/glow"] = EffectSprites.Glow,
        ["UI/light_rays"] = EffectSprites.LightRays,
        ["UI/gem"] = SymbolSprites.Gem,
        ["UI/star"] = SymbolSprites.Star,
        ["UI/lock"] = SymbolSprites.Lock,
        ["UI/arrow_left"] = SymbolSprites.ArrowLeft,
        ["UI/arrow_right"] = SymbolSprites.ArrowRight,
        ["UI/icon_settings"] = MenuIcons.Settings,
        ["UI/icon_store"] = MenuIcons.Store,
        ["UI/icon_achieve"] = MenuIcons.Achieve,
        ["UI/icon_gift"] = MenuIcons.Gift,
        ["UI/icon_back"] = MenuIcons.Back,
        ["UI/icon_home"] = MenuIcons.Home,
        ["UI/icon_sound_on"] = MediaIcons.SoundOn,
        ["UI/icon_sound_off"] = MediaIcons.SoundOff,
        ["UI/icon_video"] = MediaIcons.Video,
        ["UI/icon_wheel"] = MediaIcons.Wheel,
        ["UI/icon_skill"] = MediaIcons.Skill,
    };

    public static IEnumerable<string> Paths => Drawers.Keys;

    /// <summary>Draws the sprite at <paramref name="path"/>; false when no such sprite exists.</summary>
    public static bool TryCreate(string path, [NotNullWhen(true)] out Sprite? sprite)
    {
        sprite = Drawers.TryGetValue(path, out var draw) ? draw(path) : null;
        return sprite is not null;
    }
}
