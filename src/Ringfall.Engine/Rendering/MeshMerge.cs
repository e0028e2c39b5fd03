using System.Numerics;

namespace Ringfall.Engine.Rendering;

/// <summary>
/// Joins meshes, each placed by its own matrix, into one mesh in the shared space: positions and
/// normals carried over (normals by the inverse transpose, so scaled pieces keep their shading), and
/// a mirrored piece's triangles turned round so its outside still faces out.
/// </summary>
public static class MeshMerge
{
    /// <summary>
    /// The members joined, written into <paramref name="buffers"/>, into <paramref name="into"/> (its data
    /// replaced) or, without one, into a new mesh. The mesh keeps the buffers' arrays.
    /// </summary>
    public static Mesh Merge(IReadOnlyList<BatchMember> members, MeshBuffers buffers, Mesh? into = null)
    {
        var vertexCount = 0;
        var indexCount = 0;
        var anyColors = false;
        for (var m = 0; m < members.Count; m++)
        {
            vertexCount += members[m].Mesh.VertexCount;
            indexCount += members[m].Mesh.Indices.Length;
            anyColors |= members[m].Mesh.HasColors;
        }

        buffers.EnsureRoom(vertexCount, indexCount, anyColors);
        Fill(members, buffers, anyColors ? buffers.Colors : null);
        var mesh = into ?? new Mesh([], [], [], []);
        mesh.SetData(buffers.Positions, buffers.Normals, buffers.Uvs, buffers.Indices, anyColors ? buffers.Colors : null, vertexCount, indexCount);
        return mesh;
    }

    private static void Fill(IReadOnlyList<BatchMember> members, MeshBuffers buffers, Color[]? colors)
    {
        var positions = buffers.Positions;
        var normals = buffers.Normals;
        var uvs = buffers.Uvs;
        var indices = buffers.Indices;
        var vertex = 0;
        var index = 0;
        for (var m = 0; m < members.Count; m++)
        {
            var mesh = members[m].Mesh;
            var place = members[m].Relative;
            Matrix4x4.Invert(place, out var inverse);
            var normalPlace = Matrix4x4.Transpose(inverse);
            var source = mesh.Positions;
            for (var v = 0; v < source.Length; v++)
            {
                positions[vertex + v] = Vector3.Transform(source[v], place);
                normals[vertex + v] = Vector3.Normalize(Vector3.TransformNormal(mesh.Normals[v], normalPlace));
            }

            mesh.Uvs.CopyTo(uvs.AsSpan(vertex));
            if (colors != null)
            {
                if (mesh.HasColors)
                {
                    mesh.Colors.CopyTo(colors.AsSpan(vertex));
                }
                else
                {
                    colors.AsSpan(vertex, mesh.VertexCount).Fill(Color.White);
                }
            }

            var mirrored = place.GetDeterminant() < 0f;
            var triangles = mesh.Indices;
            for (var i = 0; i < triangles.Length; i += 3)
            {
                indices[index + i] = (ushort)(vertex + triangles[i]);
                indices[index + i + 1] = (ushort)(vertex + triangles[mirrored ? i + 2 : i + 1]);
                indices[index + i + 2] = (ushort)(vertex + triangles[mirrored ? i + 1 : i + 2]);
            }

            vertex += mesh.VertexCount;
            index += triangles.Length;
        }
    }
}
