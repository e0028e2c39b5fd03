using Ringfall.Data;
using Ringfall.Engine.Logging;
using Ringfall.Engine.Scene;

namespace Ringfall.Platform;

/// <summary>
/// The meeting point with the host. On the desktop the host lives in this process: login succeeds at
/// once, there is no account switching, and quitting is a request the window host obeys.
/// Host events arrive as one text: the key, then optionally '|' and a value.
/// </summary>
public sealed class NativeConnect : Component
{
    public const string AndroidConnectClassName = "com.Kestrum.SDK.VexelConnect";

    public const string AndroidAdsClassName = "com.Kestrum.SDK.AdsManager";

    public const string AndroidConfigClassName = "com.Kestrum.Vandor.BuildConfig";

    private readonly Dictionary<string, Action<string>> eventCallBackDic = new(StringComparer.Ordinal);

    /// <summary>Asked for by <see cref="quitApplication"/>; the window host subscribes and closes its window.</summary>
    public event Action? QuitRequested;

    public static NativeConnect Connect => PersistentTool.Get<NativeConnect>();

    /// <summary>The desktop host offers no account switching.</summary>
    public bool SDKChangeAccount => false;

    public int VideoState => 0;

    /// <summary>Keeps one callback per key; a new one replaces the old.</summary>
    public void addListener(string key, Action<string> callBack) => eventCallBackDic[key] = callBack;

    public void InvokeEvent(string info)
    {
        var pieces = info.Split('|');
        if (eventCallBackDic.TryGetValue(pieces[0], out var callBack))
        {
            callBack(pieces.Length > 1 ? pieces[1] : "");
        }
    }

    public void callLogin(string info, Action<string>? callbackLogin, Action<string>? callbackChangeAccount)
    {
        AddIfGiven("Login", callbackLogin);
        AddIfGiven("ChangeAccount", callbackChangeAccount);
        InvokeEvent("Login");
    }

    public void callExit(string info, Action<string>? callBackExit)
    {
        AddIfGiven("Exit", callBackExit);
        InvokeEvent("Exit");
    }

    public void callChangeAccount(string info) => InvokeEvent("ChangeAccount");

    public void showBlock(Action<string>? callBackBlock) => AddIfGiven("Block", callBackBlock);

    public void showVideo(Action<string>? callBackVideo) => AddIfGiven("Video", callBackVideo);

    public void showToast(string str)
    {
    }

    public void vibrate(string str)
    {
    }

    public void closeVibrate()
    {
    }

    public void callReportRoleInfo(string info)
    {
    }

    public void callPay(string payinfo)
    {
    }

    public void showBanner()
    {
    }

    public void hideBanner()
    {
    }

    /// <summary>Sends one analytics event; an event with an empty part is dropped.</summary>
    public void postEvent(string? category, string? action, string? label) => postEvent(category, action, label.AsSpan());

    /// <summary>As <see cref="postEvent(string?, string?, string?)"/>, with a label put together without a string.</summary>
    public void postEvent(string? category, string? action, ReadOnlySpan<char> label)
    {
        if (string.IsNullOrEmpty(category) || string.IsNullOrEmpty(action) || label.IsEmpty)
        {
            Log.Error("PostEvent parameter have null");
            return;
        }

        AnalyticsSDK.SDK.onEvent(category, action, label);
    }

    /// <summary>Asks the host to end the program; the caller saves first.</summary>
    public void quitApplication()
    {
        if (QuitRequested == null)
        {
            Log.Warning("No host listens for the quit request; the game keeps running.");
            return;
        }

        QuitRequested();
    }

    /// <summary>Opens the game's store page (a setting) in the user's browser.</summary>
    public bool openStorePage() => BrowserOpener.Open(GameSettings.Current.storePageUrl);

    private void AddIfGiven(string key, Action<string>? callBack)
    {
        if (callBack != null)
        {
            addListener(key, callBack);
        }
    }
}
