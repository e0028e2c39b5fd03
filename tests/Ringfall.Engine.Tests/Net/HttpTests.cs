/*
 * Runs Http.Get against a real loopback server and checks what the returned operation reports on
 * success, error status, timeout, oversized body, lost connection and bad URL. Each test gets its
 * own LoopbackHttpServer, whose handler RespondAsync chooses the behaviour by the request path. A
 * test starts an operation, polls it through WaitUntilDone and then reads Error, StatusCode and
 * Text. Failures are reported in those properties and not thrown.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Ringfall.Engine.Net;

namespace Ringfall.Engine.Tests.Net;

public sealed class HttpTests : IDisposable
{
    /// <summary>
    /// Used for both the client's limit and the server's bodies, so the boundary cases stay exact
    /// if it is changed.
    /// </summary>
    private const int Cap = 4096;

    /// <summary>
    /// The timeout has to stay below the 20 seconds of WaitUntilDone, or a stalled request would
    /// fail there before it could report itself.
    /// </summary>
    private static readonly HttpSettings Settings = new() { Timeout = TimeSpan.FromSeconds(5), MaxResponseBytes = Cap };

    private readonly LoopbackHttpServer server = new(RespondAsync);

    public void Dispose() => server.Dispose();

    /// <summary>
    /// The é takes two bytes, which checks UTF-8 decoding. The body of /bom starts with a byte
    /// order mark that must not reach the text, and a body of exactly Cap bytes is still accepted.
    /// </summary>
    public static TheoryData<string, string> Bodies => new()
    {
        { "/ok", "{\"id\":1,\"name\":\"anneau é\"}" },
        { "/empty", "" },
        { "/bom", "{}" },
        { "/chunked", "first second" },
        { "/exactly-the-cap", new string('x', Cap) },
    };

    [Theory]
    [MemberData(nameof(Bodies))]
    public void SuccessDeliversBodyAsText(string path, string expected)
    {
        var op = new Http(Settings).Get(server.Url(path));

        WaitUntilDone(op);

        Assert.Null(op.Error);
        Assert.True(op.Succeeded);
        Assert.Equal(200, op.StatusCode);
        Assert.Equal(expected, op.Text);
    }

    /// <summary>
    /// The server does send a body with these, but Text stays null, so callers cannot take an error
    /// page for data.
    /// </summary>
    [Theory]
    [InlineData(404)]
    [InlineData(500)]
    public void ErrorStatusIsAFailureWithItsCode(int status)
    {
        var op = new Http(Settings).Get(server.Url($"/status/{status}"));

        WaitUntilDone(op);

        Assert.False(op.Succeeded);
        Assert.Equal(status, op.StatusCode);
        Assert.Equal($"HTTP {status}", op.Error);
        Assert.Null(op.Text);
    }

    /// <summary>
    /// The timeout covers the body as well as the headers. In the second case the headers have
    /// already arrived, so the status is 200 although the request failed.
    /// </summary>
    [Theory]
    [InlineData("/stall-before-headers", 0)]
    [InlineData("/stall-in-body", 200)]
    public void StalledServerTimesOut(string path, int status)
    {
        var op = new Http(Settings with { Timeout = TimeSpan.FromMilliseconds(200) }).Get(server.Url(path));

        WaitUntilDone(op);

        Assert.False(op.Succeeded);
        Assert.Equal("timeout", op.Error);
        Assert.Equal(status, op.StatusCode);
        Assert.Null(op.Text);
    }

    // Both servers send the headers and then stall, so a client that did not stop at the cap
    // would run into the timeout instead.
    [Theory]
    [InlineData("/declared-too-large")]
    [InlineData("/chunked-too-large")]
    public void BodyOverTheCapIsRefused(string path)
    {
        // The first path announces 4097 bytes and can be refused from its header. The second
        // announces no length, so the client has to count: the first chunk just reaches 4096 and
        // the next one goes over.
        var op = new Http(Settings).Get(server.Url(path));

        WaitUntilDone(op);

        Assert.False(op.Succeeded);
        Assert.Equal($"response larger than {Cap} bytes", op.Error);
        Assert.Equal(200, op.StatusCode);
        Assert.Null(op.Text);
    }

    [Fact]
    public void WaitsWhileTheRequestRunsAndFailsWhenTheServerHangsUp()
    {
        // This path never answers, so the operation is certain to be still running while its state
        // is checked.
        var op = new Http(Settings).Get(server.Url("/stall-before-headers"));

        Assert.True(op.KeepWaiting);
        Assert.False(op.IsDone);
        Assert.False(op.Succeeded);
        Assert.Null(op.Error);

        // Stopping the server cancels the handler and closes the connection. The class disposes it
        // once more afterwards, which does nothing, as cancelling twice has no effect.
        server.Dispose();
        WaitUntilDone(op);

        Assert.False(op.Succeeded);
        Assert.Equal(0, op.StatusCode);
        // The wording is left open; it just has to be there and differ from the timeout.
        Assert.False(string.IsNullOrEmpty(op.Error));
        Assert.NotEqual("timeout", op.Error);
    }

    [Fact]
    public void ClosedPortReportsConnectionRefused()
    {
        // Port 0 makes the system choose a free port. Stopping the listener gives it up again, so
        // the request meets a port where nobody listens.
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var port = ((IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();

        var op = new Http(Settings).Get($"http://127.0.0.1:{port}/");

        WaitUntilDone(op);

        Assert.False(op.Succeeded);
        Assert.Equal(0, op.StatusCode);
        Assert.Equal("connection refused", op.Error);
    }

    /// <summary>
    /// The ftp and file URLs are well formed, so the scheme has to be checked as well as the
    /// syntax.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData(null)]
    [InlineData("not a url")]
    [InlineData("/relative/path")]
    [InlineData("http://")]
    [InlineData("ftp://127.0.0.1/file")]
    [InlineData("file:///etc/hostname")]
    public void InvalidUrlFailsAtOnceWithoutThrowing(string? url)
    {
        var op = new Http(Settings).Get(url!);

        // Read without polling: the operation must already be finished when Get returns.
        Assert.False(op.KeepWaiting);
        Assert.False(op.Succeeded);
        Assert.Equal(0, op.StatusCode);
        Assert.Null(op.Text);
        Assert.StartsWith("invalid URL", op.Error);
    }

    [Fact]
    public void SettingsDefaultToTenSecondsAndOneMebibyteAndRejectNonsense()
    {
        var defaults = new HttpSettings();

        Assert.Equal(TimeSpan.FromSeconds(10), defaults.Timeout);
        Assert.Equal(1048576, defaults.MaxResponseBytes);
        // A with expression assigns through the property's init accessor, so the range check also
        // guards copies made from valid settings.
        Assert.Throws<ArgumentOutOfRangeException>(() => defaults with { Timeout = TimeSpan.Zero });
        Assert.Throws<ArgumentOutOfRangeException>(() => defaults with { MaxResponseBytes = 0 });
    }

    // The operation completes on I/O, so the test polls it the way the frame loop would.
    private static void WaitUntilDone(HttpGetOperation op)
    {
        // The limit turns an operation that never finishes into a failed test instead of a hung
        // run.
        var clock = Stopwatch.StartNew();
        while (op.KeepWaiting)
        {
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(20), "request never completed");
            Thread.Sleep(5);
        }
    }

    /// <summary>
    /// Plays the server's part for one request. Returning ends the connection, so the stalling
    /// cases wait on the token until the server is stopped.
    /// </summary>
    private static async Task RespondAsync(string path, Stream stream, CancellationToken token)
    {
        switch (path)
        {
            case "/ok":
                await LoopbackHttpServer.SendAsync(stream, 200, Encoding.UTF8.GetBytes("{\"id\":1,\"name\":\"anneau é\"}"), token);
                break;
            case "/empty":
                await LoopbackHttpServer.SendAsync(stream, 200, [], token);
                break;
            case "/bom":
                await LoopbackHttpServer.SendAsync(stream, 200, [0xEF, 0xBB, 0xBF, (byte)'{', (byte)'}'], token);
                break;
            case "/chunked":
                await LoopbackHttpServer.SendHeadAsync(stream, 200, "Transfer-Encoding: chunked", token);
                await LoopbackHttpServer.SendChunkAsync(stream, "first "u8.ToArray(), token);
                await LoopbackHttpServer.SendChunkAsync(stream, "second"u8.ToArray(), token);
                // An empty chunk marks the end of a chunked body.
                await LoopbackHttpServer.SendChunkAsync(stream, [], token);
                break;
            case "/exactly-the-cap":
                await LoopbackHttpServer.SendAsync(stream, 200, Encoding.ASCII.GetBytes(new string('x', Cap)), token);
                break;
            case "/stall-in-body":
                // Ten bytes are promised and four are sent, so the client goes on waiting for the
                // other six.
                await LoopbackHttpServer.SendHeadAsync(stream, 200, "Content-Length: 10", token);
                await stream.WriteAsync("{\"a\""u8.ToArray(), token);
                await Task.Delay(Timeout.Infinite, token);
                break;
            case "/declared-too-large":
                await LoopbackHttpServer.SendHeadAsync(stream, 200, $"Content-Length: {Cap + 1}", token);
                await Task.Delay(Timeout.Infinite, token);
                break;
            case "/chunked-too-large":
                await LoopbackHttpServer.SendHeadAsync(stream, 200, "Transfer-Encoding: chunked", token);
                // Eight chunks make 32768 bytes, well over the cap, and the closing empty chunk is
                // never sent.
                for (var i = 0; i < 8; i++)
                {
                    await LoopbackHttpServer.SendChunkAsync(stream, new byte[Cap], token);
                }

                await Task.Delay(Timeout.Infinite, token);
                break;
            case "/status/404":
                await LoopbackHttpServer.SendAsync(stream, 404, "missing"u8.ToArray(), token);
                break;
            case "/status/500":
                await LoopbackHttpServer.SendAsync(stream, 500, "broken"u8.ToArray(), token);
                break;
            default:
                // "/stall-before-headers" and anything unexpected: never answer.
                await Task.Delay(Timeout.Infinite, token);
                break;
        }
    }
}
