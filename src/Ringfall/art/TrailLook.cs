using Ringfall.Engine;

namespace Ringfall.Art;

/// <summary>
/// The look of one trail: the colours of its strands (one particle stream each), the size and
/// life of the puffs, how densely they are laid, how far they scatter and whether they add light.
/// </summary>
public sealed record TrailLook(Color[] Strands, float Size, float Rate, float Life, float Scatter = 0.02f, bool Additive = true);
