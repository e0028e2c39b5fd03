using Ringfall.Engine.Scene;

namespace Ringfall.Engine.Animations;

/// <summary>Calls a parameterless method by name on every component of an object that has one.</summary>
internal static class MethodCalls
{
    /// <summary>Looks the method up on every component of the object now, so the first call finds it kept.</summary>
    public static void FindAhead(GameObject target, string methodName)
    {
        foreach (var c in target.Components)
        {
            MethodByName.Find(c.GetType(), methodName);
        }
    }

    /// <summary>Returns how many components had the method.</summary>
    public static int Send(GameObject target, string methodName)
    {
        var received = 0;
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            var method = c.IsDestroyed ? null : MethodByName.Find(c.GetType(), methodName);
            if (method != null)
            {
                received++;
                MethodByName.Call(c, method);
            }
        }

        return received;
    }
}
