/*
 * Checks what a ResourceCache hands out when Preload has worker threads make a batch of paths
 * while the test thread loads them or takes them with TryTakeMadeAhead. Pieces.Make serves the
 * "Art/" paths, counts its calls per path in the static Made, and throws for "13", so 39 of the 40
 * paths succeed. The constructor registers this assembly's makers and clears the counts before
 * each test. Made and ResourceCache.MadeAheadRoom are static, so a test that sets the room puts it
 * back to null and waits for its workers to finish before the next test counts.
 */
using System.Collections.Concurrent;
using Ringfall.Engine.Hosting;
using Ringfall.Engine.Resources;

namespace Ringfall.Engine.Tests.Resources;

/// <summary>Resources made ahead on worker threads come out of a load as if the load had made them.</summary>
[Collection("World")]
public sealed class PreloadTests
{
    /// <summary>
    /// "Art/0" to "Art/39", built from the same numbers the maker names as its keys.
    /// </summary>
    private static readonly string[] Paths = [.. Pieces.Numbers.Select(n => "Art/" + n)];
    /// <summary>
    /// Static because the static maker writes it, and concurrent because several workers do so at
    /// once.
    /// </summary>
    private static readonly ConcurrentDictionary<string, int> Made = new();
    private readonly ResourceCache resources;

    public PreloadTests()
    {
        resources = new HeadlessHost().World.Resources;
        ResourceCatalog.Register(typeof(PreloadTests).Assembly);
        Made.Clear();
    }

    [Fact]
    public void EachPreloadedResourceIsMadeOnceWhoeverGetsToItFirst()
    {
        resources.Preload<Piece>(Paths);

        // Going backwards starts the loads at the paths furthest from the start of the batch, so
        // that a load may well get to one before a worker does.
        foreach (var path in Paths.Reverse().Where(p => !p.EndsWith("/13", StringComparison.Ordinal)))
        {
            Assert.Equal(path, resources.Load<Piece>(path)!.Path);
            Assert.Same(resources.Load<Piece>(path), resources.Load<Piece>(path));
        }

        // A count of 2 would mean that a load and a worker had both made the same path.
        Assert.All(Paths.Where(p => !p.EndsWith("/13", StringComparison.Ordinal)), p => Assert.Equal(1, Made[p]));
    }

    [Fact]
    public void AFailureOfTheWorkerReachesTheLoadAndOtherPathsAreMadeByTheLoad()
    {
        resources.Preload<Piece>(Paths);

        // Assert.Throws wants this exact type, so the maker's exception must arrive unwrapped, not
        // inside an AggregateException.
        var failure = Assert.Throws<InvalidDataException>(() => resources.Load<Piece>("Art/13"));
        Assert.Equal("Art/13", failure.Message);
        // This path is not in the batch, so the load itself has to run the maker.
        Assert.Equal("Art/other", resources.Load<Piece>("Art/other")!.Path);
    }

    [Fact]
    public void WhatTheWorkersMadeIsHandedOutOnceFailuresLeftOut()
    {
        resources.Preload<Piece>(Paths);

        var taken = new List<string>();
        // A timeout is not checked here: it leaves the list short, and the comparison below fails.
        SpinWait.SpinUntil(
            () =>
            {
                while (resources.TryTakeMadeAhead(out var made))
                {
                    taken.Add(((Piece)made).Path);
                }

                return taken.Count == Paths.Length - 1;
            },
            TimeSpan.FromSeconds(30));

        // Several workers make them, so they come in the order made, not quite that of the paths.
        Assert.Equal(Paths.Where(p => p != "Art/13").Order(StringComparer.Ordinal), taken.Order(StringComparer.Ordinal));
        Assert.False(resources.TryTakeMadeAhead(out _));
    }

