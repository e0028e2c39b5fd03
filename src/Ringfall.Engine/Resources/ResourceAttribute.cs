namespace Ringfall.Engine.Resources;

/// <summary>
/// Names the resource path that a public static method builds; the method's return type is the
/// kind (a template <see cref="Scene.GameObject"/>, a sprite, a material, a sound, a clip). A path
/// with one "{…}" part names a family: the method takes that part as a string and returns null for
/// a part it does not know, and <see cref="Keys"/> names a static property of the same class that
/// lists every part it knows, so that every path can be walked.
/// </summary>
[AttributeUsage(AttributeTargets.Method, Inherited = false)]
public sealed class ResourceAttribute(string path) : Attribute
{
    public string Path { get; } = path;

    /// <summary>For a family: the static property (an <see cref="IEnumerable{T}"/> of strings) listing its parts.</summary>
    public string? Keys { get; init; }
}
