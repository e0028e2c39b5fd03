using Ringfall.Engine;

namespace Ringfall.Platform;

/// <summary>
/// The classes the host application offers, by name. The desktop host registers none, so on the
/// desktop every host call fails with <see cref="HostCallException"/>.
/// </summary>
public sealed class HostClasses
{
    private readonly Dictionary<string, Func<IHostClass>> classes = new(StringComparer.Ordinal);

    public static HostClasses Current
    {
        get
        {
            return Engine.World.Current.GetOrAddStatic(static _ => new HostClasses());
        }
    }

    /// <summary>Makes <paramref name="className"/> reachable; <paramref name="open"/> gives a fresh handle per call.</summary>
    public void Register(string className, Func<IHostClass> open) => classes[className] = open;

    public IHostClass Open(string className) =>
        classes.TryGetValue(className, out var open) ? open() : throw new HostCallException($"the host has no class {className}");
}
