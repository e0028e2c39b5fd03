/*
 * Follows the store's preview stage through its life. UpdataStoreState with 1 shows the stage and
 * with 0 hides it, and the ball on it changes through the PlayChangeShow events, raised by
 * selecting a cell or sent directly through EventManage. Stage and Ball are looked up again on
 * each use, so a test that compares two openings has to keep the first object itself. The tests of
 * the trail's delay and of the bounce advance the host by hand.
 */
using System.Numerics;
using Ringfall.Core;
using Ringfall.Engine.Physics;
using Ringfall.Engine.Rendering;
using Ringfall.Engine.Resources;
using Ringfall.Engine.Scene;
using Ringfall.Engine.UI;
using Ringfall.Play;
using Ringfall.Resources.Store;
using Ringfall.Store;

namespace Ringfall.Tests.Store;

[Collection("World")]
public sealed class PreviewBallTests : IDisposable
{
    private readonly StoreStage stage = new();

    /// <summary>
    /// The stage field is initialised before this body runs, so the gravity goes to the
    /// PhysicsWorld that is current once the stage exists.
    /// </summary>
    public PreviewBallTests() => PhysicsWorld.Current.Gravity = new Vector3(0f, TQ_BallManage.Gravity, 0f);

    public void Dispose() => stage.Dispose();

    private GameObject? Stage => stage.World.Game.StorePreview;

    private bool Shown(string path) => Tests.Screens.ScreenWorld.Shown(stage.Store, path);

    /// <summary>
    /// Usable only after UpdataStoreState(1), since Stage is null until the preview is first shown.
    /// </summary>
    private TQ_StoreBallManager Ball => Stage!.GetComponentInChildren<TQ_StoreBallManager>()!;

    [Fact]
    public void TheStageIsMadeOnceAndShowsTheWornGoodsEachTimeTheStoreOpens()
    {
        // Hiding a preview that was never shown must not create it.
        stage.World.Game.UpdataStoreState(0);
        Assert.Null(Stage);

        // Set on the user with no selection made, so the ball can only take 3005 from what is
        // worn.
        stage.User._useSkin = 3005;
        stage.World.Game.UpdataStoreState(1);
        var first = Stage;
        stage.World.Game.UpdataStoreState(0);
        Assert.False(first!.ActiveSelf);
        // Hiding has to take the preview camera out of the registry too, or it would still be
        // listed to draw into its texture.
        Assert.DoesNotContain(RenderRegistry.Current.Cameras, c => c.TargetTexture != null);
        stage.World.Game.UpdataStoreState(1);

        Assert.Same(first, Stage);
        Assert.True(first.ActiveSelf);
        // Two openings raise each event once apiece; the two calls with 0 add nothing.
        Assert.Equal(2, stage.World.Raised(EventKey.PlayChangeShowSkin));
        Assert.Equal(2, stage.World.Raised(EventKey.PlayChangeShowTrailing));
        Assert.Equal(2, stage.World.Raised(EventKey.PlayChangeShowPrint));
        Assert.StartsWith("TQ_Ball_3005", Ball.Ball!.Name, StringComparison.Ordinal);
    }

    [Fact]
    public void TheBallFollowsTheSelectionAndMakesEachModelOnce()
    {
        stage.World.Game.UpdataStoreState(1);
        stage.Open(StoreTab.Skins);

        foreach (var id in new[] { 2, 4, 2 })
        {
            stage.Select(id);
            Assert.StartsWith("TQ_Ball_" + StoreStage.Good(id).resource, Ball.Ball!.Name, StringComparison.Ordinal);
        }

        // The skin worn at opening is the first model, goods 2 and 4 add two, and going back to 2
        // reuses its model; making it anew would give 4.
        Assert.Equal(3, Ball.SkinModels);
        // Passing false leaves out inactive objects, so the models kept for reuse must be hidden.
        Assert.Single(Ball.GameObject.GetComponentsInChildren<TQ_Ball>(false));
    }

