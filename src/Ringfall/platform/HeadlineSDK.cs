/*
 * Works through nullable slots: a load method sends an AdSlot and a listener to AdNative, and a
 * show method uses whatever ad its slot then holds. The native and full-screen listeners fill
 * their slots when an ad arrives; no load method waits for that. Videos show themselves, while
 * native ads go through ShowOnHost to a manager object in the host, which is looked up once and
 * kept.
 */
using Ringfall.Data;
using Ringfall.Engine.Logging;
using Ringfall.Engine.Scene;

namespace Ringfall.Platform;

/// <summary>
/// Holds the ad network's slots and forwards its close notifications to <see cref="ADManager"/>.
/// The game's own code calls none of the load and show operations. On the desktop the loader is
/// <see cref="NoAdNetwork"/>: it loads nothing, so the slots stay empty and only the ad manager's
/// immediate answers are ever seen; the call sequences and log lines are kept for a real network.
/// </summary>
public sealed class HeadlineSDK : Component
{
    public const string HostPlayerClassName = "com.ringfall.host.HostPlayer";

    public const string NativeAdManagerClassName = "com.norvane.quintera.NativeAdManager";

    private IAdNative? adNative;
    /// <summary>
    /// Set by GetNativeAdManager and passed to the host with each native ad, so ShowOnHost has to
    /// get the manager before it makes its call.
    /// </summary>
    private object? activity;
    private IHostObject? mNativeAdManager;

    /// <summary>The ad loader, made on first use.</summary>
    public IAdNative AdNative
    {
        get => adNative ??= new NoAdNetwork();
        internal set => adNative = value;
    }

    internal IRewardVideoAd? rewardAd { get; set; }

    internal IFullScreenVideoAd? fullScreenVideoAd { get; set; }

    /// <summary>
    /// NativeAdListener stores the same ad here and in mIntersititialAd, so one successful native
    /// load, of either type, fills both slots.
    /// </summary>
    internal object? mBannerAd { get; set; }

    internal object? mIntersititialAd { get; set; }

    /// <summary>Whether the last rewarded video was verified as watched.</summary>
    public bool isCompleted { get; internal set; }

    public void showLog(string log)
    {
    }

    public void LoadNativeNannerAd()
    {
        // A filled slot refuses a new load until the banner has been shown, hidden or disposed of.
        if (mBannerAd != null)
        {
            Log.Error("banner广告已经加载");
            return;
        }

        Log.Info("开始加载banner广告");
        AdNative.LoadNativeAd(NativeSlot(GameSettings.Current.bannerAdSlotId, 1000, 100, NativeAdType.Banner), new NativeAdListener(this));
    }

    public void LoadNativeIntersititialAd()
    {
        if (mIntersititialAd != null)
        {
            Log.Error("插屏广告已经加载");
            return;
        }

        Log.Info("开始加载插屏广告");
        AdNative.LoadNativeAd(NativeSlot(GameSettings.Current.interstitialAdSlotId, 700, 1000, NativeAdType.InteractionAd), new NativeAdListener(this));
    }

    public void LoadRewardAd()
    {
        if (rewardAd != null)
        {
            Log.Error("激励视频广告已经加载");
            return;
        }

        Log.Info("开始加载激励视频广告");
        var slot = new AdSlot
        {
            CodeId = GameSettings.Current.rewardVideoAdSlotId,
            SupportDeepLink = true,
            ImageAcceptedWidth = 1080,
            ImageAcceptedHeight = 1920,
            RewardName = "金币",
            RewardAmount = 3,
            UserID = "user123",
            MediaExtra = "media_extra",
            Orientation = AdOrientation.Horizontal,
        };
        // The answer comes through the listener; NoAdNetwork gives it before this call returns, so
        // code after a load must not assume that it is still running.
        AdNative.LoadRewardVideoAd(slot, new RewardVideoAdListener(this));
    }

