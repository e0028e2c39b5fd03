/*
 * Checks the camera manager in a running scene without a player: background steps and fades,
 * colour schemes, following the ball, the rapid drop and the sky gradient. The constructor starts
 * the scene and finds the manager on the main camera. Each test then drives it by raising events
 * or calling it directly, and steps the host to let time pass. Tests that depend on the background
 * first wait until no fade is running, since a request made during one is ignored.
 */
using Ringfall.Core;
using Ringfall.Data;
using Ringfall.Engine.Rendering;
using Ringfall.Resources.GameWorld.All;
using Ringfall.World;

namespace Ringfall.Tests.Play;

[Collection("World")]
public sealed class CameraTests
{
    private readonly PlayScene scene = PlayScene.Create(seed: 3, autoplay: false);
    private readonly TQ_CameraManage cameraManage;

    public CameraTests()
    {
        scene.Host.Step();
        cameraManage = Camera.Main!.GetComponent<TQ_CameraManage>()!;
        scene.Host.RunFor(1.1);
    }

    [Fact]
    public void TheBackgroundStepsOnAfterEachFadeAndCyclesThroughTheDarkEnd()
    {
        // A fade left over from the start would swallow the first request, so it has to end before
        // the index is set to 0 without a fade.
        scene.Host.RunUntil(() => !cameraManage.IsChangeing, 90, "fade over");
        cameraManage.changeBackgroundColor(0, false);
        var seen = new List<int>();
        for (var i = 0; i < 24; i++)
        {
            // A payload of -1 asks for the next colour. The index moves on at once, which is why
            // it is read before the wait; the 1.05 s let the fade end so that the next request is
            // accepted.
            EventManage.Manage.InvokeEvent(EventKey.ChangeBackground, -1);
            seen.Add(cameraManage.CurrentIndex);
            scene.Host.RunFor(1.05);
        }

        // The 24 requests give 1 to 20, then go back to 14 rather than 0, so 14 to 20 repeat and
        // the last four steps are 14, 15, 16 and 17.
        Assert.Equal([.. Enumerable.Range(1, 20), 14, 15, 16, 17], seen);
        Assert.Equal(ColorUtils.GetColorByString(TQ_CameraManage.BackgroundColorArr[17]), Camera.Main!.ClearColor);
    }

    [Fact]
    public void RequestsDuringAFadeAreDropped()
    {
        scene.Host.RunUntil(() => !cameraManage.IsChangeing, 90, "fade over");
        // From 5 the first request moves to 6 and starts a fade. The second, for colour 0, arrives
        // during it and leaves no trace: the index is still 6.
        cameraManage.changeBackgroundColor(5, false);
        EventManage.Manage.InvokeEvent(EventKey.ChangeBackground, -1);
        Assert.True(cameraManage.IsChangeing);
        EventManage.Manage.InvokeEvent(EventKey.ChangeBackground, 0);

        Assert.Equal(6, cameraManage.CurrentIndex);
        scene.Host.RunFor(1.05);
        Assert.False(cameraManage.IsChangeing);
    }

    [Fact]
    public void SchemesSetTheLightAndTheBackdrop()
    {
        var quad = cameraManage.BackGround!;
        var light = RenderRegistry.Current.MainLight!;
        // The event's payload does not name the scheme, so the index is read back after each of
        // the 40 changes. Scheme 0 hides the backdrop quad; the others show it with the material
        // of their number.
        for (var i = 0; i < 40; i++)
        {
            EventManage.Manage.InvokeEvent(EventKey.ChangeColormatching, 0);
            var index = TQ_User.Mange.colormatchingnum;
            Assert.Equal(ColorUtils.GetColorByString(TQ_User.Mange.lightcolors[index]), light.Color);
            Assert.Equal(index != 0, quad.GameObject.ActiveSelf);
            if (index != 0)
            {
                Assert.Equal($"BackMat/Material{index}", quad.Material!.Name);
            }
        }
    }

