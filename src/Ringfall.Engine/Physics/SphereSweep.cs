using System.Numerics;

namespace Ringfall.Engine.Physics;

/// <summary>
/// A sphere where it ends the step and how far it moved in the step; <see cref="Reach"/> is how far
/// from the middle of its path it touches anything, against a shape standing still.
/// </summary>
internal readonly record struct SphereSweep(Vector3 End, float Radius, Vector3 Motion)
{
    public float Reach { get; } = Radius + (Motion.Length() * 0.5f);
}
