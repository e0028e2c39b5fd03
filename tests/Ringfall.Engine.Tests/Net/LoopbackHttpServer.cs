/*
 * Accepts loopback connections and serves each one on its own task: ReadPathAsync takes the path
 * from the request, then the handler passed to the constructor writes the reply. The static Send
 * methods are the building blocks for such handlers. One token, stop, governs the accept loop, the
 * reads and the handlers, so cancelling it ends them all.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Ringfall.Engine.Tests.Net;

/// <summary>
/// A raw HTTP/1.1 server on 127.0.0.1 and a free port, answering each request through a handler
/// that writes whatever bytes the test wants. It stops when disposed, or by itself after 30 s.
/// </summary>
internal sealed class LoopbackHttpServer : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource stop = new(TimeSpan.FromSeconds(30));
    private readonly Func<string, Stream, CancellationToken, Task> respond;

    public LoopbackHttpServer(Func<string, Stream, CancellationToken, Task> respond)
    {
        this.respond = respond;
        listener.Start();
        // Cancelling also closes the listener, which frees the port and refuses new connections.
        stop.Token.Register(listener.Stop);
        // The system assigns the port in Start; before that the endpoint still says 0.
        Port = ((IPEndPoint)listener.LocalEndpoint).Port;
        // Not awaited: the loop runs in the background until stop is cancelled.
        _ = AcceptAsync();
    }

    public int Port { get; }

    public string Url(string path) => $"http://127.0.0.1:{Port}{path}";

    /// <summary>
    /// Takes the length header as a whole line, such as "Content-Length: 10", so a test can
    /// announce a length it does not keep. "Connection: close" fits ServeAsync, which reads one
    /// request per connection.
    /// </summary>
    public static Task SendHeadAsync(Stream stream, int status, string lengthHeader, CancellationToken token)
    {
        var head = $"HTTP/1.1 {status} Test\r\n{lengthHeader}\r\nConnection: close\r\n\r\n";
        return stream.WriteAsync(Encoding.ASCII.GetBytes(head), token).AsTask();
    }

    public static async Task SendAsync(Stream stream, int status, byte[] body, CancellationToken token)
    {
        await SendHeadAsync(stream, status, $"Content-Length: {body.Length}", token);
        await stream.WriteAsync(body, token);
    }

    public static Task SendChunkAsync(Stream stream, byte[] chunk, CancellationToken token)
    {
        // HTTP wants the chunk size in hexadecimal: 4096 bytes are announced as 1000. An empty
        // array gives a size of 0, which ends the body.
        var bytes = Encoding.ASCII.GetBytes($"{chunk.Length:X}\r\n").Concat(chunk).Concat("\r\n"u8.ToArray()).ToArray();
        return stream.WriteAsync(bytes, token).AsTask();
    }

    public void Dispose() => stop.Cancel();

    private static async Task<string> ReadPathAsync(Stream stream, CancellationToken token)
    {
        // The reader must leave the stream open, because the handler writes its reply to it.
        using var reader = new StreamReader(stream, Encoding.ASCII, false, 1024, leaveOpen: true);
        var requestLine = await reader.ReadLineAsync(token) ?? string.Empty;
        string? header;
        do
        {
            header = await reader.ReadLineAsync(token);
        }
        while (!string.IsNullOrEmpty(header));

        // "GET /ok HTTP/1.1" gives "/ok". The headers were read up to the blank line just to get
        // past them.
        return requestLine.Split(' ')[1];
    }

    private async Task AcceptAsync()
    {
        var token = stop.Token;
        try
        {
            while (true)
            {
                // Not awaited, so a stalled connection does not keep the next one from being
                // accepted.
                _ = ServeAsync(await listener.AcceptTcpClientAsync(token), token);
            }
        }
        catch (Exception exception) when (exception is OperationCanceledException or SocketException or ObjectDisposedException)
        {
            // Stopped.
        }
    }

    private async Task ServeAsync(TcpClient client, CancellationToken token)
    {
        // Disposing the client closes the connection, and that is how the other side learns that a
        // stalled reply will not go on.
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                await respond(await ReadPathAsync(stream, token), stream, token);
            }
            catch (Exception exception) when (exception is OperationCanceledException or IOException or SocketException)
            {
                // The client went away or the server stopped; either ends this connection.
            }
        }
    }
}
