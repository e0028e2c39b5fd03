namespace Ringfall.Platform;

/// <summary>What a native ad slot is for.</summary>
public enum NativeAdType
{
    Banner = 1,
    InteractionAd = 2,
}
