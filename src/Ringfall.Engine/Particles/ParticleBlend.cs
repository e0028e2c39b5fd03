namespace Ringfall.Engine.Particles;

/// <summary>How the renderer mixes particles into the picture.</summary>
public enum ParticleBlend
{
    /// <summary>Blended by their alpha.</summary>
    Alpha,

    /// <summary>Added to what lies behind them: glows, sparks, fireworks.</summary>
    Additive,
}
