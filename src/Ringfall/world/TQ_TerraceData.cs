namespace Ringfall.World;

/// <summary>
/// The numbers of one segment of a floor layout: model (written from 1), type, angle, swing
/// speed × 10, swing range, and optionally a local position.
/// </summary>
public readonly struct TQ_TerraceData
{
    public TQ_TerraceData(float[] numbers)
    {
        tempId = (int)(At(numbers, 0) - 1f);
        type = (int)At(numbers, 1);
        rotationY = At(numbers, 2);
        speed = At(numbers, 3) / 10f;
        offsetAngle = At(numbers, 4);
        if (numbers.Length >= 8)
        {
            PosX = numbers[5];
            PosY = numbers[6];
            PosZ = numbers[7];
        }
    }

    /// <summary>Model index 0..4.</summary>
    public int tempId { get; }

    /// <summary>1 = safe; anything else is an obstacle.</summary>
    public int type { get; }

    public float rotationY { get; }

    /// <summary>Swing speed; 0 or less does not swing.</summary>
    public float speed { get; }

    public float offsetAngle { get; }

    public float PosX { get; }

    public float PosY { get; }

    public float PosZ { get; }

    // A short array reads as zeros rather than failing the whole floor.
    private static float At(float[] numbers, int index) => index < numbers.Length ? numbers[index] : 0f;
}
