namespace Ringfall.Core;

/// <summary>
/// Small whole numbers boxed up front and then shared, for event payloads raised several times a
/// second whose values climb (scores, floor counts).
/// </summary>
public static class BoxedInt
{
    private const int Cached = 10000;

    private static readonly object[] Boxes = Box();

    /// <summary><paramref name="value"/> as an object.</summary>
    public static object Of(int value) => IsShared(value) ? Boxes[value] : value;

    /// <summary>Whether <see cref="Of"/> answers <paramref name="value"/> with a box made up front.</summary>
    public static bool IsShared(int value) => (uint)value < Cached;

    private static object[] Box()
    {
        var boxes = new object[Cached];
        for (var i = 0; i < Cached; i++)
        {
            boxes[i] = i;
        }

        return boxes;
    }
}