    /// <summary>
    /// Loads even while a video is waiting in the slot; a successful answer then replaces that
    /// video.
    /// </summary>
    public void LoadFullScreenVideoAd()
    {
        Log.Info("开始加载全屏视频广告");
        var slot = new AdSlot
        {
            CodeId = GameSettings.Current.fullScreenVideoAdSlotId,
            SupportDeepLink = true,
            ImageAcceptedWidth = 1080,
            ImageAcceptedHeight = 1920,
            Orientation = AdOrientation.Horizontal,
        };
        AdNative.LoadFullScreenVideoAd(slot, new FullScreenVideoAdListener(this));
    }

    public void ShowNativeNannerAd()
    {
        if (mBannerAd == null)
        {
            Log.Error("请先加载banner广告");
            // Only starts the load. The banner does not appear when the load succeeds, so the
            // caller has to ask for it again.
            LoadNativeNannerAd();
            return;
        }

        if (ShowOnHost("showNativeBannerAd", mBannerAd, "显示banner广告"))
        {
            // Emptied only once the host call has returned; after a failed call the banner stays
            // for another try.
            mBannerAd = null;
        }
    }

    public void ShowNativeIntersititialAd()
    {
        if (mIntersititialAd == null)
        {
            Log.Error("请先加载插屏广告");
            return;
        }

        ShowOnHost("showNativeIntersititialAd", mIntersititialAd, "显示插屏广告");
    }

    public void ShowRewardAd()
    {
        if (rewardAd == null)
        {
            Log.Error("请先加载激励视频广告");
            return;
        }

        Log.Info("显示激励视频广告");
        var ad = rewardAd;
        // Emptied before the show, so the same video is not shown twice and a load requested
        // during the show passes the check in LoadRewardAd.
        rewardAd = null;
        ad.ShowRewardVideoAd();
    }

    public void ShowFullScreenVideoAd()
    {
        if (fullScreenVideoAd == null)
        {
            Log.Error("请先加载全屏视频广告");
            return;
        }

        Log.Info("显示全屏视频广告");
        var ad = fullScreenVideoAd;
        // Must come before the show: the close callback loads the next video into this slot, and
        // emptying it afterwards could throw that one away.
        fullScreenVideoAd = null;
        ad.ShowFullScreenVideoAd();
    }

    /// <summary>The host's native-ad manager, asked for once; throws <see cref="HostCallException"/> where the host has none.</summary>
    public IHostObject GetNativeAdManager()
    {
        if (mNativeAdManager != null)
        {
            return mNativeAdManager;
        }

        // Kept even if the next lookup throws, so a later try repeats only the manager lookup.
        activity ??= VexelCallAndroid.GetStaticVariable<object>(HostPlayerClassName, "currentActivity");
        mNativeAdManager = VexelCallAndroid.CallStaticFunction<IHostObject>(NativeAdManagerClassName, "getNativeAdManager");
        return mNativeAdManager;
    }

    public bool isRewardVideoLoaded() => rewardAd != null;

    public bool isFullVideoLoaded() => fullScreenVideoAd != null;

    public bool isNativeIntersititialLoaded() => mIntersititialAd != null;

    /// <summary>
    /// Makes no call to the host; it only forgets the waiting ad, after which LoadNativeNannerAd
    /// accepts a new load.
    /// </summary>
    public void hideBanner() => mBannerAd = null;

    /// <summary>
    /// Drops the ads but keeps the loader, the activity and the host manager, so loading can start
    /// again without new lookups.
    /// </summary>
    public void DisposeAds()
    {
        rewardAd = null;
        fullScreenVideoAd = null;
        mBannerAd = null;
        mIntersititialAd = null;
    }

    private static AdSlot NativeSlot(string codeId, int width, int height, NativeAdType type) => new()
    {
        CodeId = codeId,
        SupportDeepLink = true,
        ImageAcceptedWidth = width,
        ImageAcceptedHeight = height,
        NativeAdType = type,
        AdCount = 1,
    };

    // A host without the native-ad manager is logged, never thrown at the screen that asked.
    private bool ShowOnHost(string method, object ad, string logLine)
    {
        // Covers both the manager lookup and the show call; exceptions other than
        // HostCallException still reach the caller.
        try
        {
            var manager = GetNativeAdManager();
            Log.Info(logLine);
            manager.Call(method, activity, ad);
            return true;
        }
        catch (HostCallException e)
        {
            Log.Error($"{method} not shown: {e.Message}");
            return false;
        }
    }
}
