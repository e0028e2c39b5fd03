/*
 * Guards the source layout by reading the .cs files as text. FindRoot locates the repository from
 * the test binaries, Sources lists the files of a project, and each test searches them for
 * something that must not be there. A failure names the files concerned.
 */
using System.Text.RegularExpressions;
using Ringfall.Engine.Resources;
using Ringfall.Launch;

namespace Ringfall.Tests.Launch;

/// <summary>The split the layout keeps: the window library stays behind the desktop run, and the engine knows no path of the game.</summary>
public sealed partial class LayoutGuardTests
{
    private static readonly string Root = FindRoot();

    [Fact]
    public void OnlyTheDesktopRunOfTheGameCallsRaylib()
    {
        var game = Path.Combine(Root, "src", "Ringfall");

        // This is a plain text search, so a mention of the name in a comment counts as well.
        var callers = Sources(game).Where(f => File.ReadAllText(f).Contains("Raylib", StringComparison.Ordinal));

        Assert.Equal(["launch/DesktopRun.cs"], callers.Select(f => Path.GetRelativePath(game, f).Replace('\\', '/')));
    }

    [Fact]
    public void TheEngineNamesNoResourcePathOfTheGame()
    {
        // The resources must be loaded before the catalogue can list their paths.
        GameScene.LoadResources();
        var paths = ResourceCatalog.Paths();
        // Keeps each path's first folder with its slash, so a path such as "UI/a/b" gives "UI/".
        var folders = paths.Where(p => p.Contains('/')).Select(p => p[..(p.IndexOf('/') + 1)]).ToHashSet(StringComparer.Ordinal);
        Assert.Contains("UI/", folders);

        // A literal offends if it equals a known path or begins with one of the game's folders,
        // which also catches paths that are completed at run time.
        var named = from dir in new[] { "Ringfall.Engine", "Ringfall.Engine.Desktop" }
                    from file in Sources(Path.Combine(Root, "src", dir))
                    from Match literal in Literal().Matches(File.ReadAllText(file))
                    let text = literal.Groups[1].Value
                    where paths.Contains(text) || folders.Any(f => text.StartsWith(f, StringComparison.Ordinal))
                    select $"{Path.GetFileName(file)}: \"{text}\"";

        Assert.Empty(named);
    }

    /// <summary>
    /// Skips obj and bin, where builds leave generated sources.
    /// </summary>
    private static IEnumerable<string> Sources(string dir) =>
        Directory.EnumerateFiles(dir, "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal)
                && !f.Contains($"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}", StringComparison.Ordinal));

    /// <summary>
    /// Climbs from the test binaries until a folder holds the solution file, and throws if it
    /// reaches the top without finding one.
    /// </summary>
    private static string FindRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Ringfall.slnx")))
        {
            dir = dir.Parent;
        }

        return dir?.FullName ?? throw new DirectoryNotFoundException("no Ringfall.slnx above " + AppContext.BaseDirectory);
    }

    /// <summary>
    /// Matches a quoted string on one line, stepping over escapes such as \" so that they do not
    /// end it; group 1 is the text between the quotes.
    /// </summary>
    [GeneratedRegex("\"((?:[^\"\\\\\\n]|\\\\.)*)\"")]
    private static partial Regex Literal();
}
