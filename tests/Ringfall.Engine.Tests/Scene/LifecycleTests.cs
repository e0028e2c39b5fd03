/*
 * Checks when component hooks run, how often, and what destroying an object leaves behind. Tests
 * add a Recorder or a small component of their own, advance the host or call the world directly,
 * and compare the hook names written to the journal. Awake and OnEnable already run inside
 * AddComponent on an active object, so tests swap, clear or filter the journal where those entries
 * would be in the way. Later tests cover fixed steps, stalls, application notifications and a hook
 * that throws.
 */
using Ringfall.Engine.Hosting;
using Ringfall.Engine.Scene;

namespace Ringfall.Engine.Tests.Scene;

[Collection("World")]
public sealed class LifecycleTests
{
    /// <summary>
    /// One frame of 0.02 s is as long as one fixed step, so a frame brings one FixedUpdate where
    /// the order is checked.
    /// </summary>
    private readonly HeadlessHost host = new(frameTime: 0.02);

    [Fact]
    public void HooksRunInTheDocumentedOrder()
    {
        var journal = new List<string>();
        var go = new GameObject("a");
        var r = go.AddComponent<Recorder>();
        // Replaces the journal the recorder wrote to during AddComponent, so those entries do not
        // show up below.
        r.Journal = journal;

        // The creation hook ran before the journal was attached; enabling happened at once.
        Assert.Empty(journal);
        host.Step();
        Assert.Equal(["r.Start", "r.FixedUpdate", "r.Update", "r.LateUpdate"], journal);

        journal.Clear();
        go.SetActive(false);
        // A frame with the object inactive must add nothing between the two entries.
        host.Step();
        go.SetActive(true);
        Assert.Equal(["r.OnDisable", "r.OnEnable"], journal);

        journal.Clear();
        Lifetime.Destroy(go);
        Assert.True(go == go.Transform.GameObject, "alive until the end of the frame");
        host.Step();
        // Destroy only marks the object: it lives through one more whole frame, and is disabled
        // and destroyed at its end.
        Assert.Equal(["r.FixedUpdate", "r.Update", "r.LateUpdate", "r.OnDisable", "r.OnDestroy"], journal);
        // The variables still hold their references; it is the types' own equality and conversion
        // to bool that treat a destroyed object as null.
        Assert.True(go == null);
        Assert.True(r == null);
        Assert.False(r);
    }

    [Fact]
    public void CreationHookRunsWhileInactiveButEnablingWaitsForActivation()
    {
        var journal = new List<string>();
        var parent = new GameObject("parent");
        parent.SetActive(false);
        var child = new GameObject("child");
        child.Transform.SetParent(parent.Transform);
        // Handed over through a static member because Awake runs inside AddComponent, too early
        // for a property set on the instance.
        RecorderWithJournalAtCreation.Pending = journal;
        child.AddComponent<RecorderWithJournalAtCreation>();
        host.Step(3);
        Assert.Equal(["Awake"], journal);

        parent.SetActive(true);
        host.Step();
        Assert.Equal(["Awake", "OnEnable", "Start", "Update"], journal);
    }

    [Fact]
    public void AComponentOfANewKindGoesLiveWithNothingMade()
    {
        // Which hooks a kind overrides is read as its first component is made, not in the frame it first
        // shows; one of a known kind shown first gives the scene's lists their room.
        var known = new GameObject("known");
        known.SetActive(false);
        known.AddComponent<Recorder>();
        known.SetActive(true);
        var go = new GameObject("shown later");
        go.SetActive(false);
        go.AddComponent<ShownLater>();
        host.Step();

        var before = GC.GetAllocatedBytesForCurrentThread();
        go.SetActive(true);
        // Checked before the next frame, so only the activation itself is measured.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        host.Step();
        Assert.Equal(1, go.GetComponent<ShownLater>()!.Updates);
    }

    [Fact]
    public void StartRunsOnceAcrossReenabling()
    {
        var r = new GameObject("a").AddComponent<Recorder>();
        host.Step();
        r.Enabled = false;
        host.Step();
        r.Enabled = true;
        host.Step();
        Assert.Single(r.Journal, e => e == "r.Start");
        Assert.Equal(2, r.Journal.Count(e => e == "r.OnEnable"));
        // Three frames, of which the middle one was spent disabled. OnEnable is also 2: once on
        // creation, once on enabling again.
        Assert.Equal(2, r.Journal.Count(e => e == "r.Update"));
    }

