using Ringfall.Data;

namespace Ringfall.Tests.Data;

public sealed class FloorFairnessTests
{
    [Theory]
    [InlineData("4,1,0,0,0:4,1,90,0,0:4,2,180,0,0", 90f, 180f)]
    [InlineData("4,1,0,0,0:4,1,90,0,0:4,1,180,15,60", 45f, 180f)]
    [InlineData("4,1,0,0,0:4,1,90,0,0:1,2,200,15,100", 75f, 180f)]
    [InlineData("4,1,0,0,0:4,1,90,0,0:4,1,180,0,0:4,1,270,0,0", 0f, 360f)]
    // A swing is judged between its ends too: a piece halfway across a gap can leave less room than at either end.
    public void FloorsAreJudgedAtTheirWorstSwingPose(string parameter, float gap, float landing)
    {
        var worst = FloorFairness.Worst(new ParameterData { parameter = parameter });

        Assert.Equal(gap, worst.Gap, 3);
        Assert.Equal(landing, worst.Landing, 3);
    }

    [Theory]
    [InlineData("4,2,90,0,0", 10, 40, 20f, false)]
    [InlineData("4,2,90,0,0", 10, 80, 20f, true)]
    [InlineData("4,2,300,0,0", 10, 40, 20f, true)]
    [InlineData("4,1,300,0,0:2,2,60,0,0", 10, 40, 20f, false)]
    [InlineData("2,2,290,0,0", 1, 2, 20f, false)]
    [InlineData("2,2,290,15,30", 1, 2, 20f, true)]
    [InlineData("1,2,320,0,0", 1, 2, 8f, false)]
    [InlineData("1,2,320,0,0", 1, 2, 10f, true)]
    // The floor turns either way, and a swing reaches as far as its range.
    public void TheBallsLineIsJudgedOverEveryTurnOfTheFloor(string parameter, int low, int high, float halfWidth, bool deadly) =>
        Assert.Equal(deadly, FloorFairness.DeadlyOnTheLine(new ParameterData { parameter = parameter }, low, high, halfWidth));
}
