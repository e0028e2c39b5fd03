/*
 * Checks how WindowManage makes, reuses, orders and hides windows, and how a window plays its
 * closing transition. Requests go through the static WindowManage.Manage, which puts the windows
 * under the WindowLayer of the GameCanvas that the test instance owns. The callback receives the
 * window before createWindow returns, so the tests use it on the very next line. A new window
 * starts inactive and must be shown before anything appears on screen.
 */
using Ringfall.Engine.Scene;
using Ringfall.Engine.UI;
using Ringfall.Windows;

namespace Ringfall.Tests.Windows;

[Collection("World")]
public sealed class WindowManageTests : IDisposable
{
    /// <summary>
    /// The id that TestWindowTemplate registers its template for, so a request under it builds a
    /// TestWindow.
    /// </summary>
    private const WindowID Test = WindowID.TQ_TaskAwardUI;
    private readonly GameCanvas game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void AWindowIsMadeOnceAndEveryRequestGetsItBeforeTheCallReturns()
    {
        var received = new List<TestWindow?>();
        WindowManage.Manage.createWindow<TestWindow>(Test, received.Add);
        Assert.Single(received);
        var first = received[0]!;
        Assert.False(first.GameObject.ActiveSelf);
        first.show();
        game.Host.Step();

        WindowManage.Manage.createWindow<TestWindow>(Test, received.Add);
        Assert.Same(first, received[1]);
        Assert.Equal(1, first.InitCount);
        Assert.True(first.GameObject.ActiveSelf);
        Assert.Same(game.WindowLayer, first.Transform.Parent);
        Assert.Single(game.WindowLayer.Children);
    }

    [Fact]
    public void EachRequestPutsTheWindowAboveTheOtherWindows()
    {
        TestWindow? window = null;
        WindowManage.Manage.createWindow<TestWindow>(Test, w => window = w);
        // Added after the window, this node takes sibling index 1 and leaves the window at 0; the
        // next request must move the existing window back to the end.
        UiBuilder.Fill("OpenedLater", game.WindowLayer);
        Assert.Equal(0, window!.Transform.GetSiblingIndex());

        WindowManage.Manage.createWindow<TestWindow>(Test, _ => { });
        Assert.Equal(1, window.Transform.GetSiblingIndex());
    }

    [Theory]
    [InlineData((WindowID)999)]
    [InlineData(WindowID.TQ_OnlineGift)]
    public void AWindowThatCannotBeMadeStaysMissingForEveryRequest(WindowID id)
    {
        // Counts the callbacks because a null window must still be reported: a request that
        // silently dropped its callback would otherwise pass.
        var calls = 0;
        for (var i = 0; i < 2; i++)
        {
            WindowManage.Manage.createWindow<TestWindow>(id, w =>
            {
                Assert.Null(w);
                calls++;
            });
        }

        game.Host.Step();
        Assert.Equal(2, calls);
        Assert.Empty(game.WindowLayer.Children);
        Assert.Null(GameObject.Find("NotAWindow"));
    }

    [Fact]
    public void BackActionsRunLastPushedFirstAndAnEmptyStackDoesNothing()
    {
        var ran = new List<string>();
        var windows = WindowManage.Manage;
        windows.addPreviousLayer(() => ran.Add("A"));
        windows.addPreviousLayer(() => ran.Add("B"));
        windows.onReturnToThePreviousLayer();
        windows.onReturnToThePreviousLayer();
        windows.onReturnToThePreviousLayer();
        Assert.Equal(["B", "A"], ran);

        windows.addPreviousLayer(() => ran.Add("C"));
        windows.clearPreviousLayer();
        windows.onReturnToThePreviousLayer();
        Assert.Equal(["B", "A"], ran);
    }

    [Fact]
    public void ResetHidesEveryWindowKeepsThemAndForgetsTheBackActions()
    {
        TestWindow? window = null;
        var windows = WindowManage.Manage;
        windows.createWindow<TestWindow>(Test, w => (window = w)!.show());
        var backs = 0;
        windows.addPreviousLayer(() => backs++);

        windows.resetWindow();
        windows.onReturnToThePreviousLayer();
        Assert.False(window!.GameObject.ActiveSelf);
        Assert.Equal(0, backs);

        // The same instance with InitCount still 1 shows that the reset only deactivated the
        // window; a rebuilt one would be a different object.
        windows.createWindow<TestWindow>(Test, w => Assert.Same(window, w));
        Assert.Equal(1, window.InitCount);
    }

    [Theory]
    [InlineData(-1f, 30)]
    [InlineData(-2.5f, 12)]
    public void TheClosingTransitionPlaysTheOpeningBackwardsThenCallsBack(float speed, int frames)
    {
        TestWindow? window = null;
        WindowManage.Manage.createWindow<TestWindow>(Test, w => (window = w)!.show());
        var opening = window!.Opening;
        var panel = window.Transform.Find("Panel")!;
        opening.Play(TestWindowOpen.Name);
        game.Host.RunUntil(() => !opening.IsPlaying, 60, "opening");
        Assert.Equal(1f, panel.LocalScale.X, 3);

        var closed = 0;
        window.playFinishAnimation(opening, TestWindowOpen.Name, () => closed++, speed);
        // The clip lasts 0.5 s, so at 60 frames a second speed -1 needs 30 frames and speed -2.5
        // needs 0.2 s, or 12. Stopping two frames short catches a callback that comes early.
        game.Host.Step(frames - 2);
        Assert.Equal(0, closed);
        Assert.True(panel.LocalScale.X > 0f);

        game.Host.RunUntil(() => closed > 0, 4, "closed");
        Assert.Equal(1, closed);
        Assert.Equal(0f, panel.LocalScale.X, 3);
        // The clip's state must be back at time 0 and speed 1, or the next opening would start
        // from the reversed playback.
        Assert.Equal((0f, 1f), (opening[TestWindowOpen.Name].NormalizedTime, opening[TestWindowOpen.Name].Speed));
    }
}