    [Fact]
    public void TheTrailMovesOntoANewSkinAndShowsHalfASecondAfterTheLastChange()
    {
        stage.World.Game.UpdataStoreState(1);
        stage.World.Settle(1);
        EventManage.Manage.InvokeEvent(EventKey.PlayChangeShowTrailing, 3004);
        // The wait runs from the trail's own event. At 0.2 seconds the trail is still hidden, and
        // at 0.2 + 0.35 = 0.55 it shows, although the skin changed only 0.35 seconds before.
        stage.World.Host.RunFor(0.2);
        EventManage.Manage.InvokeEvent(EventKey.PlayChangeShowSkin, 3009);
        var trail = Ball.Trail!;

        Assert.False(trail.ActiveSelf);
        Assert.Same(Ball.Ball!.Transform.Find(TQ_Ball.TrailHolderPath), trail.Transform.Parent);
        stage.World.Host.RunFor(0.35);
        Assert.True(trail.ActiveSelf);
        Assert.StartsWith("TQ_tw3004", trail.Name, StringComparison.Ordinal);
        // One model for the trail worn at opening and one for 3004; moving to the new skin's
        // holder makes no third.
        Assert.Equal(2, Ball.TrailModels);
    }

    [Fact]
    public void EveryLandingBouncesAtOneSpeedAndLeavesTheChosenImprintOnThePlatformsTop()
    {
        stage.World.Game.UpdataStoreState(1);
        EventManage.Manage.InvokeEvent(EventKey.PlayChangeShowPrint, 3007);
        var body = Ball.GetComponent<Rigidbody>()!;
        var speeds = new List<float>();
        var falling = false;
        // The limit of 400 frames ends the loop if the ball stops bouncing, and the count of three
        // then fails.
        for (var frame = 0; frame < 400 && speeds.Count < 3; frame++)
        {
            stage.World.Host.Step();
            // A landing is a frame with upward speed right after one with downward speed, so
            // falling must be updated after this check.
            if (falling && body.Velocity.Y > 0f)
            {
                speeds.Add(body.Velocity.Y);
            }

            falling = body.Velocity.Y < 0f;
        }

        Assert.Equal(3, speeds.Count);
        // The range is one-sided: a speed read after the step may lie up to 0.3 under BounceSpeed
        // but not above it.
        Assert.All(speeds, s => Assert.InRange(s, TQ_StoreBallManager.BounceSpeed - 0.3f, TQ_StoreBallManager.BounceSpeed));
        var imprint = Stage!.GetComponentsInChildren<TQ_Effect>(false).Last();
        Assert.Equal(new Vector3(TQ_StoreBallManager.ImprintScale), imprint.Transform.LocalScale);
        var splat = imprint.GetComponent<MeshRenderer>()!.Mesh!.Bounds;
        // The mesh's centre is local to the imprint, so it is turned into a world point before its
        // height is compared with the hit.
        Assert.Equal(Ball.LastHitPoint.Y, imprint.Transform.TransformPoint(splat.Center).Y, 3);
        Assert.Equal(Stage!.Transform.Position.Y + TQ_StoreBallManager.ImprintLift, Ball.LastHitPoint.Y, 3);
        Assert.Equal(3007, TQ_ImpactEffectManage.Manage.PrintID);
        Assert.Equal(ShowStorePlay.Layer, imprint.GameObject.Layer);
    }

    [Fact]
    public void OpenedWithoutThePreviewTheStoreShowsTheWornBallStill()
    {
        stage.User._useSkin = 3009;
        stage.Open(StoreTab.Skins);
        Assert.False(Shown(TQ_StoreUI.PreviewPath));
        Assert.Equal("Ball/Sprite/TQ_Ball_3009", stage.Store.Transform.Find(TQ_StoreUI.StillPath)!.GetComponent<Engine.UI.Image>()!.Sprite!.Name);

        // The state changes before the tab is opened again, and that second opening swaps the
        // still picture for the live one.
        stage.World.Game.UpdataStoreState(1);
        stage.Open(StoreTab.Skins);
        Assert.True(Shown(TQ_StoreUI.PreviewPath));
        Assert.False(Shown(TQ_StoreUI.StillPath));
    }

    [Fact]
    public void OnlyThePreviewCameraSeesTheStageAndTheStoreShowsItsPicture()
    {
        stage.World.Game.UpdataStoreState(1);
        var camera = Stage!.GetComponentInChildren<Camera>()!;
        var main = Assets.Load<GameObject>("GameWorld/Main Camera")!.GetComponent<Camera>()!;
        var models = Stage.GetComponentsInChildren<MeshRenderer>(true);

        // Without this, a stage with no renderers would pass the next check.
        Assert.NotEmpty(models);
        Assert.All(models, r => Assert.True(camera.Draws(r.GameObject) && !main.Draws(r.GameObject), r.Name));
        Assert.Same(camera.TargetTexture, stage.Store.Transform.Find(TQ_StoreUI.PreviewPath)!.GetComponent<RawImage>()!.Texture);
        Assert.NotSame(camera, RenderRegistry.Current.MainCamera);
    }
}
