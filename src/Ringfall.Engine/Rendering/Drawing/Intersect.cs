/*
 * The overlap of two shapes comes from the larger of their signed distances, which is negative
 * only where both are.
 */
using System.Numerics;

namespace Ringfall.Engine.Rendering.Drawing;

/// <summary>Only what lies inside both shapes.</summary>
public sealed record Intersect(IShape First, IShape Second) : IShape
{
    public Extent Extent => First.Extent.Intersect(Second.Extent);

    public float Distance(Vector2 point) => Math.Max(First.Distance(point), Second.Distance(point));

    /// <summary>
    /// The same band serves both shapes: a value beyond high keeps the maximum beyond high, and one
    /// below low leaves the other shape to decide.
    /// </summary>
    public float DistanceWithin(Vector2 point, float low, float high) =>
        Math.Max(First.DistanceWithin(point, low, high), Second.DistanceWithin(point, low, high));

    public void DistancesWithin(float y, ReadOnlySpan<float> xs, Span<float> distances, float low, float high)
    {
        // Second needs its own buffer, as distances already holds First's row; Row.Most keeps it
        // to 256 floats of stack.
        Span<float> second = stackalloc float[xs.Length];
        First.DistancesWithin(y, xs, distances, low, high);
        Second.DistancesWithin(y, xs, second, low, high);
        for (var i = 0; i < distances.Length; i++)
        {
            distances[i] = Math.Max(distances[i], second[i]);
        }
    }
}
