/*
 * Drives routines through a headless host and reads their order from a journal. Tests start
 * iterators on the owner component, advance the host by frames with Step or by seconds with
 * RunFor, and compare the entries. StartRoutine runs an iterator up to its first wait before it
 * returns, so an entry can be there before any frame has passed. Waits, nesting, stopping and
 * calls by name come first, then RepeatedRoutine, whose steps are reused from pass to pass and are
 * measured for allocations.
 */
using System.Collections;
using Ringfall.Engine.Hosting;
using Ringfall.Engine.Routines;
using Ringfall.Engine.Scene;

namespace Ringfall.Engine.Tests.Routines;

/// <summary>
/// Test classes in one xUnit collection do not run in parallel with each other, which keeps worlds
/// made by different classes from overlapping.
/// </summary>
[Collection("World")]
public sealed class RoutineTests
{
    /// <summary>
    /// At 0.01 s a frame, a wait of 0.05 s spans about five frames.
    /// </summary>
    private readonly HeadlessHost host = new(frameTime: 0.01);
    /// <summary>
    /// Must stay below host: field initialisers run in textual order, and the GameObject is made
    /// without being handed a world.
    /// </summary>
    private readonly Owner owner = new GameObject("owner").AddComponent<Owner>();
    private readonly List<string> journal = [];

    [Fact]
    public void UnderSlowMotionRealWaitsKeepPaceAndGameWaitsStretch()
    {
        host.World.Clock.TimeScale = 0.01f;
        owner.StartRoutine(Mark("game", new WaitForSeconds(0.5f)));
        owner.StartRoutine(Mark("real", new WaitForSecondsRealtime(0.5f)));
        // At a scale of 0.01, 0.6 s of real time is only 0.006 s of game time, so the game wait of
        // 0.5 s has barely begun. The second run, at full speed, completes it.
        host.RunFor(0.6);
        Assert.Equal(["real"], journal);
        host.World.Clock.TimeScale = 1f;
        host.RunFor(0.6);
        Assert.Equal(["real", "game"], journal);
    }

    [Fact]
    public void APausedClockHoldsGameTimeAndFixedStepsWhateverTheScaleWhileRealWaitsGoOn()
    {
        var clock = host.World.Clock;
        owner.StartRoutine(Mark("game", new WaitForSeconds(0.2f)));
        owner.StartRoutine(Mark("real", new WaitForSecondsRealtime(0.2f)));
        clock.Paused = true;
        // Read after pausing and before any frame, so that a single step or tick during the pause
        // would show up as a difference.
        var (time, steps) = (clock.Time, clock.FixedStepCount);
        host.RunFor(0.5);
        Assert.Equal((time, steps), (clock.Time, clock.FixedStepCount));
        Assert.Equal(["real"], journal);

        clock.Paused = false;
        host.RunFor(0.3);
        Assert.Equal(["real", "game"], journal);
        Assert.True(clock.FixedStepCount > steps);
    }

    [Fact]
    public void NestedRoutinesRunToTheirEndBeforeTheOuterGoesOn()
    {
        owner.StartRoutine(Outer());
        // No frame has run yet: starting the outer routine also runs the nested one up to its
        // first wait.
        Assert.Equal(["outer:start", "inner:1"], journal);
        host.Step(5);
        Assert.Equal(["outer:start", "inner:1", "inner:2", "outer:end"], journal);

        IEnumerator Outer()
        {
            journal.Add("outer:start");
            yield return Inner();
            journal.Add("outer:end");
        }

        IEnumerator Inner()
        {
            journal.Add("inner:1");
            yield return null;
            journal.Add("inner:2");
        }
    }

    [Fact]
    public void WaitsResumeAtTheirPhases()
    {
        var fixedSeen = -1;
        var endSeen = -1;
        var frameSeen = -1;
        owner.StartRoutine(Phases());
        host.Step(3);
        // The -1 start values mean "not reached". This check also proves that frameSeen was set,
        // so the equality below cannot pass as -1 against -1.
        Assert.True(fixedSeen >= 0 && fixedSeen < frameSeen, "fixed-step wait resumes inside a fixed step of an earlier frame");
        Assert.Equal(frameSeen, endSeen);

        IEnumerator Phases()
        {
            yield return WaitForFixedUpdate.Instance;
            Assert.True(host.World.Clock.InFixedStep);
            fixedSeen = host.World.Clock.FrameCount;
            yield return null;
            frameSeen = host.World.Clock.FrameCount;
            yield return WaitForEndOfFrame.Instance;
            endSeen = host.World.Clock.FrameCount;
        }
    }

