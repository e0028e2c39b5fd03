using System.Numerics;

namespace Ringfall.Engine.Rendering.Meshes;

/// <summary>A point of a lathe profile: distance from the Y axis, height, and the surface normal there as (radial, up).</summary>
public readonly record struct ProfilePoint(float Radius, float Y, Vector2 Normal);
