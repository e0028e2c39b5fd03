using Ringfall.Engine.Programs;

namespace Ringfall.Engine.Text;

/// <summary>Asks the fc-match program for the best font of a pattern.</summary>
internal static class Fontconfig
{
    public const string Program = "fc-match";

    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(5);

    /// <summary>"file TAB face index TAB languages" of the best match, or null when fc-match is missing or fails.</summary>
    public static string? Match(string pattern) => Match(Program, pattern);

    /// <summary>The same answer from <paramref name="program"/>, a program that takes fc-match's arguments.</summary>
    public static string? Match(string program, string pattern) =>
        ProgramOutput.Read(program, ["-f", "%{file}\t%{index}\t%{lang}", pattern], Timeout);
}
