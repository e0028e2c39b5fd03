namespace Ringfall.Art;

/// <summary>The outline an imprint leaves.</summary>
public enum ImprintShape
{
    Ring,
    Dot,
    Star,
    Heart,
    Paw,
    Flower,
    Splash,
    Crown,
    Crack,
    Bolt,
    Galaxy,
    Dragon,
}
