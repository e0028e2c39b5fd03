namespace Ringfall.Engine.Quality;

/// <summary>
/// One step of picture quality: multisample anti-aliasing (0 = off) and the share of particles the
/// particle systems emit (1 = all of them).
/// </summary>
public sealed record QualityLevel(string Name, int AntiAliasing, float ParticleDensity);
