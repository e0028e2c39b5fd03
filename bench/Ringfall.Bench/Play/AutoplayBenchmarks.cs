using BenchmarkDotNet.Attributes;
using Ringfall.Data;
using Ringfall.Engine;
using Ringfall.Engine.Hosting;
using Ringfall.Launch;
using Ringfall.Play;
using Ringfall.Tower;

namespace Ringfall.Bench.Play;

/// <summary>
/// The tower and the ball as a player sees them: an endless run played by the built-in player,
/// headless, measured per simulated frame once the pools have warmed up.
/// </summary>
[MemoryDiagnoser]
public class AutoplayBenchmarks
{
    public const int FramesPerOperation = 1000;
    private HeadlessHost host = null!;

    [GlobalSetup]
    public void SetUp()
    {
        host = new HeadlessHost(new WorldOptions { Seed = 5 });
        DataManage.Manage.initForeverTable();
        TQ_User.Mange.init(null);
        GameScene.Build(new GameOptions());
        AutoplayRun.Begin(ArenaType.EndlessMode, autoplay: true);
        host.Step(60 * 120);
    }

    /// <summary>One simulated frame of the autoplayed endless run (reported per frame).</summary>
    [Benchmark(OperationsPerInvoke = FramesPerOperation)]
    public void AutoplayedEndlessFrame() => host.Step(FramesPerOperation);
}
