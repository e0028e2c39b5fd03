/*
 * Small components that give the frame loop benchmarks something to call, each counting its calls
 * so the hook has a visible effect.
 */
using System.Collections;
using Ringfall.Engine.Scene;

namespace Ringfall.Bench.Engine;

/// <summary>Components whose hooks do trivial work and allocate nothing.</summary>
public sealed class TrivialUpdater : Component
{
    public int Count { get; private set; }

    protected override void Update() => Count++;
}

public sealed class TrivialFixedUpdater : Component
{
    public int Count { get; private set; }

    protected override void FixedUpdate() => Count++;
}

public sealed class RoutineOwner : Component
{
    public int Resumes { get; private set; }

    /// <summary>
    /// Each call makes a separate enumerator, but all of them add to the same Resumes counter.
    /// </summary>
    public IEnumerator Forever()
    {
        while (true)
        {
            Resumes++;
            yield return null;
        }
    }
}
