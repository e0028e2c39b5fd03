using Ringfall.Core;

namespace Ringfall.Tests.Core;

public sealed class BoxedIntTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1023)]
    [InlineData(1024)]
    [InlineData(9999)]
    [InlineData(10000)]
    [InlineData(250_000)]
    public void ANumberIsOneBoxThatNeverChanges(int value)
    {
        var box = BoxedInt.Of(value);

        Assert.Same(box, BoxedInt.Of(value));
        _ = BoxedInt.Of(value + 1);
        Assert.Equal(value, (int)box);
        Assert.Equal(value + 1, (int)BoxedInt.Of(value + 1));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(int.MaxValue)]
    public void NumbersOutsideTheKeptRangeStillBoxTheirValue(int value) => Assert.Equal(value, (int)BoxedInt.Of(value));
}
