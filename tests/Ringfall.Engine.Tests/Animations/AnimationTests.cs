/*
 * Runs clips on a small scene, a window with one child panel, and checks poses, playback state and
 * fired events after whole frames of 1/8 s. The constructor builds the scene and the one-second
 * "Slide" clip. Tests then play a clip, step the host and compare the panel's transform and the
 * receiver's recorded calls with values worked out from elapsed time. Tests about templates use
 * Build instead, which makes a separate object inside a template scope and leaves the copying to
 * the caller.
 */
using System.Numerics;
using Ringfall.Engine.Animations;
using Ringfall.Engine.Hosting;
using Ringfall.Engine.Resources;
using Ringfall.Engine.Scene;

namespace Ringfall.Engine.Tests.Animations;

/// <summary>
/// Tests in one xUnit collection do not run in parallel with each other, which matters because
/// World.Current is reached statically.
/// </summary>
[Collection("World")]
public sealed class AnimationTests
{
    // Steps of 1/8 s are exact in binary, so times land on keys and events exactly.
    private readonly HeadlessHost host = new(frameTime: 0.125);
    /// <summary>
    /// Field initializers run in textual order, so the host already exists when this object is
    /// created.
    /// </summary>
    private readonly GameObject root = new("Window");
    private readonly Transform panel;
    private readonly Animation animation;
    private readonly EventReceiver receiver;

    /// <summary>
    /// xUnit constructs the class anew for each test case, so speeds, added clips and recorded
    /// calls do not carry over.
    /// </summary>
    public AnimationTests()
    {
        panel = new GameObject("Panel").Transform;
        panel.SetParent(root.Transform);
        // The receiver sits on the same object as the animation, and event names must match its
        // method names.
        receiver = root.AddComponent<EventReceiver>();
        animation = root.AddComponent<Animation>();
        // Automatic play is off so that a test's own Play call decides when time starts to count.
        animation.PlayAutomatically = false;
        animation.AddClip(new AnimationClip("Slide")
            .Position("Panel", new(0f, Vector3.Zero), new(1f, new Vector3(8f, 0f, 0f)))
            .Event(0.25f, "Early")
            .Event(0.75f, "Late")
            .Event(1f, "AtEnd"));
    }

    /// <summary>
    /// Slide moves X by 8 per second, so one frame at normal speed is worth 1.
    /// </summary>
    private float X => panel.LocalPosition.X;

    [Fact]
    public void PlaysForwardOnGameTimeFiringEventsByNameAndStopsAtTheEnd()
    {
        animation.Play("Slide");
        host.Step(4);
        Assert.Equal(4f, X, 4);
        Assert.Equal(0.5f, animation["Slide"].NormalizedTime, 4);
        Assert.Equal(["Early"], receiver.Calls);

        // Frame eight lands exactly on 1 s, so this also proves that an event on the clip's last
        // instant fires.
        host.Step(4);
        Assert.Equal(8f, X, 4);
        Assert.False(animation.IsPlaying);
        Assert.Equal(["Early", "Late", "AtEnd"], receiver.Calls);
        host.Step(4);
        Assert.Equal(3, receiver.Calls.Count);
    }

    [Fact]
    public void NegativeSpeedPlaysFromTheEndBackwardsAndFiresTheEventsItCrosses()
    {
        animation["Slide"].Speed = -1f;
        animation.Play("Slide");
        Assert.Equal(8f, X, 4);

        // Two frames back from 1 s reach 0.75 s: X is 6 and Late fires on exact arrival. AtEnd,
        // where the play began, does not fire.
        host.Step(2);
        Assert.Equal(6f, X, 4);
        Assert.Equal(["Late"], receiver.Calls);
        host.Step(6);
        Assert.Equal(0f, X, 4);
        Assert.False(animation.IsPlaying);
        Assert.Equal(["Late", "Early"], receiver.Calls);
    }

    [Fact]
    public void ClosingByPlayingTheOpeningClipBackwardsFromNormalizedTimeOne()
    {
        animation.Play("Slide");
        host.Step(3);
        // Stop rewinds the state to 0, so the closing play must set its start explicitly.
        animation.Stop();
        var state = animation["Slide"];
        Assert.Equal(0f, state.Time);
        state.NormalizedTime = 1f;
        state.Speed = -2f;
        animation.Play("Slide");
        // At speed -2 each frame covers 0.25 s, so the full second takes four frames.
        var frames = host.RunUntil(() => !animation.IsPlaying, 10, "closing clip ends");
        Assert.Equal(4, frames);
        Assert.Equal(0f, X, 4);
    }

