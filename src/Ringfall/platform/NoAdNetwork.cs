namespace Ringfall.Platform;

/// <summary>
/// The desktop's ad loader: no ad network exists here, so every request is answered at once with an
/// error and no ad is ever loaded or shown.
/// </summary>
public sealed class NoAdNetwork : IAdNative
{
    public const int NoFill = -1;

    public const string Message = "no ad network on the desktop";

    public void LoadNativeAd(AdSlot slot, NativeAdListener listener) => listener.OnError(NoFill, Message);

    public void LoadRewardVideoAd(AdSlot slot, RewardVideoAdListener listener) => listener.OnError(NoFill, Message);

    public void LoadFullScreenVideoAd(AdSlot slot, FullScreenVideoAdListener listener) => listener.OnError(NoFill, Message);
}