    [Fact]
    public void StoppingAndDeactivatingEndRoutines()
    {
        var single = owner.StartRoutine(Forever("single"));
        owner.StartRoutine(Forever("other"));
        host.Step();
        owner.StopRoutine(single);
        host.Step();
        Assert.True(single.IsDone);
        // "other" is written once at its start and once in each of two frames, making 3. "single"
        // was stopped before the second frame, making 2.
        Assert.Equal(3, journal.Count(e => e == "other"));
        Assert.Equal(2, journal.Count(e => e == "single"));

        // Switching the object off ends its routines for good; switching it on again does not
        // resume them, so the journal stays empty.
        owner.GameObject.SetActive(false);
        owner.GameObject.SetActive(true);
        journal.Clear();
        host.Step(3);
        Assert.Empty(journal);

        owner.StartRoutine(Forever("again"));
        owner.StopAllRoutines();
        host.Step(2);
        // The one entry comes from StartRoutine itself, before the stop; the two frames add
        // nothing.
        Assert.Equal(["again"], journal);
    }

    [Fact]
    public void ARoutineCanWaitForAnother()
    {
        owner.StartRoutine(Waiter());
        host.Step(20);
        Assert.Equal(["slow done", "waiter done"], journal);

        IEnumerator Waiter()
        {
            // The handle returned by StartRoutine is itself something to wait for, so "waiter
            // done" can only follow "slow done".
            yield return owner.StartRoutine(Mark("slow done", new WaitForSeconds(0.05f)));
            journal.Add("waiter done");
        }
    }

    [Fact]
    public void DelayedCallsByNameRunOnceAndCanBeCancelled()
    {
        owner.Invoke(nameof(Owner.Ping), 0.05f);
        owner.Invoke(nameof(Owner.Ping), 0.05f);
        // Cancelling by name drops both calls made so far. Only the one added afterwards is left,
        // hence one ping and not three.
        owner.CancelInvoke(nameof(Owner.Ping));
        owner.Invoke(nameof(Owner.Ping), 0.05f);
        Assert.True(owner.IsInvoking(nameof(Owner.Ping)));
        // Four frames make 0.04 s, short of the 0.05 s delay; two more make 0.06 s, past it.
        host.Step(4);
        Assert.Equal(0, owner.Pings);
        host.Step(2);
        Assert.Equal(1, owner.Pings);
        Assert.False(owner.IsInvoking(nameof(Owner.Ping)));
    }

    [Fact]
    public void ARepeatedRoutineRunsEachPassFromTheTopAndMakesNothingOnceItHasRun()
    {
        var made = 0;
        // The function makes the iterator, so made counts how many sets of steps were needed.
        var passes = RepeatedRoutine.Of(owner, _ =>
        {
            made++;
            return Passes();
        });
        passes.Start();
        host.Step(3);
        Assert.Equal(["pass:1", "pass:2"], journal);

        // Room is reserved up front, since the list growing during the loop would be counted as an
        // allocation.
        journal.Capacity = 64;
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var pass = 0; pass < 20; pass++)
        {
            passes.Start();
            host.Step(3);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(1, made);
        // 2 entries from the first pass and 2 from each of the 20 measured ones: 2 + 20 * 2 = 42.
        Assert.Equal(42, journal.Count);

        // Cut short, a pass leaves its steps mid-way: the next starts from the top with new ones.
        journal.Clear();
        passes.Start();
        Assert.True(passes.IsRunning);
        passes.Stop();
        host.Step();
        passes.Start();
        host.Step(3);
        // The first "pass:1" belongs to the pass that was stopped before its second half; the
        // other two entries are the full pass after it.
        Assert.Equal(["pass:1", "pass:1", "pass:2"], journal);
        Assert.Equal(2, made);

        // A start while a pass runs runs beside it.
        journal.Clear();
        passes.Start();
        passes.Start();
        host.Step(3);
        Assert.Equal(["pass:1", "pass:1", "pass:2", "pass:2"], journal);

        IEnumerator Passes()
        {
            while (true)
            {
                journal.Add("pass:1");
                yield return null;
                journal.Add("pass:2");
                // Ends the pass but leaves the iterator alive at the bottom of the loop, so the
                // next start goes round to the top without a new one. Without the endless loop the
                // iterator would finish and could not be reused.
                yield return Routine.EndOfPass;
            }
        }
    }

