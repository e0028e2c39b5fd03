/*
 * Waiting calls sit in one list, each with its component, its method and the game time it falls
 * due. Schedule looks the method up by name before adding an entry, so RunDue only compares times
 * and calls. Cancel and IsPending find entries by component reference and name.
 */
using Ringfall.Engine.Logging;
using Ringfall.Engine.Scene;
using Ringfall.Engine.Timing;

namespace Ringfall.Engine.Routines;

/// <summary>Delayed calls of parameterless methods by name, due in game time.</summary>
public sealed class InvokeScheduler(Clock clock)
{
    private readonly List<Pending> pending = [];

    internal void Schedule(Component target, string methodName, float delay)
    {
        var method = MethodByName.Find(target.GetType(), methodName);
        if (method == null)
        {
            Log.Error($"Invoke: {target.GetType().Name} has no parameterless method '{methodName}'");
            return;
        }

        // A negative delay counts as zero, so the call is due at the next RunDue.
        pending.Add(new Pending(target, methodName, method, clock.Time + Math.Max(0f, delay)));
    }

    internal void Cancel(Component target, string? methodName) =>
        pending.RemoveAll(p => ReferenceEquals(p.Target, target) && (methodName == null || p.Name == methodName));

    internal bool IsPending(Component target, string methodName) =>
        pending.Exists(p => ReferenceEquals(p.Target, target) && p.Name == methodName);

    internal void RunDue()
    {
        if (pending.Count == 0)
        {
            return;
        }

        var now = clock.Time + 1e-9;
        for (var i = 0; i < pending.Count; i++)
        {
            var p = pending[i];
            if (p.Due > now)
            {
                continue;
            }

            // The entry goes before the call is made, so IsPending already answers false inside
            // the method; stepping i back keeps the entry that slid into this slot from being
            // skipped.
            pending.RemoveAt(i);
            i--;
            if (p.Target.IsDestroyed)
            {
                continue;
            }

            MethodByName.Call(p.Target, p.Method);
        }
    }

    private readonly record struct Pending(Component Target, string Name, Action<Component> Method, double Due);
}
