using Ringfall.Art;
using Ringfall.Engine.Rendering.Sprites;
using Ringfall.Engine.Resources;

namespace Ringfall.Resources.UI;

/// <summary>
/// The UI's sprites, "UI/" and the sprite's name, each drawn in code when first loaded. Icons are
/// 128 px on the 720 × 1280 reference canvas, white for tinting; the gem keeps its colours.
/// </summary>
public static class UiSprites
{
    public const string Folder = "UI/";

    private static readonly Dictionary<string, Func<string, Sprite>> Drawers = new(StringComparer.Ordinal)
    {
        ["panel"] = SurfaceSprites.Panel,
        ["button"] = SurfaceSprites.Button,
        ["button_round"] = SurfaceSprites.ButtonRound,
        ["progress_bg"] = SurfaceSprites.ProgressBackground,
        ["progress_fill"] = SurfaceSprites.ProgressFill,
        ["white"] = SurfaceSprites.White,
        ["circle"] = SurfaceSprites.Circle,
        ["glow"] = EffectSprites.Glow,
        ["light_rays"] = EffectSprites.LightRays,
        ["gem"] = SymbolSprites.Gem,
        ["star"] = SymbolSprites.Star,
        ["lock"] = SymbolSprites.Lock,
        ["arrow_left"] = SymbolSprites.ArrowLeft,
        ["arrow_right"] = SymbolSprites.ArrowRight,
        ["icon_settings"] = MenuIcons.Settings,
        ["icon_store"] = MenuIcons.Store,
        ["icon_achieve"] = MenuIcons.Achieve,
        ["icon_gift"] = MenuIcons.Gift,
        ["icon_back"] = MenuIcons.Back,
        ["icon_home"] = MenuIcons.Home,
        ["icon_sound_on"] = MediaIcons.SoundOn,
        ["icon_sound_off"] = MediaIcons.SoundOff,
        ["icon_video"] = MediaIcons.Video,
        ["icon_wheel"] = MediaIcons.Wheel,
        ["icon_skill"] = MediaIcons.Skill,
    };

    public static IEnumerable<string> Names => Drawers.Keys;

    /// <summary>The sprite called <paramref name="name"/> ("panel"), or null when there is none.</summary>
    [Resource(Folder + "{name}", Keys = nameof(Names))]
    public static Sprite? Create(string name) => Drawers.TryGetValue(name, out var draw) ? draw(Folder + name) : null;

    /// <summary>
    /// The UI's sprite <paramref name="name"/> under the name <paramref name="alias"/>: the same picture,
    /// loaded through the world, so it is painted and put on the GPU once. Not to be made ahead on a worker.
    /// </summary>
    public static Sprite Alias(string name, string alias) => Assets.Load<Sprite>(Folder + name)! with { Name = alias };
}
