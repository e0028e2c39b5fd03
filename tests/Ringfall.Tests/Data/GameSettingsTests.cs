/*
 * Tests how GameSettings.Load turns a JSON file into settings. A missing or broken file gives the
 * defaults, while a single value out of range falls back alone and leaves its neighbours as given.
 * Each test works in its own temporary folder, and a memory sink collects the errors that Load
 * reports. Load also makes its result GameSettings.Current, which is shared state, so the class
 * belongs to the World collection.
 */
using Ringfall.Data;
using Ringfall.Engine.Hosting;
using Ringfall.Engine.Logging;

namespace Ringfall.Tests.Data;

[Collection("World")]
public sealed class GameSettingsTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("ringfall-settings-").FullName;
    private readonly MemoryLogSink log = new();

    public GameSettingsTests()
    {
        _ = new HeadlessHost();
        Log.AddSink(log);
    }

    private string SettingsPath => Path.Combine(folder, GameSettings.FileName);

    public void Dispose()
    {
        // The log is static and would keep feeding this sink after the test.
        Log.RemoveSink(log);
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void AMissingFileMeansTheDefaults()
    {
        var settings = GameSettings.Load(SettingsPath);
        Assert.Equal("", settings.cloudConfigUrl);
        Assert.Equal(TimeSpan.FromSeconds(10), settings.Http.Timeout);
        Assert.Equal(1024 * 1024, settings.Http.MaxResponseBytes);
        Assert.Same(settings, GameSettings.Current);
    }

    [Theory]
    [InlineData("{not json")]
    [InlineData("[1, 2]")]
    [InlineData("{\"httpMaxResponseBytes\": \"lots\"}")]
    public void ABrokenFileIsLoggedAndTheDefaultsAreUsed(string text)
    {
        // The rows break in different ways: text that is not JSON, an array where an object is
        // due, and a word where a number is due. Each one costs the whole file, not just a member.
        File.WriteAllText(SettingsPath, text);
        var settings = GameSettings.Load(SettingsPath);
        Assert.Equal(new GameSettings().httpMaxResponseBytes, settings.httpMaxResponseBytes);
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains(SettingsPath));
    }

    [Fact]
    public void GivenValuesAreReadAndTheRestKeepTheirDefaults()
    {
        // The unknown member is passed over, and members left out keep their defaults.
        File.WriteAllText(SettingsPath, """{"cloudConfigUrl": "http://127.0.0.1:9/c.json", "httpTimeoutSeconds": 3, "unknown": 1}""");
        var settings = GameSettings.Load(SettingsPath);
        Assert.Equal("http://127.0.0.1:9/c.json", settings.cloudConfigUrl);
        Assert.Equal(TimeSpan.FromSeconds(3), settings.Http.Timeout);
        Assert.Equal(new GameSettings().analyticsChannel, settings.analyticsChannel);
    }

    [Fact]
    public void OutOfRangeValuesFallBackOneByOne()
    {
        File.WriteAllText(SettingsPath, """{"httpTimeoutSeconds": -1, "httpMaxResponseBytes": 0, "storePageUrl": null, "cloudConfigUrl": "x"}""");
        var settings = GameSettings.Load(SettingsPath);
        Assert.Equal(TimeSpan.FromSeconds(10), settings.Http.Timeout);
        Assert.Equal(1024 * 1024, settings.httpMaxResponseBytes);
        Assert.Equal("", settings.storePageUrl);
        Assert.Equal("x", settings.cloudConfigUrl);
        // Three values are replaced but only two errors are expected, so not every replacement is
        // reported.
        Assert.Equal(2, log.Lines.Count(l => l.Level == LogLevel.Error && l.Message.Contains(SettingsPath)));
    }

    [Theory]
    [InlineData("1e-8", 10)]
    [InlineData("0.0009", 10)]
    [InlineData("0", 10)]
    [InlineData("600.5", 10)]
    [InlineData("0.001", 0.001)]
    [InlineData("600", 600)]
    public void TimeoutIsKeptOnlyWhereTheHttpLayerCanWaitForIt(string stored, double expectedSeconds)
    {
        // The value is inserted as a bare JSON number, so forms such as 1e-8 reach the parser
        // unchanged. With two dollar signs, single braces are plain text and double ones mark the
        // insertion.
        File.WriteAllText(SettingsPath, $$"""{"httpTimeoutSeconds": {{stored}}}""");

        var settings = GameSettings.Load(SettingsPath);

        Assert.Equal(TimeSpan.FromSeconds(expectedSeconds), settings.Http.Timeout);
        // Ten seconds is the default, so here it means the stored value was refused, with one
        // error. The accepted range includes both ends: 0.001 and 600 are kept silently, while
        // 0.0009 and 600.5 are refused.
        Assert.Equal(expectedSeconds == 10 ? 1 : 0, log.Lines.Count(l => l.Level == LogLevel.Error && l.Message.Contains("httpTimeoutSeconds")));
    }
}
