/*
 * Passes the outcome of a rewarded video on: the verify result is stored on the HeadlineSDK
 * object, and closing requests the next video before it calls the ad manager's callback.
 */
using Ringfall.Engine.Logging;

namespace Ringfall.Platform;

/// <summary>Follows a rewarded video on screen; its closing hands the result to the ad manager.</summary>
public sealed class RewardAdInteractionListener(HeadlineSDK sdk)
{
    public void OnAdShow() => Log.Info("rewardVideoAd show");

    public void OnAdVideoBarClick() => Log.Info("rewardVideoAd bar click");

    public void OnVideoComplete() => Log.Info("rewardVideoAd complete");

    public void OnVideoError() => Log.Error("rewardVideoAd error");

    public void OnRewardVerify(bool rewardVerify, int rewardAmount, string rewardName)
    {
        Log.Info("verify:" + rewardVerify + " amount:" + rewardAmount + " name:" + rewardName);
        // A later verify overwrites this, as the listener keeps no result itself.
        sdk.isCompleted = rewardVerify;
    }

    public void OnAdClose()
    {
        Log.Info("rewardVideoAd close");
        sdk.LoadRewardAd();
        ADManager.Manage.rewardAD_callBack("True");
    }
}
