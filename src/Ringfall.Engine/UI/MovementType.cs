namespace Ringfall.Engine.UI;

/// <summary>How a scroll view treats content pulled past its edges.</summary>
public enum MovementType
{
    /// <summary>No limits.</summary>
    Unrestricted,

    /// <summary>Pulls past the edge with growing resistance and springs back on release.</summary>
    Elastic,

    /// <summary>Stops at the edges.</summary>
    Clamped,
}
