/*
 * Checks curve sampling, easing functions and clip length as plain calculations, with no host or
 * world.
 */
using System.Numerics;
using Ringfall.Engine.Animations;

namespace Ringfall.Engine.Tests.Animations;

public sealed class CurveTests
{
    /// <summary>
    /// The keys are listed out of time order, so the expected samples depend on the curve sorting
    /// them. A key's ease shapes the segment that follows it: InOut from 1 to 2, Step from 2 to 3.
    /// </summary>
    private static readonly AnimationCurve Curve = new(
        string.Empty,
        AnimatedProperty.Position,
        [new(1f, new Vector3(10f, 0f, 0f), Ease.InOut), new(0f, Vector3.Zero), new(2f, new Vector3(20f, 4f, 0f), Ease.Step), new(3f, Vector3.Zero)]);

    /// <summary>
    /// Times before 0 or after 3 take the nearest end key. At 2.9 the Step segment still holds 20;
    /// it drops to 0 only at 3.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 2.5f)]
    [InlineData(1f, 10f)]
    [InlineData(1.5f, 15f)]
    [InlineData(2f, 20f)]
    [InlineData(2.9f, 20f)]
    [InlineData(3f, 0f)]
    [InlineData(9f, 0f)]
    public void SamplesHoldAtTheKeysInterpolateBetweenAndClampOutside(float time, float x)
    {
        Assert.Equal(x, Curve.Evaluate(time).X, 4);
    }

    [Fact]
    public void EasedSegmentsStartSlowlyAndMeetTheirKeys()
    {
        var quarter = Curve.Evaluate(1.25f).X;
        // A linear segment would give 12.5 here, so the upper bound proves the slow start.
        Assert.InRange(quarter, 10.1f, 12.4f);
        Assert.Equal(15f, Curve.Evaluate(1.5f).X, 4);
        Assert.Equal(4f * 0.5f, Curve.Evaluate(1.5f).Y, 4);
    }

    [Theory]
    [InlineData(Ease.Linear)]
    [InlineData(Ease.In)]
    [InlineData(Ease.Out)]
    [InlineData(Ease.InOut)]
    [InlineData(Ease.OutBack)]
    public void EveryEaseRunsFromZeroToOne(Ease ease)
    {
        Assert.Equal(0f, Easing.Apply(ease, 0f), 5);
        Assert.Equal(1f, Easing.Apply(ease, 1f), 5);
    }

    /// <summary>
    /// The eased fraction may pass 1, so it must not be clamped.
    /// </summary>
    [Fact]
    public void OutBackOvershootsBeforeSettling() => Assert.True(Easing.Apply(Ease.OutBack, 0.8f) > 1f);

    [Fact]
    public void ClipLengthIsItsLastKeyOrEvent()
    {
        var clip = new AnimationClip("c").Scale("a", new(0f, Vector3.One), new(0.4f, Vector3.One)).Event(0.7f, "X").Event(0.1f, "Y");
        // The event at 0.7 outlasts the last key at 0.4 and sets the length.
        Assert.Equal(0.7f, clip.Length);
        Assert.Equal(["Y", "X"], clip.Events.Select(e => e.MethodName));
        Assert.Throws<ArgumentException>(() => clip.Alpha("a"));
    }
}
