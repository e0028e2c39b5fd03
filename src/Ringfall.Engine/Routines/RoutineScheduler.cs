/*
 * Start runs a routine's first steps at once and keeps the routine only if they reach a wait.
 * Routine.Advance hands each yielded wait to Arm, which notes on the routine what it waits for and
 * when it wakes. The three phase methods then share one pass, which advances the routines that are
 * due and afterwards drops the ended ones. Stopping only marks a routine, so it can happen in the
 * middle of a pass without disturbing the list.
 */
using System.Collections;
using System.Runtime.CompilerServices;
using Ringfall.Engine.Scene;
using Ringfall.Engine.Timing;

namespace Ringfall.Engine.Routines;

/// <summary>Keeps the world's routines and resumes each at the phase its wait names.</summary>
public sealed class RoutineScheduler
{
    private readonly Clock clock;
    private readonly List<Routine> routines = new(64);
    /// <summary>
    /// Holds new routines until the next pass begins, so a routine started by another one's steps
    /// does not grow the list being walked.
    /// </summary>
    private readonly List<Routine> started = new(64);
    private bool endOfFramePhase;

    public RoutineScheduler(Clock clock)
    {
        this.clock = clock;

        // The shared waits are made with the world, not by the first routine that yields one in a frame.
        RuntimeHelpers.RunClassConstructor(typeof(WaitForFixedUpdate).TypeHandle);
        RuntimeHelpers.RunClassConstructor(typeof(WaitForEndOfFrame).TypeHandle);
    }

    public int Count => routines.Count + started.Count;

    internal Routine Start(Component owner, IEnumerator steps) => Start(owner, steps, null);

    /// <summary>As <see cref="Start(Component, IEnumerator)"/>, in <paramref name="ended"/> when it has ended and the scheduler no longer holds it.</summary>
    internal Routine Start(Component owner, IEnumerator steps, Routine? ended)
    {
        // A routine still held is not reused here, because adding it again would put it in the
        // lists twice and advance it twice a pass.
        var routine = ended is { IsDone: true, Scheduled: false } ? ended : new Routine(owner, steps);
        routine.Restart(steps);
        // The caller still gets a routine, already stopped, and none of its steps have run.
        if (!owner.GameObject.ActiveInHierarchy)
        {
            World.Current.ReportError(owner, new InvalidOperationException($"Routine cannot start on inactive object '{owner.Name}'"));
            routine.Stop();
            return routine;
        }

        if (routine.Advance(this))
        {
            routine.Scheduled = true;
            started.Add(routine);
        }

        return routine;
    }

    /// <summary>
    /// Runs <paramref name="routine"/>'s <paramref name="steps"/> on now from where they wait, in the same
    /// routine even while the scheduler still holds it (running, or stopped this frame).
    /// </summary>
    internal Routine Resume(Component owner, IEnumerator steps, Routine routine)
    {
        // Nothing holds the routine, so it has to go through Start to be listed again.
        if (!routine.Scheduled)
        {
            return Start(owner, steps, routine);
        }

        // Clearing the ended mark revives a routine stopped earlier this frame in the list slot it
        // still has, so it must not be added again.
        routine.Restart(steps);
        if (!owner.GameObject.ActiveInHierarchy)
        {
            World.Current.ReportError(owner, new InvalidOperationException($"Routine cannot start on inactive object '{owner.Name}'"));
            routine.Stop();
            return routine;
        }

        // The answer can be ignored: a routine that ends here is marked done, and the next sweep
        // removes it.
        routine.Advance(this);
        return routine;
    }

