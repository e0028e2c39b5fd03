using Ringfall.Engine.Logging;

namespace Ringfall.Platform;

/// <summary>Answers a native-ad load: the first ad of the list serves as banner and as interstitial.</summary>
public sealed class NativeAdListener(HeadlineSDK sdk)
{
    public void OnError(int code, string message) => Log.Error("OnNativeAdError: " + message);

    public void OnNativeAdLoad(IHostObject ads)
    {
        if (ads.Call("size") is int size && size > 0)
        {
            var ad = ads.Call("get", 0);
            sdk.mBannerAd = ad;
            sdk.mIntersititialAd = ad;
        }

        Log.Info("banner OnNativeAdLoad");
    }
}
