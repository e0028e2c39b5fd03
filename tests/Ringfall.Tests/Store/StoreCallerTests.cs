/*
 * Opens the store from the two screens that lead to it, the hall and the results, and checks the
 * tab each one lands on and that the caller returns when the store closes. Presses go through
 * ScreenWorld, which also records the events and analytics the tests count. The last test covers
 * the hall's store dot, which reacts to gems and owned skins.
 */
using Ringfall.Core;
using Ringfall.Engine.Resources;
using Ringfall.Engine.Scene;
using Ringfall.Resources.Hall;
using Ringfall.Screens;
using Ringfall.Store;
using Ringfall.Tests.Screens;
using Ringfall.Windows;

namespace Ringfall.Tests.Store;

[Collection("World")]
public sealed class StoreCallerTests : IDisposable
{
    private readonly ScreenWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Null until the store is first opened; passing true also finds it while it is hidden.
    /// </summary>
    private TQ_StoreUI? Store => world.Canvas.GetComponentInChildren<TQ_StoreUI>(true);

    [Fact]
    public void TheHallsStoreButtonOpensTheSkinsAndTheHallComesBackAfter()
    {
        var hall = Lifetime.Instantiate(Assets.Load<GameObject>(TQ_Hall.Path)!, world.Canvas.Transform.Find("Hall")).GetComponent<TQ_HallUIManage>()!.hallUI;
        world.User._dailyBonusId = 8;
        hall.init();
        world.Host.Step();

        world.Press(hall, TQ_HallUI.SkinPath);
        // Pressed again with no frame between. The single state event and single click counted
        // below show that the second press has no effect.
        world.Press(hall, TQ_HallUI.SkinPath);
        world.Settle(1);

        Assert.True(Store!.GameObject.ActiveSelf);
        Assert.Equal(StoreTab.Skins, Store.CurrentTab);
        Assert.Equal([(object?)1], world.Events.Where(e => e.Key == EventKey.UpdataStoreState).Select(e => e.Payload));
        Assert.Equal(1, world.Analytics("HomeScreenClick/Shop"));
        Store.btnCallBack_Back();
        world.Settle(1);
        Assert.True(hall.GameObject.ActiveSelf);
        Assert.False(hall.mask.ActiveSelf);
    }

    [Fact]
    public void TheResultsStoreButtonOpensTheTrailsAndTheResultsComeBackAfter()
    {
        var results = world.Window<TQ_ClearingUI>(WindowID.TQ_ClearingUI);
        results.show(false, 10, 3);
        world.Settle(1);

        world.Press(results, TQ_ClearingUI.SkinPath);
        world.Settle(1);

        Assert.True(Store!.GameObject.ActiveSelf);
        Assert.Equal(StoreTab.Trails, Store.CurrentTab);
        Assert.False(results.GameObject.ActiveSelf);
        Assert.Equal(1, world.Analytics("HomeScreenClick/Shop"));
        Assert.Equal(1, world.Raised(EventKey.UpdataStoreState));
        Store.btnCallBack_Back();
        world.Settle(1);
        Assert.True(results.GameObject.ActiveSelf);
        // Closing the store goes back to the results it came from, so the event for returning to
        // the hall must not be raised.
        Assert.Equal(0, world.Raised(EventKey.ReturnToTheHall));
    }

    [Fact]
    public void TheHallsStoreDotFollowsTheGemsWhileTheHallShows()
    {
        var hall = Lifetime.Instantiate(Assets.Load<GameObject>(TQ_Hall.Path)!, world.Canvas.Transform.Find("Hall")).GetComponent<TQ_HallUIManage>()!.hallUI;
        world.User._dailyBonusId = 8;
        world.User.changeGem(100);
        hall.init();
        world.Host.Step();
        Assert.False(hall.plaintObj.ActiveSelf);

        world.User.changeGem(151);
        // Checked with no host step after the change, so the dot has to react to the change itself
        // and not on a later frame.
        Assert.True(hall.plaintObj.ActiveSelf);
        world.User.addSkin(3002);
        world.User.addSkin(3004);
        world.User.changeGem(200);
        // With skins 3002 and 3004 owned, more gems no longer light the dot: it depends on what is
        // left to buy as well as on the gems.
        Assert.False(hall.plaintObj.ActiveSelf);
    }
}