    [Fact]
    public void EachResourceMadeAheadIsReadiedOnceOnItsWorkerBeforeALoadTakesIt()
    {
        var readied = new ConcurrentDictionary<string, int>();
        var caller = Environment.CurrentManagedThreadId;
        resources.Preload<Piece>(Paths, piece => readied[piece.Path] = Environment.CurrentManagedThreadId);
        // Waits for the 39 good paths before the first load, so that no load can make a piece on
        // the test thread.
        SpinWait.SpinUntil(() => readied.Count == Paths.Length - 1, TimeSpan.FromSeconds(30));

        foreach (var path in Paths.Where(p => !p.EndsWith("/13", StringComparison.Ordinal)))
        {
            Assert.True(readied.TryGetValue(path, out var thread), $"{path} was not readied");
            Assert.NotEqual(caller, thread);
            resources.Load<Piece>(path);
        }

        Assert.Equal(Paths.Length - 1, readied.Count);
    }

    [Fact]
    public void WithRoomForTwoTheWorkersMakeTwoAheadOfWhatIsTakenAndAllComeOutWhenTaken()
    {
        ResourceCache.MadeAheadRoom = 2;
        try
        {
            resources.Preload<Piece>(Paths);

            Assert.True(SpinWait.SpinUntil(() => Made.Count == 2, TimeSpan.FromSeconds(30)));
            // Gives a worker that would overrun the room time to show itself before the count is
            // read again.
            Thread.Sleep(100);
            Assert.Equal(2, Made.Count);
            var taken = new List<string>();
            SpinWait.SpinUntil(
                () =>
                {
                    while (resources.TryTakeMadeAhead(out var made))
                    {
                        taken.Add(((Piece)made).Path);
                        // Made also counts "Art/13", which is never taken, so the gap may reach
                        // the room of 2 plus that 1.
                        Assert.InRange(Made.Count - taken.Count, 0, 2 + 1);
                    }

                    return taken.Count == Paths.Length - 1;
                },
                TimeSpan.FromSeconds(30));

            Assert.Equal(Paths.Where(p => p != "Art/13").Order(StringComparer.Ordinal), taken.Order(StringComparer.Ordinal));
            Assert.True(SpinWait.SpinUntil(() => !resources.Preloading, TimeSpan.FromSeconds(30)));
        }
        finally
        {
            ResourceCache.MadeAheadRoom = null;
        }
    }

    [Fact]
    public void WorkersWaitingForRoomLeaveTheirThreadsToOtherWorkMadeAhead()
    {
        // More batches than threads of work made ahead, each stopped by a full room that nothing empties:
        // a frame waiting for other work on those threads (a face to bake) must still get it.
        ResourceCache.MadeAheadRoom = 1;
        // Each cache has its own world and room, so each batch fills up and stops by itself.
        var caches = Enumerable.Range(0, 4 * Environment.ProcessorCount).Select(_ => new HeadlessHost().World.Resources).ToList();
        try
        {
            caches.ForEach(cache => cache.Preload<Piece>(Paths));
            Assert.True(SpinWait.SpinUntil(() => caches.All(c => c.HasMadeAhead), TimeSpan.FromSeconds(30)));

            var other = WorkAhead.Run(() => 42);
            Assert.True(SpinWait.SpinUntil(() => other.IsCompletedSuccessfully, TimeSpan.FromSeconds(30)));
        }
        finally
        {
            // The room is lifted first, then the caches are emptied until no batch runs, or late
            // workers would add to Made during the next test.
            ResourceCache.MadeAheadRoom = null;
            Assert.True(SpinWait.SpinUntil(
                () =>
                {
                    caches.ForEach(cache => { while (cache.TryTakeMadeAhead(out _)) { } });
                    return caches.All(c => !c.Preloading);
                },
                TimeSpan.FromSeconds(60)));
        }
    }

    public sealed record Piece(string Path);

    public static class Pieces
    {
        public static IEnumerable<string> Numbers => Enumerable.Range(0, 40).Select(i => i.ToString(System.Globalization.CultureInfo.InvariantCulture));

        [Resource("Art/{name}", Keys = nameof(Numbers))]
        public static Piece Make(string name)
        {
            var path = "Art/" + name;
            // Counted before the throw, so the failing path appears in Made too.
            Made.AddOrUpdate(path, 1, (_, n) => n + 1);
            return name == "13" ? throw new InvalidDataException(path) : new Piece(path);
        }
    }
}
