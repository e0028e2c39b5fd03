namespace Ringfall.Art;

/// <summary>How a skin's two colours are laid over the ball.</summary>
public enum SkinPattern
{
    /// <summary>One colour, lighter toward the top.</summary>
    Plain,

    /// <summary>Stripes from pole to pole.</summary>
    Stripes,

    /// <summary>Bands around the ball.</summary>
    Bands,

    /// <summary>Round spots spread evenly.</summary>
    Dots,

    /// <summary>Stripes twisted around the ball.</summary>
    Swirl,

    /// <summary>A checkerboard over longitude and latitude.</summary>
    Checker,

    /// <summary>Soft veins.</summary>
    Marble,

    /// <summary>A dark ball scattered with small bright stars.</summary>
    Stars,

    /// <summary>The top half in the accent colour.</summary>
    Half,

    /// <summary>A blend from the base at the bottom to the accent at the top.</summary>
    Gradient,
}
