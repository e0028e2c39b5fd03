using System.Numerics;
using Ringfall.Engine.Hosting;
using Ringfall.Engine.Physics;
using Ringfall.Engine.Scene;

namespace Ringfall.Engine.Tests.Physics;

[Collection("World")]
public sealed class SectorColliderTests
{
    private readonly HeadlessHost host = new(frameTime: 0.02);

    /// <summary>A quarter ring from +X (0°) to −Z (90°), radii 0.45 to 1.15, 0.25 thick.</summary>
    [Theory]
    [InlineData(0.8f, 0.5f, -0.4f, 0.375f)] // above the middle
    [InlineData(0.8f, 0f, 0.3f, 0.3f)] // beside the 0° edge
    [InlineData(0.2f, 0f, -0.2f, 0.16716f)] // inside the inner radius
    [InlineData(1.5f, 0f, -1.5f, 0.97132f)] // beyond the outer radius
    [InlineData(-0.5f, 0f, 0.1f, 0.74330f)] // behind: nearest is the inner end of the 90° edge
    [InlineData(0.8f, 0.1f, -0.3f, -0.025f)] // inside, near the top face
    public void MeasuresDistanceToTheRingSegment(float x, float y, float z, float expected)
    {
        var sector = new GameObject("segment").AddComponent<SectorCollider>();
        sector.Sweep = 90f;
        Assert.Equal(expected, sector.SignedDistance(new Vector3(x, y, z), Vector3.One), 4);
    }

    [Theory]
    [InlineData(80f, 0f)]
    [InlineData(0f, 80f)]
    [InlineData(40f, 40f)]
    public void AStartAngleAndAYawOfTheObjectTurnTheSameWay(float startAngle, float yaw)
    {
        PhysicsWorld.Current.Gravity = Vector3.Zero;
        var journal = new List<string>();
        var segment = new GameObject("segment");
        segment.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        var sector = segment.AddComponent<SectorCollider>();
        sector.StartAngle = startAngle;
        sector.Sweep = 20f;

        // 90° lies along −Z.
        var ball = TowerBuilder.Ball(journal, 0f);
        ball.Transform.Position = new Vector3(0f, 0f, -0.8f);
        host.Step();
        Assert.Equal(["ball enter segment"], journal);

        ball.Transform.Position = new Vector3(0f, 0f, 0.8f);
        host.Step();
        Assert.Equal(["ball enter segment", "ball exit segment"], journal);
    }
}
