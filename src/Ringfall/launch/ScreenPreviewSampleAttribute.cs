namespace Ringfall.Launch;

/// <summary>Names the screen (a window id's name, or "Hall") that an <see cref="IScreenPreviewSample"/> opens.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class ScreenPreviewSampleAttribute(string name) : Attribute
{
    public string Name { get; } = name;
}
