/*
 * Checks the signed distance, negative inside, from points to the outline of a two-triangle square
 * whose triangles wind opposite ways.
 */
using System.Numerics;
using Ringfall.Engine.Rendering.Drawing;
using Ringfall.Engine.Rendering.Sprites;

namespace Ringfall.Engine.Tests.Rendering;

public sealed class TriangleFieldTests
{
    /// <summary>The square from (12.5, 12.5) to (52.3, 52.3) as two triangles wound opposite ways, meeting along its diagonal.</summary>
    public static TriangleField Square() =>
        new([new(12.5f, 12.5f), new(52.3f, 12.5f), new(52.3f, 52.3f), new(12.5f, 52.3f)], [0, 1, 2, 0, 3, 2], new Extent(Vector2.Zero, new Vector2(64f)));

    /// <summary>
    /// The point (32, 32) lies on the shared diagonal yet expects -19.5 (12.5 - 32), so inner edges
    /// must not count. Past the corner, 5.7 on both axes gives 8.061.
    /// </summary>
    [Theory]
    [InlineData(32f, 32f, -19.5f)]
    [InlineData(20f, 16f, -3.5f)]
    [InlineData(32f, 12.5f, 0f)]
    [InlineData(58f, 30f, 5.7f)]
    [InlineData(58f, 58f, 8.061f)]
    [InlineData(70f, 32f, 17.7f)]
    public void DistanceIsToTheOutlineOfTheWholeUnion(float x, float y, float expected)
    {
        Assert.Equal(expected, Square().Distance(new Vector2(x, y)), 0.3f);
    }
}
