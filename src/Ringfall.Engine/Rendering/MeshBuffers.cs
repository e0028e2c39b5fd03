using System.Numerics;

namespace Ringfall.Engine.Rendering;

/// <summary>Vertex and index arrays that grow by doubling and are refilled in place, for a mesh rebuilt now and then.</summary>
public sealed class MeshBuffers
{
    public Vector3[] Positions { get; private set; } = [];

    public Vector3[] Normals { get; private set; } = [];

    public Vector2[] Uvs { get; private set; } = [];

    public Color[]? Colors { get; private set; }

    public ushort[] Indices { get; private set; } = [];

    /// <summary>Makes room for <paramref name="vertices"/> vertices (colours too when <paramref name="withColors"/>) and <paramref name="indices"/> indices.</summary>
    public void EnsureRoom(int vertices, int indices, bool withColors)
    {
        if (Positions.Length < vertices)
        {
            var size = (int)Math.Min(BitOperations.RoundUpToPowerOf2((uint)vertices), Mesh.MaxVertices);
            Positions = new Vector3[size];
            Normals = new Vector3[size];
            Uvs = new Vector2[size];
            Colors = Colors == null ? null : new Color[size];
        }

        if (withColors && (Colors == null || Colors.Length < Positions.Length))
        {
            Colors = new Color[Positions.Length];
        }

        if (Indices.Length < indices)
        {
            Indices = new ushort[BitOperations.RoundUpToPowerOf2((uint)indices)];
        }
    }
}
