using BenchmarkDotNet.Attributes;
using Ringfall.Core;
using Ringfall.Data;
using Ringfall.Engine;
using Ringfall.Engine.Hosting;
using Ringfall.Launch;
using Ringfall.Tower;

namespace Ringfall.Bench.Flow;

/// <summary>
/// The whole game, headless, played by the built-in player through every window a player meets,
/// one frame at a time: level 1 over and over (after each promotion the stored level goes back to
/// 1, so the award windows start level 1 again), and endless play under way.
/// </summary>
[MemoryDiagnoser]
public class AutoplayBenchmarks
{
    private HeadlessHost host = null!;
    private AutoplaySession session = null!;

    [GlobalSetup(Target = nameof(LevelPlayFrame))]
    public void StartLevelPlay()
    {
        Start(["--headless", "--autoplay", "--mode", "level", "--level", "1", "--seed", "1"]);
        session.Levels = int.MaxValue;
        EventManage.Manage.AddEventListener(EventKey.GameArenaBePromoted, _ =>
        {
            TQ_User.Mange._arenaLevel = 1;
            TQ_ArenaManage.Manage.setArenaLeve(1);
        });
        WarmUp();
    }

    /// <summary>One frame of level-1 play: the opening fall, the run, the promotion and its windows, and again.</summary>
    [Benchmark]
    public void LevelPlayFrame() => host.Step();

    [GlobalCleanup(Target = nameof(LevelPlayFrame))]
    public void CheckLevelPlay()
    {
        if (session.Deaths > 0 || session.LevelsCleared == 0)
        {
            throw new InvalidOperationException($"the level play stalled: {session.LevelsCleared} levels cleared, {session.Deaths} deaths");
        }
    }

    [GlobalSetup(Target = nameof(SteadyEndlessFrame))]
    public void StartEndlessPlay()
    {
        Start(["--headless", "--autoplay", "--mode", "endless", "--seed", "1"]);
        WarmUp();
    }

    /// <summary>One frame of endless play under way.</summary>
    [Benchmark]
    public void SteadyEndlessFrame() => host.Step();

    private void Start(string[] args)
    {
        var options = GameOptions.Parse(args);
        host = new HeadlessHost(new WorldOptions { Seed = options.Seed });
        session = HeadlessRun.StartAutoplay(options);
    }

    // Past the start-up and the first growth of the pools.
    private void WarmUp() => host.Step(60 * 60);
}
