/*
 * Fans the front and back from the first corner and walls each outline edge with two triangles,
 * all through MeshBuilder.AddFacet, so triangles share no vertices and edges stay sharp.
 */
using System.Numerics;

namespace Ringfall.Engine.Rendering.Meshes;

/// <summary>A flat-sided slab: a convex outline in the XY plane given counter-clockwise, extruded <c>depth</c> along Z and centred on z = 0.</summary>
public static class PrismMesh
{
    public static Mesh Create(ReadOnlySpan<Vector2> outline, float depth)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(outline.Length, 3);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(depth);
        var builder = new MeshBuilder();
        var front = new Vector3(0f, 0f, depth / 2f);
        var corners = outline.Length;
        // Fanning from corner 0 relies on the outline being convex; 4 corners give 2 triangles per
        // face.
        for (var i = 1; i + 1 < corners; i++)
        {
            builder.AddFacet(On(outline[0]) + front, On(outline[i]) + front, On(outline[i + 1]) + front);
            // The last two corners swap places so that this face looks toward -Z.
            builder.AddFacet(On(outline[0]) - front, On(outline[i + 1]) - front, On(outline[i]) - front);
        }

        for (var i = 0; i < corners; i++)
        {
            var a = On(outline[i]);
            // The modulo closes the loop: with 4 corners, i = 3 pairs corner 3 with corner 0.
            var b = On(outline[(i + 1) % corners]);
            builder.AddFacet(a - front, b - front, b + front);
            builder.AddFacet(a - front, b + front, a + front);
        }

        return builder.ToMesh();
    }

    private static Vector3 On(Vector2 point) => new(point.X, point.Y, 0f);
}
