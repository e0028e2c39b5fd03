namespace Ringfall.Engine.Audio;

/// <summary>
/// The game's sound effects by resource path ("Sound/TQ_" and the effect id). All are made in code
/// on request; the caller caches them.
/// </summary>
public static class SynthesizedSounds
{
    private static readonly Dictionary<string, Func<string, AudioClip>> Factories = new(StringComparer.Ordinal)
    {
        ["Sound/TQ_1001"] = SoundRecipes.Button,
        ["Sound/TQ_1002"] = SoundRecipes.RandomTurn,
        ["Sound/TQ_1003"] = SoundRecipes.GemAdd,
        ["Sound/TQ_1004"] = SoundRecipes.GemDisperse,
        ["Sound/TQ_1005"] = SoundRecipes.Turn,
        ["Sound/TQ_2001"] = SoundRecipes.Hit,
        ["Sound/TQ_2002"] = SoundRecipes.BreakUp,
        ["Sound/TQ_2003"] = SoundRecipes.Skill,
        ["Sound/TQ_2004"] = SoundRecipes.Die,
        ["Sound/TQ_2005"] = SoundRecipes.Thump,
        ["Sound/TQ_3001"] = SoundRecipes.GameStart,
        ["Sound/TQ_3002"] = SoundRecipes.GameScene,
        ["Sound/TQ_3003"] = SoundRecipes.Restar,
        ["Sound/TQ_3004"] = SoundRecipes.Promoted,
    };

    /// <summary>Every path a clip can be made for, in id order.</summary>
    public static IReadOnlyList<string> Paths { get; } = [.. Factories.Keys];

    /// <summary>A new clip for <paramref name="path"/>, named after its last path segment; null for an unknown path.</summary>
    public static AudioClip? Create(string path)
    {
        return Factories.TryGetValue(path, out var factory) ? factory(path[(path.LastIndexOf('/') + 1)..]) : null;
    }
}
