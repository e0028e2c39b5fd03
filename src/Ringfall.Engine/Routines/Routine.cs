using System.Collections;
using Ringfall.Engine.Scene;

namespace Ringfall.Engine.Routines;

/// <summary>
/// A step-wise routine: an iterator resumed by the frame loop. A step may yield null (next frame),
/// <see cref="WaitForSeconds"/>, <see cref="WaitForSecondsRealtime"/>, <see cref="WaitForFixedUpdate"/>,
/// <see cref="WaitForEndOfFrame"/>, a nested iterator (run to its end first), another
/// <see cref="Routine"/> (wait for it) or a <see cref="CustomYield"/>. A routine is itself a
/// <see cref="CustomYield"/> that waits until it ends.
/// </summary>
public sealed class Routine : CustomYield
{
    // The iterator running now, and those it was nested in: most routines never nest, so start no stack.
    private IEnumerator running;
    private Stack<IEnumerator>? outer;
    private bool ranOut;
    private bool advancing;

    internal Routine(Component owner, IEnumerator steps)
    {
        Owner = owner;
        running = steps;
    }

    /// <summary>
    /// Yielded by the steps of a <see cref="RepeatedRoutine"/> where each pass ends: the routine ends
    /// there, and its steps stay at the loop's top for the next pass.
    /// </summary>
    public static object EndOfPass { get; } = new();

    public Component Owner { get; }

    public bool IsDone { get; private set; }

    public override bool KeepWaiting => !IsDone;

    internal WaitKind Kind { get; set; }

    internal double WakeAt { get; set; }

    internal int WakeFrame { get; set; }

    internal CustomYield? WaitingOn { get; set; }

    /// <summary>Whether the scheduler still holds it (it lets go of an ended routine at the end of a phase).</summary>
    internal bool Scheduled { get; set; }

    /// <summary>Whether it ended by yielding <see cref="EndOfPass"/>, rather than being stopped or running out.</summary>
    internal bool EndedAtPassEnd { get; private set; }

    /// <summary>Whether its steps can be resumed where they wait: they neither threw nor ran out, and are not running now.</summary>
    internal bool Resumable => !EndedAtPassEnd && !ranOut && !advancing;

    /// <summary>A routine that has not run, as if it had ended a pass: ready to be started over with its steps.</summary>
    internal static Routine Ended(Component owner, IEnumerator steps) => new(owner, steps) { IsDone = true, EndedAtPassEnd = true };

    /// <summary>Starts an ended routine over with new steps, so that running again makes no new routine.</summary>
    internal void Restart(IEnumerator steps)
    {
        running = steps;
        outer?.Clear();
        IsDone = false;
        EndedAtPassEnd = false;
        ranOut = false;
        WaitingOn = null;
    }

    public void Stop() => IsDone = true;

    /// <summary>Runs steps until one yields a wait; answers false when the routine has ended.</summary>
    internal bool Advance(RoutineScheduler scheduler)
    {
        while (!IsDone)
        {
            var top = running;
            bool moved;
            advancing = true;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                IsDone = true;
                ranOut = true;
                World.Current.ReportError(Owner, e);
                return false;
            }
            finally
            {
                advancing = false;
            }

            // A pass that reached its end is whole even when its last step stopped it (deactivating its object, say).
            if (moved && ReferenceEquals(top.Current, EndOfPass) && outer is not { Count: > 0 })
            {
                IsDone = true;
                EndedAtPassEnd = true;
                return false;
            }

            if (IsDone)
            {
                return false;
            }

            if (!moved)
            {
                if (outer is not { Count: > 0 })
                {
                    IsDone = true;
                    ranOut = true;
                    return false;
                }

                running = outer.Pop();
                continue;
            }

            if (top.Current is IEnumerator nested)
            {
                (outer ??= new Stack<IEnumerator>()).Push(top);
                running = nested;
                continue;
            }

            scheduler.Arm(this, top.Current);
            return true;
        }

        return false;
    }
}
