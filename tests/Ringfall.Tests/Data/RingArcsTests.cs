/*
 * Checks the interval arithmetic of RingArcs on small cases worked out by hand.
 */
namespace Ringfall.Tests.Data;

public sealed class RingArcsTests
{
    /// <summary>
    /// In the fourth case the arcs cover 350 to 30 and 100 to 130, leaving 130 to 350: 220 degrees.
    /// </summary>
    [Theory]
    [InlineData(new float[] { }, 360f)]
    [InlineData(new float[] { 0, 360 }, 0f)]
    [InlineData(new float[] { 0, 90, 180, 90 }, 90f)]
    [InlineData(new float[] { 350, 40, 100, 30 }, 220f)]
    [InlineData(new float[] { 10, 100, 50, 100, 200, 60 }, 110f)]
    public void TheWidestGapIsFoundAlsoAcrossZero(float[] startsAndWidths, float gap)
    {
        var arcs = startsAndWidths.Chunk(2).Select(p => (p[0], p[1]));

        Assert.Equal(gap, RingArcs.Covered(arcs).Complement().Widest(), 3);
    }

    [Fact]
    public void LandingIsSafeGroundWithoutDeadlyGround()
    {
        var safe = RingArcs.Covered([(300f, 120f)]);
        var deadly = RingArcs.Covered([(330f, 30f)]);

        // What remains is 300 to 330 and 0 to 60.
        Assert.Equal(60f, safe.Intersect(deadly.Complement()).Widest(), 3);
    }
}
