/*
 * Logs the stages of a full-screen video; closing it also reports to ADManager and asks for the
 * next video.
 */
using Ringfall.Engine.Logging;

namespace Ringfall.Platform;

/// <summary>Follows a full-screen video on screen; its closing ends the pending interstitial request.</summary>
public sealed class FullScreenAdInteractionListener(HeadlineSDK sdk)
{
    public void OnAdShow() => Log.Info("fullScreenVideoAd show");

    public void OnAdVideoBarClick() => Log.Info("fullScreenVideoAd bar click");

    public void OnVideoComplete() => Log.Info("fullScreenVideoAd complete");

    public void OnVideoError() => Log.Info("fullScreenVideoAd OnVideoError");

    public void OnSkippedVideo() => Log.Info("fullScreenVideoAd OnSkippedVideo");

    public void OnAdClose()
    {
        Log.Info("fullScreenVideoAd close");
        ADManager.Manage.interAd_callBack("True");
        // ShowFullScreenVideoAd emptied the slot before the video started, so this load refills it
        // for the next show.
        sdk.LoadFullScreenVideoAd();
    }
}
