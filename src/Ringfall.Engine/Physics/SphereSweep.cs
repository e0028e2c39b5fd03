using System.Numerics;

namespace Ringfall.Engine.Physics;

/// <summary>A sphere where it ends the step, and how far it moved in the step.</summary>
internal readonly record struct SphereSweep(Vector3 End, float Radius, Vector3 Motion);
