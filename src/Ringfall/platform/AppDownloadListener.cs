/*
 * Turns the download callbacks of an advertised app into log lines; a failed download is logged as
 * an error, and no callback changes any state or starts a new download.
 */
using Ringfall.Engine.Logging;

namespace Ringfall.Platform;

/// <summary>Follows the download of an app an ad advertises.</summary>
public sealed class AppDownloadListener(HeadlineSDK sdk)
{
    public HeadlineSDK Sdk => sdk;

    public void OnIdle()
    {
    }

    public void OnDownloadActive() => Log.Info("下载中，点击下载区域暂停");

    public void OnDownloadPaused() => Log.Info("下载暂停，点击下载区域继续");

    public void OnDownloadFailed() => Log.Error("下载失败，点击下载区域重新下载");

    public void OnDownloadFinished() => Log.Info("下载完成，点击下载区域重新下载");

    public void OnInstalled() => Log.Info("安装完成，点击下载区域打开");
}
