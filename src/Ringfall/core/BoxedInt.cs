namespace Ringfall.Core;

/// <summary>
/// Whole numbers boxed once and then shared, for event payloads raised several times a second
/// whose values climb (scores, floor counts). Boxes are made a block at a time as the numbers reach
/// them and never change, so a listener may keep the payload it was given.
/// </summary>
public static class BoxedInt
{
    private const int BlockSize = 1024;

    // Numbers past this (beyond any score a run reaches) are boxed afresh rather than kept.
    private const int Kept = 1 << 24;

    private static readonly Lock Gate = new();
    private static object[]?[] blocks = new object[]?[16];

    /// <summary><paramref name="value"/> as an object: the same object every time for 0 up to a large bound.</summary>
    public static object Of(int value)
    {
        if ((uint)value >= Kept)
        {
            return value;
        }

        var index = value / BlockSize;
        lock (Gate)
        {
            if (index >= blocks.Length)
            {
                Array.Resize(ref blocks, Math.Max(index + 1, blocks.Length * 2));
            }

            return (blocks[index] ??= Block(index * BlockSize))[value % BlockSize];
        }
    }

    private static object[] Block(int first)
    {
        var boxes = new object[BlockSize];
        for (var i = 0; i < BlockSize; i++)
        {
            boxes[i] = first + i;
        }

        return boxes;
    }
}
