using System.Numerics;

namespace Ringfall.Engine.Rendering;

/// <summary>Collects vertices and triangles, then hands them to a <see cref="Mesh"/>.</summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> positions = [];
    private readonly List<Vector3> normals = [];
    private readonly List<Vector2> uvs = [];
    private readonly List<ushort> indices = [];
    private List<Color>? colors;

    public int VertexCount => positions.Count;

    /// <summary>Adds a vertex and returns its index. Vertices without a colour are white once any has one.</summary>
    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv, Color? color = null)
    {
        if (positions.Count >= Mesh.MaxVertices)
        {
            throw new InvalidOperationException($"A mesh holds at most {Mesh.MaxVertices} vertices.");
        }

        if (color.HasValue && colors is null)
        {
            colors = [.. Enumerable.Repeat(Color.White, positions.Count)];
        }

        positions.Add(position);
        normals.Add(normal);
        uvs.Add(uv);
        colors?.Add(color ?? Color.White);
        return positions.Count - 1;
    }

    /// <summary>Adds a triangle; it faces the side from which a, b, c run counter-clockwise.</summary>
    public void AddTriangle(int a, int b, int c)
    {
        indices.Add(checked((ushort)a));
        indices.Add(checked((ushort)b));
        indices.Add(checked((ushort)c));
    }

    /// <summary>Adds the quad a-b-c-d as two triangles, leaving out one that collapses where corners share a vertex.</summary>
    public void AddQuad(int a, int b, int c, int d)
    {
        if (a != b && b != c && a != c)
        {
            AddTriangle(a, b, c);
        }

        if (a != c && c != d && a != d)
        {
            AddTriangle(a, c, d);
        }
    }

    /// <summary>A flat-shaded triangle with its own three vertices, lit by its face normal.</summary>
    public void AddFacet(Vector3 a, Vector3 b, Vector3 c, Color? color = null)
    {
        var normal = Vector3.Normalize(Vector3.Cross(b - a, c - a));
        var first = AddVertex(a, normal, new Vector2(0f, 0f), color);
        AddVertex(b, normal, new Vector2(1f, 0f), color);
        AddVertex(c, normal, new Vector2(0.5f, 1f), color);
        AddTriangle(first, first + 1, first + 2);
    }

    /// <summary>Copies a mesh in, moved by <paramref name="transform"/> (normals follow its inverse transpose).</summary>
    public void Append(Mesh mesh, Matrix4x4 transform)
    {
        if (!Matrix4x4.Invert(transform, out var inverse))
        {
            throw new ArgumentException("The transform flattens space and has no inverse.", nameof(transform));
        }

        var normalMatrix = Matrix4x4.Transpose(inverse);
        var offset = positions.Count;
        for (var i = 0; i < mesh.VertexCount; i++)
        {
            Color? color = mesh.HasColors ? mesh.Colors[i] : null;
            AddVertex(
                Vector3.Transform(mesh.Positions[i], transform),
                Vector3.Normalize(Vector3.TransformNormal(mesh.Normals[i], normalMatrix)),
                mesh.Uvs[i],
                color);
        }

        var flips = transform.GetDeterminant() < 0f;
        var source = mesh.Indices;
        for (var i = 0; i < source.Length; i += 3)
        {
            var a = offset + source[i];
            var b = offset + source[i + 1];
            var c = offset + source[i + 2];
            if (flips)
            {
                AddTriangle(a, c, b);
            }
            else
            {
                AddTriangle(a, b, c);
            }
        }
    }

    public Mesh ToMesh() => new([.. positions], [.. normals], [.. uvs], [.. indices], colors is null ? null : [.. colors]);
}
