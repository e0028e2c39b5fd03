/*
 * Builds each basic solid and measures it from its own triangles through MeshChecks, so no
 * expected vertex list has to be kept. The Solids table drives two theories by name: one checks
 * that the surface is closed, faces out and has the asked volume and extent, the other checks the
 * normals of the convex entries. Separate tests cover the sphere, the open tube and quad,
 * appending through a mirror, and refused sizes. A new solid joins both theories by gaining an
 * entry in the table.
 */
using System.Numerics;
using Ringfall.Engine.Rendering;
using Ringfall.Engine.Rendering.Meshes;

namespace Ringfall.Engine.Tests.Rendering;

public sealed class ProceduralMeshTests
{
    /// <summary>
    /// Volume and Size are the ideal figures for the curved shape, and a null skips that check. The
    /// sector's volume uses pi / 4 because 90 of 360 degrees is a quarter of the ring, and its Size
    /// is null because a quarter piece's bounds follow from its angles. Make is a delegate, so a
    /// mesh is built inside the test that asks for it.
    /// </summary>
    private static readonly Dictionary<string, (Func<Mesh> Make, float? Volume, bool Convex, Vector3? Size)> Solids = new()
    {
        ["sphere"] = (() => ProceduralMeshes.Sphere(0.5f, 16, 24), 4f / 3f * MathF.PI * 0.125f, true, new Vector3(1f, 1f, 1f)),
        ["cylinder"] = (() => ProceduralMeshes.Cylinder(0.45f, 2f, 32), MathF.PI * 0.45f * 0.45f * 2f, true, new Vector3(0.9f, 2f, 0.9f)),
        ["cone"] = (() => ProceduralMeshes.Cone(0.5f, 1f, 32), MathF.PI * 0.25f / 3f, true, new Vector3(1f, 1f, 1f)),
        ["box"] = (() => ProceduralMeshes.Box(new Vector3(1f, 2f, 3f)), 6f, true, new Vector3(1f, 2f, 3f)),
        ["prism"] = (() => PrismMesh.Create([new(0f, 0f), new(2f, 0f), new(2f, 1f), new(1f, 2f), new(0f, 1f)], 0.5f), 3f * 0.5f, true, new Vector3(2f, 2f, 0.5f)),
        ["sector"] = (() => RingSectorMesh.Create(new RingSectorShape(0.45f, 1.15f, 0.25f, 30f, 90f, 0.04f)), MathF.PI / 4f * ((1.15f * 1.15f) - (0.45f * 0.45f)) * 0.25f, false, null),
        ["ring"] = (() => RingSectorMesh.Create(new RingSectorShape(0.45f, 1.15f, 0.25f, 0f, 360f, 0.05f)), MathF.PI * ((1.15f * 1.15f) - (0.45f * 0.45f)) * 0.25f, false, new Vector3(2.3f, 0.25f, 2.3f)),
    };

    public static TheoryData<string> SolidNames => [.. Solids.Keys];

    [Theory]
    [MemberData(nameof(SolidNames))]
    public void SolidsAreClosedOutwardFacingAndSizedAsAsked(string name)
    {
        var (make, volume, _, size) = Solids[name];
        var mesh = make();

        // Closedness comes first because a signed volume means little for a surface with holes.
        Assert.Empty(MeshChecks.OpenEdges(mesh));
        Assert.Equal(0, MeshChecks.MisfacedTriangles(mesh));
        var enclosed = MeshChecks.SignedVolume(mesh);
        Assert.True(enclosed > 0f, $"volume {enclosed}");
        if (volume is { } expected)
        {
            // Flat facets and bevels take volume off the ideal shape, so up to 5% may be missing,
            // while the upper bound leaves room for rounding alone. The box of 1 by 2 by 3 must
            // land between 5.7 and 6.006.
            Assert.InRange(enclosed, expected * 0.95f, expected * 1.001f);
        }

        if (size is { } extent)
        {
            AssertNear(extent, mesh.Bounds.Size, 1e-3f);
        }

        Assert.All(mesh.Normals.ToArray(), n => Assert.InRange(n.Length(), 0.999f, 1.001f));
        Assert.InRange(mesh.VertexCount, 4, Mesh.MaxVertices);
    }

