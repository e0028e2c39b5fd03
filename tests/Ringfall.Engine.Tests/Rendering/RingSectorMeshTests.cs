/*
 * Checks the bevelled ring pieces made by RingSectorMesh by measuring their vertices in polar
 * terms: radius in the XZ plane, height along Y and angle about Y. Along turns a point into
 * degrees past the piece's start, and Tangent gives the direction of growing angle, from which the
 * outward directions of the end faces follow. Both rest on the AroundY helpers, which have a test
 * of their own against a rotation matrix. MeshChecks supplies the tests for closedness, facing and
 * volume.
 */
using System.Numerics;
using Ringfall.Engine.Rendering;
using Ringfall.Engine.Rendering.Meshes;

namespace Ringfall.Engine.Tests.Rendering;

public sealed class RingSectorMeshTests
{
    private const float Tolerance = 1e-4f;

    /// <summary>
    /// The starts and sweeps cover a piece that crosses 360 degrees (330 + 60), one with a negative
    /// start, and a whole ring that begins away from zero.
    /// </summary>
    [Theory]
    [InlineData(0f, 30f, 0.03f)]
    [InlineData(30f, 90f, 0.04f)]
    [InlineData(330f, 60f, 0.05f)]
    [InlineData(-45f, 200f, 0.1f)]
    [InlineData(10f, 360f, 0.04f)]
    public void PieceIsClosedAndFillsExactlyItsRadiiThicknessAndAngles(float start, float sweep, float bevel)
    {
        var shape = new RingSectorShape(0.45f, 1.15f, 0.25f, start, sweep, bevel);
        var mesh = RingSectorMesh.Create(shape);

        Assert.Empty(MeshChecks.OpenEdges(mesh));
        Assert.Equal(0, MeshChecks.MisfacedTriangles(mesh));
        // The share of the ring times its area times its thickness, without bevels. For 30 degrees
        // that is 1/12 x pi x 1.12 x 0.25, about 0.073. Bevels and straight chords lower the
        // total, so the unbevelled figure is the upper bound.
        var flatVolume = sweep / 360f * MathF.PI * ((1.15f * 1.15f) - (0.45f * 0.45f)) * 0.25f;
        Assert.InRange(MeshChecks.SignedVolume(mesh), flatVolume * 0.9f, flatVolume);
        Assert.Equal(-0.125f, mesh.Bounds.Min.Y, Tolerance);
        Assert.Equal(0.125f, mesh.Bounds.Max.Y, Tolerance);

        var radii = mesh.Positions.ToArray().Select(p => new Vector2(p.X, p.Z).Length()).ToArray();
        Assert.Equal(0.45f, radii.Min(), Tolerance);
        Assert.Equal(1.15f, radii.Max(), Tolerance);

        var along = mesh.Positions.ToArray().Select(p => Along(p, start)).ToArray();
        Assert.All(along, a => Assert.InRange(a, -Tolerance, sweep + Tolerance));
        // A whole ring has no end faces, and its first and last angles coincide, so the ends are
        // checked on partial pieces alone.
        if (sweep < 360f)
        {
            Assert.Equal(0f, along.Min(), 1e-3f);
            Assert.Equal(sweep, along.Max(), 1e-3f);
        }
    }

    [Fact]
    public void FacesPointOutwardOnEverySide()
    {
        var shape = new RingSectorShape(0.45f, 1.15f, 0.25f, 20f, 45f, 0.04f);
        var mesh = RingSectorMesh.Create(shape);
        // The tangent points towards growing angles, which is into the piece at its start and out
        // of it at its end, 20 + 45 = 65 degrees.
        var startOutward = -Tangent(20f);
        var endOutward = Tangent(65f);
        // Vertices found per side: outer wall, inner wall, top and bottom together, start face,
        // end face.
        var seen = new int[5];

        for (var i = 0; i < mesh.VertexCount; i++)
        {
            var p = mesh.Positions[i];
            var n = mesh.Normals[i];
            var radial = Vector3.Normalize(new Vector3(p.X, 0f, p.Z));
            var r = new Vector2(p.X, p.Z).Length();
            // Sorts each vertex by the flat side it lies on. Points inside a bevel are short of
            // every flat side, match no branch and are left unchecked.
            if (MathF.Abs(r - 1.15f) < Tolerance)
            {
                Assert.True(Vector3.Dot(n, radial) > 0.9999f, $"outer wall {p} {n}");
                seen[0]++;
            }
            else if (MathF.Abs(r - 0.45f) < Tolerance)
            {
                Assert.True(Vector3.Dot(n, -radial) > 0.9999f, $"inner wall {p} {n}");
                seen[1]++;
            }
            else if (MathF.Abs(MathF.Abs(p.Y) - 0.125f) < Tolerance)
            {
                Assert.Equal(MathF.Sign(p.Y), n.Y, Tolerance);
                seen[2]++;
            }
            else if (MathF.Abs(Along(p, 20f)) < 1e-3f)
            {
                Assert.True(Vector3.Dot(n, startOutward) > 0.9999f, $"start face {p} {n}");
                seen[3]++;
            }
            else if (MathF.Abs(Along(p, 20f) - 45f) < 1e-3f)
            {
                Assert.True(Vector3.Dot(n, endOutward) > 0.9999f, $"end face {p} {n}");
                seen[4]++;
            }
        }

        // Without this count the loop would pass on a mesh in which no vertex matched a side.
        Assert.All(seen, count => Assert.True(count >= 2));
    }

