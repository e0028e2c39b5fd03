using Ringfall.Data;
using Ringfall.Tower;

namespace Ringfall.Tests.Play;

[Collection("World")]
public sealed class AutoPlayerTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void ClearsLevelsOneToTenWithoutADeath(int seed)
    {
        var scene = PlayScene.Create(seed);
        scene.Host.RunUntil(() => scene.Run.LevelsCleared >= 10 || scene.Run.Deaths > 0, 60 * 60 * 10, "ten levels");

        Assert.Equal(0, scene.Run.Deaths);
        Assert.Equal(10, scene.Run.LevelsCleared);
        Assert.Equal(11, TQ_User.Mange._arenaLevel);
        Assert.Equal(10, scene.Run.Runs - 1);
    }

    [Fact]
    public void TurnsTheTowerOnlyThroughDrags()
    {
        var scene = PlayScene.Create(seed: 1);
        scene.UntilPlaying();
        var rotate = TQ_RotateManage.Interface!;
        var drags = 0;
        for (var i = 0; i < 200; i++)
        {
            var before = rotate.X;
            scene.Host.Step();

            // The turn amount only ever changes in a frame where the pointer moved.
            var moved = scene.Host.World.Input.FrameEvents.Count > 0;
            Assert.True(rotate.X == before || moved || !rotate.isCanRotate);
            drags += moved && rotate.X != before ? 1 : 0;
        }

        Assert.True(drags > 0);
        Assert.True(scene.Run.FloorsPassed > 0);
    }
}
