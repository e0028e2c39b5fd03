/*
 * Takes the larger of two signed distances, negative only where both are; past a corner it can
 * understate the true distance.
 */
using System.Numerics;

namespace Ringfall.Engine.Rendering.Drawing;

/// <summary>Only what lies inside both shapes.</summary>
public sealed record Intersect(IShape First, IShape Second) : IShape
{
    public Extent Extent => First.Extent.Intersect(Second.Extent);

    public float Distance(Vector2 point) => Math.Max(First.Distance(point), Second.Distance(point));
}
