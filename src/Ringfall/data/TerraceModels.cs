namespace Ringfall.Data;

/// <summary>
/// Ring geometry that floor layouts are designed against. A segment of model m placed at angle a
/// covers the ring from a to a + <see cref="ArcDegrees"/>(m), in the direction of increasing angle;
/// the ball falls at <see cref="BallAxisDistance"/> from the tower axis.
/// </summary>
public static class TerraceModels
{
    /// <summary>Number of segment models (indexes 0..4; layouts write them as 1..5).</summary>
    public const int Count = 5;

    public const float BallRadius = 0.2f;

    public const float BallAxisDistance = 0.74f;

    /// <summary>The height of a floor's ring as it stands (its pieces are built twice as thick and stand at half height).</summary>
    public const float RingHeight = 0.25f;

    /// <summary>Extra room on each side of the ball before a gap counts as fair to aim at with a drag.</summary>
    public const float GapMarginDegrees = 4.3f;

    /// <summary>The arc a ball needs to fall through: about 31.4°, from its radius at its distance from the axis.</summary>
    public static float BallArcDegrees => 2f * float.RadiansToDegrees(MathF.Asin(BallRadius / BallAxisDistance));

    /// <summary>The narrowest fair gap (and landing spot): the ball's arc plus the margin on both sides, about 40°.</summary>
    public static float MinGapDegrees => BallArcDegrees + (2f * GapMarginDegrees);

    /// <summary>
    /// The arc of a model: 0..3 are plain sectors of 30°, 45°, 60° and 90°; 4 is a 30° anchor
    /// plate with a look of its own that never turns deadly on special floors.
    /// </summary>
    public static float ArcDegrees(int modelIndex) => modelIndex switch
    {
        0 => 30f,
        1 => 45f,
        2 => 60f,
        3 => 90f,
        4 => 30f,
        _ => throw new ArgumentOutOfRangeException(nameof(modelIndex), modelIndex, "segment models are 0..4"),
    };
}
