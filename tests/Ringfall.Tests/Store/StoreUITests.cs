/*
 * Drives the store window through a StoreStage: a test opens a tab, presses controls by their
 * path, settles the world and then reads the pages, the pool, the raised events or the profile.
 * xUnit makes a new instance of the class for each test case, so every case has its own stage, and
 * Dispose ends it. Goods a test gives to or takes from the profile are set before Open, because
 * showing a tab is what hands the owned goods to its pool.
 */
using Ringfall.Core;
using Ringfall.Engine.Resources;
using Ringfall.Launch;
using Ringfall.Resources.Ball;
using Ringfall.Resources.Store;
using Ringfall.Resources.UI;
using Ringfall.Store;
using Ringfall.Tests.Screens;

namespace Ringfall.Tests.Store;

/// <summary>
/// Tests in one xUnit collection do not run in parallel with each other, which the process-wide
/// current world and resource catalog need.
/// </summary>
[Collection("World")]
public sealed class StoreUITests : IDisposable
{
    private readonly StoreStage stage = new();

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// Cells stand four to a row and each row after the first adds 170: 4 goods need one row (230),
    /// 5 need two (400) and 9 need three (570). The cases sit on both sides of each step.
    /// </summary>
    [Theory]
    [InlineData(1, 230f)]
    [InlineData(4, 230f)]
    [InlineData(5, 400f)]
    [InlineData(8, 400f)]
    [InlineData(9, 570f)]
    public void APageGrowsARowForEveryFourGoods(int goods, float height) => Assert.Equal(height, PageItem.HeightFor(goods));

    /// <summary>
    /// Both arrays run by quality from Common to Legendary. The owned counts also pin the starting
    /// profile: one Common good on each tab and nothing above it.
    /// </summary>
    [Theory]
    [InlineData(StoreTab.Trails, new[] { 3, 3, 3, 2, 1 }, new[] { 1, 0, 0, 0, 0 })]
    [InlineData(StoreTab.Skins, new[] { 6, 5, 6, 6, 5 }, new[] { 1, 0, 0, 0, 0 })]
    [InlineData(StoreTab.Imprints, new[] { 3, 3, 3, 2, 1 }, new[] { 1, 0, 0, 0, 0 })]
    public void EachTabShowsOnePagePerQualityWithItsTitleAndOwnedCount(int tab, int[] goods, int[] owned)
    {
        stage.Open(tab);
        var pages = stage.Store.Pages.ToList();

        Assert.Equal(goods, pages.Select(p => p.ItemCount));
        Assert.Equal(owned, pages.Select(p => p.OwnedCount));
        Assert.Equal(["Common", "Uncommon", "Rare", "Epic", "Legendary"], pages.Select(p => ScreenWorld.TextAt(p, PageItem.QualityPath)));
        Assert.Equal(goods.Select(PageItem.HeightFor), pages.Select(p => p.GetComponent<Engine.UI.RectTransform>()!.SizeDelta.Y));
        // Counts active cells rather than cells, so a page may hold spare ones as long as they are
        // switched off.
        Assert.All(pages.Zip(goods), pair => Assert.Equal(pair.Second, pair.First.Cells.Count(c => c.GameObject.ActiveSelf)));
    }

    [Fact]
    public void EveryPictureTheStoreShowsIsAmongThoseMadeAheadOfItsFirstOpening()
    {
        var shown = new List<Engine.Rendering.Sprites.Sprite>();
        foreach (var tab in new[] { StoreTab.Trails, StoreTab.Skins, StoreTab.Imprints })
        {
            stage.Open(tab);
            // Collected while the tab is still open, because the filter keeps images that are
            // active at this moment; another tab's pages would no longer show them.
            shown.AddRange(stage.Store.GameObject.GetComponentsInChildren<Engine.UI.Image>(true).Where(i => i.IsActiveAndEnabled && i.Sprite != null).Select(i => i.Sprite!));
        }

        // Proves that the walk reached the ball pictures; without it a list that missed them could
        // still pass the check at the end.
        Assert.Contains(shown, s => s.Name.StartsWith(BallSprites.TrailPrefix, StringComparison.Ordinal));

        // A sprite under a second name shows the picture of the first: the picture is what must be made ahead.
        var loaded = ResourceCatalog.Paths<Engine.Rendering.Sprites.Sprite>().ToHashSet();
        var madeAhead = GameScene.SpritesMadeAhead.Select(path => Assets.Load<Engine.Rendering.Sprites.Sprite>(path)!.Image).ToHashSet(ReferenceEqualityComparer.Instance);
        Assert.Contains(shown, s => s.Name == StoreSprites.GemIcon);
        // Sprites whose name is not a catalog path are left out, since nothing could list them for
        // loading ahead. The rest are matched by image reference, not by name.
        Assert.All(shown.Where(s => loaded.Contains(s.Name)), sprite => Assert.Contains(sprite.Image, madeAhead));
    }

    [Fact]
    public void TheArrowsStepThroughTheTabsAndStopAtBothEnds()
    {
        // Starts on the middle tab, index 1. Two steps right give 2 and 2 again at the end; three
        // steps left give 1, 0 and 0.
        stage.Open(StoreTab.Skins);
        var tabs = new List<int>();
        foreach (var path in new[] { TQ_StoreUI.RightPath, TQ_StoreUI.RightPath, TQ_StoreUI.LeftPath, TQ_StoreUI.LeftPath, TQ_StoreUI.LeftPath })
        {
            stage.World.Press(stage.Store, path);
            tabs.Add(stage.Store.CurrentTab);
        }

        Assert.Equal([2, 2, 1, 0, 0], tabs);
        // Three goods on the first page is the Trails count, where Skins would have six, so the
        // pages followed the index.
        Assert.Equal(3, stage.Store.Pages.First().ItemCount);
        Assert.Equal(29, stage.Store.Pages.First().Cells.First().Record!.id);
    }

