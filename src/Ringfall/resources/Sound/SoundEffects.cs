using Ringfall.Art;
using Ringfall.Engine.Audio;
using Ringfall.Engine.Resources;

namespace Ringfall.Resources.Sound;

/// <summary>
/// The game's sound effects, "Sound/TQ_" and the effect id. All are made in code on request; the
/// world's resources keep each one.
/// </summary>
public static class SoundEffects
{
    public const string Folder = "Sound/";

    private static readonly Dictionary<string, Func<string, AudioClip>> Factories = new(StringComparer.Ordinal)
    {
        ["TQ_1001"] = SoundRecipes.Button,
        ["TQ_1002"] = SoundRecipes.RandomTurn,
        ["TQ_1003"] = SoundRecipes.GemAdd,
        ["TQ_1004"] = SoundRecipes.GemDisperse,
        ["TQ_1005"] = SoundRecipes.Turn,
        ["TQ_2001"] = SoundRecipes.Hit,
        ["TQ_2002"] = SoundRecipes.BreakUp,
        ["TQ_2003"] = SoundRecipes.Skill,
        ["TQ_2004"] = SoundRecipes.Die,
        ["TQ_2005"] = SoundRecipes.Thump,
        ["TQ_3001"] = SoundRecipes.GameStart,
        ["TQ_3002"] = SoundRecipes.GameScene,
        ["TQ_3003"] = SoundRecipes.Restar,
        ["TQ_3004"] = SoundRecipes.Promoted,
    };

    /// <summary>Every effect's name, in id order.</summary>
    public static IReadOnlyList<string> Names { get; } = [.. Factories.Keys];

    /// <summary>A new clip for the effect <paramref name="name"/> ("TQ_2001"), named so; null for an unknown name.</summary>
    [Resource(Folder + "{name}", Keys = nameof(Names))]
    public static AudioClip? Create(string name) => Factories.TryGetValue(name, out var factory) ? factory(name) : null;
}
