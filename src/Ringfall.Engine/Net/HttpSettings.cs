namespace Ringfall.Engine.Net;

/// <summary>Limits of every request made through <see cref="Http"/>.</summary>
public sealed record HttpSettings
{
    /// <summary>Longest a whole request may take, body included.</summary>
    public TimeSpan Timeout
    {
        get;
        init => field = value > TimeSpan.Zero && value.TotalMilliseconds <= int.MaxValue
            ? value
            : throw new ArgumentOutOfRangeException(nameof(Timeout), value, "must be positive and at most int.MaxValue ms");
    } = TimeSpan.FromSeconds(10);

    /// <summary>Largest body accepted; a larger one fails the request instead of filling memory.</summary>
    public int MaxResponseBytes
    {
        get;
        init => field = value > 0
            ? value
            : throw new ArgumentOutOfRangeException(nameof(MaxResponseBytes), value, "must be positive");
    } = 1024 * 1024;
}
