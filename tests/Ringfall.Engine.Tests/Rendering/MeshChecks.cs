using System.Numerics;
using Ringfall.Engine.Rendering;

namespace Ringfall.Engine.Tests.Rendering;

/// <summary>Geometric facts about a mesh, measured from its triangles.</summary>
internal static class MeshChecks
{
    /// <summary>
    /// Directed edges that do not have exactly one opposite partner, after welding vertices that sit
    /// at the same place (so UV seams and crisp edges count as joined). Empty for a closed, consistently
    /// wound surface.
    /// </summary>
    public static List<string> OpenEdges(Mesh mesh)
    {
        var ids = WeldedIds(mesh);
        var edges = new Dictionary<(int, int), int>();
        var indices = mesh.Indices;
        for (var i = 0; i < indices.Length; i += 3)
        {
            for (var k = 0; k < 3; k++)
            {
                var edge = (ids[indices[i + k]], ids[indices[i + ((k + 1) % 3)]]);
                edges[edge] = edges.GetValueOrDefault(edge) + 1;
            }
        }

        return [.. edges
            .Where(e => e.Value != 1 || edges.GetValueOrDefault((e.Key.Item2, e.Key.Item1)) != 1)
            .Select(e => $"{e.Key} x{e.Value}")];
    }

    /// <summary>Triangles whose winding disagrees with their vertex normals, or that have no area.</summary>
    public static int MisfacedTriangles(Mesh mesh)
    {
        var bad = 0;
        var p = mesh.Positions;
        var n = mesh.Normals;
        var indices = mesh.Indices;
        for (var i = 0; i < indices.Length; i += 3)
        {
            int a = indices[i], b = indices[i + 1], c = indices[i + 2];
            var face = Vector3.Cross(p[b] - p[a], p[c] - p[a]);
            if (face.Length() < 1e-9f || Vector3.Dot(face, n[a] + n[b] + n[c]) <= 0f)
            {
                bad++;
            }
        }

        return bad;
    }

    /// <summary>Enclosed volume by the divergence theorem; negative when the surface faces inward.</summary>
    public static float SignedVolume(Mesh mesh)
    {
        var p = mesh.Positions;
        var indices = mesh.Indices;
        var sum = 0f;
        for (var i = 0; i < indices.Length; i += 3)
        {
            sum += Vector3.Dot(p[indices[i]], Vector3.Cross(p[indices[i + 1]], p[indices[i + 2]]));
        }

        return sum / 6f;
    }

    private static int[] WeldedIds(Mesh mesh)
    {
        var byPlace = new Dictionary<(long, long, long), int>();
        var ids = new int[mesh.VertexCount];
        for (var i = 0; i < ids.Length; i++)
        {
            var q = mesh.Positions[i] * 1e4f;
            var key = ((long)MathF.Round(q.X), (long)MathF.Round(q.Y), (long)MathF.Round(q.Z));
            if (!byPlace.TryGetValue(key, out ids[i]))
            {
                ids[i] = byPlace.Count;
                byPlace[key] = ids[i];
            }
        }

        return ids;
    }
}
