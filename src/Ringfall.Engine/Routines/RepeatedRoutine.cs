using System.Collections;
using Ringfall.Engine.Scene;

namespace Ringfall.Engine.Routines;

/// <summary>
/// A routine its owner runs again and again without making anything new: its steps are an endless
/// loop whose every pass ends by yielding <see cref="Routine.EndOfPass"/>, so the next start resumes
/// them at the loop's top, in the same <see cref="Routine"/>. A pass cut short (stopped, failed, its
/// object deactivated before the pass's end) leaves its steps mid-way, so the next start makes them
/// afresh; a start while a pass still runs runs beside it, as <see cref="Component.StartRoutine"/> would.
/// Steps that ask <see cref="TakeRestart"/> after each of their waits can instead be sent back to the
/// loop's top in the middle of a pass with <see cref="Restart"/>, making nothing new.
/// A copy of the owner's object gets a routine of its own.
/// </summary>
public sealed class RepeatedRoutine
{
    private readonly Component owner;
    private readonly Func<Component, IEnumerator> makeSteps;
    private IEnumerator steps;
    private Routine last;
    private bool restartAsked;

    // The steps and their routine are made with the owner, so even the first pass makes nothing.
    private RepeatedRoutine(Component owner, Func<Component, IEnumerator> makeSteps)
    {
        this.owner = owner;
        this.makeSteps = makeSteps;
        steps = makeSteps(owner);
        last = Routine.Ended(owner, steps);
    }

    /// <summary>Whether a pass is running now.</summary>
    public bool IsRunning => !last.IsDone;

    /// <summary>The routine of <paramref name="owner"/> whose steps <paramref name="makeSteps"/> makes.</summary>
    public static RepeatedRoutine Of<T>(T owner, Func<T, IEnumerator> makeSteps)
        where T : Component => new(owner, c => makeSteps((T)c));

    /// <summary>Runs a pass: its first steps now, as starting a routine does.</summary>
    public void Start()
    {
        if (!last.EndedAtPassEnd)
        {
            steps = makeSteps(owner);
        }

        last = World.Current.Routines.Start(owner, steps, last);
    }

    /// <summary>
    /// Ends the running pass (or the one stopped mid-way) and runs a pass from the loop's top now, as
    /// <see cref="Stop"/> then <see cref="Start"/> would; steps waiting mid-way are resumed to go back to the
    /// top, in the same routine, so nothing is made.
    /// </summary>
    public void Restart()
    {
        if (!last.Resumable)
        {
            Stop();
            Start();
            return;
        }

        restartAsked = true;
        last = World.Current.Routines.Resume(owner, steps, last);
        restartAsked = false;
    }

    /// <summary>Asked by the steps after each wait: true, once, when <see cref="Restart"/> resumed them to go back to the loop's top.</summary>
    public bool TakeRestart()
    {
        var asked = restartAsked;
        restartAsked = false;
        return asked;
    }

    /// <summary>Ends the running pass where it is.</summary>
    public void Stop() => last.Stop();

    /// <summary>The same routine, not yet run, for a copy of the owner.</summary>
    internal RepeatedRoutine For(Component copy) => new(copy, makeSteps);
}
