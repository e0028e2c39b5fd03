/*
 * Tests a store cell in its two roles: showing how its good is obtained, and acting when it is
 * selected. Selecting an owned good wears it, a video good counts one more video, and any other
 * unowned good leaves the user's data alone. Cells are addressed by good id, while the user's
 * lists and the events carry the good's resource number, so good 12 appears as 3012. Cells are
 * shared between tabs, so one must drop what it showed for its previous good.
 */
using Ringfall.Core;
using Ringfall.Engine.UI;
using Ringfall.Store;
using Ringfall.Tests.Screens;

namespace Ringfall.Tests.Store;

[Collection("World")]
public sealed class ShopItemTests : IDisposable
{
    private readonly StoreStage stage = new();

    public void Dispose() => stage.Dispose();

    // Lemon: gems 150; Plum: 3 videos; Aurora: login day 3; Mint: dropped by level 2; Classic: from the start.
    [Theory]
    [InlineData(2, StoreTab.Skins, "Store/TQ_Icon1", "x150", null)]
    [InlineData(6, StoreTab.Skins, "Store/TQ_Icon2", "0/3", null)]
    [InlineData(12, StoreTab.Skins, null, null, "Log in on 3 days to unlock")]
    [InlineData(3, StoreTab.Skins, null, null, "Pass level 2 to unlock")]
    [InlineData(33, StoreTab.Trails, "Store/TQ_Icon2", "0/3", null)]
    [InlineData(42, StoreTab.Imprints, "Store/TQ_Icon1", "x100", null)]
    public void EachCellSaysHowItsGoodIsObtained(int id, int tab, string? icon, string? price, string? otherWay)
    {
        stage.Open(tab);
        var cell = stage.Cell(id);

        // Each row gives either an icon with a price or a text for another way, so exactly one of
        // the two blocks may show.
        Assert.Equal(icon != null, ScreenWorld.Shown(cell, ShopItem.GettypePath));
        Assert.Equal(otherWay != null, ScreenWorld.Shown(cell, ShopItem.OtherGetPath));
        if (icon != null)
        {
            Assert.Equal(icon, cell.Transform.Find(ShopItem.GetIconPath)!.GameObject.GetComponent<Image>()!.Sprite!.Name);
            Assert.Equal(price, ScreenWorld.TextAt(cell, ShopItem.DescribePath));
        }
        else
        {
            Assert.Equal(otherWay, ScreenWorld.TextAt(cell, ShopItem.OtherGetPath));
        }

        Assert.False(cell.IsOwned);
        Assert.True(ScreenWorld.Shown(cell, ShopItem.NoGetMaskPath));
        Assert.Equal(ShopItem.IconName(StoreStage.Good(id)), cell.Transform.Find(ShopItem.IconPath)!.GameObject.GetComponent<Image>()!.Sprite!.Name);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AGoodGivenElsewhereIsOwnedOnceItIsAmongTheOwnedSkins(bool given)
    {
        if (given)
        {
            // Added before the tab opens and without any purchase, so the cell has to find its
            // ownership in the user's skins. The false case is the control: the same cell stays
            // masked.
            stage.User.addSkin(3012);
        }

        stage.Open(StoreTab.Skins);
        var owned = given;

        var cell = stage.Cell(12);
        Assert.Equal(owned, cell.IsOwned);
        Assert.Equal(owned, ScreenWorld.Shown(cell, ShopItem.IsGetPath));
        Assert.Equal(!owned, ScreenWorld.Shown(cell, ShopItem.NoGetMaskPath));
    }

    [Fact]
    public void AVideoGoodNeverWatchedShowsZeroAlsoInACellThatShowedAnotherVideoGood()
    {
        // Keyed by good id. Good 45 has no entry, so its cell has to cope with a missing key.
        stage.User.WatchVedioSkinDic = new() { [33] = 2 };
        stage.Open(StoreTab.Trails);
        var cell = stage.Cell(33);
        Assert.Equal("2/3", ScreenWorld.TextAt(cell, ShopItem.DescribePath));

        stage.Open(StoreTab.Imprints);
        // Proves that the cell is reused; if it kept its old text, it would still read 2/3 for a
        // good never watched.
        Assert.Same(cell, stage.Cell(45));
        Assert.Equal("0/3", ScreenWorld.TextAt(cell, ShopItem.DescribePath));
        // Showing the good also stores a count of 0, as reading an absent key would throw here.
        Assert.Equal(0, stage.User.WatchVedioSkinDic[45]);
    }

    [Fact]
    public void EachVideoWatchedCountsOnceAndTheLastOneNeededGivesTheGood()
    {
        stage.Open(StoreTab.Imprints);
        var cell = stage.Cell(45);
        for (var watched = 1; watched <= 3; watched++)
        {
            // Switched off first so that each pass is a new selection; the three passes count 1, 2
            // and 3, and the third gives the good.
            cell.Selection.IsOn = false;
            cell.Selection.IsOn = true;
            Assert.Equal(watched, stage.User.WatchVedioSkinDic[45]);
        }

        Assert.True(cell.IsOwned);
        Assert.Contains(3005, stage.User.UserImprintsArray);
        Assert.Equal(3005, stage.User._useImprints);
        // Selecting the good once it is owned must not count a fourth video.
        cell.Selection.IsOn = false;
        cell.Selection.IsOn = true;
        Assert.Equal(3, stage.User.WatchVedioSkinDic[45]);
        Assert.Equal(0, stage.User._gem);
    }

    [Fact]
    public void SelectingAnUnownedTrailOnlyPreviewsItAndAnOwnedOneIsWornFirst()
    {
        stage.User.addTrailing(3002);
        stage.Open(StoreTab.Trails);
        // Cleared after the tab is open, so that events raised by opening it stay out of the exact
        // comparison below.
        stage.World.Events.Clear();

        stage.Select(33);
        Assert.Equal([(EventKey.PlayChangeShowTrailing, (object?)3005)], stage.World.Events);
        Assert.Equal(3001, stage.User._useTrailings);

        stage.World.Events.Clear();
        stage.Select(30);
        // Order matters here: the trail is worn before it is previewed. AchievementReach events
        // are left out, as they are not part of this sequence.
        Assert.Equal([(EventKey.PlayChangeTrailing, (object?)3002), (EventKey.PlayChangeShowTrailing, 3002)], stage.World.Events.Where(e => e.Key != EventKey.AchievementReach));
        Assert.Equal(3002, stage.User._useTrailings);
        Assert.Equal(1, stage.World.Analytics("SkinUse3002/3002"));
        Assert.True(ScreenWorld.Shown(stage.Cell(30), ShopItem.InUsePath));
        Assert.False(ScreenWorld.Shown(stage.Cell(29), ShopItem.InUsePath));
    }

    [Theory]
    [InlineData(3)]
    [InlineData(6)]
    [InlineData(12)]
    public void GoodsGivenElsewhereOrForVideosNeverOpenThePurchase(int id)
    {
        stage.Open(StoreTab.Skins);
        stage.Select(id);
        // Good 3 comes from a level, 6 from videos and 12 from logging in, so there is no gem
        // price to confirm.
        Assert.False(stage.Purchase.GameObject.ActiveSelf);
    }
}
