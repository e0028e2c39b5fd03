/*
 * Checks when StaticBatcher merges still meshes and when it lets them go again. Piece builds a box
 * under a parent, Pass plays one frame by offering every registered renderer to the batcher
 * between BeginPass and EndPass, and Settle repeats that until unmoved pieces have merged. The
 * number returned by Pass, the renderers left to draw alone, is the main measure, next to the
 * batcher's Groups. One test calls MeshMerge directly to look at mirrored geometry.
 */
using System.Numerics;
using Ringfall.Engine.Hosting;
using Ringfall.Engine.Rendering;
using Ringfall.Engine.Rendering.Meshes;
using Ringfall.Engine.Scene;

namespace Ringfall.Engine.Tests.Rendering;

[Collection("World")]
public sealed class StaticBatcherTests
{
    private readonly HeadlessHost host = new();
    private readonly StaticBatcher batcher = new();
    private readonly Material stone = new(Color.White);
    /// <summary>
    /// Counts up across all passes, whichever batcher they use, so each batcher sees rising frame
    /// numbers.
    /// </summary>
    private int frame;

    [Fact]
    public void StillPiecesSharingAMaterialMergeIntoOneMeshWhereTheyStand()
    {
        var floor = new GameObject("floor").AddComponent<MeshBatch>().GameObject;
        var left = Piece(floor, stone, new Vector3(-2f, 0f, 0f));
        var right = Piece(floor, stone, new Vector3(2f, 0f, 0f));

        // On the first pass no piece has been still for long enough, so both are drawn alone.
        Assert.Equal(2, Pass());
        Assert.Empty(batcher.Groups);
        Settle();
        Assert.Equal(0, Pass());
        var group = Assert.Single(batcher.Groups);
        Assert.Same(stone, group.Material);
        Assert.Same(floor.Transform, group.Transform);
        Assert.Equal(left.Mesh!.TriangleCount + right.Mesh!.TriangleCount, group.Mesh!.TriangleCount);
        // Boxes one unit wide centred at −2 and 2 reach from −2.5 to 2.5.
        Assert.Equal(-2.5f, group.Mesh.Bounds.Min.X, 4);
        Assert.Equal(2.5f, group.Mesh.Bounds.Max.X, 4);

        // The version tells whether the mesh was rewritten; a pass in which nothing changed must
        // leave it as it is.
        var version = group.Mesh.Version;
        Pass();
        Assert.Equal(version, group.Mesh.Version);
    }

    [Fact]
    public void APieceThatMovesChangesMaterialOrLeavesIsDrawnAloneAndTheBatchMergesAgain()
    {
        var floor = new GameObject("floor").AddComponent<MeshBatch>().GameObject;
        var keep = Piece(floor, stone, Vector3.Zero);
        var other = Piece(floor, stone, Vector3.UnitX * 2f);
        Settle();
        var merged = batcher.Groups[0].Mesh!;
        var version = merged.Version;

        // The moved piece drops out on the very next pass, while the one that stayed remains
        // merged. The same mesh object is rewritten in place, so merged still shows the current
        // state after each step.
        other.Transform.LocalPosition = Vector3.UnitX * 3f;
        Assert.Equal(1, Pass());
        Assert.Equal(keep.Mesh!.TriangleCount, merged.TriangleCount);
        Assert.True(merged.Version > version);
        Settle();
        Assert.Equal(2 * keep.Mesh.TriangleCount, merged.TriangleCount);
        Assert.Equal(3.5f, merged.Bounds.Max.X, 4);

        // A group holds one material, so after settling each of the two pieces has a group to
        // itself.
        other.Material = new Material(Color.Black);
        Settle();
        Assert.Equal(2, batcher.Groups.Count);

        // Without a parent the piece has no MeshBatch above it, so its group goes and only the
        // other piece's remains.
        other.Transform.SetParent(null);
        Assert.Equal(1, Pass());
        Assert.Single(batcher.Groups);
    }

    [Fact]
    public void PiecesOutsideABatchOrWithADisabledOneAreNeverMerged()
    {
        // Neither piece has an enabled MeshBatch above it: the first parent has none, the second
        // has it switched off.
        Piece(new GameObject("loose"), stone, Vector3.Zero);
        var floor = new GameObject("floor").AddComponent<MeshBatch>();
        Piece(floor.GameObject, stone, Vector3.Zero);
        floor.Enabled = false;

        Settle();
        Assert.Equal(2, Pass());
        Assert.Empty(batcher.Groups);
    }

