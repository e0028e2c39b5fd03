using System.Text.Json;
using System.Text.Json.Serialization;
using Ringfall.Engine;
using Ringfall.Engine.Logging;
using Ringfall.Engine.Net;
using Ringfall.Engine.Serialization;

namespace Ringfall.Data;

/// <summary>
/// Settings that are not game data, read once at start from settings.json in the data folder.
/// A missing file means the defaults; a broken one is logged and the defaults are used.
/// </summary>
public sealed class GameSettings
{
    public const string FileName = "settings.json";
    public const double MinTimeoutSeconds = 0.001;
    public const double MaxTimeoutSeconds = 600;

    /// <summary>Application key the analytics layer starts with.</summary>
    public string analyticsAppKey = "ringfall-desktop";

    /// <summary>Channel id the analytics layer reports.</summary>
    public string analyticsChannel = "desktop";

    public string bannerAdSlotId = "ringfall-banner";

    public string interstitialAdSlotId = "ringfall-interstitial";

    public string rewardVideoAdSlotId = "ringfall-reward-video";

    public string fullScreenVideoAdSlotId = "ringfall-fullscreen-video";

    /// <summary>Page the rating prompt opens; empty opens nothing.</summary>
    public string storePageUrl = "";

    /// <summary>Where the cloud configuration document lives; empty means no request is made.</summary>
    public string cloudConfigUrl = "";

    public double httpTimeoutSeconds = 10;

    public int httpMaxResponseBytes = 1024 * 1024;

    /// <summary>The folder the settings were read from (the data folder); empty when not read from a file.</summary>
    [JsonIgnore]
    public string dataFolder { get; private set; } = "";

    /// <summary>The settings of the running game (the defaults until <see cref="Load"/> runs).</summary>
    public static GameSettings Current
    {
        get => Engine.World.Current.GetStatic<GameSettings>(typeof(GameSettings)) ?? Use(new GameSettings());
        private set => Engine.World.Current.SetStatic(typeof(GameSettings), value);
    }

    public HttpSettings Http => new()
    {
        Timeout = TimeSpan.FromSeconds(httpTimeoutSeconds),
        MaxResponseBytes = httpMaxResponseBytes,
    };

    /// <summary>Reads the file at <paramref name="path"/> and makes it the current settings.</summary>
    public static GameSettings Load(string path)
    {
        var settings = Read(path);
        settings.dataFolder = Path.GetDirectoryName(Path.GetFullPath(path)) ?? "";
        return Use(settings);
    }

    public static GameSettings Use(GameSettings settings)
    {
        Current = settings;
        return settings;
    }

    private static GameSettings Read(string path)
    {
        if (!File.Exists(path))
        {
            Log.Info($"No settings file at {path}; using the defaults");
            return new GameSettings();
        }

        try
        {
            var settings = Json.FromJson(File.ReadAllText(path), StartJson.Default.GameSettings);
            settings.RepairOutOfRange(path);
            return settings;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Error($"Settings file {path} cannot be read ({e.Message}); using the defaults");
            return new GameSettings();
        }
    }

    private void RepairOutOfRange(string path)
    {
        var defaults = new GameSettings();
        // Below a millisecond the HTTP layer has no timeout it can wait for.
        if (httpTimeoutSeconds is < MinTimeoutSeconds or > MaxTimeoutSeconds || double.IsNaN(httpTimeoutSeconds))
        {
            Log.Error($"Settings file {path}: httpTimeoutSeconds {httpTimeoutSeconds} is out of range [{MinTimeoutSeconds}, {MaxTimeoutSeconds}]; using {defaults.httpTimeoutSeconds}");
            httpTimeoutSeconds = defaults.httpTimeoutSeconds;
        }

        if (httpMaxResponseBytes <= 0)
        {
            Log.Error($"Settings file {path}: httpMaxResponseBytes {httpMaxResponseBytes} must be above 0; using {defaults.httpMaxResponseBytes}");
            httpMaxResponseBytes = defaults.httpMaxResponseBytes;
        }

        analyticsAppKey ??= defaults.analyticsAppKey;
        analyticsChannel ??= defaults.analyticsChannel;
        bannerAdSlotId ??= defaults.bannerAdSlotId;
        interstitialAdSlotId ??= defaults.interstitialAdSlotId;
        rewardVideoAdSlotId ??= defaults.rewardVideoAdSlotId;
        fullScreenVideoAdSlotId ??= defaults.fullScreenVideoAdSlotId;
        storePageUrl ??= defaults.storePageUrl;
        cloudConfigUrl ??= defaults.cloudConfigUrl;
    }
}
