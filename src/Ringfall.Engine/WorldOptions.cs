using Ringfall.Engine.Persistence;

namespace Ringfall.Engine;

public sealed record WorldOptions
{
    /// <summary>The assets folder; found beside the program when null.</summary>
    public string? AssetRoot { get; init; }

    /// <summary>The key-value store; an in-memory one when null.</summary>
    public IKeyValueStore? Store { get; init; }

    /// <summary>Seed of the world's random generator; null seeds from the clock.</summary>
    public int? Seed { get; init; }
}