    [Fact]
    public void BevelRoundsTheEdgesInsteadOfCuttingThem()
    {
        var mesh = RingSectorMesh.Create(new RingSectorShape(0.45f, 1.15f, 0.25f, 0f, 60f, 0.05f, BevelSegments: 4));

        // Points on the rounded top-outer edge lie on a quarter circle of the bevel's radius.
        var centre = new Vector2(1.1f, 0.075f);
        // Angles within 5 degrees of either end are dropped, since the end faces have bevels of
        // their own. The centre lies one bevel in from both sides (1.15 - 0.05 and 0.125 - 0.05),
        // and keeping points strictly beyond it on both axes leaves the inside of the curve. A
        // straight cut would pass about 0.035 from the centre at its middle instead of 0.05.
        var edge = mesh.Positions.ToArray()
            .Where(p => Along(p, 0f) is > 5f and < 55f)
            .Select(p => new Vector2(new Vector2(p.X, p.Z).Length(), p.Y))
            .Where(q => q.X > 1.1f + Tolerance && q.Y > 0.075f + Tolerance)
            .ToArray();
        Assert.NotEmpty(edge);
        Assert.All(edge, q => Assert.Equal(0.05f, Vector2.Distance(q, centre), Tolerance));
    }

    [Fact]
    public void FinerArcsMakeMoreVerticesWithinTheIndexLimit()
    {
        var coarse = RingSectorMesh.Create(new RingSectorShape(0.45f, 1.15f, 0.25f, 0f, 90f, 0.04f, ArcStepDegrees: 6f));
        var fine = RingSectorMesh.Create(new RingSectorShape(0.45f, 1.15f, 0.25f, 0f, 90f, 0.04f, ArcStepDegrees: 1f));
        var whole = RingSectorMesh.Create(new RingSectorShape(0.45f, 1.15f, 0.25f, 0f, 360f, 0.04f, ArcStepDegrees: 0.5f, BevelSegments: 6));

        // The step is six times finer (90 steps against 15), but three times the vertices is
        // enough to pass, as the end faces need not grow with the arc.
        Assert.True(fine.VertexCount > 3 * coarse.VertexCount);
        Assert.InRange(whole.VertexCount, 1, Mesh.MaxVertices);
        Assert.Empty(MeshChecks.OpenEdges(whole));
    }

    /// <summary>
    /// In order: a bevel over half the thickness (0.125), one over half the radial width (0.35), no
    /// bevel, a sweep whose inner arc of about 0.039 is shorter than two bevels, more than a full
    /// turn, swapped radii, and no inner radius.
    /// </summary>
    [Theory]
    [InlineData(0.45f, 1.15f, 0.25f, 30f, 0.13f)]
    [InlineData(0.45f, 1.15f, 0.25f, 30f, 0.36f)]
    [InlineData(0.45f, 1.15f, 0.25f, 30f, 0f)]
    [InlineData(0.45f, 1.15f, 0.25f, 5f, 0.04f)]
    [InlineData(0.45f, 1.15f, 0.25f, 361f, 0.04f)]
    [InlineData(1.15f, 0.45f, 0.25f, 30f, 0.04f)]
    [InlineData(0f, 1.15f, 0.25f, 30f, 0.04f)]
    public void ShapesTheBevelCannotFitAreRefused(float inner, float outer, float thickness, float sweep, float bevel)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => RingSectorMesh.Create(new RingSectorShape(inner, outer, thickness, 0f, sweep, bevel)));
    }

    [Fact]
    public void AngleHelpersFollowTheRightHandTurnAboutY()
    {
        var turned = Vector3.Transform(Vector3.UnitX, Matrix4x4.CreateRotationY(float.DegreesToRadians(70f)));

        ProceduralMeshTests.AssertNear(turned, AroundY.Direction(70f), 1e-6f);
        Assert.Equal(70f, AroundY.AngleOf(turned), 1e-3f);
        // AngleOf answers with a positive angle, so -70 degrees comes back as 290.
        Assert.Equal(290f, AroundY.AngleOf(AroundY.Direction(-70f)), 1e-3f);
    }

    // Degrees from the start angle to the point, counter-clockwise; points a hair before the start stay near 0.
    private static float Along(Vector3 point, float start)
    {
        // The remainder keeps the sign of its left side in C#, hence the added turn and second
        // remainder: a point at 10 with start 330 gives -320, then 40. A result of 359.995 becomes
        // -0.005, so rounding at the start face does not look like a full turn.
        var along = (((AroundY.AngleOf(point) - start) % 360f) + 360f) % 360f;
        return along > 359.99f ? along - 360f : along;
    }

    private static Vector3 Tangent(float degrees) => AroundY.Direction(degrees + 90f);
}
