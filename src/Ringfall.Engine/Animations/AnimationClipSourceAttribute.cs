namespace Ringfall.Engine.Animations;

/// <summary>Names the clip built by an <see cref="IAnimationClipSource"/> class.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class AnimationClipSourceAttribute(string name) : Attribute
{
    public string Name { get; } = name;
}
