/*
 * Holds one request's values, fixed after initialisation and compared by value; only CodeId must
 * be supplied.
 */
namespace Ringfall.Platform;

/// <summary>What one ad request asks the ad network for.</summary>
public sealed record AdSlot
{
    public required string CodeId { get; init; }

    public bool SupportDeepLink { get; init; }

    public int ImageAcceptedWidth { get; init; }

    public int ImageAcceptedHeight { get; init; }

    public NativeAdType? NativeAdType { get; init; }

    public int AdCount { get; init; }

    public string RewardName { get; init; } = "";

    public int RewardAmount { get; init; }

    public string UserID { get; init; } = "";

    public string MediaExtra { get; init; } = "";

    /// <summary>
    /// Null means not specified; the enum starts at 1, so a default of 0 would match no member.
    /// </summary>
    public AdOrientation? Orientation { get; init; }
}
