/*
 * FullScreenVideoAdListener attaches both listeners before it stores the ad where HeadlineSDK can
 * show it.
 */
namespace Ringfall.Platform;

/// <summary>A loaded full-screen video.</summary>
public interface IFullScreenVideoAd
{
    void SetFullScreenVideoAdInteractionListener(FullScreenAdInteractionListener listener);

    void SetDownloadListener(AppDownloadListener listener);

    void ShowFullScreenVideoAd();
}