    [Fact]
    public void TheCameraFollowsTheBallDownOnlyAndEasesTowardARaisedOffset()
    {
        var camera = cameraManage.Transform;
        var ball = scene.Ball.Transform;
        Assert.Equal(ball.DrawnPosition.Y + 2f, camera.Position.Y, 3);

        // The first call sets the offset at once and the second only sets a target, so one step
        // brings it from 1 to 1.02 and not to 2.
        cameraManage.setOffsetY(1f, false);
        cameraManage.setOffsetY(2f, true);
        var before = camera.Position.Y;
        scene.Host.Step();
        Assert.Equal(1.02f, cameraManage.CurrentOffsetY, 3);
        Assert.True(camera.Position.Y <= before);
        // Lifting the ball by 3 must not lift the camera, which stays at or below its earlier
        // height.
        ball.Position += new System.Numerics.Vector3(0f, 3f, 0f);
        scene.Host.Step();
        Assert.True(camera.Position.Y <= before);
    }

    [Fact]
    public void ARapidDropShowsTheSpeedLinesAndShakesOnce()
    {
        var lines = cameraManage.Transform.Find("AccelerationParticle")!.GameObject;

        // A pass of the opening fall may have turned them on already.
        cameraManage.onPlayRapidDrop(false);
        var initial = cameraManage.Transform.LocalEulerAngles;
        cameraManage.onPlayRapidDrop(true);
        Assert.True(lines.ActiveSelf);
        Assert.NotEqual(initial, cameraManage.Transform.LocalEulerAngles);
        scene.Host.RunFor(0.2);
        Assert.Equal(initial, cameraManage.Transform.LocalEulerAngles);
        // The shake is over after 0.2 s while the lines are still on. Asking again in that state
        // must not shake a second time, so the angles stay as they were.
        cameraManage.onPlayRapidDrop(true);
        Assert.Equal(initial, cameraManage.Transform.LocalEulerAngles);
        cameraManage.onPlayRapidDrop(false);
        Assert.False(lines.ActiveSelf);
    }

    [Fact]
    public void TheSkyIsDrawnDarkInTheBackgroundsHueAndLeavesTheBackgroundAsSet()
    {
        scene.Host.RunUntil(() => !cameraManage.IsChangeing, 90, "fade over");
        for (var i = 0; i < TQ_CameraManage.BackgroundColorArr.Length; i++)
        {
            cameraManage.changeBackgroundColor(i, false);
            scene.Host.Step();
            var background = ColorUtils.GetColorByString(TQ_CameraManage.BackgroundColorArr[i]);
            // The gradient is kept in its own top and bottom colours, so the clear colour still
            // equals the table's entry.
            Assert.Equal(background, Camera.Main!.ClearColor);
            var (top, bottom) = (Camera.Main.ClearColorTop!.Value, Camera.Main.ClearColorBottom!.Value);
            Assert.NotEqual(top, bottom);
            foreach (var drawn in new[] { top, bottom })
            {
                Assert.InRange(drawn.Luminance, 0f, SkyGradient.MaxLuminance + 1e-4f);
                Assert.All(new[] { drawn.R, drawn.G, drawn.B }, c => Assert.InRange(c, 0f, 1f));
            }

            // A dark background is drawn as it is; a brighter one keeps its hue, only darker.
            if (background.Luminance <= SkyGradient.MaxLuminance)
            {
                Assert.Equal(background, top);
            }
            else
            {
                Assert.Equal(Brightest(background), Brightest(top));
            }
        }
    }

    /// <summary>
    /// Stands in for the hue by giving the index of the strongest channel. Ties go to red, then
    /// green: (0.2, 0.5, 0.5) gives 1.
    /// </summary>
    private static int Brightest(Engine.Color c) => c.R >= c.G && c.R >= c.B ? 0 : c.G >= c.B ? 1 : 2;
}
