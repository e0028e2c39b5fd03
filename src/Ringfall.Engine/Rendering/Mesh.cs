using System.Numerics;

namespace Ringfall.Engine.Rendering;

/// <summary>
/// Triangle mesh data for a renderer to upload. Space is right-handed with Y up; a triangle's front
/// face is the side from which its vertices run counter-clockwise, and closed solids face outward.
/// Indices are 16-bit (at most <see cref="MaxVertices"/> vertices), as GPU mesh formats expect.
/// <see cref="Version"/> grows on every change so a renderer knows when to upload again.
/// </summary>
public sealed class Mesh
{
    public const int MaxVertices = ushort.MaxValue + 1;

    private Vector3[] positions = [];
    private Vector3[] normals = [];
    private Vector2[] uvs = [];
    private Color[]? colors;
    private ushort[] indices = [];
    private int vertexCount;
    private int indexCount;

    /// <summary>A mesh over the given arrays, which it keeps (callers hand them over, no copy is made).</summary>
    public Mesh(Vector3[] positions, Vector3[] normals, Vector2[] uvs, ushort[] indices, Color[]? colors = null)
    {
        SetData(positions, normals, uvs, indices, colors);
    }

    public ReadOnlySpan<Vector3> Positions => positions.AsSpan(0, vertexCount);

    public ReadOnlySpan<Vector3> Normals => normals.AsSpan(0, vertexCount);

    public ReadOnlySpan<Vector2> Uvs => uvs.AsSpan(0, vertexCount);

    /// <summary>Per-vertex colours, or empty when the mesh has none.</summary>
    public ReadOnlySpan<Color> Colors => colors is null ? default : colors.AsSpan(0, vertexCount);

    public bool HasColors => colors is not null;

    /// <summary>Three indices per triangle.</summary>
    public ReadOnlySpan<ushort> Indices => indices.AsSpan(0, indexCount);

    public int VertexCount => vertexCount;

    public int TriangleCount => indexCount / 3;

    public Bounds Bounds { get; private set; }

    public int Version { get; private set; }

    /// <summary>Replaces every array at once (kept, not copied) after checking they fit together.</summary>
    public void SetData(Vector3[] positions, Vector3[] normals, Vector2[] uvs, ushort[] indices, Color[]? colors = null)
    {
        RequireLength(normals.Length, positions.Length, nameof(normals));
        RequireLength(uvs.Length, positions.Length, nameof(uvs));
        if (colors is not null)
        {
            RequireLength(colors.Length, positions.Length, nameof(colors));
        }

        SetData(positions, normals, uvs, indices, colors, positions.Length, indices.Length);
    }

    /// <summary>
    /// Replaces the data with the first <paramref name="vertices"/> vertices and <paramref name="indexCount"/>
    /// indices of the arrays (kept, not copied), so a caller can refill the same larger arrays without allocating.
    /// </summary>
    public void SetData(Vector3[] positions, Vector3[] normals, Vector2[] uvs, ushort[] indices, Color[]? colors, int vertices, int indexCount)
    {
        if (vertices > MaxVertices)
        {
            throw new ArgumentException($"A mesh holds at most {MaxVertices} vertices, got {vertices}.", nameof(vertices));
        }

        RequireRoom(positions.Length, vertices, nameof(positions));
        RequireRoom(normals.Length, vertices, nameof(normals));
        RequireRoom(uvs.Length, vertices, nameof(uvs));
        RequireRoom(colors?.Length ?? vertices, vertices, nameof(colors));
        RequireRoom(indices.Length, indexCount, nameof(indices));
        if (indexCount % 3 != 0)
        {
            throw new ArgumentException("Indices must come in threes.", nameof(indices));
        }

        foreach (var index in indices.AsSpan(0, indexCount))
        {
            if (index >= vertices)
            {
                throw new ArgumentException($"Index {index} is past the last vertex ({vertices - 1}).", nameof(indices));
            }
        }

        this.positions = positions;
        this.normals = normals;
        this.uvs = uvs;
        this.indices = indices;
        this.colors = colors;
        vertexCount = vertices;
        this.indexCount = indexCount;
        Bounds = Bounds.Of(Positions);
        Version++;
    }

    /// <summary>Sets or removes (null) the per-vertex colours.</summary>
    public void SetColors(Color[]? colors)
    {
        if (colors is not null)
        {
            RequireLength(colors.Length, vertexCount, nameof(colors));
        }

        this.colors = colors;
        Version++;
    }

    private static void RequireRoom(int length, int needed, string name)
    {
        if (length < needed)
        {
            throw new ArgumentException($"Expected at least {needed} entries, got {length}.", name);
        }
    }

    private static void RequireLength(int actual, int expected, string name)
    {
        if (actual != expected)
        {
            throw new ArgumentException($"Expected {expected} entries, got {actual}.", name);
        }
    }
}
