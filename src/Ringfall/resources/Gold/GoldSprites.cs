using Ringfall.Engine.Rendering.Sprites;
using Ringfall.Engine.Resources;
using Ringfall.Resources.UI;

namespace Ringfall.Resources.Gold;

/// <summary>The gem pictures the game loads under "Gold/": the same cut gem the UI draws.</summary>
public static class GoldSprites
{
    public const string Gem = "Gold/TQ_gem";

    [Resource(Gem)]
    public static Sprite GemPicture() => UiSprites.Alias("gem", Gem);
}
