using Ringfall.Core;
using Ringfall.Data;
using Ringfall.Tests.Flow;

namespace Ringfall.Tests.Play;

[Collection("World")]
public sealed class AutoPlayerTests
{
    /// <summary>The levels can be cleared: each promotion is followed by the next level, as the award windows do.</summary>
    [Fact]
    public void ClearsTheFirstLevels()
    {
        var launch = GameLaunch.Start(autoplay: true);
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
}
