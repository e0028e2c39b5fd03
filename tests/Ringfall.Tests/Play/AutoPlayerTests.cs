using Ringfall.Core;
using Ringfall.Data;
using Ringfall.Tests.Flow;
using Ringfall.Tower;

namespace Ringfall.Tests.Play;

[Collection("World")]
public sealed class AutoPlayerTests
{
    /// <summary>The levels can be cleared: each promotion is followed by the next level, as the award windows do.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void ClearsLevelsOneToTenWithoutADeath(int seed)
    {
        var launch = GameLaunch.Start(seed: seed, autoplay: true);
        var promoted = GameLaunch.Record(EventKey.GameArenaBePromoted);
        var deaths = GameLaunch.Record(EventKey.PlayDie);
        for (var level = 1; level <= 10; level++)
        {
            launch.Host.RunUntil(() => promoted.Count == level || deaths.Count > 0, 60 * 60 * 3, $"level {level} cleared");
            Assert.True(deaths.Count == 0, $"died in level {level}");
            EventManage.Manage.InvokeEvent(EventKey.GameEnterArena, null);
        }

        Assert.Equal(11, TQ_User.Mange._arenaLevel);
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
