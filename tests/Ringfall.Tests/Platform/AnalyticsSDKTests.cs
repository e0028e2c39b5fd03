/*
 * Checks how analytics events become JSON lines on disk, and when. Each test has its own
 * AnalyticsFolder, whose Start fixes the clock and passes the key and channel. Events raised
 * through GA_Ctrl or NativeConnect wait in memory until a flush, the passing of time or leaving
 * the app writes them, and the tests then read the file back.
 */
using Ringfall.Engine.Logging;
using Ringfall.Platform;

namespace Ringfall.Tests.Platform;

[Collection("World")]
public sealed class AnalyticsSDKTests : IDisposable
{
    private readonly AnalyticsFolder data = new();

    public void Dispose() => data.Dispose();

    [Fact]
    public void AnEventIsOneJsonLineWithItsPartsTimeKeyAndChannel()
    {
        data.Start("app-key", "desktop-channel");
        NativeConnect.Connect.postEvent("Umeng", "SkinBuy3001", "False");
        AnalyticsSDK.SDK.Flush();

        var line = Assert.Single(data.Written());
        Assert.Equal("Umeng", line.GetProperty("category").GetString());
        Assert.Equal("SkinBuy3001", line.GetProperty("action").GetString());
        Assert.Equal("False", line.GetProperty("label").GetString());
        // The clock's own offset is kept: the time is not turned into 09:20:30 UTC.
        Assert.Equal("2026-03-05T10:20:30.0000000+01:00", line.GetProperty("time").GetString());
        Assert.Equal("app-key", line.GetProperty("appKey").GetString());
        Assert.Equal("desktop-channel", line.GetProperty("channel").GetString());
    }

    [Fact]
    public void AnEventAllocatesNothingOnceALineWasWritten()
    {
        data.Start();
        // The first event bears the one-time allocations, so it stays outside the measured part.
        GA_Ctrl.OpenGame();
        var before = GC.GetAllocatedBytesForCurrentThread();
        GA_Ctrl.EntryClearingScreen();
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        // Flushed after the second reading, so the cost of writing the file is not counted.
        AnalyticsSDK.SDK.Flush();

        Assert.Equal(0, bytes);
        Assert.Equal("EntryClearingScreen", data.Written()[^1].GetProperty("action").GetString());
    }

    [Fact]
    public void EventsWithANumberOrAPairInTheirLabelAllocateNothingAndWriteTheLabel()
    {
        data.Start();
        GA_Ctrl.OpenGame();
        // Each kind of label is written once before measuring; the measured calls then use longer
        // values, such as 95 after 1.
        GA_Ctrl.Level(1, false);
        GA_Ctrl.PlayFirstHomeScreen(1f);
        GA_Ctrl.firstArriveview("Skinunlockview", 1);
        var before = GC.GetAllocatedBytesForCurrentThread();
        GA_Ctrl.Level(27, true);
        GA_Ctrl.PlayFirstHomeScreen(12.345678f);
        GA_Ctrl.firstArriveview("Skinunlockview", 95);
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        AnalyticsSDK.SDK.Flush();

        Assert.Equal(0, bytes);
        // The last three lines are the measured events; the number keeps seven significant digits,
        // here 12.34568.
        Assert.Equal(
            ["27&True", 12.345678f.ToString("G7", System.Globalization.CultureInfo.InvariantCulture), "Skinunlockview&95"],
            data.Written()[^3..].Select(line => line.GetProperty("label").GetString()));
    }

    [Fact]
    public void LinesReachTheFileWithinASecondOfRealTime()
    {
        data.Start();
        // The event comes at 0.5 seconds, is not on disk at 0.9 and is written after 1.1, so the
        // second is not counted from the event.
        data.Host.RunFor(0.5);
        GA_Ctrl.OpenGame();
        data.Host.RunFor(0.4);
        Assert.Empty(data.Written());

        data.Host.RunFor(0.2);
        Assert.Single(data.WrittenByTheWorker(1));
    }

    [Theory]
    [InlineData("quit")]
    [InlineData("pause")]
    [InlineData("focus lost")]
    public void LeavingTheAppWritesTheWaitingLinesAtOnce(string moment)
    {
        data.Start();
        GA_Ctrl.OpenGame();
        GA_Ctrl.EnterGame();
        Action leave = moment switch
        {
            "quit" => data.Host.World.NotifyQuit,
            "pause" => () => data.Host.World.NotifyPause(true),
            _ => () => data.Host.World.NotifyFocus(false),
        };

        leave();

        // Read without a flush or a wait: both lines must be on disk when the notification
        // returns.
        Assert.Equal(2, data.Written().Count);
    }

    [Fact]
    public void OnlyTheFirstStartCounts()
    {
        data.Start("first", "one");
        // A second init changes neither key nor channel.
        AnalyticsSDK.SDK.init("second", "two");
        GA_Ctrl.OpenGame();
        AnalyticsSDK.SDK.Flush();
        Assert.Equal("first", Assert.Single(data.Written()).GetProperty("appKey").GetString());
    }

    [Fact]
    public void EventsBeforeTheStartAreDroppedAndLogged()
    {
        GA_Ctrl.OpenGame();
        // Starting later does not bring the earlier event back, even after a flush.
        data.Start();
        AnalyticsSDK.SDK.Flush();
        Assert.Empty(data.Written());
        Assert.True(data.LogLines.Contains("Analytics not started"));
    }

    [Fact]
    public void SettingsFromNoFileGiveNoStartAndNoPerEventNoise()
    {
        // Replaces the settings loaded from the temporary folder with ones that have no folder to
        // write to; init then logs this at Info level and stays unstarted, and later events pass
        // without a log line of their own.
        Ringfall.Data.GameSettings.Use(new Ringfall.Data.GameSettings());
        AnalyticsSDK.SDK.init("key", "channel");
        GA_Ctrl.OpenGame();
        Assert.False(AnalyticsSDK.SDK.IsStarted);
        Assert.Contains(data.LogLines.Lines, l => l.Level == LogLevel.Info && l.Message.Contains("no data folder"));
        Assert.DoesNotContain(data.LogLines.Lines, l => l.Message.Contains("dropped"));
    }
}
