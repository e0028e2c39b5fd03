/*
 * HeadlineSDK holds one such ad at a time and lets go of it just before showing it.
 */
namespace Ringfall.Platform;

/// <summary>A loaded rewarded video.</summary>
public interface IRewardVideoAd
{
    void SetRewardAdInteractionListener(RewardAdInteractionListener listener);

    void SetDownloadListener(AppDownloadListener listener);

    void ShowRewardVideoAd();
}
