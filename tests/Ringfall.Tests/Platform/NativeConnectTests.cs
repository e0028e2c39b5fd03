/*
 * Exercises NativeConnect, which links the game with its host: callbacks are registered by key,
 * and host events arrive as "key|value" text through InvokeEvent. Login, exit and account changes
 * answer through such callbacks, while postEvent passes events on to analytics. AnalyticsFolder
 * supplies the world and the log, and the calls list records the callbacks in order.
 */
using Ringfall.Engine.Scene;
using Ringfall.Platform;

namespace Ringfall.Tests.Platform;

[Collection("World")]
public sealed class NativeConnectTests : IDisposable
{
    private readonly AnalyticsFolder data = new();
    private readonly List<string> calls = [];

    public void Dispose() => data.Dispose();

    [Theory]
    [InlineData("Login", "Login:")]
    [InlineData("Video|True", "Video:True")]
    [InlineData("Video|a|b", "Video:a")]
    [InlineData("Video|", "Video:")]
    [InlineData("Nobody|x", null)]
    public void AHostEventReachesTheCallbackOfItsKey(string info, string? expected)
    {
        var connect = NativeConnect.Connect;
        connect.addListener("Login", v => calls.Add("Login:" + v));
        connect.addListener("Video", v => calls.Add("Video:" + v));

        // The text is split at "|" into key and value, and further parts are ignored: "Video|a|b"
        // yields "a". Without a bar the value is empty, and an unknown key calls nobody.
        connect.InvokeEvent(info);
        // The repeat shows that a callback stays registered after use.
        connect.InvokeEvent(info);

        Assert.Equal(expected == null ? [] : [expected, expected], calls);
    }

    [Fact]
    public void LoginSucceedsAtOnceAndAccountChangesReachTheirCallback()
    {
        var connect = NativeConnect.Connect;
        connect.callLogin("", v => calls.Add("login " + v), v => calls.Add("change " + v));
        // The login callback runs before callLogin returns; the other one waits for
        // callChangeAccount.
        Assert.Equal(["login "], calls);

        connect.callChangeAccount("");
        Assert.Equal(["login ", "change "], calls);
        Assert.False(connect.SDKChangeAccount);
    }

    [Fact]
    public void ExitRunsTheNewestCallbackAndTheQuitRequestReachesTheHost()
    {
        var connect = NativeConnect.Connect;
        var quits = 0;
        connect.QuitRequested += () => quits++;
        connect.addListener("Exit", _ => calls.Add("game manager"));

        // This callback replaces the one added under "Exit" above, so "game manager" is never
        // recorded.
        connect.callExit("", _ =>
        {
            calls.Add("settings window");
            connect.quitApplication();
        });
        // Passing null keeps the registered callback and runs it again, hence the second quit.
        connect.callExit("", null);

        Assert.Equal(["settings window", "settings window"], calls);
        Assert.Equal(2, quits);
    }

    [Fact]
    public void AQuitRequestNobodyHearsIsLogged()
    {
        NativeConnect.Connect.quitApplication();
        Assert.True(data.LogLines.Contains("No host listens for the quit request"));
    }

    [Fact]
    public void BlockAndVideoOnlyRegister()
    {
        var connect = NativeConnect.Connect;
        connect.showBlock(v => calls.Add("block " + v));
        connect.showVideo(v => calls.Add("video " + v));
        Assert.Empty(calls);

        // Only the callback registered by showBlock answers to the key "Block"; the video callback
        // stays silent.
        connect.InvokeEvent("Block|1");
        Assert.Equal(["block 1"], calls);
    }

    [Theory]
    [InlineData("", "action", "label")]
    [InlineData("Umeng", "", "label")]
    [InlineData("Umeng", "action", null)]
    public void AnEventWithAnEmptyPartIsDropped(string category, string action, string? label)
    {
        // Started first, so that the empty part is the only reason for the event to be dropped.
        data.Start();
        NativeConnect.Connect.postEvent(category, action, label);
        Assert.Empty(data.Events());
        Assert.True(data.LogLines.Contains("PostEvent parameter have null"));
    }

    [Fact]
    public void TheToolIsOnePersistentObject()
    {
        var connect = NativeConnect.Connect;
        Assert.Same(connect, NativeConnect.Connect);
        Assert.Equal("NativeConnect", connect.Name);
        Assert.True(connect.GameObject.Persistent);

        // Once the object is destroyed, the next access must create a new one and not return the
        // dead instance.
        Lifetime.DestroyImmediate(connect.GameObject);
        Assert.NotSame(connect, NativeConnect.Connect);
    }
}
