using System.Collections.Concurrent;
using Ringfall.Engine.Resources;

namespace Ringfall.Engine.Tests.Resources;

/// <summary>Resources made ahead on a worker thread come out of a load as if the load had made them.</summary>
public sealed class PreloadTests
{
    private static readonly string[] Paths = [.. Enumerable.Range(0, 40).Select(i => $"Art/{i}")];

    private readonly ConcurrentDictionary<string, int> made = new();
    private readonly ResourceLoaders loaders = new();

    public PreloadTests()
    {
        loaders.Register(path =>
        {
            made.AddOrUpdate(path, 1, (_, n) => n + 1);
            return path.EndsWith("/13", StringComparison.Ordinal) ? throw new InvalidDataException(path) : $"made {path}";
        });
    }

    [Fact]
    public void EachPreloadedResourceIsMadeOnceWhoeverGetsToItFirst()
    {
        loaders.Preload<string>(Paths);

        foreach (var path in Paths.Reverse().Where(p => !p.EndsWith("/13", StringComparison.Ordinal)))
        {
            Assert.Equal($"made {path}", loaders.Load<string>(path));
            Assert.Same(loaders.Load<string>(path), loaders.Load<string>(path));
        }

        Assert.All(Paths.Where(p => !p.EndsWith("/13", StringComparison.Ordinal)), p => Assert.Equal(1, made[p]));
    }

    [Fact]
    public void AFailureOfTheWorkerReachesTheLoadAndOtherPathsAreMadeByTheLoad()
    {
        loaders.Preload<string>(Paths);

        var failure = Assert.Throws<InvalidDataException>(() => loaders.Load<string>("Art/13"));
        Assert.Equal("Art/13", failure.Message);
        Assert.Equal("made Art/other", loaders.Load<string>("Art/other"));
    }
}
