/*
 * Checks how ADManager answers ad requests: a rewarded video succeeds at once, an interstitial is
 * refused, and a reported result reaches the pending callback at most once. AnalyticsFolder gives
 * each test a new headless host, whose store and clock stand behind ADManager.Manage. The results
 * list collects the callback's answers in order.
 */
using Ringfall.Engine;
using Ringfall.Engine.Scene;
using Ringfall.Platform;

namespace Ringfall.Tests.Platform;

[Collection("World")]
public sealed class ADManagerTests : IDisposable
{
    private readonly AnalyticsFolder data = new();
    private readonly List<string> results = [];

    public void Dispose() => data.Dispose();

    [Fact]
    public void ARewardedVideoAnswersTrueBeforeTheRequestReturns()
    {
        var ads = ADManager.Manage;
        ads.ShowRewardVideoAd(results.Add);
        Assert.Equal(["True"], results);

        // The request has already used up its callback, so a later result must add nothing.
        ads.rewardAD_callBack("True");
        Assert.Single(results);
    }

    [Theory]
    [InlineData("True", true)]
    [InlineData("False", true)]
    [InlineData("Reneging", true)]
    [InlineData("reneging", false)]
    [InlineData("", false)]
    public void AVideoResultReachesThePendingCallbackOnceOrNotAtAll(string result, bool passed)
    {
        var ads = ADManager.Manage;
        ads.videoResult = results.Add;

        ads.rewardAD_callBack(result);
        // This second result is ignored in each case. Even a rejected first result, such as
        // "reneging", uses up the callback, otherwise "True" would show up in the list.
        ads.rewardAD_callBack("True");

        Assert.Equal(passed ? [result] : [], results);
    }

    /// <summary>
    /// Works like the rewarded results, except that "Reneging" is not passed on here.
    /// </summary>
    [Theory]
    [InlineData("True", true)]
    [InlineData("False", true)]
    [InlineData("Reneging", false)]
    public void AnInterstitialResultReachesThePendingCallbackOnceOrNotAtAll(string result, bool passed)
    {
        var ads = ADManager.Manage;
        ads.interAdClosed = results.Add;

        ads.interAd_callBack(result);
        ads.interAd_callBack("True");

        Assert.Equal(passed ? [result] : [], results);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void NoInterstitialIsShownWhetherOrNotAdsWereRemoved(int noAds)
    {
        Engine.World.Current.Store.SetInt("NoAsd", noAds);
        ADManager.Manage.ShowInterAd(results.Add, true);
        Assert.Equal(["False"], results);
        Assert.Equal(noAds == 1, ADManager.Manage.noAds);
    }

    [Fact]
    public void TheBannerIsAcceptedAtMostOncePerMinuteOfRealTime()
    {
        var ads = ADManager.Manage;
        ads.ShowBannerAd();
        Assert.Equal(0, ads.LastShowBannerTime);

        // At 30 seconds the stamp stays 0, so the request was turned down; 31 seconds later, at
        // about 61, it moves to the current time.
        data.Host.RunFor(30);
        ads.ShowBannerAd();
        Assert.Equal(0, ads.LastShowBannerTime);

        data.Host.RunFor(31);
        var now = Engine.World.Current.Clock.RealtimeSinceStartup;
        ads.ShowBannerAd();
        Assert.Equal(now, ads.LastShowBannerTime);
    }

    [Fact]
    public void LoadedChecksAnswerNoAndReportTheRequest()
    {
        // Each check below posts an event, and events posted before the start are dropped.
        data.Start();
        var ads = ADManager.Manage;
        Assert.False(ads.IsRewardVideoAdLoaded);
        Assert.False(ads.IsFullVideoAdLoaded);
        Assert.False(ads.IsinterAdLoaded);
        Assert.Equal(
            [("Umeng", "IsRewardADRequested", "False"), ("Umeng", "IsFullVedioADRequested", "False"), ("Umeng", "IsinsterADRequested", "False")],
            data.Events());
    }

    [Fact]
    public void AcceptingTheRatingIsRemembered()
    {
        var ads = ADManager.Manage;
        Assert.False(ads.isYes);
        ads.btnYes();
        Assert.True(ads.isYes);
        // The stored "0" is the mark of an accepted rating.
        Assert.Equal("0", Engine.World.Current.Store.GetString("HaoPing"));
    }

    [Fact]
    public void InitFindsTheAdWrapperOnTheMainCanvas()
    {
        var canvas = new GameObject("MainCanvas");
        var sdk = canvas.AddComponent<HeadlineSDK>();
        // The canvas and its component must exist by now, because init looks them up to fill
        // hlSDK.
        ADManager.Manage.init();
        Assert.Same(sdk, ADManager.Manage.hlSDK);
    }

}
