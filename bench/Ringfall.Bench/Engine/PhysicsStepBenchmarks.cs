using System.Numerics;
using BenchmarkDotNet.Attributes;
using Ringfall.Engine;
using Ringfall.Engine.Hosting;
using Ringfall.Engine.Physics;
using Ringfall.Engine.Scene;

namespace Ringfall.Bench.Engine;

/// <summary>
/// One physics step over a tower of 8 floors of 12 ring segments and a pass box each, with a ball
/// bouncing on the top floor (so contacts begin and end as in play).
/// </summary>
[MemoryDiagnoser]
public class PhysicsStepBenchmarks
{
    private const int Floors = 8;
    private const int SegmentsPerFloor = 12;
    private Ringfall.Engine.World world = null!;
    private PhysicsWorld physics = null!;
    private Transform tower = null!;

    [GlobalSetup]
    public void SetUp()
    {
        world = new HeadlessHost(new WorldOptions { Seed = 1 }, 0.02).World;
        physics = PhysicsWorld.Current;
        physics.Gravity = new Vector3(0f, -12f, 0f);
        tower = new GameObject("AllBuilding").Transform;
        for (var f = 0; f < Floors; f++)
        {
            BuildFloor(f);
        }

        var ball = new GameObject("Ball");
        ball.Transform.Position = new Vector3(0.74f, 1f, 0f);
        ball.AddComponent<Rigidbody>();
        ball.AddComponent<BallBouncer>();
        var sphere = ball.AddComponent<SphereCollider>();
        sphere.Radius = 0.2f;
        sphere.IsTrigger = true;
        for (var i = 0; i < 200; i++)
        {
            physics.FixedStep(world);
        }
    }

    /// <summary>The step alone: integration, contact tests against 104 colliders, callbacks.</summary>
    [Benchmark]
    public void Step() => physics.FixedStep(world);

    /// <summary>The tower turned a little first, as the drag does before each step.</summary>
    [Benchmark]
    public void StepWithTurningTower()
    {
        tower.Rotate(Vector3.UnitY, 1.5f);
        physics.FixedStep(world);
    }

    private void BuildFloor(int index)
    {
        var floor = new GameObject($"{index + 1}");
        floor.Transform.SetParent(tower, false);
        floor.Transform.LocalPosition = new Vector3(0f, -3.4f * index, 0f);
        var annulus = new GameObject("Annulus");
        annulus.Transform.SetParent(floor.Transform, false);
        for (var s = 0; s < SegmentsPerFloor; s++)
        {
            var segment = new GameObject("segment");
            segment.Transform.SetParent(annulus.Transform, false);
            segment.Transform.LocalEulerAngles = new Vector3(0f, s * 30f, 0f);
            segment.Transform.LocalScale = new Vector3(1f, 0.5f, 1f);
            var mesh = new GameObject("meshCollider") { Tag = "Terrace" };
            mesh.Transform.SetParent(segment.Transform, false);
            mesh.AddComponent<SectorCollider>().Sweep = 28f;
        }

        var pass = new GameObject("Collider") { Tag = "PassCollider" };
        pass.Transform.SetParent(floor.Transform, false);
        pass.Transform.LocalPosition = new Vector3(0f, -0.4f, 0f);
        var box = pass.AddComponent<BoxCollider>();
        box.Size = new Vector3(2.4f, 0.1f, 2.4f);
        box.IsTrigger = true;
    }
}
