using BenchmarkDotNet.Attributes;
using Ringfall.Core;
using Ringfall.Engine;
using Ringfall.Engine.Hosting;
using Ringfall.Engine.Scene;

namespace Ringfall.Bench.Engine;

/// <summary>The frame loop's own cost: updates, fixed steps, routines and event raising.</summary>
[MemoryDiagnoser]
public class FrameLoopBenchmarks
{
    private const int Objects = 1000;
    private Ringfall.Engine.World world = null!;

    [GlobalSetup(Target = nameof(FrameOf1000Updaters))]
    public void SetUpUpdaters() => Populate<TrivialUpdater>();

    [GlobalSetup(Target = nameof(FixedStepOf1000Objects))]
    public void SetUpFixed() => Populate<TrivialFixedUpdater>();

    [GlobalSetup(Target = nameof(RoutineResumed1000Times))]
    public void SetUpRoutines()
    {
        world = new HeadlessHost().World;
        var owner = new GameObject("routines").AddComponent<RoutineOwner>();
        for (var i = 0; i < Objects; i++)
        {
            owner.StartRoutine(owner.Forever());
        }

        Frame(1.0 / 60.0);
    }

    [GlobalSetup(Target = nameof(RaiseTo10Handlers))]
    public void SetUpEvents()
    {
        world = new HeadlessHost().World;
        for (var i = 0; i < 10; i++)
        {
            EventManage.Manage.AddEventListener(EventKey.PlayScoreChange, static _ => { });
        }
    }

    /// <summary>One frame of 1,000 active objects with a trivial update (no fixed step due).</summary>
    [Benchmark]
    public void FrameOf1000Updaters() => Frame(0.001);

    /// <summary>A frame that takes exactly one 0.02 s fixed step over 1,000 objects.</summary>
    [Benchmark]
    public void FixedStepOf1000Objects() => Frame(0.02);

    /// <summary>One frame that resumes 1,000 waiting routines once each.</summary>
    [Benchmark]
    public void RoutineResumed1000Times() => Frame(0.001);

    [Benchmark]
    public void RaiseTo10Handlers() => EventManage.Manage.InvokeEvent(EventKey.PlayScoreChange, null);

    private void Populate<T>()
        where T : Component, new()
    {
        world = new HeadlessHost().World;
        for (var i = 0; i < Objects; i++)
        {
            new GameObject($"o{i}").AddComponent<T>();
        }

        Frame(0.02);
    }

    private void Frame(double dt)
    {
        world.Tick(dt);
        world.EndFrame();
    }
}
