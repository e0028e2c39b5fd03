namespace Ringfall.Engine.Resources;

/// <summary>Names the resource path of a template built by an <see cref="ITemplate"/> class.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class TemplateAttribute(string path) : Attribute
{
    public string Path { get; } = path;
}