    [Fact]
    public void AMirroredPieceKeepsItsOutsideFacingOutAndScaledNormalsStayTrue()
    {
        var triangle = new Mesh(
            [Vector3.Zero, Vector3.UnitX, Vector3.UnitY],
            [Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ],
            [Vector2.Zero, Vector2.UnitX, Vector2.UnitY],
            [0, 1, 2]);
        // The X flip turns the corners to (0,0,0), (−1,0,0) and (0,3,0), which in their old order
        // would face −Z. The merge has to reverse the index order, while the vertices keep their
        // places and the normal stays +Z at length 1.
        var mirror = Matrix4x4.CreateScale(-1f, 3f, 1f);
        var renderer = new GameObject("piece").AddComponent<MeshRenderer>();

        var merged = MeshMerge.Merge([new BatchMember(renderer, triangle, triangle.Version, mirror)], new MeshBuffers());

        var p = merged.Positions;
        var i = merged.Indices;
        var facing = Vector3.Cross(p[i[1]] - p[i[0]], p[i[2]] - p[i[0]]);
        Assert.True(Vector3.Dot(facing, merged.Normals[0]) > 0f);
        Assert.Equal(Vector3.UnitZ, merged.Normals[0]);
        Assert.Equal(new Vector3(0f, 3f, 0f), p[2]);
    }

    [Fact]
    public void TheGroupsOfAFullTowerAreMadeWithTheBatcherSoMergingThemFirstAllocatesNothing()
    {
        var other = new Material(Color.Black);
        // Two materials on each of GroupsAhead / 2 floors make GroupsAhead groups, the number the
        // batcher is expected to have ready.
        for (var i = 0; i < StaticBatcher.GroupsAhead / 2; i++)
        {
            var floor = new GameObject("floor").AddComponent<MeshBatch>().GameObject;
            Piece(floor, stone, Vector3.Zero);
            Piece(floor, other, Vector3.UnitX * 2f);
        }

        // A first batcher runs the code once; a new one then meets the same tower with its groups unmade.
        Settle();
        Pass();
        var fresh = new StaticBatcher();
        // StillFrames passes bring the new batcher right up to merging without doing it, so the
        // measured pass below does all the merging at once.
        for (var i = 0; i < StaticBatcher.StillFrames; i++)
        {
            Pass(fresh);
        }

        Assert.Empty(fresh.Groups);
        // The whole of Pass falls between the two readings, so an allocation added to that helper
        // would fail this test too.
        var before = GC.GetAllocatedBytesForCurrentThread();
        var alone = Pass(fresh);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(0, alone);
        Assert.Equal(StaticBatcher.GroupsAhead, fresh.Groups.Count);
        var box = ProceduralMeshes.Box(Vector3.One);
        Assert.All(fresh.Groups, group => Assert.Equal(box.TriangleCount, group.Mesh!.TriangleCount));
    }

    private MeshRenderer Piece(GameObject parent, Material material, Vector3 position)
    {
        var piece = new GameObject("piece");
        // The piece joins its parent before its position is set, so the position is relative to
        // the parent.
        piece.Transform.SetParent(parent.Transform, false);
        piece.Transform.LocalPosition = position;
        var renderer = piece.AddComponent<MeshRenderer>();
        renderer.Mesh = ProceduralMeshes.Box(Vector3.One);
        renderer.Material = material;
        return renderer;
    }

    // One pass over every listed renderer, as the renderer makes it; returns how many are left to draw alone.
    private int Pass(StaticBatcher? other = null)
    {
        var batcher = other ?? this.batcher;
        frame++;
        batcher.BeginPass(frame);
        var alone = 0;
        var renderers = RenderRegistry.Current.Renderers;
        for (var i = 0; i < renderers.Count; i++)
        {
            alone += batcher.TryAdd(renderers[i]) ? 0 : 1;
        }

        batcher.EndPass();
        return alone;
    }

    private void Settle()
    {
        // The <= is intended: StillFrames passes for the pieces to count as still, and one more in
        // which they merge.
        for (var i = 0; i <= StaticBatcher.StillFrames; i++)
        {
            Pass();
        }
    }
}
