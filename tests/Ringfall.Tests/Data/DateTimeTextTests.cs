/*
 * Checks that DateTimeText writes a time as year-first text in one fixed form, whatever the
 * culture, and reads that form back as a local time in whole seconds.
 */
using System.Globalization;
using Ringfall.Data;

namespace Ringfall.Tests.Data;

public sealed class DateTimeTextTests
{
    [Theory]
    [InlineData(2026, 3, 5, 9, 7, 3)]
    [InlineData(2024, 2, 29, 23, 59, 59)]
    [InlineData(1, 1, 1, 0, 0, 0)]
    public void LocalTimeRoundTripsToTheSecond(int year, int month, int day, int hour, int minute, int second)
    {
        // The 999 milliseconds must be cut and not rounded: 23:59:59.999 on 29 February comes back
        // as 23:59:59, not as 1 March.
        var time = new DateTime(year, month, day, hour, minute, second, DateTimeKind.Local).AddMilliseconds(999);

        Assert.True(DateTimeText.TryRead(DateTimeText.Write(time), out var back));

        Assert.Equal(time.AddMilliseconds(-999), back);
        Assert.Equal(DateTimeKind.Local, back.Kind);
    }

    [Fact]
    public void TextIsTheSameWhateverTheCulture()
    {
        var previous = CultureInfo.CurrentCulture;
        try
        {
            // This culture defaults to a non-Gregorian calendar, so culture-bound formatting would
            // print another year.
            CultureInfo.CurrentCulture = new CultureInfo("ar-SA");
            Assert.Equal("2026-03-05 21:04:09", DateTimeText.Write(new DateTime(2026, 3, 5, 21, 4, 9)));
        }
        finally
        {
            CultureInfo.CurrentCulture = previous;
        }
    }

    [Theory]
    [InlineData("")]
    [InlineData("2026-03-05")]
    [InlineData("05/03/2026 21:04:09")]
    [InlineData("2026-02-30 10:00:00")]
    public void EmptyOrForeignTextIsNotATime(string text)
    {
        // The last row has the right shape but names 30 February, so matching the pattern alone is
        // not enough.
        Assert.False(DateTimeText.TryRead(text, out _));
    }
}
