namespace Ringfall.Engine.Particles;

/// <summary>Where particles are born and which way they leave.</summary>
public enum ParticleShape
{
    /// <summary>At the system's origin, in every direction.</summary>
    Point,

    /// <summary>Inside a sphere of the shape radius, outwards from its centre.</summary>
    Sphere,

    /// <summary>On a disc of the shape radius, within the cone angle of the system's forward (+Z) axis.</summary>
    Cone,
}
