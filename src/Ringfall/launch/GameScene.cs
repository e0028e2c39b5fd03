using Ringfall.Data;
using Ringfall.Engine;
using Ringfall.Engine.Animation;
using Ringfall.Engine.Audio;
using Ringfall.Engine.Rendering;
using Ringfall.Engine.Rendering.Sprites;
using Ringfall.Engine.Resources;
using Ringfall.Engine.Scene;
using Ringfall.GameResources;
using Ringfall.GameResources.BattleBar;
using Ringfall.GameResources.Gold;
using Ringfall.GameResources.Hall;
using Ringfall.GameResources.Materials;
using Ringfall.Play;
using Ringfall.Tower;

namespace Ringfall.Launch;

/// <summary>Sets up the game's resources and scene (or the demo scene, or one screen to look at) in the current world.</summary>
public static class GameScene
{
    public static void Build(GameOptions options)
    {
        var assembly = typeof(GameScene).Assembly;
        TemplateLibrary.RegisterAssembly(assembly);
        AnimationClipLibrary.RegisterAssembly(assembly);
        var world = World.Current;
        SoundResources.Register(world);
        world.Loaders.Register<Material>(path => TerraceMaterials.TryCreate(path, out var material) || BackdropMaterials.TryCreate(path, out material) ? material : null);
        world.Loaders.Register<Sprite>(path => UiSprites.TryCreate(path, out var sprite) || HallLogoSprite.TryCreate(path, out sprite) ? sprite : BattleBarSprites.Create(path) ?? GoldSprites.Create(path));
        if (options.Demo)
        {
            DemoScene.Build();
            return;
        }

        if (options.Open is { } screen)
        {
            ScreenPreview.Open(screen, options.Language);
            return;
        }

        Lifetime.Instantiate(Resources.Load<GameObject>(GameWorld.Path)!);
        if (options.Autoplay)
        {
            StartAutoplay(options);
        }
    }

    private static void StartAutoplay(GameOptions options)
    {
        DataManage.Manage.initForeverTable();
        var user = TQ_User.Mange;
        user.init(null);
        if (options.Level is { } level)
        {
            user._arenaLevel = level;
        }

        AutoplayRun.Begin(options.Endless ? ArenaType.EndlessMode : ArenaType.StageMode, autoplay: true);
    }
}
