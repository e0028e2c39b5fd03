using Ringfall.Engine.Scene;

namespace Ringfall.Screens;

/// <summary>Finds the parts of a screen by their paths; a path its template lacks is a broken template, not a state to go on from.</summary>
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