    internal void Arm(Routine r, object? wait)
    {
        r.WaitingOn = null;
        switch (wait)
        {
            case WaitForSeconds s:
                r.Kind = WaitKind.GameSeconds;
                r.WakeAt = clock.Time + s.Seconds;
                break;
            case WaitForSecondsRealtime s:
                r.Kind = WaitKind.RealSeconds;
                r.WakeAt = clock.RealtimeSinceStartup + s.Seconds;
                break;
            case WaitForFixedUpdate:
                r.Kind = WaitKind.FixedStep;
                break;
            case WaitForEndOfFrame:
                r.Kind = WaitKind.EndOfFrame;
                // A wait armed during the end-of-frame phase is for the next frame's end: in frame
                // 10 it wakes at 10 when armed before that phase, at 11 when armed within it.
                r.WakeFrame = endOfFramePhase ? clock.FrameCount + 1 : clock.FrameCount;
                break;
            // A yielded Routine lands here too, since it is a CustomYield that waits until it is
            // done.
            case CustomYield y:
                r.Kind = WaitKind.Custom;
                r.WaitingOn = y;
                break;
            // Null and any unrecognised value wait one frame: armed in frame 10, due in frame 11.
            default:
                r.Kind = WaitKind.NextFrame;
                r.WakeFrame = clock.FrameCount + 1;
                break;
        }
    }

    internal void StopAll(Component owner)
    {
        foreach (var r in routines)
        {
            if (r.Owner == owner)
            {
                r.Stop();
            }
        }

        foreach (var r in started)
        {
            if (r.Owner == owner)
            {
                r.Stop();
            }
        }
    }

    /// <summary>
    /// Matches routines of all components on this one object; those of its children are not
    /// touched.
    /// </summary>
    internal void StopObject(GameObject go)
    {
        foreach (var r in routines)
        {
            if (ReferenceEquals(r.Owner.GameObject, go))
            {
                r.Stop();
            }
        }

        foreach (var r in started)
        {
            if (ReferenceEquals(r.Owner.GameObject, go))
            {
                r.Stop();
            }
        }
    }

    /// <summary>After a fixed step.</summary>
    internal void ResumeFixed() => Resume(WaitKind.FixedStep);

    /// <summary>After the updates: next-frame, timed and custom waits.</summary>
    internal void ResumeFrame() => Resume(null);

    internal void ResumeEndOfFrame()
    {
        endOfFramePhase = true;
        Resume(WaitKind.EndOfFrame);
        endOfFramePhase = false;
    }

    /// <summary>
    /// A null phase means the frame pass, which covers several kinds of wait at once.
    /// </summary>
    private void Resume(WaitKind? phase)
    {
        if (started.Count > 0)
        {
            routines.AddRange(started);
            started.Clear();
        }

        var count = routines.Count;
        for (var i = 0; i < count; i++)
        {
            var r = routines[i];
            if (!r.IsDone && Due(r, phase) && !r.Advance(this))
            {
                r.Stop();
            }
        }

        LetGoOfEnded();
    }

    /// <summary>
    /// Closes the gaps in place and keeps the order: with A, ended B and C, C moves to slot 1 and
    /// the last slot is cut off. Clearing Scheduled is what lets Start reuse the routine.
    /// </summary>
    private void LetGoOfEnded()
    {
        var kept = 0;
        for (var i = 0; i < routines.Count; i++)
        {
            var r = routines[i];
            if (r.IsDone)
            {
                r.Scheduled = false;
            }
            else
            {
                routines[kept++] = r;
            }
        }

        routines.RemoveRange(kept, routines.Count - kept);
    }

    private bool Due(Routine r, WaitKind? phase)
    {
        if (phase is { } p)
        {
            return r.Kind == p && (p != WaitKind.EndOfFrame || r.WakeFrame <= clock.FrameCount);
        }

        // Fixed-step and end-of-frame waits answer false here, as only their own phases may resume
        // them. The small margin keeps rounding in the clock's sum from delaying a timed wait by a
        // frame.
        return r.Kind switch
        {
            WaitKind.NextFrame => r.WakeFrame <= clock.FrameCount,
            WaitKind.GameSeconds => clock.Time + 1e-9 >= r.WakeAt,
            WaitKind.RealSeconds => clock.RealtimeSinceStartup + 1e-9 >= r.WakeAt,
            WaitKind.Custom => !r.WaitingOn!.KeepWaiting,
            _ => false,
        };
    }
}
