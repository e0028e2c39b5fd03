/*
 * Moves a shape by measuring it at points shifted the opposite way; a shift keeps lengths, so
 * distances and the band pass through unchanged.
 */
using System.Numerics;

namespace Ringfall.Engine.Rendering.Drawing;

/// <summary><see cref="Shape"/> moved by <see cref="By"/> pixels (a drop shadow's offset).</summary>
public sealed record Translate(IShape Shape, Vector2 By) : IShape
{
    public Extent Extent => Shape.Extent.Move(By);

    public float Distance(Vector2 point) => Shape.Distance(point - By);

    public float DistanceWithin(Vector2 point, float low, float high) => Shape.DistanceWithin(point - By, low, high);

    public void DistancesWithin(float y, ReadOnlySpan<float> xs, Span<float> distances, float low, float high)
    {
        Span<float> moved = stackalloc float[xs.Length];
        for (var i = 0; i < xs.Length; i++)
        {
            // With By.X at 3, a centre at 10.5 is measured at 7.5 in the shape's own space.
            moved[i] = xs[i] - By.X;
        }

        Shape.DistancesWithin(y - By.Y, moved, distances, low, high);
    }
}
