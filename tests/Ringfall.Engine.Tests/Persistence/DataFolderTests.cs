/*
 * Pins down how the data folder is chosen and created: an explicit directory wins, then
 * XDG_DATA_HOME, then .local/share under HOME. Environment lookups are passed in as functions, so
 * the tests never change the variables of the process. Only the creation test touches the disk,
 * inside a temporary folder.
 */
using Ringfall.Engine.Persistence;

namespace Ringfall.Engine.Tests.Persistence;

public sealed class DataFolderTests
{
    /// <summary>
    /// Null, empty and relative values of XDG_DATA_HOME all fall through to HOME, and an empty
    /// option counts as none. An explicit directory is used as it is, without "ringfall" appended.
    /// </summary>
    [Theory]
    [InlineData(null, "/data/home", "/users/ann", "/data/home/ringfall")]
    [InlineData(null, null, "/users/ann", "/users/ann/.local/share/ringfall")]
    [InlineData(null, "", "/users/ann", "/users/ann/.local/share/ringfall")]
    [InlineData(null, "relative/data", "/users/ann", "/users/ann/.local/share/ringfall")]
    [InlineData("/games/save", "/data/home", "/users/ann", "/games/save")]
    [InlineData("", "/data/home", "/users/ann", "/data/home/ringfall")]
    public void FolderComesFromOptionThenEnvironment(string? explicitDirectory, string? dataHome, string home, string expected)
    {
        var environment = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = dataHome, ["HOME"] = home };

        Assert.Equal(expected, DataFolder.Locate(explicitDirectory, name => environment.GetValueOrDefault(name)));
    }

    [Fact]
    public void RelativeOptionIsTakenFromTheWorkingDirectory()
    {
        Assert.Equal(Path.GetFullPath("saves"), DataFolder.Locate("saves", _ => null));
    }

    [Fact]
    public void CreatedFolderHoldsTheDatabaseAndTheLog()
    {
        using var temp = new TempFolder();
        var dataHome = Path.Combine(temp.Path, "share");

        // The "share" directory does not exist yet, so Create has to make both levels of the path.
        var folder = DataFolder.Create(null, name => name == "XDG_DATA_HOME" ? dataHome : null);

        Assert.Equal(Path.Combine(dataHome, "ringfall"), folder);
        Assert.True(Directory.Exists(folder));
        Assert.Equal(Path.Combine(folder, "ringfall.db"), DataFolder.DatabasePath(folder));
        Assert.Equal(Path.Combine(folder, "ringfall.log"), DataFolder.LogPath(folder));
    }
}
