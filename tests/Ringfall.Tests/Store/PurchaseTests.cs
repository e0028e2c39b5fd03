/*
 * Buys goods the way a player does: StoreStage opens a tab, selecting an unowned good sold for
 * gems brings up the purchase window, and Yes or No settles the outcome. Each test gives the user
 * gems first, then checks the stored data against what the cell, page and window show. A purchase
 * has to go through as a whole, with charge, ownership and wearing together, or change none of
 * them.
 */
using Ringfall.Core;
using Ringfall.Store;
using Ringfall.Tests.Screens;

namespace Ringfall.Tests.Store;

[Collection("World")]
public sealed class PurchaseTests : IDisposable
{
    private readonly StoreStage stage = new();

    public void Dispose() => stage.Dispose();

    // Lemon, a skin for 150 gems, on the first page.
    [Theory]
    [InlineData(150, true, 0)]
    [InlineData(400, true, 250)]
    [InlineData(149, false, 149)]
    public void BuyingChargesThePriceOnlyWhenTheGemsReachIt(int gems, bool bought, int left)
    {
        // At a price of 150, a balance of 150 buys and leaves 0, 400 leaves 250, and 149 is one
        // short and stays 149.
        stage.User.changeGem(gems);
        stage.Open(StoreTab.Skins);
        // Read before the purchase, so that the later check is on the increase and not on the
        // total.
        var skinChanges = stage.User.DailyChangeSkinNum;
        stage.Select(2);
        var purchase = stage.Purchase;
        Assert.True(purchase.GameObject.ActiveSelf);
        Assert.Equal("Buy it for 150 gems?", ScreenWorld.TextAt(purchase, TQ_ShopItemUI.DescribePath));

        stage.World.Press(purchase, TQ_ShopItemUI.YesPath);

        Assert.Equal(left, stage.User._gem);
        Assert.Equal(bought, stage.Cell(2).IsOwned);
        Assert.Equal(bought, stage.User.UserSkinArray.Contains(3002));
        Assert.Equal(bought ? 3002 : 3001, stage.User._useSkin);
        // A refused purchase keeps its window open, since that is where the message about the gems
        // appears.
        Assert.Equal(!bought, purchase.GameObject.ActiveSelf);
        Assert.Equal(!bought, ScreenWorld.Shown(purchase, TQ_ShopItemUI.FailedPath));
        Assert.Equal(bought ? 1 : 0, stage.World.Events.Count(e => e is (EventKey.PlayChangeSkin, 3002)));
        Assert.Equal(skinChanges + (bought ? 1 : 0), stage.User.DailyChangeSkinNum);
        if (!bought)
        {
            Assert.Equal("Not enough gems", ScreenWorld.TextAt(purchase, TQ_ShopItemUI.FailedPath));
        }
    }

    [Fact]
    public void AGoodIsPaidAndAddedOnceHoweverFastOrOftenYesIsPressed()
    {
        stage.User.changeGem(1000);
        stage.Open(StoreTab.Skins);
        stage.Select(2);
        var purchase = stage.Purchase;

        // A press, then more in the same frame before the window is gone, then the hand-back again.
        stage.World.Press(purchase, TQ_ShopItemUI.YesPath);
        purchase.CallBack_Yes();
        purchase.CallBack_Yes();
        stage.Cell(2).Callback_Buy(true, ShopItem.Gems);
        // Switching the cell off and on selects the good again; being owned by now, it must not
        // bring the purchase window back.
        stage.Cell(2).Selection.IsOn = false;
        stage.Cell(2).Selection.IsOn = true;

        // 1000 - 150 = 850; a second charge would leave 700.
        Assert.Equal(850, stage.User._gem);
        Assert.Equal(1, stage.User.UserSkinArray.Count(s => s == 3002));
        Assert.Equal(1, stage.World.Analytics("SkinBuy3002/True"));
        Assert.Equal(1, stage.World.Analytics("firstBuySkin/3&"));
        Assert.Equal(1, stage.World.Analytics("Gemconsumestoreconsum3/850"));
        Assert.False(purchase.GameObject.ActiveSelf);
        Assert.Equal(2, stage.Store.Pages.First().OwnedCount);
    }

    [Fact]
    public void ATrailBoughtIsWornAndCountedOnItsPageButIsNoChangeOfSkin()
    {
        stage.User.changeGem(100);
        stage.Open(StoreTab.Trails);
        var skinChanges = stage.User.DailyChangeSkinNum;
        stage.Select(30);
        stage.Purchase.CallBack_Yes();

        Assert.Equal(0, stage.User._gem);
        // Good 30 carries resource 3002, a number the skins use as well, so the trail must land in
        // the trail fields and not among the skins.
        Assert.Equal(3002, stage.User._useTrailings);
        Assert.Contains(3002, stage.User.UserTrailingArray);
        Assert.Equal(skinChanges, stage.User.DailyChangeSkinNum);
        Assert.Equal("2/3", ScreenWorld.TextAt(stage.Store.Pages.First(), "Numdes"));
        Assert.Contains(stage.Cell(30), stage.Store.Pool(StoreTab.Trails));
        Assert.True(ScreenWorld.Shown(stage.Cell(30), ShopItem.InUsePath));
    }

    [Fact]
    public void NoClosesThePurchaseWithNothingCharged()
    {
        stage.User.changeGem(500);
        stage.Open(StoreTab.Imprints);
        stage.Select(42);
        stage.World.Press(stage.Purchase, TQ_ShopItemUI.NoPath);
        // Yes is called on the closed window. With 500 gems for an imprint costing 100, only the
        // earlier No can be why nothing is charged.
        stage.Purchase.CallBack_Yes();

        Assert.Equal(500, stage.User._gem);
        Assert.False(stage.Cell(42).IsOwned);
        Assert.False(stage.Purchase.GameObject.ActiveSelf);
    }
}
