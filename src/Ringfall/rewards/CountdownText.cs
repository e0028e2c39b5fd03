using System.Globalization;

namespace Ringfall.Rewards;

/// <summary>The two ways the timed rewards write the time left; a day or more is shown as "xxxxxx".</summary>
public static class CountdownText
{
    public const string DayOrMore = "xxxxxx";

    private const int SecondsPerDay = 86400;

    /// <summary>Hours, minutes and seconds, two digits each: 3725 reads 01:02:05.</summary>
    public static string Clock(int seconds)
    {
        if (seconds >= SecondsPerDay)
        {
            return DayOrMore;
        }

        var time = TimeSpan.FromSeconds(Math.Max(0, seconds));
        return time.ToString(@"hh\:mm\:ss", CultureInfo.InvariantCulture);
    }

    /// <summary>The minutes part and the seconds part without leading zeros, hours left out: 65 reads 1:5, 3725 reads 2:5.</summary>
    public static string Short(int seconds)
    {
        if (seconds >= SecondsPerDay)
        {
            return DayOrMore;
        }

        var time = TimeSpan.FromSeconds(Math.Max(0, seconds));
        return string.Create(CultureInfo.InvariantCulture, $"{time.Minutes}:{time.Seconds}");
    }
}
