using Ringfall.Engine.Rendering.Sprites;

namespace Ringfall.Resources.Gold;

/// <summary>The gem pictures the game loads under "Gold/": the same cut gem the UI draws.</summary>
public static class GoldSprites
{
    public const string Gem = "Gold/TQ_gem";

    public static Sprite? Create(string path) =>
        path == Gem && UiSprites.TryCreate("UI/gem", out var gem) ? gem with { Name = Gem } : null;
}
