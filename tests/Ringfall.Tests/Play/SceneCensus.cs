using Ringfall.Engine;

namespace Ringfall.Tests.Play;

/// <summary>How many components of a kind the scene holds, shown or hidden: pooled objects count too.</summary>
internal static class SceneCensus
{
    public static int Count<T>()
        where T : class
    {
        var found = new List<T>();
        foreach (var root in Engine.World.Current.Scene.Roots)
        {
            root.GameObject.GetComponentsInChildren(true, found);
        }

        return found.Count;
    }
}
