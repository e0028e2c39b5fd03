namespace Ringfall.Engine.Animations;

/// <summary>A parameterless method, called by name on the animated object's components when playback reaches <see cref="Time"/>.</summary>
public readonly record struct AnimationEvent(float Time, string MethodName);