    [Theory]
    [InlineData(1.0 / 60.0, 1f, 50)] // 60 frames of a second: one fixed step per 0.02 s
    [InlineData(0.05, 1f, 50)] // slow frames take several steps each
    [InlineData(1.0 / 60.0, 0.5f, 25)] // half speed halves the steps
    public void FixedStepsFollowGameTime(double frameTime, float timeScale, int expectedSteps)
    {
        host.FrameTime = frameTime;
        host.World.Clock.TimeScale = timeScale;
        var r = new GameObject("a").AddComponent<Recorder>();
        host.RunFor(1.0);
        // One step fewer is allowed, because summed frame times can end just short of the last
        // step. At half speed, 1 s gives 0.5 s of game time, and 0.5 / 0.02 = 25.
        Assert.InRange(r.Journal.Count(e => e == "r.FixedUpdate"), expectedSteps - 1, expectedSteps);
    }

    [Fact]
    public void AStallDoesNotSpiral()
    {
        var r = new GameObject("a").AddComponent<Recorder>();
        host.Step();
        r.Journal.Clear();
        // A single frame of 5 s, fed to the world directly, so the end of the frame has to be
        // called by hand as well.
        host.World.Tick(5.0);
        host.World.EndFrame();
        var steps = r.Journal.Count(e => e == "r.FixedUpdate");
        // Uncapped, 5 s would need 250 steps of 0.02 s. The bound is the largest delta the clock
        // allows divided by the step, rounded up.
        Assert.InRange(steps, 1, (int)Math.Ceiling(host.World.Clock.MaximumDeltaTime / host.World.Clock.FixedDeltaTime));
        // Real time is not capped: the first frame's 0.02 s and the full 5 s both count.
        Assert.Equal(5.0 + 0.02, host.World.Clock.RealtimeSinceStartup, 6);
    }

    [Fact]
    public void ApplicationNotificationsReachLiveComponentsOnly()
    {
        var live = new GameObject("live").AddComponent<Recorder>();
        var asleep = new GameObject("asleep").AddComponent<Recorder>();
        asleep.GameObject.SetActive(false);
        // Cleared after the deactivation, which writes an entry of its own.
        asleep.Journal.Clear();
        host.World.NotifyFocus(false);
        host.World.NotifyPause(true);
        host.World.NotifyQuit();
        Assert.Equal(["r.Focus:False", "r.Pause:True", "r.Quit"], live.Journal.Where(e => !e.EndsWith("Awake") && !e.EndsWith("OnEnable")));
        Assert.Empty(asleep.Journal);
    }

    [Fact]
    public void DestroyingAParentDestroysChildrenAndComponentsCompareNull()
    {
        var parent = new GameObject("p");
        var child = new GameObject("c");
        child.Transform.SetParent(parent.Transform);
        var r = child.AddComponent<Recorder>();
        // Fetched while the component is alive, since r compares equal to null after the
        // destruction.
        var journal = r.Journal;
        Lifetime.DestroyImmediate(parent);
        Assert.True(child == null);
        Assert.True(r == null);
        Assert.Contains("r.OnDestroy", journal);
        Assert.Null(GameObject.Find("c"));
    }

    [Fact]
    public void AThrowingUpdateIsReportedAndOthersStillRun()
    {
        // Lets the frame go on after the exception, so that the test can count it in World.Errors.
        host.FailOnErrors = false;
        new GameObject("bad").AddComponent<Thrower>();
        var r = new GameObject("good").AddComponent<Recorder>();
        host.Step();
        Assert.Contains("r.Update", r.Journal);
        Assert.Single(host.World.Errors);
    }

    private sealed class Thrower : Component
    {
        protected override void Update() => throw new InvalidOperationException("boom");
    }

    /// <summary>
    /// A kind of its own, so that the measured activation is the first time a component of this
    /// kind goes live.
    /// </summary>
    private sealed class ShownLater : Component
    {
        public int Updates { get; private set; }

        protected override void Update() => Updates++;
    }
}
