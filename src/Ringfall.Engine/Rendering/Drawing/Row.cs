namespace Ringfall.Engine.Rendering.Drawing;

/// <summary>The rows of points that shapes measure at once (<see cref="IShape.DistancesWithin"/>), short enough for the stack.</summary>
public static class Row
{
    /// <summary>The most points in one row.</summary>
    public const int Most = 256;

    /// <summary>Every value of <paramref name="values"/> less <paramref name="amount"/>.</summary>
    internal static void Less(Span<float> values, float amount)
    {
        foreach (ref var value in values)
        {
            value -= amount;
        }
    }
}
