/*
 * Checks the generated gem and rocket meshes for sound geometry: no open edges, triangles facing
 * outwards, positive volume and unit normals. The gem is also checked for its size, the direction
 * of its normals and its refusal of empty dimensions. The meshes are built directly, without an
 * engine world.
 */
using System.Numerics;
using Ringfall.Art;
using Ringfall.Engine.Rendering;
using Ringfall.Engine.Tests.Rendering;

namespace Ringfall.Tests.Art;

public sealed class SkillMeshTests
{
    public static TheoryData<string> Names => ["gem", "rocket"];

    [Theory]
    [MemberData(nameof(Names))]
    public void MeshesAreClosedAndFaceOutwards(string name)
    {
        var mesh = name == "gem" ? GemMesh.Create(0.5f, 0.8f, 8) : RocketMesh.Create(0.2f, 1f);

        Assert.Empty(MeshChecks.OpenEdges(mesh));
        Assert.Equal(0, MeshChecks.MisfacedTriangles(mesh));
        Assert.True(MeshChecks.SignedVolume(mesh) > 0f);
        Assert.All(mesh.Normals.ToArray(), n => Assert.InRange(n.Length(), 0.999f, 1.001f));
    }

    [Fact]
    public void TheGemIsAsWideAndTallAsAskedWithNormalsAwayFromItsCentre()
    {
        var gem = GemMesh.Create(0.5f, 0.8f, 8);

        // A radius of 0.5 gives a width and depth of 1; the small tolerance allows for float
        // rounding.
        Assert.True(Vector3.Distance(new Vector3(1f, 0.8f, 1f), gem.Bounds.Size) <= 1e-3f, $"size {gem.Bounds.Size}");
        for (var i = 0; i < gem.VertexCount; i++)
        {
            // A positive dot product means the normal points away from the centre.
            Assert.True(Vector3.Dot(gem.Normals[i], gem.Positions[i] - gem.Bounds.Center) > 0f, $"vertex {i}");
        }
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-1f, 1f)]
    [InlineData(1f, 0f)]
    public void TheGemRefusesEmptySizes(float radius, float height) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => GemMesh.Create(radius, height));
}
