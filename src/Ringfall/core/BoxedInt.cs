namespace Ringfall.Core;

/// <summary>
/// Whole numbers as event payloads. Small ones (ids, flags, floor counts) are boxed once and shared;
/// larger ones get a box of their own. Boxes never change, so a listener may keep the payload it was given.
/// </summary>
public static class BoxedInt
{
    // Keeping every score ever reached would grow without bound over a long endless run.
    private const int Kept = 1024;

    private static readonly object[] Small = MakeSmall();

    /// <summary><paramref name="value"/> as an object: the same object every time for 0 to 1023.</summary>
    public static object Of(int value) => (uint)value < Kept ? Small[value] : value;

    private static object[] MakeSmall()
    {
        var boxes = new object[Kept];
        for (var i = 0; i < Kept; i++)
        {
            boxes[i] = i;
        }

        return boxes;
    }
}