    /// <summary>
    /// Out-of-range input clamps: 1.7 reads as 1. -3 reads as 0, yet X is 8 because a backward play
    /// from 0 wraps to the end.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, 4f)]
    [InlineData(0.25f, 0.25f, 2f)]
    [InlineData(1.7f, 1f, 8f)]
    [InlineData(-3f, 0f, 8f)]
    public void NormalizedTimeSetsWhereABackwardPlayStartsAndClampsToTheClip(float set, float read, float x)
    {
        var state = animation["Slide"];
        state.NormalizedTime = set;
        Assert.Equal(read, state.NormalizedTime, 4);
        Assert.Equal(read * state.Length, state.Time, 4);

        // Standing at the start, a backward play starts over from the end.
        state.Speed = -1f;
        animation.Play("Slide");
        Assert.Equal(x, X, 4);
    }

    [Fact]
    public void EventHandlerThatStopsPlaybackEndsTheFrameThere()
    {
        // The handler stops playback from inside the Early event at 0.25 s, so X stays at 8 × 0.25
        // = 2 and the remaining six frames change nothing.
        receiver.OnNextCall = animation.Stop;
        animation.Play("Slide");
        host.Step(8);
        Assert.Equal(["Early"], receiver.Calls);
        Assert.False(animation.IsPlaying);
        Assert.Equal(2f, X, 4);
    }

    [Fact]
    public void LoopingClipWrapsAndFiresEventsEveryCycle()
    {
        // The empty path targets the animated object itself rather than a child.
        animation.AddClip(new AnimationClip("Pulse") { WrapMode = WrapMode.Loop }
            .Scale(string.Empty, new(0f, Vector3.One), new(0.5f, new Vector3(2f)))
            .Event(0.25f, "Early"));
        animation.Play("Pulse");
        // Ten frames are 1.25 s, or two and a half cycles: Early fires at 0.25, 0.75 and 1.25 s,
        // and the clip ends halfway through its third cycle.
        host.Step(10);
        Assert.True(animation.IsPlaying);
        Assert.Equal(["Early", "Early", "Early"], receiver.Calls);
        Assert.Equal(0.5f, animation["Pulse"].NormalizedTime, 4);
    }

    [Fact]
    public void PlayingAnotherClipStopsTheFirstAndUnscaledTimeIgnoresSlowMotion()
    {
        animation.AddClip(new AnimationClip("Grow").Scale("Panel", new(0f, Vector3.One), new(0.5f, new Vector3(3f))));
        animation.Play("Slide");
        host.World.Clock.TimeScale = 0.01f;
        animation.UseUnscaledTime = true;
        animation.Play("Grow");
        Assert.False(animation["Slide"].IsPlaying);
        // 0.25 s of unscaled time is half of Grow, so the scale is 2 despite the slowed clock.
        host.Step(2);
        Assert.Equal(2f, panel.LocalScale.X, 4);
        animation.UseUnscaledTime = false;
        // At a time scale of 0.01 two frames add only 0.0025 s, which raises the scale by about
        // 0.01.
        host.Step(2);
        Assert.InRange(panel.LocalScale.X, 2f, 2.01f);
    }

    [Fact]
    public void PlaysTheDefaultClipFromItsStartWhenTheObjectIsShown()
    {
        animation.PlayAutomatically = true;
        root.SetActive(false);
        // A leftover position of 0.5 would put X at 4; the expected 0 shows that activation
        // restarts the clip.
        animation["Slide"].NormalizedTime = 0.5f;
        root.SetActive(true);
        Assert.True(animation.IsPlaying);
        Assert.Equal(0f, X, 4);
        root.SetActive(false);
        Assert.False(animation.IsPlaying);
    }

