/*
 * Joins shapes by taking the smallest of their signed distances, which are negative inside, so
 * being inside one part is enough. Each part gets the caller's band as it is, since a minimum
 * neither shifts nor flips values.
 */
using System.Numerics;

namespace Ringfall.Engine.Rendering.Drawing;

/// <summary>Everything inside any of the parts.</summary>
public sealed class Union : IShape
{
    private readonly IShape[] parts;

    public Union(params IShape[] parts)
    {
        // The extent grows from the first part's, so there must be one.
        ArgumentOutOfRangeException.ThrowIfZero(parts.Length);
        // The array is kept, not copied: replacing an element later would change distances but not
        // Extent.
        this.parts = parts;
        Extent = parts[0].Extent;
        foreach (var part in parts)
        {
            Extent = Extent.Union(part.Extent);
        }
    }

    public Extent Extent { get; }

    public float Distance(Vector2 point) => DistanceWithin(point, float.NegativeInfinity, float.PositiveInfinity);

    public float DistanceWithin(Vector2 point, float low, float high)
    {
        var distance = float.MaxValue;
        foreach (var part in parts)
        {
            distance = Math.Min(distance, part.DistanceWithin(point, low, high));
        }

        return distance;
    }

    public void DistancesWithin(float y, ReadOnlySpan<float> xs, Span<float> distances, float low, float high)
    {
        Span<float> part = stackalloc float[xs.Length];
        // Starting at the largest float lets the first part's distances replace it.
        distances.Fill(float.MaxValue);
        foreach (var shape in parts)
        {
            shape.DistancesWithin(y, xs, part, low, high);
            for (var i = 0; i < distances.Length; i++)
            {
                distances[i] = Math.Min(distances[i], part[i]);
            }
        }
    }
}
