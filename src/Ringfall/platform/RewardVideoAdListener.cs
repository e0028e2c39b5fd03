/*
 * Makes a loaded video ready to show: both listeners are attached before the ad goes into
 * sdk.rewardAd, while a failed load leaves the previous ad there.
 */
using Ringfall.Engine.Logging;

namespace Ringfall.Platform;

/// <summary>Answers a rewarded-video load.</summary>
public sealed class RewardVideoAdListener(HeadlineSDK sdk)
{
    public void OnError(int code, string message) => Log.Error("OnRewardError: " + message);

    public void OnRewardVideoAdLoad(IRewardVideoAd ad)
    {
        Log.Info("OnRewardVideoAdLoad");
        ad.SetRewardAdInteractionListener(new RewardAdInteractionListener(sdk));
        ad.SetDownloadListener(new AppDownloadListener(sdk));
        sdk.rewardAd = ad;
    }

    public void OnRewardVideoCached() => Log.Info("OnRewardVideoCached");
}
