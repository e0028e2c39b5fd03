using System.Net;

namespace Ringfall.Engine.Net;

/// <summary>
/// The engine's HTTP client. A GET runs off the main thread and is yielded by a routine;
/// every failure, a bad URL included, comes back as the operation's result, never as an exception.
/// </summary>
public sealed class Http
{
    // One client for the process: it pools connections, where a client per request would leak sockets.
    private static readonly HttpClient Client = new(new SocketsHttpHandler
    {
        AutomaticDecompression = DecompressionMethods.All,
        UseCookies = false,
        PooledConnectionLifetime = TimeSpan.FromMinutes(5),
    })
    {
        // Each request carries its own timeout from its settings.
        Timeout = Timeout.InfiniteTimeSpan,
    };

    public Http(HttpSettings? settings = null)
    {
        Settings = settings ?? new HttpSettings();
    }

    public HttpSettings Settings { get; }

    public HttpGetOperation Get(string url)
    {
        var error = Validate(url, out var uri);
        if (error is not null)
        {
            return new HttpGetOperation(Task.FromResult(HttpResult.Failure(0, error)));
        }

        var settings = Settings;
        return new HttpGetOperation(Task.Run(() => HttpFetch.GetAsync(Client, uri!, settings)));
    }

    private static string? Validate(string? url, out Uri? uri)
    {
        if (string.IsNullOrWhiteSpace(url) || !Uri.TryCreate(url, UriKind.Absolute, out uri) || uri.Host.Length == 0)
        {
            uri = null;
            return "invalid URL";
        }

        return uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps
            ? null
            : $"invalid URL: scheme \"{uri.Scheme}\" is not http or https";
    }
}
