/*
 * Checks that BoxedInt.Of hands out one shared box for the small numbers tried, keeps the value of
 * others intact, and does not itself keep a large number's box alive.
 */
using System.Runtime.CompilerServices;
using Ringfall.Core;

namespace Ringfall.Tests.Core;

public sealed class BoxedIntTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(1022)]
    public void ASmallNumberIsOneBoxThatNeverChanges(int value)
    {
        var box = BoxedInt.Of(value);

        Assert.Same(box, BoxedInt.Of(value));
        _ = BoxedInt.Of(value + 1);
        Assert.Equal(value, (int)box);
        Assert.Equal(value + 1, (int)BoxedInt.Of(value + 1));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(1023)]
    [InlineData(1024)]
    [InlineData(250_000)]
    [InlineData(int.MaxValue)]
    public void EveryNumberKeepsItsValueWhileLargerOnesFollow(int value)
    {
        var box = BoxedInt.Of(value);
        // The largest int has no successor, so its lower neighbour is boxed instead; either way a
        // later call must not overwrite the earlier box.
        _ = BoxedInt.Of(value == int.MaxValue ? value - 1 : value + 1);

        Assert.Equal(value, (int)box);
    }

    [Fact]
    public void AScoreBoxIsNotKeptOnceNoListenerHoldsIt()
    {
        var score = Boxed(250_000);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.False(score.IsAlive);
    }

    /// <summary>
    /// Boxing in a method that is not inlined leaves no reference to the box in the caller's frame,
    /// which could otherwise keep it alive through the collection.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference Boxed(int value) => new(BoxedInt.Of(value));
}
