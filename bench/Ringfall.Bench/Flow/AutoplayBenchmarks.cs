using BenchmarkDotNet.Attributes;

namespace Ringfall.Bench.Flow;

/// <summary>One frame of the autoplayed game at a time; see <see cref="AutoplayWorkload"/>.</summary>
[MemoryDiagnoser]
public class AutoplayBenchmarks
{
    private AutoplayWorkload workload = null!;

    [GlobalSetup(Target = nameof(LevelPlayFrame))]
    public void StartLevelPlay() => workload = AutoplayWorkload.LevelOneForever();

    /// <summary>One frame of level-1 play: the opening fall, the run, the promotion and its windows, and again.</summary>
    [Benchmark]
    public void LevelPlayFrame() => workload.Host.Step();

    [GlobalCleanup(Target = nameof(LevelPlayFrame))]
    public void CheckLevelPlay() => workload.CheckLevelsCleared();

    [GlobalSetup(Target = nameof(SteadyEndlessFrame))]
    public void StartEndlessPlay() => workload = AutoplayWorkload.Endless();

    /// <summary>One frame of endless play under way.</summary>
    [Benchmark]
    public void SteadyEndlessFrame() => workload.Host.Step();
}
