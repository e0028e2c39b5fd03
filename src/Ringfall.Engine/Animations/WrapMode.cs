namespace Ringfall.Engine.Animations;

/// <summary>What playback does at the end of a clip (or at its start when playing backwards).</summary>
public enum WrapMode
{
    /// <summary>Stops there.</summary>
    Once,

    /// <summary>Jumps to the other end and goes on.</summary>
    Loop,
}
