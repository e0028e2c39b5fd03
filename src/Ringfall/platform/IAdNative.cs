namespace Ringfall.Platform;

/// <summary>The ad network's loader; each load answers through its listener.</summary>
public interface IAdNative
{
    void LoadNativeAd(AdSlot slot, NativeAdListener listener);

    void LoadRewardVideoAd(AdSlot slot, RewardVideoAdListener listener);

    void LoadFullScreenVideoAd(AdSlot slot, FullScreenVideoAdListener listener);
}
