namespace Ringfall.Play;

/// <summary>Where the gem counter sits: left top in play (run gems), right top elsewhere (the balance).</summary>
public enum GemRectDir
{
    Default = 0,
    LeftTop = 1,
    RightTop = 2,
}