    [Fact]
    public void ARestartedRepeatedRoutineGoesBackToItsTopNowInTheSameStepsAndMakesNothing()
    {
        var made = 0;
        // Assigned null first because the steps refer to this variable themselves; it holds the
        // real routine by the time a pass runs.
        RepeatedRoutine passes = null!;
        passes = RepeatedRoutine.Of(owner, _ =>
        {
            made++;
            return Passes();
        });

        // Running: the pass goes back to its top at once, and runs to its end from there.
        passes.Start();
        host.Step();
        passes.Restart();
        // "top" comes from the start, "middle" from the frame, and the second "top" from Restart
        // itself, before another frame runs.
        Assert.Equal(["top", "middle", "top"], journal);
        host.Step(3);
        Assert.Equal(["top", "middle", "top", "middle", "end"], journal);
        Assert.False(passes.IsRunning);

        // Stopped mid-way, in the frame it was stopped and a frame later; and with no pass running, as a start.
        journal.Clear();
        passes.Start();
        passes.Stop();
        passes.Restart();
        host.Step();
        passes.Stop();
        host.Step();
        passes.Restart();
        host.Step(3);
        passes.Restart();
        host.Step(3);
        // By call: Start gives "top", the first Restart "top" and its frame "middle". The Restart
        // a frame after the second stop gives "top", then "middle" and "end". The last one, with
        // no pass running, gives a whole pass of three.
        Assert.Equal(["top", "top", "middle", "top", "middle", "end", "top", "middle", "end"], journal);
        // Unlike a stop followed by Start, which makes new steps, a stop followed by Restart goes
        // on with the old ones.
        Assert.Equal(1, made);

        journal.Capacity = 256;
        journal.Clear();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var pass = 0; pass < 20; pass++)
        {
            passes.Start();
            host.Step();
            passes.Restart();
            host.Step(3);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(1, made);
        // Each round writes "top", "middle", then "top", "middle", "end" after the restart: 20 * 5
        // = 100.
        Assert.Equal(100, journal.Count);

        // Without a restart asked, the steps go on where they are.
        Assert.False(passes.TakeRestart());

        IEnumerator Passes()
        {
            while (true)
            {
                journal.Add("top");
                yield return null;
                // Asked after each wait that can be cut short. Restart resumes the iterator where
                // it stands, so without this check it would go on to the next step instead of the
                // top.
                if (passes.TakeRestart())
                {
                    continue;
                }

                journal.Add("middle");
                yield return null;
                if (passes.TakeRestart())
                {
                    continue;
                }

                journal.Add("end");
                yield return Routine.EndOfPass;
            }
        }
    }

    [Fact]
    public void ADelayedCallByNameMakesNothingOnceItsMethodWasFound()
    {
        // The first call is left out of the measurement, because finding the method by name may
        // allocate.
        owner.Invoke(nameof(Owner.Ping), 0f);
        host.Step();

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var call = 0; call < 3; call++)
        {
            owner.Invoke(nameof(Owner.Ping), 0f);
            host.Step();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(4, owner.Pings);
    }

    [Fact]
    public void ACopiedObjectsRepeatedRoutineRunsOnTheCopy()
    {
        var template = new GameObject("template").AddComponent<Repeater>();
        template.GameObject.SetActive(false);
        var copy = Lifetime.Instantiate(template.GameObject).GetComponent<Repeater>()!;
        copy.GameObject.SetActive(true);

        copy.Pass.Start();
        host.Step(2);

        // The copy's start runs to its first wait, the first frame counts one pass and ends it,
        // and the second frame adds nothing. The template stays at 0.
        Assert.Equal((0, 1), (template.Passes, copy.Passes));
    }

    private IEnumerator Mark(string label, object wait)
    {
        yield return wait;
        journal.Add(label);
    }

    /// <summary>
    /// Writes once when started and once more in each frame it lives through, which is what the
    /// counts in the tests rest on.
    /// </summary>
    private IEnumerator Forever(string label)
    {
        while (true)
        {
            journal.Add(label);
            yield return null;
        }
    }

    public sealed class Repeater : Component
    {
        /// <summary>
        /// The lambda captures nothing and gets its owner as an argument, so the steps that run are
        /// those of the component the routine belongs to.
        /// </summary>
        public Repeater() => Pass = RepeatedRoutine.Of(this, static r => r.Steps());

        public RepeatedRoutine Pass { get; }

        public int Passes { get; private set; }

        private IEnumerator Steps()
        {
            while (true)
            {
                yield return null;
                Passes++;
                yield return Routine.EndOfPass;
            }
        }
    }

    public sealed class Owner : Component
    {
        public int Pings { get; private set; }

        public void Ping() => Pings++;
    }
}
