namespace Ringfall.Platform;

/// <summary>The screen orientation a video ad is made for.</summary>
public enum AdOrientation
{
    Vertical = 1,
    Horizontal = 2,
}
