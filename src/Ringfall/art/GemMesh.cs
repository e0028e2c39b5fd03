using System.Numerics;
using Ringfall.Engine;
using Ringfall.Engine.Rendering;
using Ringfall.Engine.Rendering.Meshes;

namespace Ringfall.Art;

/// <summary>
/// A cut gem standing on its point: a flat table on top, a crown of facets down to the girdle, a short
/// girdle band and a pavilion narrowing to the culet. Every facet is flat-shaded, which gives the glint.
/// </summary>
public static class GemMesh
{
    /// <summary>A gem of girdle radius <paramref name="radius"/> and total height <paramref name="height"/>, centred on the origin.</summary>
    public static Mesh Create(float radius, float height, int facets = 8)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(radius);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        ArgumentOutOfRangeException.ThrowIfLessThan(facets, 3);
        var top = height * 0.5f;
        var girdleTop = height * 0.2f;
        var girdleBottom = height * 0.12f;
        var culet = new Vector3(0f, -height * 0.5f, 0f);
        var step = 360f / facets;
        var builder = new MeshBuilder();
        for (var i = 0; i < facets; i++)
        {
            var table = TableCorner(i, step, radius, top);
            var tableNext = TableCorner(i + 1, step, radius, top);
            var girdle = Girdle(i, step, radius, girdleTop);
            var girdleNext = Girdle(i + 1, step, radius, girdleTop);
            var lower = Girdle(i, step, radius, girdleBottom);
            var lowerNext = Girdle(i + 1, step, radius, girdleBottom);
            builder.AddFacet(new Vector3(0f, top, 0f), table, tableNext);
            builder.AddFacet(table, girdle, tableNext);
            builder.AddFacet(tableNext, girdle, girdleNext);
            builder.AddFacet(girdle, lower, lowerNext);
            builder.AddFacet(girdle, lowerNext, girdleNext);
            builder.AddFacet(lower, culet, lowerNext);
        }

        return builder.ToMesh();
    }

    // Table corners sit between girdle points, so each crown facet leans on two of them.
    private static Vector3 TableCorner(int i, float step, float radius, float y) =>
        (AroundY.Direction((i - 0.5f) * step) * radius * 0.55f) + (Vector3.UnitY * y);

    private static Vector3 Girdle(int i, float step, float radius, float y) =>
        (AroundY.Direction(i * step) * radius) + (Vector3.UnitY * y);
}
