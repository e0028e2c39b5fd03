/*
 * Tests the cloud configuration download with real requests to a loopback server. A test puts its
 * address and limits in place with GameSettings.Use before init starts the fetch, then runs frames
 * of the headless host until IsInit is true. IsInit marks the end of the attempt and not its
 * success: after a failure, lookups still answer with records whose values are zero.
 */
using System.Text;
using Ringfall.Data;
using Ringfall.Engine.Hosting;
using Ringfall.Engine.Logging;
using Ringfall.Engine.Tests.Net;

namespace Ringfall.Tests.Data;

[Collection("World")]
public sealed class CloudConfigTests
{
    private readonly HeadlessHost host = new();

    /// <summary>
    /// The columns are the case's label, the HTTP status, the body, the time expected in record 1,
    /// and whether a log line about the failure is due. A zero alone does not mean failure: a
    /// record without the member also reads as zero, but logs nothing.
    /// </summary>
    public static TheoryData<string, int, string, int, bool> Answers => new()
    {
        { "good document", 200, """{"dataArray":[{"id":1,"oddLevelClose":2,"notpassleveltime":90}]}""", 90, false },
        { "id 1 listed twice keeps the second", 200, """{"dataArray":[{"id":1,"notpassleveltime":5},{"id":1,"notpassleveltime":7}]}""", 7, false },
        { "absent members read as zero", 200, """{"dataArray":[{"id":1}]}""", 0, false },
        { "HTTP error", 500, """{"dataArray":[{"id":1,"notpassleveltime":90}]}""", 0, true },
        { "invalid JSON", 200, """{"dataArray":[{"id":1,""", 0, true },
        { "no dataArray", 200, """{"records":[]}""", 0, true },
        { "empty body", 200, "", 0, true },
        { "oversized body", 200, "{\"dataArray\":[]," + new string(' ', 2000) + "}", 0, true },
    };

    /// <summary>The game switches its log off at start; a failed download must still be reported.</summary>
    [Theory]
    [MemberData(nameof(Answers))]
    public void EveryAnswerEndsTheFetchAndLookupsNeverFail(string because, int status, string body, int expectedTime, bool failure)
    {
        using var server = new LoopbackHttpServer((_, stream, token) => LoopbackHttpServer.SendAsync(stream, status, Encoding.UTF8.GetBytes(body), token));
        // The limit is kept small so that the row padded with 2000 spaces exceeds it.
        GameSettings.Use(new GameSettings { cloudConfigUrl = server.Url("/config.json"), httpMaxResponseBytes = 1024 });
        var log = new MemoryLogSink();
        Log.AddSink(log);
        Log.Enabled = false;
        try
        {
            var config = Fetch();

            Assert.True(config.IsInit, because);
            var record = config.getConfigData(1);
            // Even after a failed fetch the lookup returns a record that carries the id asked for.
            Assert.Equal(1, record.id);
            Assert.Equal(expectedTime, record.notpassleveltime);
            // The comparison works both ways: a failed row must log such a line and a good row
            // must not.
            Assert.Equal(failure, log.Lines.Any(line => line.Message.StartsWith("Cloud configuration", StringComparison.Ordinal)));
        }
        finally
        {
            // The log is static, so a sink left behind or a log left off would carry over into
            // later tests.
            Log.RemoveSink(log);
            Log.Enabled = true;
        }
    }

    [Fact]
    public void ATimeoutEndsTheFetchWithZeroRecords()
    {
        using var server = new LoopbackHttpServer(async (_, stream, token) =>
        {
            // The server waits 5 seconds and the client only 0.2, so the 3 in this answer must not
            // show up in the lookup.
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
        // Holds the answer back until the early lookups are done, which fixes the order without
        // relying on timing.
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
        // The zero record is remembered, so repeated lookups give the same object until the
        // download arrives.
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
        // One frame is enough here, since there is no answer to wait for.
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
