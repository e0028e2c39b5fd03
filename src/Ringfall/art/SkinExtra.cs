namespace Ringfall.Art;

/// <summary>Something a skin wears besides its paint.</summary>
public enum SkinExtra
{
    None,

    /// <summary>A tilted ring around the ball.</summary>
    Ring,

    /// <summary>A small crown of spikes on top.</summary>
    Crown,

    /// <summary>A soft glowing shell.</summary>
    Halo,

    /// <summary>Sparks that drift off the ball.</summary>
    Sparkles,
}
