using System.Text;
using Ringfall.Data;
using Ringfall.Engine.Hosting;
using Ringfall.Engine.Tests.Net;

namespace Ringfall.Tests.Data;

[Collection("World")]
public sealed class CloudConfigTests
{
    private readonly HeadlessHost host = new();

    public static TheoryData<string, int, string, int> Answers => new()
    {
        { "good document", 200, """{"dataArray":[{"id":1,"oddLevelClose":2,"notpassleveltime":90}]}""", 90 },
        { "id 1 listed twice keeps the second", 200, """{"dataArray":[{"id":1,"notpassleveltime":5},{"id":1,"notpassleveltime":7}]}""", 7 },
        { "absent members read as zero", 200, """{"dataArray":[{"id":1}]}""", 0 },
        { "HTTP error", 500, """{"dataArray":[{"id":1,"notpassleveltime":90}]}""", 0 },
        { "invalid JSON", 200, """{"dataArray":[{"id":1,""", 0 },
        { "no dataArray", 200, """{"records":[]}""", 0 },
        { "empty body", 200, "", 0 },
        { "oversized body", 200, "{\"dataArray\":[]," + new string(' ', 2000) + "}", 0 },
    };

    [Theory]
    [MemberData(nameof(Answers))]
    public void EveryAnswerEndsTheFetchAndLookupsNeverFail(string because, int status, string body, int expectedTime)
    {
        using var server = new LoopbackHttpServer((_, stream, token) => LoopbackHttpServer.SendAsync(stream, status, Encoding.UTF8.GetBytes(body), token));
        GameSettings.Use(new GameSettings { cloudConfigUrl = server.Url("/config.json"), httpMaxResponseBytes = 1024 });

        var config = Fetch();

        Assert.True(config.IsInit, because);
        var record = config.getConfigData(1);
        Assert.Equal(1, record.id);
        Assert.Equal(expectedTime, record.notpassleveltime);
    }

    [Fact]
    public void ATimeoutEndsTheFetchWithZeroRecords()
    {
        using var server = new LoopbackHttpServer(async (_, stream, token) =>
        {
            await Task.Delay(TimeSpan.FromSeconds(5), token);
            await LoopbackHttpServer.SendAsync(stream, 200, "{\"dataArray\":[{\"id\":1,\"notpassleveltime\":3}]}"u8.ToArray(), token);
        });
        GameSettings.Use(new GameSettings { cloudConfigUrl = server.Url("/slow"), httpTimeoutSeconds = 0.2 });
        var config = Fetch();
        Assert.True(config.IsInit);
        Assert.Equal(0, config.getConfigData(1).notpassleveltime);
    }

    [Fact]
    public void AnEarlyLookupIsReplacedByTheDownloadedRecord()
    {
        var release = new TaskCompletionSource();
        using var server = new LoopbackHttpServer(async (_, stream, token) =>
        {
            await release.Task.WaitAsync(token);
            await LoopbackHttpServer.SendAsync(stream, 200, "{\"dataArray\":[{\"id\":5,\"notpassleveltime\":42}]}"u8.ToArray(), token);
        });
        GameSettings.Use(new GameSettings { cloudConfigUrl = server.Url("/late") });
        var config = CloudConfig.Manage;
        config.init();

        var early = config.getConfigData(5);
        Assert.Equal(0, early.notpassleveltime);
        Assert.Same(early, config.getConfigData(5));

        release.SetResult();
        WaitUntilInit(config);
        Assert.Equal(42, config.getConfigData(5).notpassleveltime);
    }

    [Fact]
    public void NoUrlMeansNoRequestAndZeroRecords()
    {
        GameSettings.Use(new GameSettings());
        var config = CloudConfig.Manage;
        config.init();
        host.Step();
        Assert.True(config.IsInit);
        Assert.Equal(0, config.getConfigData(1).notpassleveltime);
    }

    private CloudConfig Fetch()
    {
        var config = CloudConfig.Manage;
        config.init();
        WaitUntilInit(config);
        return config;
    }

    // The request runs on real I/O, so each frame also lets a little real time pass.
    private void WaitUntilInit(CloudConfig config) => host.RunUntil(
        () =>
        {
            Thread.Sleep(1);
            return config.IsInit;
        },
        maxFrames: 5000,
        what: "cloud configuration fetched");
}
