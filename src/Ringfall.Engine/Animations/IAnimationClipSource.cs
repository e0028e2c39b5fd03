namespace Ringfall.Engine.Animations;

/// <summary>Builds one named clip in code; found by its <see cref="AnimationClipSourceAttribute"/>.</summary>
public interface IAnimationClipSource
{
    static abstract AnimationClip Build();
}
