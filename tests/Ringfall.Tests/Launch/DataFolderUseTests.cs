/*
 * Checks how the game treats the folder it keeps data in: one it cannot use, one already in use,
 * and runs that keep none. Some tests run the program through WindowedProgram.Exec and judge its
 * exit code and output; others call DataSetup or DataFolderLock directly.
 */
using Ringfall.Engine.Persistence;
using Ringfall.Launch;
using Ringfall.Tests.Support;

namespace Ringfall.Tests.Launch;

public sealed class DataFolderUseTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance per test, so each test has its own folder, which Dispose deletes.
    /// </summary>
    private readonly string scratch = Directory.CreateTempSubdirectory("ringfall-folder-").FullName;

    public void Dispose() => Directory.Delete(scratch, recursive: true);

    [Theory]
    [InlineData("a-file")]
    [InlineData("a-file/below")]
    [InlineData("/proc/ringfall")]
    [InlineData("/proc/self")]
    public void AFolderThatCannotBeUsedEndsWithOneLineAndExit1(string dataDir)
    {
        File.WriteAllText(Path.Combine(scratch, "a-file"), "not a folder");

        // Path.Combine drops the scratch folder when the second path is rooted, so the /proc rows
        // reach the program unchanged.
        var (exitCode, stdout, stderr) = WindowedProgram.Exec("--headless", "--frames", "5", "--data-dir", Path.Combine(scratch, dataDir));

        Assert.Equal(1, exitCode);
        Assert.Empty(stdout);
        var line = Assert.Single(stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("ringfall: cannot use the data folder ", line, StringComparison.Ordinal);
    }

    [Fact]
    public void ASaveOpenedInTheBackgroundThatCannotBeOpenedIsReportedAsAnUnusableFolder()
    {
        // A directory sitting where the database file belongs makes opening the save fail,
        // although the folder itself is usable.
        Directory.CreateDirectory(Path.Combine(scratch, DataFolder.DatabaseFileName));
        var options = GameOptions.Parse(["--data-dir", scratch]);

        // The background open does not throw here; the failure surfaces when Confirm is called.
        var world = DataSetup.OpenInBackground(options);

        var refused = Assert.Throws<DataFolderUnavailableException>(() => DataSetup.Confirm(options, world));
        Assert.StartsWith($"cannot use the data folder {scratch}: cannot open the save file", refused.Message, StringComparison.Ordinal);
        world.Store!.Dispose();
    }

    // Scripted players never touch the player's own progress unless given a folder.
    [Theory]
    [InlineData(true)]
    [InlineData(false, "--headless")]
    [InlineData(false, "--monkey")]
    [InlineData(false, "--monkey", "--headless")]
    [InlineData(true, "--monkey", "--data-dir", "somewhere")]
    [InlineData(true, "--headless", "--data-dir", "somewhere")]
    public void OnlyTheWindowOrAGivenFolderKeepsData(bool keeps, params string[] args) =>
        Assert.Equal(keeps, DataSetup.KeepsData(GameOptions.Parse(args)));

    [Fact]
    public void ASecondRunOnAFolderInUseIsRefusedAndTheFolderIsFreeAgainOnceReleased()
    {
        // The lock is held until the end of this block. Meanwhile a second acquire yields null and
        // a run on the folder exits with 1, but a run without a folder still works.
        using (var held = DataFolderLock.TryAcquire(scratch))
        {
            Assert.NotNull(held);
            Assert.Null(DataFolderLock.TryAcquire(scratch));

            var (exitCode, _, stderr) = WindowedProgram.Exec("--headless", "--frames", "5", "--data-dir", scratch);
            Assert.Equal(1, exitCode);
            Assert.Equal($"ringfall: already running with data folder {scratch}", stderr.Trim());

            var inMemory = WindowedProgram.Exec("--headless", "--frames", "5");
            Assert.Equal(0, inMemory.ExitCode);
        }

        // Runs after the using block has released the lock, so the same command now succeeds.
        Assert.Equal(0, WindowedProgram.Exec("--headless", "--frames", "5", "--data-dir", scratch).ExitCode);
    }
}