    /// <summary>
    /// Every list has to include the good the profile starts with on that tab, because the last
    /// assertion allows nothing else in the pool.
    /// </summary>
    [Theory]
    [InlineData(StoreTab.Trails, new[] { 3001, 3004, 3007 })]
    [InlineData(StoreTab.Skins, new[] { 3001, 3002, 3013 })]
    [InlineData(StoreTab.Imprints, new[] { 3001, 3012 })]
    public void TheRandomButtonWearsAnOwnedGoodOfTheTabAndFreesTheStoreAfterwards(int tab, int[] owned)
    {
        var type = StoreTab.TypeOf(tab);
        foreach (var good in owned)
        {
            StoreTab.Add(type, good);
        }

        stage.Open(tab);
        stage.World.Press(stage.Store, TQ_StoreUI.RandomPath);
        Assert.True(stage.Store.isRandomIng);
        Assert.True(ScreenWorld.Shown(stage.Store, TQ_StoreUI.MaskPath));

        // The back button only hides the tip while the pick runs.
        stage.Store.WatchvedioTip("Public_WatchTip");
        stage.World.Press(stage.Store, TQ_StoreUI.BackPath);
        Assert.True(stage.Store.GameObject.ActiveSelf);
        Assert.False(ScreenWorld.Shown(stage.Store, TQ_StoreUI.TipPath));

        // Lets the pick run to its end; until then the flag and the mask checked above keep the
        // store busy.
        stage.World.Settle(6);
        var worn = StoreTab.Equipped(type);
        Assert.False(stage.Store.isRandomIng);
        Assert.False(ScreenWorld.Shown(stage.Store, TQ_StoreUI.MaskPath));
        // The choice is random, so any owned good passes; the events below must then carry that
        // same good.
        Assert.Contains(worn, owned);
        Assert.Equal(worn, stage.World.Events.Last(e => e.Key == StoreTab.EquipEvent(type)).Payload);
        Assert.Equal(worn, stage.World.Events.Last(e => e.Key == StoreTab.PreviewEvent(type)).Payload);
        Assert.All(stage.Store.Pool(tab), item => Assert.Contains(item.Record!.resource, owned));
    }

    [Fact]
    public void ARandomPickWithNothingOwnedOnTheTabLeavesTheStoreAsItIs()
    {
        // Emptied before the tab opens, so that showing it finds no owned good to put in the pool.
        stage.User.imprints = string.Empty;
        stage.Open(StoreTab.Imprints);
        stage.World.Press(stage.Store, TQ_StoreUI.RandomPath);

        Assert.Empty(stage.Store.Pool(StoreTab.Imprints));
        Assert.False(stage.Store.isRandomIng);
        // A working arrow shows that the failed pick left no lock or mask behind.
        stage.World.Press(stage.Store, TQ_StoreUI.LeftPath);
        Assert.Equal(StoreTab.Skins, stage.Store.CurrentTab);
    }

    /// <summary>
    /// The pool is added to, not rebuilt, on each showing: leaving Skins and coming back takes a
    /// pool of 1 to 2.
    /// </summary>
    [Fact]
    public void EachShowingOfATabHandsItsOwnedGoodsToThePoolAgain()
    {
        stage.Open(StoreTab.Skins);
        var once = stage.Store.Pool(StoreTab.Skins).Count;
        stage.World.Press(stage.Store, TQ_StoreUI.RightPath);
        stage.World.Press(stage.Store, TQ_StoreUI.LeftPath);

        // With an empty pool the doubling below would hold trivially, as 2 * 0 is 0.
        Assert.True(once > 0);
        Assert.Equal(2 * once, stage.Store.Pool(StoreTab.Skins).Count);
        Assert.All(stage.Store.Pool(StoreTab.Skins), item => Assert.True(item.IsOwned));
    }

    [Theory]
    [InlineData(GameState.InHall, 1)]
    [InlineData(GameState.Stop, 0)]
    public void ClosingGoesBackAndSwitchesThePreviewOffAndReturnsToTheHallOnlyFromIt(GameState state, int returns)
    {
        stage.World.Game.CurrentGameState = state;
        var back = 0;
        Ringfall.Windows.WindowManage.Manage.addPreviousLayer(() => back++);
        stage.Open(StoreTab.Skins);
        stage.World.Settle(1);
        // Drops what the opening raised, so that the counts below cover the closing alone.
        stage.World.Events.Clear();

        stage.World.Press(stage.Store, TQ_StoreUI.BackPath);
        // The second press finds the store already closing and must add nothing: one step back,
        // one preview event with payload 0 and at most one return to the hall.
        stage.World.Press(stage.Store, TQ_StoreUI.BackPath);
        stage.World.Settle(1);

        Assert.False(stage.Store.GameObject.ActiveSelf);
        Assert.Equal(1, back);
        Assert.Equal([(object?)0], stage.World.Events.Where(e => e.Key == EventKey.UpdataStoreState).Select(e => e.Payload));
        Assert.Equal(returns, stage.World.Raised(EventKey.ReturnToTheHall));
    }

    [Fact]
    public void TheFirstOpeningOfTheInstallationIsReportedOnce()
    {
        stage.Open(StoreTab.Skins);
        // A second opening, on another tab, must not raise the count.
        stage.Open(StoreTab.Trails);
        Assert.Equal(1, stage.World.Analytics("firstArriveview/fastoreview&"));
    }
}
