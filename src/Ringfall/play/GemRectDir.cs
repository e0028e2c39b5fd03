namespace Ringfall.Play;

/// <summary>Where the gem counter sits: in play top left with the run's gems, elsewhere top right with the balance.</summary>
public enum GemRectDir
{
    Default = 0,
    LeftTop = 1,
    RightTop = 2,
}
