using Ringfall.Core;
using Ringfall.Engine;
using Ringfall.Engine.Scene;
using Ringfall.Engine.Timing;

namespace Ringfall.Platform;

/// <summary>
/// Every ad request of the game. No ad network serves this build, so each request is answered at
/// once, inside the call: a rewarded video "True", an interstitial "False"; the banner is only
/// rate-limited. Callers receive "True", "False" or, for videos, "Reneging" through their callback.
/// </summary>
public sealed class ADManager : BaseManage<ADManager>
{
    public const string androidClassName = "";

    /// <summary>Seconds of real time a banner request waits after the last accepted one.</summary>
    public const double BannerInterval = 60;

    // Null until a banner is accepted: the first request may well come at real time 0.
    private double? lastShowBannerTime;

    /// <summary>The interstitial request waiting for its result.</summary>
    internal Action<string>? interAdClosed { get; set; }

    /// <summary>The rewarded-video request waiting for its result.</summary>
    internal Action<string>? videoResult { get; set; }

    /// <summary>The ad wrapper of the scene's "MainCanvas", found by <see cref="init"/>.</summary>
    public HeadlineSDK? hlSDK { get; private set; }

    /// <summary>The player bought the removal of ads.</summary>
    public bool noAds => Engine.World.Current.Store.GetInt("NoAsd") == 1;

    public bool IsRewardVideoAdLoaded
    {
        get
        {
            GA_Ctrl.IsRewardADRequested(false);
            return false;
        }
    }

    public bool IsFullVideoAdLoaded
    {
        get
        {
            GA_Ctrl.IsFullVedioADRequested(false);
            return false;
        }
    }

    public bool IsinterAdLoaded
    {
        get
        {
            GA_Ctrl.IsinsterADRequested(false);
            return false;
        }
    }

    /// <summary>The player accepted the rate-us prompt.</summary>
    public bool isYes => Engine.World.Current.Store.HasKey("HaoPing");

    public double? LastShowBannerTime => lastShowBannerTime;

    public void init() => hlSDK = GameObject.Find("MainCanvas")?.GetComponent<HeadlineSDK>();

    /// <summary>No interstitial is shown, with or without the no-ads purchase.</summary>
    public void ShowInterAd(Action<string>? adPlayClosedCallBack, bool IsComplement)
    {
        interAdClosed = adPlayClosedCallBack;
        interAd_callBack("False");
    }

    public void interAd_callBack(string result)
    {
        var pending = interAdClosed;
        interAdClosed = null;
        if (result is "True" or "False")
        {
            pending?.Invoke(result);
        }
    }

    /// <summary>The video counts as watched at once.</summary>
    public void ShowRewardVideoAd(Action<string>? playResult)
    {
        videoResult = playResult;
        rewardAD_callBack("True");
    }

    public void rewardAD_callBack(string result)
    {
        var pending = videoResult;
        videoResult = null;
        if (result is "True" or "False" or "Reneging")
        {
            pending?.Invoke(result);
        }
    }

    public void ShowBannerAd()
    {
        var now = Time.RealtimeSinceStartup;
        if (lastShowBannerTime is { } last && now - last <= BannerInterval)
        {
            return;
        }

        lastShowBannerTime = now;
    }

    public void HideBannerAd()
    {
    }

    public void RefreshBannerAd()
    {
    }

    public void btnYes()
    {
        Engine.World.Current.Store.SetString("HaoPing", "0");
        NativeConnect.Connect.openStorePage();
    }
}
