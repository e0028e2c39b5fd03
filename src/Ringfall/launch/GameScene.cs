using Ringfall.Achievements;
using Ringfall.Art;
using Ringfall.Core;
using Ringfall.Data;
using Ringfall.Engine;
using Ringfall.Engine.Audio;
using Ringfall.Engine.Localization;
using Ringfall.Engine.Rendering;
using Ringfall.Engine.Rendering.Sprites;
using Ringfall.Engine.Resources;
using Ringfall.Engine.Scene;
using Ringfall.Play;
using Ringfall.Resources;
using Ringfall.Resources.Achievement;
using Ringfall.Resources.GameWorld.All;
using Ringfall.Resources.Gold;
using Ringfall.Resources.Hall;
using Ringfall.Resources.Store;
using Ringfall.Resources.UI;
using Ringfall.Rewards;
using Ringfall.Screens;
using Ringfall.Windows;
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
            PreloadResources(options.Demo);
        }

        if (options.Demo)
        {
            DemoScene.Build();
            return;
        }

        // The game's start takes the tables read meanwhile, rather than reading them in its first frame.
        if (!options.Headless)
        {
            DataManage.Manage.readForeverTablesAhead();
        }

        if (options.Open is { } screen)
        {
            ScreenPreview.Open(screen, options.Language);
            return;
        }

        // The world's meshes go to the GPU ahead: some first show well into play (the ball's shadow).
        var world = Assets.Load<GameObject>(GameWorldRoot.Path)!;
        MeshesAhead.Send(world);
        Lifetime.Instantiate(world);
        var canvas = Lifetime.Instantiate(Assets.Load<GameObject>(MainCanvas.Path)!);
        var manage = AddGameManage(canvas);

        // Made with the scene, not by the first sound: that made it, its sources and its clips' paths
        // within the first frame of play.
        if (!options.Headless)
        {
            _ = SoundManager.Manage;
        }

        if (options.Language is { } code)
        {
            // --lang stands in for the system's language, so the game picks it the way it picks the device's.
            var language = Enum.GetValues<SystemLanguage>().FirstOrDefault(l => LanguageCode.FromSystemLanguage(l) == code);
            manage.DeviceLanguage = () => language;
            manage.KeepsChosenLanguage = false;
        }

        // The built-in player has no use for the keys, and its run must not stop when the window loses focus.
        if (options.Autoplay)
        {
            AutoplaySession.Add(options);
        }
        else
        {
            manage.GameObject.AddComponent<DesktopKeys>();
        }

        // A player in the window may open any window at any time; the built-in player only meets the results.
        if (!options.Headless && !options.Autoplay)
        {
            manage.GameObject.AddComponent<WindowTemplatesAhead>();
        }

        MakeRunsAhead(manage);
        if (!options.Headless)
        {
            // It opens by itself at the start, so its pictures go to the GPU first.
            WindowArt.HandAhead(WindowID.TQ_DailyBonusUI);
        }
    }

    /// <summary>Makes every resource of the game (templates, clips, sounds, sprites, materials) loadable by path.</summary>
    public static void LoadResources() => ResourceCatalog.Register(typeof(GameScene).Assembly);

    /// <summary>
    /// The sprites a window makes ahead on workers, in order: the UI's own, the store's (its first
    /// opening shows some sixty drawn pictures at once: the goods and its own), then every other
    /// but another sprite under a second name (an achievement's symbol, the gem and video marks of the
    /// daily bonus and the store), loaded through the world.
    /// </summary>
    public static IEnumerable<string> SpritesMadeAhead =>
        UiSprites.Names.Select(name => UiSprites.Folder + name)
            .Concat(ResourceCatalog.Paths<Sprite>().Where(StoreSprites.ShownInStore))
            .Concat(ResourceCatalog.Paths<Sprite>())
            .Where(path => !IsAlias(path))
            .Distinct(StringComparer.Ordinal);

    private static bool IsAlias(string path) =>
        path.StartsWith(AchievementSprites.IconPrefix, StringComparison.Ordinal) || path is GoldSprites.Gem or StoreSprites.GemIcon or StoreSprites.VideoIcon;

    // In a window the drawn and synthesized resources are made ahead on worker threads (the sounds
    // converted there for the sound card, the sprites then put on the GPU a little each frame), so
    // that no frame waits for them; headless runs make them when asked, as they have no frames to
    // keep. The demo shows the UI's own pictures alone and plays no sound: the game's, made ahead,
    // would only take the processors and the memory from its first frames.
    private static void PreloadResources(bool demo)
    {
        var resources = Engine.World.Current.Resources;
        var uiSprites = UiSprites.Names.Select(name => UiSprites.Folder + name);
        if (demo)
        {
            resources.Preload<Sprite>(uiSprites);
            return;
        }

        HallLogoSprite.DrawInBackground();
        WheelPictures.DrawInBackground();
        resources.Preload<Sprite>(uiSprites);
        resources.Preload<AudioClip>(ResourceCatalog.Paths<AudioClip>(), AudioOutput.Of(Engine.World.Current).Device.Prepare);
        resources.Preload<Sprite>(SpritesMadeAhead);

        // The store's preview target too, so its first opening draws into one the GPU has already made.
        resources.Preload<RenderTexture>([StoreSprites.PreviewTexture]);
    }

    // What a run's start and end make on first use is made with the scene, so that no level's start or
    // end makes it in its frames: the daily bonus that opens by itself, the windows a run's end opens,
    // the levels' skin rewards, the pieces of every level's floors, every colour scheme's materials and
    // progress bar, the lists of the ball's imprints, the first goals' tips.
    private static void MakeRunsAhead(TQ_GameManage manage)
    {
        DataManage.Manage.ensureForeverTables();
        _ = manage.checkpointDropDic;
        TQ_ArenaManage.Manage.warmUpPoolsForEveryLayout();
        TQ_ImpactEffectManage.Manage.reserve(TQ_BallManage.ImprintEffectId);
        TQ_AchieveTipmanager.Manager.makeAhead();
        foreach (var path in TQ_TerraceMaterialManage.EverySchemesMaterials.Concat(TQ_CameraManage.BackdropPaths.Skip(1)))
        {
            Assets.Load<Material>(path);
        }

        foreach (var path in TQ_BattleUIManage.BarSprites)
        {
            Assets.Load<Sprite>(path);
        }

        // The daily bonus first, as it opens by itself at the start; the wheel last: its pictures are being drawn on a worker meanwhile.
        var windows = WindowManage.Manage;
        windows.makeAhead<TQ_DailyBonusUI>(WindowID.TQ_DailyBonusUI);
        windows.makeAhead<TQ_PromotedUI>(WindowID.TQ_PromotedUI);
        windows.makeAhead<TQ_GetDiamonds>(WindowID.TQ_GetDiamonds);
        windows.makeAhead<TQ_SkinUnlockUI>(WindowID.TQ_SkinUnlockUI);
        windows.makeAhead<TQ_RiseAgainUI>(WindowID.TQ_RiseAgainUI);
        windows.makeAhead<TQ_ClearingUI>(WindowID.TQ_ClearingUI);
        windows.makeAhead<TQ_Turntable>(WindowID.TQ_Turntable);
    }

    private static TQ_GameManage AddGameManage(GameObject canvas)
    {
        var go = new GameObject(GameManageName);
        go.AddComponent<LanguageSwitch>();
        go.AddComponent<ShowFPS>();
        var manage = go.AddComponent<TQ_GameManage>();
        manage.ballManage = GameObject.Find(Ball.Path)?.GetComponent<TQ_BallManage>();
        manage.cameraManage = Camera.Main?.GetComponent<TQ_CameraManage>();
        manage.hallManage = canvas.GetComponentInChildren<TQ_HallUIManage>(true);
        manage.battleManage = canvas.GetComponentInChildren<TQ_BattleUIManage>(true);
        return manage;
    }
}
