using Ringfall.Engine.Scene;

namespace Ringfall.Core;

/// <summary>
/// Finds the parts of a component's template by their paths, the one way the game looks children
/// up: a path its template lacks is a broken template, not a state to go on from, so it fails with
/// the path. Each component lists the paths it looks up as named constants in its ChildPaths,
/// which the template-path test walks.
/// </summary>
internal static class ChildLookup
{
    public static GameObject Child(this Component owner, string path) =>
        owner.Transform.Find(path)?.GameObject ?? throw new InvalidOperationException($"'{owner.Name}' has no child at '{path}'");

    public static T Child<T>(this Component owner, string path)
        where T : Component =>
        Child(owner, path).GetComponent<T>() ?? throw new InvalidOperationException($"'{owner.Name}/{path}' has no {typeof(T).Name}");

    public static T Child<T>(this GameObject owner, string path)
        where T : Component =>
        owner.Transform.Find(path)?.GameObject.GetComponent<T>() ?? throw new InvalidOperationException($"'{owner.Name}/{path}' has no {typeof(T).Name}");
}
