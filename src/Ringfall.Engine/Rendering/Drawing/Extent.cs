using System.Numerics;

namespace Ringfall.Engine.Rendering.Drawing;

/// <summary>A rectangle in pixel space that holds a shape; drawing looks no further.</summary>
public readonly record struct Extent(Vector2 Min, Vector2 Max)
{
    public Extent Grow(float amount) => new(Min - new Vector2(amount), Max + new Vector2(amount));

    public Extent Union(Extent other) => new(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));

    public Extent Intersect(Extent other) => new(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));

    public Extent Move(Vector2 by) => new(Min + by, Max + by);
}
