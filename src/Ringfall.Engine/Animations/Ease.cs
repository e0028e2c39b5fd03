namespace Ringfall.Engine.Animations;

/// <summary>How a curve moves from one key to the next.</summary>
public enum Ease
{
    Linear,

    /// <summary>Holds the key's value until the next key.</summary>
    Step,

    /// <summary>Starts slowly (cubic).</summary>
    In,

    /// <summary>Ends slowly (cubic).</summary>
    Out,

    /// <summary>Starts and ends slowly (cubic).</summary>
    InOut,

    /// <summary>Overshoots a little and settles: the pop of a window opening.</summary>
    OutBack,
}
