using Ringfall.Engine.Logging;

namespace Ringfall.Platform;

/// <summary>Follows a native ad that the host shows.</summary>
public sealed class NativeAdInteractionListener(HeadlineSDK sdk)
{
    public HeadlineSDK Sdk => sdk;

    public void OnAdShow() => Log.Info("NativeAd show");

    public void OnAdClicked() => Log.Info("NativeAd click");

    public void OnAdDismiss() => Log.Info("NativeAd close");
}
