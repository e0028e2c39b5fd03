using Ringfall.Engine;
using Ringfall.Engine.Animation;
using Ringfall.Engine.Audio;
using Ringfall.Engine.Rendering.Sprites;
using Ringfall.Engine.Resources;
using Ringfall.GameResources.BattleBar;
using Ringfall.GameResources.Gold;
using Ringfall.GameResources.Hall;

namespace Ringfall.Launch;

/// <summary>Sets up the game's resources and scene (or the demo scene) in the current world.</summary>
public static class GameScene
{
    public static void Build(GameOptions options)
    {
        var assembly = typeof(GameScene).Assembly;
        TemplateLibrary.RegisterAssembly(assembly);
        AnimationClipLibrary.RegisterAssembly(assembly);
        var world = World.Current;
        SoundResources.Register(world);
        world.Loaders.Register<Sprite>(path => UiSprites.TryCreate(path, out var sprite) || HallLogoSprite.TryCreate(path, out sprite) ? sprite : BattleBarSprites.Create(path) ?? GoldSprites.Create(path));
        if (options.Demo)
        {
            DemoScene.Build();
        }
        else if (options.Open is { } screen)
        {
            ScreenPreview.Open(screen, options.Language);
        }
    }
}
