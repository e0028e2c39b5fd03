/*
 * Gives tests a loaded video of both kinds: the setters keep the listeners, and showing calls the
 * matching listener's OnAdClose before it returns. That listener must be set first, because the
 * null-forgiving operator checks nothing at run time and the call would throw.
 */
using Ringfall.Platform;

namespace Ringfall.Tests.Platform;

/// <summary>A loaded video whose showing ends at once with its close notification.</summary>
internal sealed class TestVideoAd : IRewardVideoAd, IFullScreenVideoAd
{
    public RewardAdInteractionListener? RewardListener { get; private set; }

    public FullScreenAdInteractionListener? FullScreenListener { get; private set; }

    public AppDownloadListener? DownloadListener { get; private set; }

    public void SetRewardAdInteractionListener(RewardAdInteractionListener listener) => RewardListener = listener;

    public void SetFullScreenVideoAdInteractionListener(FullScreenAdInteractionListener listener) => FullScreenListener = listener;

    public void SetDownloadListener(AppDownloadListener listener) => DownloadListener = listener;

    public void ShowRewardVideoAd() => RewardListener!.OnAdClose();

    public void ShowFullScreenVideoAd() => FullScreenListener!.OnAdClose();
}
