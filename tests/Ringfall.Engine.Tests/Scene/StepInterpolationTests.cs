/*
 * Checks where a transform is drawn on frames that do not line up with physics steps. One test
 * moves a body at constant speed and compares its drawn position with its actual pose on every
 * frame; the other turns a parent in fixed steps and watches a child being drawn. Both rely on 60
 * Hz frames against 0.02 s steps, so six frames span 0.1 s and hold five steps.
 */
using System.Numerics;
using Ringfall.Engine.Hosting;
using Ringfall.Engine.Physics;
using Ringfall.Engine.Scene;

namespace Ringfall.Engine.Tests.Scene;

/// <summary>Bodies moved by the 0.02 s physics step, drawn on 60 Hz frames.</summary>
[Collection("World")]
public sealed class StepInterpolationTests
{
    private readonly HeadlessHost host = new(frameTime: 1.0 / 60.0);

    /// <summary>
    /// With five steps in six frames, one frame of each six has no step. An uninterpolated body
    /// stands still on it, an interpolated one does not.
    /// </summary>
    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void AnInterpolatedBodyIsDrawnFurtherOnEveryFrameWhileItsPoseKeepsToTheSteps(bool interpolates, int stillFramesPerSix)
    {
        PhysicsWorld.Current.Gravity = Vector3.Zero;
        var body = new GameObject("ball").AddComponent<Rigidbody>();
        body.Velocity = new Vector3(0f, -3f, 0f);
        body.Transform.InterpolatesSteps = interpolates;
        // Runs one whole cycle first, so that counting starts with the motion under way.
        host.Step(6);

        var still = 0;
        var drawn = body.Transform.DrawnPosition.Y;
        for (var frame = 0; frame < 60; frame++)
        {
            host.Step();
            var next = body.Transform.DrawnPosition.Y;
            Assert.True(next <= drawn, $"frame {frame} drawn back up");
            still += next == drawn ? 1 : 0;
            drawn = next;

            // The pose itself is exactly where the steps put it, and the drawing never runs ahead of it.
            Assert.Equal(-3f * 0.02f * host.World.Clock.FixedStepCount, body.Transform.Position.Y, 4);
            // At 3 units per second a step covers 0.06, the furthest the drawing may trail behind
            // the pose.
            Assert.InRange(drawn - body.Transform.Position.Y, 0f, (3f * 0.02f) + 1e-4f);
        }

        // Sixty frames are ten cycles of six.
        Assert.Equal(stillFramesPerSix * 10, still);
    }

    [Fact]
    public void TheDrawingFollowsAnInterpolatedParentAndAJumpIsDrawnAtOnce()
    {
        var tower = new GameObject("tower");
        tower.Transform.InterpolatesSteps = true;
        tower.AddComponent<StepSpinner>();
        var piece = new GameObject("piece");
        piece.Transform.SetParent(tower.Transform, false);
        piece.Transform.LocalPosition = new Vector3(1f, 0f, 0f);

        var angles = new List<float>();
        for (var frame = 0; frame < 6; frame++)
        {
            host.Step();
            var p = piece.Transform.DrawnPosition;
            // Turning (1, 0, 0) about Y by an angle gives (cos, 0, -sin), so negating Z recovers
            // that angle.
            angles.Add(MathF.Atan2(-p.Z, p.X));
        }

        // Must grow on each frame, including one without a step, though only the parent is marked
        // as interpolating.
        Assert.All(angles.Zip(angles.Skip(1)), pair => Assert.True(pair.Second > pair.First));

        // Turned outside a step: drawn where it now stands.
        tower.Transform.LocalRotation = Quaternion.Identity;
        Assert.Equal(new Vector3(1f, 0f, 0f), piece.Transform.DrawnPosition);
    }

    private sealed class StepSpinner : Component
    {
        /// <summary>
        /// Three degrees per step keep six frames well below 180, where the measured angle would
        /// wrap.
        /// </summary>
        protected override void FixedUpdate() => Transform.Rotate(Vector3.UnitY, 3f, worldSpace: true);
    }
}
