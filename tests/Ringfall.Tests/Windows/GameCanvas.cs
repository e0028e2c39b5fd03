using Ringfall.Core;
using Ringfall.Data;
using Ringfall.Engine;
using Ringfall.Engine.Animations;
using Ringfall.Engine.Hosting;
using Ringfall.Engine.Persistence;
using Ringfall.Engine.Resources;
using Ringfall.Engine.Scene;
using Ringfall.Engine.UI;
using Ringfall.Launch;

namespace Ringfall.Tests.Windows;

/// <summary>
/// A fresh headless process with the game's resources and the main canvas the windows and the gem
/// counter live in: "Hall", "Battle", "Window", "AchieveMentView" and "Top", in that order. The profile is loaded.
/// </summary>
internal sealed class GameCanvas : IDisposable
{
    public GameCanvas(IKeyValueStore? store = null, double frameTime = 1.0 / 60.0, int seed = 7)
    {
        Host = new HeadlessHost(new WorldOptions { Seed = seed, Store = store }, frameTime);
        GameScene.LoadResources();
        ResourceCatalog.Register(typeof(GameCanvas).Assembly);
        Canvas = UiBuilder.Canvas("MainCanvas").GameObject;
        foreach (var name in new[] { "Hall", "Battle", "Window", "AchieveMentView", "Top" })
        {
            UiBuilder.Fill(name, Canvas.Transform);
        }

        TQ_User.Mange.init(null);
    }

    public HeadlessHost Host { get; }

    public GameObject Canvas { get; }

    public Transform WindowLayer => Canvas.Transform.Find("Window")!;

    public TQ_User User => TQ_User.Mange;

    /// <summary>A game manager for the run's values and states; switched off, it does not start the game.</summary>
    public static TQ_GameManage StoppedManager()
    {
        var manage = new GameObject("GameManage").AddComponent<TQ_GameManage>();
        manage.Enabled = false;
        return manage;
    }

    public void Dispose() => Engine.World.Reset();
}
