using System.Numerics;

namespace Ringfall.Engine.Rendering.Meshes;

/// <summary>
/// Surfaces of revolution about the Y axis. A profile runs so that the solid lies on its left in the
/// (radius, height) plane — for a solid, from the bottom centre outward, up the side and back in to the
/// top centre — which makes the surface face outward. Points on the axis become poles.
/// </summary>
public static class LatheMesh
{
    /// <summary>Turns <paramref name="profile"/> around the axis in <paramref name="segments"/> steps.</summary>
    public static void Add(MeshBuilder builder, ReadOnlySpan<ProfilePoint> profile, int segments)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(segments, 3);
        ArgumentOutOfRangeException.ThrowIfLessThan(profile.Length, 2);
        var length = ProfileLength(profile);
        var first = builder.VertexCount;
        var travelled = 0f;
        for (var row = 0; row < profile.Length; row++)
        {
            var point = profile[row];
            if (row > 0)
            {
                travelled += Vector2.Distance(new Vector2(profile[row - 1].Radius, profile[row - 1].Y), new Vector2(point.Radius, point.Y));
            }

            // A pole vertex serves the one triangle of its column, so it takes the column's middle angle.
            var shift = point.Radius == 0f ? 0.5f : 0f;
            for (var column = 0; column <= segments; column++)
            {
                var direction = AroundY.Direction((column + shift) * 360f / segments);
                builder.AddVertex(
                    (direction * point.Radius) + (Vector3.UnitY * point.Y),
                    Vector3.Normalize((direction * point.Normal.X) + (Vector3.UnitY * point.Normal.Y)),
                    new Vector2((float)column / segments, travelled / length));
            }
        }

        var stride = segments + 1;
        for (var row = 0; row + 1 < profile.Length; row++)
        {
            // A repeated point is a crease: the two rows share places and only their normals differ.
            if (profile[row].Radius == profile[row + 1].Radius && profile[row].Y == profile[row + 1].Y)
            {
                continue;
            }

            for (var column = 0; column < segments; column++)
            {
                var a = first + (row * stride) + column;
                var d = a + stride;
                if (profile[row].Radius == 0f)
                {
                    builder.AddTriangle(a, d + 1, d);
                }
                else if (profile[row + 1].Radius == 0f)
                {
                    builder.AddTriangle(a, a + 1, d);
                }
                else
                {
                    builder.AddQuad(a, a + 1, d + 1, d);
                }
            }
        }
    }

    /// <summary>
    /// Profile points for a polyline with normals averaged over neighbouring edges; a point given twice
    /// makes a crease, each copy taking the normal of its own side.
    /// </summary>
    public static ProfilePoint[] Smooth(ReadOnlySpan<Vector2> points)
    {
        var result = new ProfilePoint[points.Length];
        for (var i = 0; i < points.Length; i++)
        {
            var before = i > 0 ? EdgeNormal(points[i - 1], points[i]) : Vector2.Zero;
            var after = i + 1 < points.Length ? EdgeNormal(points[i], points[i + 1]) : Vector2.Zero;
            var sum = before + after;
            result[i] = new ProfilePoint(points[i].X, points[i].Y, sum == Vector2.Zero ? Vector2.UnitY : Vector2.Normalize(sum));
        }

        return result;
    }

    // The solid is on the left of the direction of travel, so the outward normal is on the right.
    private static Vector2 EdgeNormal(Vector2 from, Vector2 to)
    {
        var edge = to - from;
        return edge == Vector2.Zero ? Vector2.Zero : Vector2.Normalize(new Vector2(edge.Y, -edge.X));
    }

    private static float ProfileLength(ReadOnlySpan<ProfilePoint> profile)
    {
        var length = 0f;
        for (var i = 1; i < profile.Length; i++)
        {
            length += Vector2.Distance(new Vector2(profile[i - 1].Radius, profile[i - 1].Y), new Vector2(profile[i].Radius, profile[i].Y));
        }

        return length > 0f ? length : 1f;
    }
}
