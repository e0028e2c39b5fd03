/*
 * Drives TimeManage with a headless host: LastTime is the stamp, and IsCanPlay compares the time
 * since it with the configured pass time.
 */
using Ringfall.Data;
using Ringfall.Engine.Hosting;
using Ringfall.Rewards;

namespace Ringfall.Tests.Rewards;

[Collection("World")]
public sealed class TimeManageTests
{
    private readonly HeadlessHost host = new();

    [Fact]
    public void WithoutACloudDocumentThePassTimeIsZero()
    {
        host.RunFor(2);
        var time = TimeManage.Manage;
        time.Init();
        Assert.Equal(0, time.PassLevelTime);
        Assert.Equal(2, time.LastTime, 0.05);
        // A pass time of zero does not open the gate by itself; OnlineTime is untouched here.
        Assert.False(time.IsCanPlay);
    }

    [Fact]
    public void StampsTakeTheRealTimeWhateverTheTimeScale()
    {
        var time = TimeManage.Manage;
        // Scaled time would reach only 0.03 after three seconds.
        host.World.Clock.TimeScale = 0.01f;
        host.RunFor(3);
        time.SetTime("ignored");
        Assert.Equal(3, time.LastTime, 0.05);
    }

    [Theory]
    [InlineData(90, 0, false)]
    [InlineData(90, 89, false)]
    [InlineData(90, 90, true)]
    [InlineData(-5, 0, true)]
    public void TheGateOpensWhenThePassTimeHasGoneBySinceTheStamp(int passTime, float onlineAfterStamp, bool open)
    {
        CloudConfig.Manage.getConfigData(1).notpassleveltime = passTime;
        host.RunFor(10);
        var time = TimeManage.Manage;
        time.Init();
        // Relative to the stamp: with LastTime near 10, 89 gives 99, one second short of 90.
        time.OnlineTime = time.LastTime + onlineAfterStamp;
        Assert.Equal(open, time.IsCanPlay);
    }
}
