/*
 * Builds the demo in a headless host, once directly to check its motion and renderers after half a
 * second, and once through GameScene to check which pictures are made ahead on workers.
 */
using Ringfall.Engine.Hosting;
using Ringfall.Engine.Rendering;
using Ringfall.Engine.Rendering.Sprites;
using Ringfall.Engine.Scene;
using Ringfall.Launch;
using Ringfall.Resources.UI;

namespace Ringfall.Tests.Launch;

[Collection("World")]
public sealed class DemoSceneTests
{
    [Fact]
    public void TheDemoRunsHeadlessWithATurningTowerAndABouncingBall()
    {
        var host = new HeadlessHost();
        DemoScene.Build();
        var tower = GameObject.Find("Tower")!.Transform;
        var ball = GameObject.Find("Ball")!.Transform;
        host.Step(30);

        Assert.NotNull(Camera.Main);
        Assert.NotNull(RenderRegistry.Current.MainLight);
        Assert.Equal((DemoScene.FloorCount * DemoScene.PiecesPerFloor) + 2, RenderRegistry.Current.Renderers.Count);
        // Thirty steps at 60 a second are half a second, so 10 degrees means 20 degrees a second.
        Assert.Equal(10f, tower.EulerAngles.Y, 0.01f);
        Assert.True(ball.Position.Y > DemoScene.BallRest.Y, $"ball at {ball.Position.Y}");
    }

    [Fact]
    public void InAWindowTheDemoMakesAheadTheUisOwnPicturesAlone()
    {
        var resources = new HeadlessHost().World.Resources;
        GameScene.Build(new GameOptions { Demo = true });

        var made = new List<string>();
        SpinWait.SpinUntil(
            () =>
            {
                // Emptied on every poll, because the wait ends only when nothing is loading and
                // nothing is left to take.
                while (resources.TryTakeMadeAhead(out var resource))
                {
                    made.Add(((Sprite)resource).Name);
                }

                return !resources.Preloading && !resources.HasMadeAhead;
            },
            TimeSpan.FromSeconds(30));

        // Both sides are sorted, so the order of making is free, but a missing, extra or repeated
        // picture fails.
        Assert.Equal(UiSprites.Names.Select(n => UiSprites.Folder + n).Order(), made.Order());
    }
}
