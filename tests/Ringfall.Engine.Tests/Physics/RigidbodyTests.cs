/*
 * Checks how bodies move under gravity in fixed steps, and that each new host brings its own
 * physics world. The test class gets a new host per test, and PhysicsWorld.Current then refers to
 * that host's world, so gravity set in one test does not leak into the next.
 */
using System.Numerics;
using Ringfall.Engine.Hosting;
using Ringfall.Engine.Physics;
using Ringfall.Engine.Scene;

namespace Ringfall.Engine.Tests.Physics;

[Collection("World")]
public sealed class RigidbodyTests
{
    private const float Step = 0.02f;
    private readonly HeadlessHost host = new(frameTime: Step);

    [Fact]
    public void FallsBySemiImplicitEulerUnderTheWorldGravity()
    {
        PhysicsWorld.Current.Gravity = new Vector3(0f, -12f, 0f);
        var body = new GameObject("ball").AddComponent<Rigidbody>();
        const int steps = 50;
        host.Step(steps);

        // Velocity first, then position: after n steps y = -g dt² n (n + 1) / 2.
        Assert.Equal(-12f * Step * steps, body.Velocity.Y, 4);
        // With these numbers y is -12 × 0.0004 × 50 × 51 / 2 = -6.12; moving before updating the
        // velocity would give -5.88.
        Assert.Equal(-12f * Step * Step * steps * (steps + 1) / 2f, body.Transform.Position.Y, 3);
        Assert.Equal(0f, body.Transform.Position.X);
    }

    /// <summary>
    /// Ten steps of 0.02 make 0.2 seconds: x reaches 1 × 0.2, and gravity takes the vertical speed
    /// from 1 to 1 - 3 × 0.2 = 0.4. A kinematic body stays put and reports zero velocity.
    /// </summary>
    [Theory]
    [InlineData(false, false, 0.2f, 1f)]
    [InlineData(true, false, 0.2f, 0.4f)]
    [InlineData(true, true, 0f, 0f)]
    public void GravityAndKinematicDecideTheMotion(bool useGravity, bool kinematic, float expectedX, float expectedVelocityY)
    {
        PhysicsWorld.Current.Gravity = new Vector3(0f, -3f, 0f);
        var body = new GameObject("body").AddComponent<Rigidbody>();
        body.UseGravity = useGravity;
        body.Velocity = new Vector3(1f, 1f, 0f);
        body.IsKinematic = kinematic;
        host.Step(10);

        Assert.Equal(expectedX, body.Transform.Position.X, 4);
        Assert.Equal(expectedVelocityY, body.Velocity.Y, 4);
        Assert.Equal(Quaternion.Identity, body.Transform.Rotation);
    }

    [Fact]
    public void AFreshWorldHasFreshPhysics()
    {
        var first = PhysicsWorld.Current;
        first.Gravity = Vector3.Zero;
        Assert.Same(first, PhysicsWorld.Current);

        var fresh = new HeadlessHost(frameTime: Step);
        Assert.NotSame(first, PhysicsWorld.Current);
        Assert.Equal(new Vector3(0f, -9.81f, 0f), PhysicsWorld.Current.Gravity);
        Assert.Single(fresh.World.FixedStepSystems);
    }
}
