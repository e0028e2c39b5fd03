namespace Ringfall.Rewards;

/// <summary>Where the online-package button sits; <see cref="Default"/> keeps the last place.</summary>
public enum RectDir
{
    Default = 0,
    LeftTop = 1,
    Right = 2,
}
