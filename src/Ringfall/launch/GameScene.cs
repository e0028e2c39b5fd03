using Ringfall.Core;
using Ringfall.Engine;
using Ringfall.Engine.Animations;
using Ringfall.Engine.Audio;
using Ringfall.Engine.Localization;
using Ringfall.Engine.Rendering;
using Ringfall.Engine.Rendering.Sprites;
using Ringfall.Engine.Resources;
using Ringfall.Engine.Scene;
using Ringfall.Play;
using Ringfall.Resources;
using Ringfall.Resources.Achievement;
using Ringfall.Resources.BackMat;
using Ringfall.Resources.Ball;
using Ringfall.Resources.BattleBar;
using Ringfall.Resources.GameWorld.All;
using Ringfall.Resources.Gold;
using Ringfall.Resources.Hall;
using Ringfall.Resources.Materials;
using Ringfall.Resources.SkillProp;
using Ringfall.Resources.Store;
using Ringfall.Screens;
using Ringfall.World;

namespace Ringfall.Launch;

/// <summary>
/// Sets up the game's resources and scene (or the demo scene) in the current world: the play
/// world, the screen's canvas and the game manager, which starts the game on the first frame.
/// </summary>
public static class GameScene
{
    public const string GameManageName = "GameManage";

    public static void Build(GameOptions options)
    {
        LoadResources();
        if (!options.Headless)
        {
            PreloadResources();
        }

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

        Lifetime.Instantiate(Assets.Load<GameObject>(GameWorldRoot.Path)!);
        var canvas = Lifetime.Instantiate(Assets.Load<GameObject>(MainCanvas.Path)!);
        var manage = AddGameManage(canvas);
        if (options.Language is { } code)
        {
            // --lang stands in for the system's language, so the game picks it the way it picks the device's.
            var language = Enum.GetValues<SystemLanguage>().FirstOrDefault(l => LanguageCode.FromSystemLanguage(l) == code);
            manage.DeviceLanguage = () => language;
            manage.KeepsChosenLanguage = false;
        }

        if (options.Autoplay)
        {
            AutoplaySession.Add(options);
        }
    }

    /// <summary>Makes the game's templates, clips, sounds, sprites and materials loadable by path.</summary>
    public static void LoadResources()
    {
        var assembly = typeof(GameScene).Assembly;
        TemplateLibrary.RegisterAssembly(assembly);
        AnimationClipLibrary.RegisterAssembly(assembly);
        var world = Engine.World.Current;
        SoundResources.Register(world);
        world.Loaders.Register<Sprite>(path => UiSprites.TryCreate(path, out var sprite) || HallLogoSprite.TryCreate(path, out sprite) ? sprite : BattleBarSprites.Create(path) ?? GoldSprites.Create(path) ?? BallSprites.Create(path) ?? AchievementSprites.Create(path) ?? SkillPropSprites.Create(path) ?? StoreSprites.Create(path));
        world.Loaders.Register<RenderTexture>(StoreSprites.CreateTexture);
        world.Loaders.Register<Material>(path => TerraceMaterials.TryCreate(path, out var material) || BackdropMaterials.TryCreate(path, out material) ? material : null);
    }

    // In a window the drawn and synthesized resources are made ahead on worker threads, so that no
    // frame waits for them; headless runs make them when asked, as they have no frames to keep.
    private static void PreloadResources()
    {
        HallLogoSprite.DrawInBackground();
        var loaders = Engine.World.Current.Loaders;
        loaders.Preload<Sprite>(UiSprites.Paths);
        loaders.Preload<AudioClip>(SynthesizedSounds.Paths);
    }

    private static TQ_GameManage AddGameManage(GameObject canvas)
    {
        var go = new GameObject(GameManageName);
        go.AddComponent<LanguageSwitch>();
        var manage = go.AddComponent<TQ_GameManage>();
        manage.ballManage = GameObject.Find(Ball.Path)?.GetComponent<TQ_BallManage>();
        manage.cameraManage = Camera.Main?.GetComponent<TQ_CameraManage>();
        manage.hallManage = canvas.GetComponentInChildren<TQ_HallUIManage>(true);
        manage.battleManage = canvas.GetComponentInChildren<TQ_BattleUIManage>(true);
        return manage;
    }
}
