using Ringfall.Core;
using Ringfall.Data;
using Ringfall.Engine;
using Ringfall.Engine.Hosting;
using Ringfall.Launch;
using Ringfall.World;

namespace Ringfall.Bench.Flow;

/// <summary>
/// The whole game, headless, played by the built-in player through every window a player meets:
/// level 1 over and over (after each promotion the stored level goes back to 1, so the award windows
/// start level 1 again), or endless play under way.
/// </summary>
public sealed class AutoplayWorkload(HeadlessHost host, AutoplaySession session)
{
    public HeadlessHost Host { get; } = host;

    public AutoplaySession Session { get; } = session;

    public static AutoplayWorkload LevelOneForever()
    {
        var workload = Start(["--headless", "--autoplay", "--mode", "level", "--level", "1", "--seed", "1"]);
        workload.Session.Levels = int.MaxValue;
        EventManage.Manage.AddEventListener(EventKey.GameArenaBePromoted, _ =>
        {
            TQ_User.Mange._arenaLevel = 1;
            TQ_ArenaManage.Manage.setArenaLeve(1);
        });
        workload.WarmUp();
        return workload;
    }

    public static AutoplayWorkload Endless()
    {
        var workload = Start(["--headless", "--autoplay", "--mode", "endless", "--seed", "1"]);
        workload.WarmUp();
        return workload;
    }

    /// <summary>Throws when the level play stopped making progress.</summary>
    public void CheckLevelsCleared()
    {
        if (Session.Deaths > 0 || Session.LevelsCleared == 0)
        {
            throw new InvalidOperationException($"the level play stalled: {Session.LevelsCleared} levels cleared, {Session.Deaths} deaths");
        }
    }

    private static AutoplayWorkload Start(string[] args)
    {
        var options = GameOptions.Parse(args);
        var host = new HeadlessHost(new WorldOptions { Seed = options.Seed });
        return new AutoplayWorkload(host, HeadlessRun.StartAutoplay(options));
    }

    // Past the start-up and the first growth of the pools.
    private void WarmUp() => Host.Step(60 * 60);
}
