using Ringfall.Platform;

namespace Ringfall.Tests.Platform;

/// <summary>An ad network that keeps every request and its listener, so a test can answer them.</summary>
internal sealed class RecordingAdNetwork : IAdNative
{
    public List<AdSlot> Slots { get; } = [];

    public List<object> Listeners { get; } = [];

    public void LoadNativeAd(AdSlot slot, NativeAdListener listener) => Keep(slot, listener);

    public void LoadRewardVideoAd(AdSlot slot, RewardVideoAdListener listener) => Keep(slot, listener);

    public void LoadFullScreenVideoAd(AdSlot slot, FullScreenVideoAdListener listener) => Keep(slot, listener);

    public T Last<T>() => Listeners.OfType<T>().Last();

    private void Keep(AdSlot slot, object listener)
    {
        Slots.Add(slot);
        Listeners.Add(listener);
    }
}
