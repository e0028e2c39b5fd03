/*
 * Checks how an Animator enters states and counts time in them, using a Tip object that starts
 * inactive. Show, added first, is the default state and raises Y from 0 to 4 in one second; Idle
 * loops every 0.5 s. Tests activate the object or call Play, step 0.125 s frames and read the
 * state name, normalized time and position.
 */
using System.Numerics;
using Ringfall.Engine.Animations;
using Ringfall.Engine.Hosting;
using Ringfall.Engine.Scene;

namespace Ringfall.Engine.Tests.Animations;

[Collection("World")]
public sealed class AnimatorTests
{
    private readonly HeadlessHost host = new(frameTime: 0.125);
    private readonly GameObject tip = new("Tip");
    private readonly Animator animator;

    public AnimatorTests()
    {
        // Inactive before the Animator is added, so both states are in place when activation
        // enters the default one.
        tip.SetActive(false);
        animator = tip.AddComponent<Animator>();
        animator.AddState(new AnimationClip("Show")
            .Position(string.Empty, new(0f, Vector3.Zero), new(1f, new Vector3(0f, 4f, 0f))));
        animator.AddState(new AnimationClip("Idle") { WrapMode = WrapMode.Loop }
            .Scale(string.Empty, new(0f, Vector3.One), new(0.5f, Vector3.One)));
    }

    [Fact]
    public void DefaultStateRunsOnActivationAndItsNormalizedTimeReachesOne()
    {
        Assert.Null(animator.CurrentStateName);
        tip.SetActive(true);
        Assert.Equal("Show", animator.CurrentStateName);
        host.Step(4);
        Assert.Equal(0.5f, animator.NormalizedTime, 4);
        var frames = host.RunUntil(() => animator.NormalizedTime >= 1f, 10, "tip state ran once");
        Assert.Equal(4, frames);
        Assert.Equal(4f, tip.Transform.LocalPosition.Y, 4);
        host.Step(4);
        // Twelve frames are 1.5 s. Normalized time runs on past 1 while the pose holds at the last
        // key, so waiting code can test for >= 1.
        Assert.Equal(1.5f, animator.NormalizedTime, 4);
        Assert.Equal(4f, tip.Transform.LocalPosition.Y, 4);
    }

    [Fact]
    public void ReactivationStartsTheDefaultStateAgain()
    {
        tip.SetActive(true);
        host.Step(10);
        tip.SetActive(false);
        tip.SetActive(true);
        // Reactivation resets both time and pose at once, without a frame.
        Assert.Equal(0f, animator.NormalizedTime);
        Assert.Equal(0f, tip.Transform.LocalPosition.Y);
    }

    [Fact]
    public void PlayEntersAStateAtANormalizedTimeAndLoopingStatesCountCycles()
    {
        tip.SetActive(true);
        Assert.True(animator.Play("Show", 0.5f));
        // Entering at half the clip poses it immediately: 4 * 0.5 = 2.
        Assert.Equal(2f, tip.Transform.LocalPosition.Y, 4);
        Assert.True(animator.Play("Idle"));
        host.Step(10);
        Assert.Equal("Idle", animator.CurrentStateName);
        // 1.25 s over a 0.5 s loop gives 2.5; the whole part counts finished cycles.
        Assert.Equal(2.5f, animator.NormalizedTime, 4);
        // A refused Play leaves the running state untouched.
        Assert.False(animator.Play("Missing"));
        Assert.Equal("Idle", animator.CurrentStateName);
    }
}
