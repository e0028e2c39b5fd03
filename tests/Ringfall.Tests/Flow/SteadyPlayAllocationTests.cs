using Ringfall.Achievements;
using Ringfall.Core;
using Ringfall.Engine.Hosting;
using Ringfall.Engine.Persistence;
using Ringfall.Launch;
using Ringfall.Play;
using Ringfall.Windows;
using Ringfall.World;

namespace Ringfall.Tests.Flow;

/// <summary>
/// Steady play makes no garbage: once the game has played a while, every frame of a run on the game
/// thread allocates nothing, so play never waits on a collection.
/// </summary>
[Collection("World")]
public sealed class SteadyPlayAllocationTests
{
    // Events of the frames that start or end a run.
    private static readonly EventKey[] RunBoundaries =
        [EventKey.GameEnterArena, EventKey.PlayFreeFallEnd, EventKey.Fireworks, EventKey.GameArenaBePromoted, EventKey.PlayDie];

    [Theory]
    [InlineData("endless")]
    public void FramesOfARunAllocateNothingAfterTheFirstMinute(string mode)
    {
        // The game as the window builds it (sounds and pictures made ahead on workers), playing on
        // level after level and restarting after a lost run, in a host that draws nothing.
        var options = GameOptions.Parse(["--autoplay", "--mode", mode, "--level", "1", "--seed", "1"]);
        var host = new HeadlessHost(new Engine.WorldOptions { Seed = options.Seed });
        var session = HeadlessRun.StartAutoplay(options);
        var boundary = false;
        foreach (var key in RunBoundaries)
        {
            EventManage.Manage.AddEventListener(key, _ => boundary = true);
        }

        host.Step(60 * 60);
        var allocating = new List<string>();
        var inRunFrames = 0;
        var wasInRun = InRun();
        for (var frame = 0; frame < 60 * 60 * 3; frame++)
        {
            boundary = false;
            var before = GC.GetAllocatedBytesForCurrentThread();
            host.Step();
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            var inRun = InRun();
            if (wasInRun && inRun && !boundary)
            {
                inRunFrames++;
                if (bytes != 0 && allocating.Count < 10)
                {
                    allocating.Add($"frame {frame}: {bytes} B");
                }
            }

            wasInRun = inRun;
        }

        Assert.True(inRunFrames > 60 * 60, $"only {inRunFrames} frames of play");
        Assert.Empty(allocating);
        if (mode == "level")
        {
            Assert.True(session.LevelsCleared > 1, $"{session.LevelsCleared} levels cleared");
        }
    }

    [Fact]
    public void TheFirstTwoLevelEndsOfAFreshGameMakeNoWindowPieceGemNorTip()
    {
        // Made with the scene: the windows a level's end opens, the pieces of every level's floors, a
        // reward's gems and a goal's tip.
        var options = GameOptions.Parse(["--autoplay", "--mode", "level", "--level", "1", "--seed", "1"]);
        var host = new HeadlessHost(new Engine.WorldOptions { Seed = options.Seed });
        var session = HeadlessRun.StartAutoplay(options);
        host.Step();
        var windows = WindowManage.Manage.wParent!.Transform.ChildCount;
        var pieces = TQ_TerraceManage.Manage.Created;
        var floors = TQ_BuildingManage.Manage.Created;
        var gems = TQ_GemManage.Instance.GemEffects.Count;
        var tips = TQ_AchieveTipmanager.Manager.Made;

        for (var frame = 0; frame < 60 * 60 * 3 && !(session.LevelsCleared >= 2 && InRun()); frame++)
        {
            host.Step();
        }

        Assert.Equal(2, session.LevelsCleared);
        Assert.Equal(
            (windows, pieces, floors, gems, tips),
            (WindowManage.Manage.wParent!.Transform.ChildCount, TQ_TerraceManage.Manage.Created, TQ_BuildingManage.Manage.Created,
                TQ_GemManage.Instance.GemEffects.Count, TQ_AchieveTipmanager.Manager.Made));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void TheLevelEndsOfAFreshGameOnASaveInAFolderAllocateNothing(int levelsBefore)
    {
        // The save as the window opens it: a SQLite file in the data folder, opened in the background.
        var folder = Directory.CreateTempSubdirectory("ringfall-steady-").FullName;
        var options = GameOptions.Parse(["--autoplay", "--mode", "level", "--level", "1", "--seed", "1", "--data-dir", folder]);
        var world = DataSetup.OpenInBackground(options);
        try
        {
            var host = new HeadlessHost(world);
            DataSetup.LoadSettings(options);
            var session = HeadlessRun.StartAutoplay(options);
            DataSetup.Confirm(options, world);
            Assert.IsType<SqliteKeyValueStore>(((OpeningStore)host.World.Store).Opened);

            // From the first level's play on, the first two level ends show every window of a level's end
            // for the first time (the wheel and its reward, then the first skin, whose unlock lengthens the
            // owned skins' text); from the third level on each has been shown before.
            host.RunUntil(() => session.LevelsCleared == levelsBefore && InRun(), 60 * 60 * 3, $"level {levelsBefore + 1}");
            if (levelsBefore == 0)
            {
                // The first level's opening is the start of play, not a level's end.
                host.Step(NextLevelsOpening);
            }

            var allocating = new List<string>();
            var frames = 0;
            var afterEnd = 0;
            while (afterEnd < NextLevelsOpening)
            {
                var before = GC.GetAllocatedBytesForCurrentThread();
                host.Step();
                var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
                if (bytes != 0 && allocating.Count < 10)
                {
                    allocating.Add($"frame {frames} (levels cleared {session.LevelsCleared}): {bytes} B");
                }

                frames++;
                afterEnd += session.LevelsCleared == 3 && InRun() ? 1 : 0;
                Assert.True(frames < 60 * 60 * 4, "the third level did not end");
            }

            Assert.Empty(allocating);
        }
        finally
        {
            world.Store!.Dispose();
            Directory.Delete(folder, recursive: true);
        }
    }

    // Frames of the next level's play to measure too: its opening fall and the floors built after it.
    private const int NextLevelsOpening = 2 * 60;

    private static bool InRun() => TQ_GameManage.Interface?.CurrentGameState == GameState.InGame;
}
