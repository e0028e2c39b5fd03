/*
 * Drives HeadlineSDK through loading, showing and closing ads against a recording network. A load
 * adds a slot to network.Slots; the test then plays the network's part by handing an ad to the
 * newest listener, found with network.Last. Closed videos report through the callbacks on
 * ADManager.Manage and start the next load, while native ads are shown through classes registered
 * with HostClasses. The log lines captured by AnalyticsFolder show what happened when no ad could
 * be shown.
 */
using Ringfall.Engine.Scene;
using Ringfall.Platform;

namespace Ringfall.Tests.Platform;

[Collection("World")]
public sealed class HeadlineSDKTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the headless host exists when the
    /// GameObject is made.
    /// </summary>
    private readonly AnalyticsFolder data = new();
    private readonly RecordingAdNetwork network = new();
    private readonly HeadlineSDK sdk;

    public HeadlineSDKTests()
    {
        sdk = new GameObject("MainCanvas").AddComponent<HeadlineSDK>();
        sdk.AdNative = network;
    }

    public void Dispose() => data.Dispose();

    [Fact]
    public void OnTheDesktopEveryLoadIsAnsweredWithNoAd()
    {
        // Replaces the recording network with one that answers each load with an error straight
        // away, which is why start and error messages alternate below.
        sdk.AdNative = new NoAdNetwork();
        sdk.LoadRewardAd();
        sdk.LoadFullScreenVideoAd();
        sdk.LoadNativeNannerAd();
        sdk.LoadNativeIntersititialAd();

        Assert.False(sdk.isRewardVideoLoaded() || sdk.isFullVideoLoaded() || sdk.isNativeIntersititialLoaded());
        // The filter keeps only ad messages, so unrelated log lines do not matter, but the order
        // does. Banner and interstitial share the OnNativeAdError text.
        Assert.Equal(
            ["开始加载激励视频广告", "OnRewardError: no ad network on the desktop", "开始加载全屏视频广告", "OnFullScreenError: no ad network on the desktop",
             "开始加载banner广告", "OnNativeAdError: no ad network on the desktop", "开始加载插屏广告", "OnNativeAdError: no ad network on the desktop"],
            data.LogLines.Lines.Select(l => l.Message).Where(m => m.Contains("广告") || m.Contains("no ad network")));
    }

    [Fact]
    public void SlotsAskForTheirSizesAndKinds()
    {
        sdk.LoadNativeNannerAd();
        sdk.LoadNativeIntersititialAd();
        sdk.LoadRewardAd();
        sdk.LoadFullScreenVideoAd();

        // Slots are taken by position, so this line depends on the order of the four loads above.
        var (banner, inter, reward, full) = (network.Slots[0], network.Slots[1], network.Slots[2], network.Slots[3]);
        Assert.Equal(("ringfall-banner", 1000, 100, NativeAdType.Banner, 1), (banner.CodeId, banner.ImageAcceptedWidth, banner.ImageAcceptedHeight, banner.NativeAdType, banner.AdCount));
        Assert.Equal(("ringfall-interstitial", 700, 1000, NativeAdType.InteractionAd, 1), (inter.CodeId, inter.ImageAcceptedWidth, inter.ImageAcceptedHeight, inter.NativeAdType, inter.AdCount));
        Assert.Equal(("金币", 3, "user123", "media_extra", AdOrientation.Horizontal, 1080, 1920), (reward.RewardName, reward.RewardAmount, reward.UserID, reward.MediaExtra, reward.Orientation, reward.ImageAcceptedWidth, reward.ImageAcceptedHeight));
        Assert.Equal(("ringfall-fullscreen-video", AdOrientation.Horizontal), (full.CodeId, full.Orientation));
        Assert.All(network.Slots, s => Assert.True(s.SupportDeepLink));
    }

    [Fact]
    public void AClosedRewardedVideoReloadsAndAnswersThePendingRequest()
    {
        var results = new List<string>();
        sdk.LoadRewardAd();
        var ad = new TestVideoAd();
        // The load only sent a request; the ad counts as loaded once the listener receives it.
        network.Last<RewardVideoAdListener>().OnRewardVideoAdLoad(ad);
        Assert.True(sdk.isRewardVideoLoaded());
        Assert.NotNull(ad.DownloadListener);

        // With an ad already held, a second load only logs and requests no new slot.
        sdk.LoadRewardAd();
        Assert.True(data.LogLines.Contains("激励视频广告已经加载"));
        Assert.Single(network.Slots);

        // The callback is set directly because ADManager.ShowRewardVideoAd would answer "True" by
        // itself, without showing this ad.
        ADManager.Manage.videoResult = results.Add;
        sdk.ShowRewardAd();

        Assert.Equal(["True"], results);
        // The second slot is the reload. Nobody has answered it yet, so no video counts as loaded.
        Assert.Equal(2, network.Slots.Count);
        Assert.False(sdk.isRewardVideoLoaded());
    }

    [Fact]
    public void AClosedFullScreenVideoAnswersTheInterstitialAndReloads()
    {
        var results = new List<string>();
        sdk.LoadFullScreenVideoAd();
        network.Last<FullScreenVideoAdListener>().OnFullScreenVideoAdLoad(new TestVideoAd());

        // A full-screen video reports to the interstitial's callback, not to videoResult.
        ADManager.Manage.interAdClosed = results.Add;
        sdk.ShowFullScreenVideoAd();

        Assert.Equal(["True"], results);
        Assert.Equal(2, network.Slots.Count);
        Assert.False(sdk.isFullVideoLoaded());
    }

    [Fact]
    public void ShowingWithoutAnAdLogsAndOnlyTheBannerStartsALoad()
    {
        sdk.ShowRewardAd();
        sdk.ShowFullScreenVideoAd();
        sdk.ShowNativeIntersititialAd();
        // The three shows so far only logged. The banner show below logs as well, but also
        // requests an ad.
        Assert.Empty(network.Slots);

        sdk.ShowNativeNannerAd();
        Assert.Equal(NativeAdType.Banner, Assert.Single(network.Slots).NativeAdType);
        Assert.True(data.LogLines.Contains("请先加载激励视频广告"));
        Assert.True(data.LogLines.Contains("请先加载全屏视频广告"));
        Assert.True(data.LogLines.Contains("请先加载插屏广告"));
        Assert.True(data.LogLines.Contains("请先加载banner广告"));
    }

    [Fact]
    public void AnEmptyNativeListFillsNoSlot()
    {
        sdk.LoadNativeNannerAd();
        // A host object built without items stands for an empty ad list, which must leave the slot
        // empty.
        network.Last<NativeAdListener>().OnNativeAdLoad(new TestHostObject());
        Assert.False(sdk.isNativeIntersititialLoaded());
    }

    [Fact]
    public void ANativeAdIsShownThroughTheHostsNativeAdManager()
    {
        // Showing needs two things from the host: the activity, from the player class, and the
        // manager, from the manager class. Both are registered before the first show.
        var manager = new TestHostObject();
        var activity = new object();
        var player = new TestHostClass(new() { ["currentActivity"] = activity });
        var managerClass = new TestHostClass(new() { ["getNativeAdManager"] = manager });
        HostClasses.Current.Register(HeadlineSDK.HostPlayerClassName, () => player);
        HostClasses.Current.Register(HeadlineSDK.NativeAdManagerClassName, () => managerClass);
        var ad = new object();
        sdk.LoadNativeNannerAd();
        network.Last<NativeAdListener>().OnNativeAdLoad(new TestHostObject(ad));

        sdk.ShowNativeNannerAd();
        // Only a banner was loaded, yet this shows the same ad: both native kinds draw on one held
        // ad.
        sdk.ShowNativeIntersititialAd();

        Assert.Equal(
            [("showNativeBannerAd", activity, ad), ("showNativeIntersititialAd", activity, ad)],
            manager.Calls.Select(c => (c.Method, c.Args[0], c.Args[1])));
        // Unlike a video, a native ad is still held after it has been shown.
        Assert.True(sdk.isNativeIntersititialLoaded());
        // Two shows release each class just once, so the second show has to reuse what the first
        // one fetched.
        Assert.Equal((1, 1), (player.Released, managerClass.Released));
    }

    [Fact]
    public void WithoutTheHostsNativeAdManagerTheShowIsLoggedAndTheAdKept()
    {
        sdk.LoadNativeNannerAd();
        network.Last<NativeAdListener>().OnNativeAdLoad(new TestHostObject(new object()));

        // No host class is registered in this test, so the show ends in a log line and the ad
        // stays available for another try.
        sdk.ShowNativeIntersititialAd();

        Assert.True(data.LogLines.Contains("showNativeIntersititialAd not shown: the host has no class"));
        Assert.True(sdk.isNativeIntersititialLoaded());
    }

    [Fact]
    public void DisposingEmptiesEverySlot()
    {
        sdk.LoadRewardAd();
        network.Last<RewardVideoAdListener>().OnRewardVideoAdLoad(new TestVideoAd());
        sdk.LoadNativeNannerAd();
        network.Last<NativeAdListener>().OnNativeAdLoad(new TestHostObject(new object()));

        // One video and one native ad are held at this point, so the call has both kinds to clear.
        sdk.DisposeAds();

        Assert.False(sdk.isRewardVideoLoaded() || sdk.isNativeIntersititialLoaded());
    }
}
