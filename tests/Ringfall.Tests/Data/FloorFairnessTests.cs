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
}
