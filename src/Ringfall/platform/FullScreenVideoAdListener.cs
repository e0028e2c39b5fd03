/*
 * Takes in a loaded full-screen video, prepares it and puts it in the slot of HeadlineSDK; a
 * failed load is logged and leaves the slot as it was.
 */
using Ringfall.Engine.Logging;

namespace Ringfall.Platform;

/// <summary>Answers a full-screen video load.</summary>
public sealed class FullScreenVideoAdListener(HeadlineSDK sdk)
{
    public void OnError(int code, string message) => Log.Error("OnFullScreenError: " + message);

    public void OnFullScreenVideoAdLoad(IFullScreenVideoAd ad)
    {
        Log.Info("OnFullScreenAdLoad");
        ad.SetFullScreenVideoAdInteractionListener(new FullScreenAdInteractionListener(sdk));
        ad.SetDownloadListener(new AppDownloadListener(sdk));
        // Stored last, so isFullVideoLoaded turns true only after both listeners are attached.
        sdk.fullScreenVideoAd = ad;
    }

    public void OnFullScreenVideoCached() => Log.Info("OnFullScreenVideoCached");
}
