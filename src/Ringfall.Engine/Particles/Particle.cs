using System.Numerics;

namespace Ringfall.Engine.Particles;

/// <summary>One live particle. Position and velocity are in the system's simulation space.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Age;
    public float Lifetime;
    public float StartSize;
    public Color StartColor;

    /// <summary>Size now: the start size times the size-over-life curve.</summary>
    public float Size;

    /// <summary>Colour now: the start colour with its alpha times the alpha-over-life curve.</summary>
    public Color Color;
}
