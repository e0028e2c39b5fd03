using System.Net.Sockets;
using System.Text;

namespace Ringfall.Engine.Net;

/// <summary>The body of one GET, run on the thread pool; turns every outcome into a result.</summary>
internal static class HttpFetch
{
    private const int ChunkBytes = 16 * 1024;

    public static async Task<HttpResult> GetAsync(HttpClient client, Uri uri, HttpSettings settings)
    {
        using var timeout = new CancellationTokenSource(settings.Timeout);
        var status = 0;
        try
        {
            using var response = await client.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, timeout.Token);
            status = (int)response.StatusCode;
            if (!response.IsSuccessStatusCode)
            {
                return HttpResult.Failure(status, $"HTTP {status}");
            }

            // A declared length over the cap fails before a byte of the body is read.
            if (response.Content.Headers.ContentLength > settings.MaxResponseBytes)
            {
                return HttpResult.Failure(status, TooLarge(settings));
            }

            var body = await ReadCappedAsync(response.Content, settings.MaxResponseBytes, timeout.Token);
            return body is null
                ? HttpResult.Failure(status, TooLarge(settings))
                : HttpResult.Success(status, Decode(body));
        }
        catch (OperationCanceledException) when (timeout.IsCancellationRequested)
        {
            return HttpResult.Failure(status, "timeout");
        }
        catch (Exception exception)
        {
            return HttpResult.Failure(status, Describe(exception));
        }
    }

    /// <summary>The body, or null as soon as it grows past the cap (the length header may be absent or lie).</summary>
    private static async Task<MemoryStream?> ReadCappedAsync(HttpContent content, int maxBytes, CancellationToken token)
    {
        await using var stream = await content.ReadAsStreamAsync(token);
        var body = new MemoryStream();
        var buffer = new byte[ChunkBytes];
        int read;
        while ((read = await stream.ReadAsync(buffer, token)) > 0)
        {
            if (body.Length + read > maxBytes)
            {
                return null;
            }

            body.Write(buffer, 0, read);
        }

        return body;
    }

    private static string Decode(MemoryStream body)
    {
        var bytes = body.GetBuffer().AsSpan(0, (int)body.Length);
        // Files saved by some editors start with a byte-order mark, which a JSON reader rejects.
        if (bytes.StartsWith(Encoding.UTF8.Preamble))
        {
            bytes = bytes[Encoding.UTF8.Preamble.Length..];
        }

        return Encoding.UTF8.GetString(bytes);
    }

    private static string TooLarge(HttpSettings settings) => $"response larger than {settings.MaxResponseBytes} bytes";

    private static string Describe(Exception exception) => exception switch
    {
        HttpRequestException { InnerException: SocketException { SocketErrorCode: SocketError.ConnectionRefused } } => "connection refused",
        HttpRequestException { HttpRequestError: HttpRequestError.NameResolutionError } => "host not found",
        // The outer message is a generic "error while sending"; the innermost one names the cause.
        _ => exception.GetBaseException().Message,
    };
}
