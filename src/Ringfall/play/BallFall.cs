namespace Ringfall.Play;

/// <summary>The ball as seen: its height, its vertical speed and the fastest it falls now (faster after a few passes, or under the rocket).</summary>
public readonly record struct BallFall(float Y, float SpeedY, float FallCap);