    [Theory]
    [MemberData(nameof(SolidNames))]
    public void ConvexSolidsHaveNormalsPointingAwayFromTheirCentre(string name)
    {
        var (make, _, convex, _) = Solids[name];
        // The inner wall of a ring faces its centre, so the dot product below would be negative
        // there on a correct mesh.
        if (!convex)
        {
            return;
        }

        var mesh = make();
        var centre = mesh.Bounds.Center;
        for (var i = 0; i < mesh.VertexCount; i++)
        {
            Assert.True(Vector3.Dot(mesh.Normals[i], mesh.Positions[i] - centre) > 0f, $"{name} vertex {i} at {mesh.Positions[i]}");
        }
    }

    [Fact]
    public void SphereNormalsAreRadialAndCentredOnTheOrigin()
    {
        var mesh = ProceduralMeshes.Sphere(2f, 8, 12);

        for (var i = 0; i < mesh.VertexCount; i++)
        {
            Assert.InRange(mesh.Positions[i].Length(), 1.999f, 2.001f);
            Assert.True(Vector3.Dot(mesh.Normals[i], Vector3.Normalize(mesh.Positions[i])) > 0.999f);
        }

        AssertNear(Vector3.Zero, mesh.Bounds.Center, 1e-4f);
    }

    [Fact]
    public void OpenCylinderHasOnlyItsRimsOpenAndQuadFacesForward()
    {
        var tube = ProceduralMeshes.Cylinder(1f, 1f, 16, caps: false);
        var quad = ProceduralMeshes.Quad(2f, 1f);

        // Sixteen segments leave sixteen unshared edges on each of the two rims, 32 in all.
        Assert.Equal(32, MeshChecks.OpenEdges(tube).Count);
        Assert.Equal(0, MeshChecks.MisfacedTriangles(tube));
        Assert.Equal(2, quad.TriangleCount);
        Assert.Equal(0, MeshChecks.MisfacedTriangles(quad));
        Assert.All(quad.Normals.ToArray(), n => Assert.Equal(Vector3.UnitZ, n));
        Assert.Equal(new Bounds(new Vector3(-1f, -0.5f, 0f), new Vector3(1f, 0.5f, 0f)), quad.Bounds);
    }

    [Fact]
    public void AppendingThroughAMirrorKeepsTheSurfaceFacingOut()
    {
        var builder = new MeshBuilder();
        // The scale is applied before the translation, so the box is mirrored about its own centre
        // and then moved to x = 5. Negating one axis reverses the winding, which Append has to
        // undo for the volume to come out as +2 (1 x 2 x 1).
        builder.Append(ProceduralMeshes.Box(Vector3.One), Matrix4x4.CreateScale(-1f, 2f, 1f) * Matrix4x4.CreateTranslation(5f, 0f, 0f));
        var mesh = builder.ToMesh();

        Assert.Empty(MeshChecks.OpenEdges(mesh));
        Assert.Equal(0, MeshChecks.MisfacedTriangles(mesh));
        Assert.Equal(2f, MeshChecks.SignedVolume(mesh), 4);
        AssertNear(new Vector3(5f, 0f, 0f), mesh.Bounds.Center, 1e-5f);
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-1f, 1f)]
    [InlineData(1f, 0f)]
    public void SolidsRefuseEmptySizes(float radius, float height)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => ProceduralMeshes.Cylinder(radius, height));
        Assert.Throws<ArgumentOutOfRangeException>(() => ProceduralMeshes.Cone(radius, height));
    }

    /// <summary>
    /// Compares by straight-line distance, so the tolerance covers the three axes together.
    /// RingSectorMeshTests uses it too.
    /// </summary>
    internal static void AssertNear(Vector3 expected, Vector3 actual, float tolerance) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}
