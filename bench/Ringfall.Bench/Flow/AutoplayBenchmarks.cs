using BenchmarkDotNet.Attributes;
using Ringfall.Core;
using Ringfall.Data;
using Ringfall.Engine;
using Ringfall.Engine.Hosting;
using Ringfall.Launch;
using Ringfall.Tower;

namespace Ringfall.Bench.Flow;

/// <summary>
/// The whole game, headless, played by the built-in player, one frame at a time: level 1 over and
/// over (each promotion is followed by level 1 again, as the award windows would start the next
/// level), and endless play under way.
/// </summary>
[MemoryDiagnoser]
public class AutoplayBenchmarks
{
    private HeadlessHost host = null!;
    private bool replay;

    [GlobalSetup(Target = nameof(LevelPlayFrame))]
    public void StartLevelPlay()
    {
        Start(["--headless", "--autoplay", "--mode", "level", "--level", "1", "--seed", "1"]);
        EventManage.Manage.AddEventListener(EventKey.GameArenaBePromoted, _ => replay = true);
        WarmUp(LevelPlayFrame);
    }

    /// <summary>One frame of level-1 play: the opening fall, the run, the promotion, and again.</summary>
    [Benchmark]
    public void LevelPlayFrame()
    {
        host.Step();
        if (replay)
        {
            replay = false;
            TQ_User.Mange._arenaLevel = 1;
            TQ_ArenaManage.Manage.setArenaLeve(1);
            EventManage.Manage.InvokeEvent(EventKey.GameEnterArena, null);
        }
    }

    [GlobalSetup(Target = nameof(SteadyEndlessFrame))]
    public void StartEndlessPlay()
    {
        Start(["--headless", "--autoplay", "--mode", "endless", "--seed", "1"]);
        WarmUp(SteadyEndlessFrame);
    }

    /// <summary>One frame of endless play under way.</summary>
    [Benchmark]
    public void SteadyEndlessFrame() => host.Step();

    private void Start(string[] args)
    {
        var options = GameOptions.Parse(args);
        host = new HeadlessHost(new WorldOptions { Seed = options.Seed });
        HeadlessRun.StartAutoplay(options);
    }

    // Past the start-up and the first growth of the pools.
    private static void WarmUp(Action frame)
    {
        for (var i = 0; i < 60 * 60; i++)
        {
            frame();
        }
    }
}
