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

    /// <summary>A mesh over the given arrays, which it keeps (callers hand them over, no copy is made).</summary>
    public Mesh(Vector3[] positions, Vector3[] normals, Vector2[] uvs, ushort[] indices, Color[]? colors = null)
    {
        SetData(positions, normals, uvs, indices, colors);
    }

    public ReadOnlySpan<Vector3> Positions => positions;

    public ReadOnlySpan<Vector3> Normals => normals;

    public ReadOnlySpan<Vector2> Uvs => uvs;

    /// <summary>Per-vertex colours, or empty when the mesh has none.</summary>
    public ReadOnlySpan<Color> Colors => colors;

    public bool HasColors => colors is not null;

    /// <summary>Three indices per triangle.</summary>
    public ReadOnlySpan<ushort> Indices => indices;

    public int VertexCount => positions.Length;

    public int TriangleCount => indices.Length / 3;

    public Bounds Bounds { get; private set; }

    public int Version { get; private set; }

    /// <summary>Replaces every array at once (kept, not copied) after checking they fit together.</summary>
    public void SetData(Vector3[] positions, Vector3[] normals, Vector2[] uvs, ushort[] indices, Color[]? colors = null)
    {
        var count = positions.Length;
        if (count > MaxVertices)
        {
            throw new ArgumentException($"A mesh holds at most {MaxVertices} vertices, got {count}.", nameof(positions));
        }

        RequireLength(normals.Length, count, nameof(normals));
        RequireLength(uvs.Length, count, nameof(uvs));
        if (colors is not null)
        {
            RequireLength(colors.Length, count, nameof(colors));
        }

        if (indices.Length % 3 != 0)
        {
            throw new ArgumentException("Indices must come in threes.", nameof(indices));
        }

        foreach (var index in indices)
        {
            if (index >= count)
            {
                throw new ArgumentException($"Index {index} is past the last vertex ({count - 1}).", nameof(indices));
            }
        }

        this.positions = positions;
        this.normals = normals;
        this.uvs = uvs;
        this.indices = indices;
        this.colors = colors;
        Bounds = Bounds.Of(positions);
        Version++;
    }

    /// <summary>Sets or removes (null) the per-vertex colours.</summary>
    public void SetColors(Color[]? colors)
    {
        if (colors is not null)
        {
            RequireLength(colors.Length, positions.Length, nameof(colors));
        }

        this.colors = colors;
        Version++;
    }

    private static void RequireLength(int actual, int expected, string name)
    {
        if (actual != expected)
        {
            throw new ArgumentException($"Expected {expected} entries, got {actual}.", name);
        }
    }
}
