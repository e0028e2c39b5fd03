/*
 * Checks the rules a Mesh keeps about its data, version counter and bounds, and how MeshBuilder
 * collects vertices and triangles into one. The tests read the finished mesh back through its
 * public arrays and need no world.
 */
using System.Numerics;
using Ringfall.Engine.Rendering;

namespace Ringfall.Engine.Tests.Rendering;

public sealed class MeshTests
{
    [Fact]
    public void ChangesBumpTheVersionAndRecomputeTheBounds()
    {
        var builder = new MeshBuilder();
        var a = builder.AddVertex(new Vector3(-1f, 0f, 0f), Vector3.UnitZ, Vector2.Zero);
        var b = builder.AddVertex(new Vector3(2f, 0f, 0f), Vector3.UnitZ, Vector2.UnitX);
        var c = builder.AddVertex(new Vector3(0f, 3f, -1f), Vector3.UnitZ, Vector2.UnitY, new Color(1f, 0f, 0f));
        builder.AddTriangle(a, b, c);
        var mesh = builder.ToMesh();
        var version = mesh.Version;

        Assert.Equal(new Bounds(new Vector3(-1f, 0f, -1f), new Vector3(2f, 3f, 0f)), mesh.Bounds);
        // Only the third vertex was given a colour; the others are filled in with white.
        Assert.Equal([Color.White, Color.White, new Color(1f, 0f, 0f)], mesh.Colors.ToArray());

        // The new data comes without colours, so the old ones are dropped. The whole replacement
        // counts as one version step.
        mesh.SetData([Vector3.One, Vector3.One * 2f, Vector3.One * 4f], [Vector3.UnitY, Vector3.UnitY, Vector3.UnitY], [Vector2.Zero, Vector2.Zero, Vector2.Zero], [0, 2, 1]);
        Assert.Equal(version + 1, mesh.Version);
        Assert.Equal(new Bounds(Vector3.One, Vector3.One * 4f), mesh.Bounds);
        Assert.False(mesh.HasColors);
        mesh.SetColors([Color.Black, Color.Black, Color.Black]);
        Assert.Equal(version + 2, mesh.Version);
    }

    [Fact]
    public void MismatchedOrOutOfRangeDataIsRefused()
    {
        Vector3[] three = [Vector3.Zero, Vector3.UnitX, Vector3.UnitY];
        Vector2[] uvs = [Vector2.Zero, Vector2.Zero, Vector2.Zero];
        var mesh = new Mesh(three, three, uvs, [0, 1, 2]);

        // The four refusals are: one normal for three vertices, index 3 where 2 is the last, an
        // index count that is not a multiple of three, and one colour for three vertices.
        Assert.Throws<ArgumentException>(() => mesh.SetData(three, [Vector3.UnitZ], uvs, [0, 1, 2]));
        Assert.Throws<ArgumentException>(() => mesh.SetData(three, three, uvs, [0, 1, 3]));
        Assert.Throws<ArgumentException>(() => mesh.SetData(three, three, uvs, [0, 1]));
        Assert.Throws<ArgumentException>(() => mesh.SetColors([Color.White]));
        // Still the version from construction, so a refused call leaves the mesh unchanged.
        Assert.Equal(1, mesh.Version);
        Assert.Equal(3, mesh.VertexCount);
    }

    [Fact]
    public void BuilderStopsAtTheSixteenBitIndexLimitAndDropsCollapsedQuadHalves()
    {
        var builder = new MeshBuilder();
        for (var i = 0; i < Mesh.MaxVertices; i++)
        {
            builder.AddVertex(Vector3.Zero, Vector3.UnitY, Vector2.Zero);
        }

        Assert.Throws<InvalidOperationException>(() => builder.AddVertex(Vector3.Zero, Vector3.UnitY, Vector2.Zero));

        // A quad a, b, c, d becomes a, b, c and a, c, d. Here 0, 0, 1 repeats an index and is
        // dropped, leaving 0, 1, 2. Indices decide this, not positions: all vertices sit at zero,
        // yet the second quad keeps both halves.
        builder.AddQuad(0, 0, 1, 2);
        builder.AddQuad(3, 4, 5, 6);
        Assert.Equal<ushort>([0, 1, 2, 3, 4, 5, 3, 5, 6], builder.ToMesh().Indices.ToArray());
    }
}