    [Fact]
    public void UnknownClipIsRefusedAndUnresolvedCurvesAreSkipped()
    {
        Assert.False(animation.Play("Nope"));
        Assert.Throws<KeyNotFoundException>(() => animation["Nope"]);
        animation.AddClip(new AnimationClip("Broken")
            .Position("Missing/Child", new Keyframe(0f, Vector3.One))
            .Curve("Panel", "noSuchProperty", new Keyframe(0f, 1f))
            .Position(string.Empty, new Keyframe(0f, new Vector3(0f, 5f, 0f))));
        // The two unresolvable curves do not make Play fail, and the remaining one is applied at
        // once, without a step.
        Assert.True(animation.Play("Broken"));
        Assert.Equal(5f, root.Transform.LocalPosition.Y);
    }

    [Fact]
    public void CurvesDriveRegisteredPropertiesOfOtherComponentsBelowTheObject()
    {
        // Creating the first TintedPanel runs its static constructor, which registers the Color
        // and Alpha setters the curves need.
        var tint = panel.GameObject.AddComponent<TintedPanel>();
        animation.AddClip(new AnimationClip("Fade")
            .Color("Panel", new(0f, new Color(1f, 0f, 0f)), new(1f, new Color(0f, 0f, 1f)))
            .Alpha("Panel", new(0f, 1f), new(1f, 0f)));
        animation.Play("Fade");
        host.Step(2);
        // A quarter of the way through, red is 0.75, blue 0.25 and alpha 0.75. The colour setter
        // replaces the whole Tint, so alpha survives only if applied after it.
        Assert.Equal(new Color(0.75f, 0f, 0.25f, 0.75f), tint.Tint);
    }

    [Fact]
    public void CopiesOfATemplatePlayOnTheirOwn()
    {
        var template = Build();
        var a = Lifetime.Instantiate(template).GetComponent<Animation>()!;
        var b = Lifetime.Instantiate(template).GetComponent<Animation>()!;
        a.Play("Test/Pop");
        host.Step(2);
        Assert.True(a.IsPlaying);
        Assert.False(b.IsPlaying);
        Assert.Equal(0f, b["Test/Pop"].Time);
        Assert.Equal(Vector3.Zero, b.Transform.LocalScale);
        Assert.NotEqual(Vector3.Zero, a.Transform.LocalScale);
    }

    [Fact]
    public void ACopyOfATemplateBindsItsClipsAsItIsMadeAndOneMissingATargetBindsWhenPlayed()
    {
        // Bound when made, the first play of a window's clip looks nothing up in its frame.
        var copy = Lifetime.Instantiate(Build()).GetComponent<Animation>()!;
        // The counter covers this thread only, and nothing else may allocate between the two
        // readings.
        var before = GC.GetAllocatedBytesForCurrentThread();
        copy.Play("Test/Pop");
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        // The panel the clip moves is added only after the copy is made: it is found at the first play.
        var template = Build();
        using (World.Current.Scene.TemplateScope())
        {
            template.GetComponent<Animation>()!.AddClip(new AnimationClip("Slide").Position("Panel", new Keyframe(0f, new Vector3(3f, 0f, 0f))));
        }

        var late = Lifetime.Instantiate(template).GetComponent<Animation>()!;
        var panel = new GameObject("Panel").Transform;
        panel.SetParent(late.Transform);
        late.Play("Slide");
        Assert.Equal(3f, panel.LocalPosition.X);
    }

    private static GameObject Build()
    {
        // Registration must come before the clip is added by its path, since an unknown path makes
        // AddClip return false.
        ResourceCatalog.Register(typeof(PopClip).Assembly);
        // The scope lasts until the method returns, so the object and its components are all made
        // as template parts.
        using var scope = World.Current.Scene.TemplateScope();
        var go = new GameObject("Popper");
        // Starting at zero scale lets a caller tell a copy that has played from one that has not.
        go.Transform.LocalScale = Vector3.Zero;
        go.AddComponent<EventReceiver>();
        var player = go.AddComponent<Animation>();
        player.PlayAutomatically = false;
        Assert.True(player.AddClip("Test/Pop"));
        return go;
    }

    [Fact]
    public void ClipLibraryBuildsEachNamedClipOnce()
    {
        ResourceCatalog.Register(typeof(PopClip).Assembly);
        Assert.Contains("Test/Pop", ResourceCatalog.Paths<AnimationClip>());
        Assert.Same(Assets.Load<AnimationClip>("Test/Pop"), Assets.Load<AnimationClip>("Test/Pop"));
        Assert.Null(Assets.Load<AnimationClip>("Test/Missing"));
        Assert.False(animation.AddClip("Test/Missing"));
    }
}
