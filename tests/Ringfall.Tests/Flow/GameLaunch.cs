using Ringfall.Core;
using Ringfall.Data;
using Ringfall.Engine;
using Ringfall.Engine.Hosting;
using Ringfall.Engine.Localization;
using Ringfall.Engine.Persistence;
using Ringfall.Engine.Scene;
using Ringfall.Launch;
using Ringfall.Play;
using Ringfall.Screens;
using Ringfall.Tests.Support;
using Ringfall.Windows;
using Ringfall.World;

namespace Ringfall.Tests.Flow;

/// <summary>One start of the game in a headless host over a store, as a process would start it; the login runs in the first frame.</summary>
internal sealed class GameLaunch
{
    private GameLaunch(HeadlessHost host, IKeyValueStore store)
    {
        Host = host;
        Store = store;
    }

    public HeadlessHost Host { get; }

    public IKeyValueStore Store { get; }

    public static TQ_GameManage Manage => TQ_GameManage.Interface!;

    public static TQ_User User => TQ_User.Mange;

    public static TQ_ArenaManage Arena => TQ_ArenaManage.Manage;

    /// <summary>
    /// Starts the game over <paramref name="store"/> (a new one when null); <paramref name="level"/>
    /// is stored first, as a saved level would be; <paramref name="autoplay"/> adds the built-in player.
    /// </summary>
    public static GameLaunch Start(
        IKeyValueStore? store = null, int seed = 1, int? level = null, bool autoplay = false, SystemLanguage language = SystemLanguage.English)
    {
        store ??= new MemoryKeyValueStore();
        var host = new HeadlessHost(new WorldOptions { Seed = seed, Store = store });
        if (level is { } stored)
        {
            TQ_User.Mange.init(null);
            TQ_User.Mange._arenaLevel = stored;
        }

        GameScene.Build(new GameOptions());
        Manage.DeviceLanguage = () => language;
        if (autoplay)
        {
            new GameObject("Autoplay").AddComponent<AutoPlayer>();
        }

        host.Step();
        return new GameLaunch(host, store);
    }

    /// <summary>The same store in a new process.</summary>
    public GameLaunch Relaunch(bool autoplay = false, SystemLanguage language = SystemLanguage.English) =>
        Start(Store, autoplay: autoplay, language: language);

    /// <summary>Every payload raised under <paramref name="key"/> from now on.</summary>
    public static List<object?> Record(EventKey key)
    {
        var seen = new List<object?>();
        EventManage.Manage.AddEventListener(key, seen.Add);
        return seen;
    }

    public void UntilInGame() => Host.RunUntil(() => Manage.CurrentGameState == GameState.InGame, 300, "the run under way");

    /// <summary>
    /// A returning player's start whose bonus days are all taken: the first start plays its opening
    /// run, the second opens the hall with nothing over it.
    /// </summary>
    public static GameLaunch InHall()
    {
        var first = Start();
        first.UntilInGame();
        User._dailyBonusId = 8;
        User.saveData();
        var launch = first.Relaunch();
        launch.Host.RunFor(1);
        return launch;
    }

    /// <summary>
    /// Starts a run of <paramref name="mode"/> as a player does: from the results it presses the way
    /// home; in the hall it presses the mode's button; then it waits until the run is under way.
    /// </summary>
    public void EnterRun(ArenaType mode)
    {
        if (Manage.CurrentGameState == GameState.GameOver)
        {
            TQ_ClearingUI? results = null;
            WindowManage.Manage.createWindow<TQ_ClearingUI>(WindowID.TQ_ClearingUI, w => results = w);
            Host.RunFor(1.5); // the results' opening clip
            Presses.Click(Host, results!, TQ_ClearingUI.ReturnHallPath);
            Host.RunUntil(() => Manage.CurrentGameState == GameState.InHall, 300, "the hall");
            Host.RunFor(1.5); // the hall's entrance clip
        }

        if (Manage.CurrentGameState != GameState.InHall)
        {
            throw new InvalidOperationException($"a run is entered from the hall or the results, not in {Manage.CurrentGameState}");
        }

        var hall = Manage.hallManage!.hallUI;
        Presses.Click(Host, hall, mode == ArenaType.StageMode ? TQ_HallUI.StagePath : TQ_HallUI.EndlessPath);
        UntilInGame();
    }
}
