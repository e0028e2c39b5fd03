namespace Ringfall.Engine.Net;

/// <summary>What a finished request came to; <see cref="Error"/> is null exactly when it succeeded.</summary>
internal sealed record HttpResult(int StatusCode, string? Text, string? Error)
{
    public static HttpResult Success(int statusCode, string text) => new(statusCode, text, null);

    public static HttpResult Failure(int statusCode, string error) => new(statusCode, null, error);
}
