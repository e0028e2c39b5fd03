using Ringfall.Core;
using Ringfall.Data;
using Ringfall.Engine;
using Ringfall.Engine.Hosting;
using Ringfall.Engine.Localization;
using Ringfall.Engine.Persistence;
using Ringfall.Engine.Scene;
using Ringfall.Launch;
using Ringfall.Play;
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
    /// Starts a run of <paramref name="mode"/> from whatever screen is up, as the hall's mode buttons
    /// do once pressed (the mode, then the enter event); then the run under way. Tests of the buttons
    /// themselves press them (see HallTests).
    /// </summary>
    public void EnterRun(ArenaType mode)
    {
        Arena.setArenaType(mode);
        EventManage.Manage.InvokeEvent(EventKey.GameEnterArena, false);
        UntilInGame();
    }
}
