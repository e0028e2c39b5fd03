/*
 * Plays through the skill upgrade window as a user would: open it, press its buttons, and look at
 * the rows, the gem balance, the profile and the events raised. Open shows the window and lets it
 * settle before anything is pressed. Rows are found by skill type and looked up again after a
 * purchase, since the record a row shows changes with it. Balance, game state and arena are set
 * before the window opens, so that it comes up with them.
 */
using Ringfall.Core;
using Ringfall.Data;
using Ringfall.Engine.Scene;
using Ringfall.Engine.UI;
using Ringfall.Play;
using Ringfall.Tests.Screens;
using Ringfall.Windows;
using Ringfall.World;

namespace Ringfall.Tests.Play;

[Collection("World")]
public sealed class SkillUpgradeTests : IDisposable
{
    private readonly ScreenWorld world = new();

    public void Dispose() => world.Dispose();

    private TQ_SkillProp Open()
    {
        var window = world.Window<TQ_SkillProp>(WindowID.TQ_SkillProp);
        window.showSkillProp(null);
        world.Settle(0.5);
        return window;
    }

    private static TQ_Skillpropitem Row(TQ_SkillProp window, int type) => window.Items.First(i => i.curitemdata!.type == type);

    /// <summary>
    /// A star is lit when the first child of its slot is active, so the lit ones are counted there
    /// and not by the number of slots.
    /// </summary>
    private static int LitStars(TQ_Skillpropitem row)
    {
        var group = row.Transform.Find(TQ_Skillpropitem.StarGroupPath)!;
        return Enumerable.Range(0, group.ChildCount).Count(i => group.GetChild(i).GetChild(0).GameObject.ActiveSelf);
    }

    [Fact]
    public void ABalanceEqualToThePriceGlowsAndBuysTheNextLevelOnceHoweverFastThePresses()
    {
        // Exactly the price of the first upgrade: 100 - 100 leaves 0, which shows that an equal
        // balance is enough.
        world.User._gem = 100;
        var window = Open();
        var row = Row(window, 1);
        Assert.True(ScreenWorld.Shown(row, TQ_Skillpropitem.EffPath));
        Assert.Equal(1, LitStars(row));

        world.Press(row, TQ_Skillpropitem.UpPath);
        // Pressed again with no time in between. The first press has already taken the gems and
        // raised the price to 250, so this one buys nothing and only brings up the hint; the
        // purchase is reported once.
        world.Press(row, TQ_Skillpropitem.UpPath);

        Assert.Equal(0, world.User._gem);
        Assert.Equal(2, Row(window, 1).curitemdata!.Level);
        Assert.Equal(2, LitStars(Row(window, 1)));
        Assert.Equal("250", ScreenWorld.TextAt(Row(window, 1), TQ_Skillpropitem.PricePath + "/Text"));
        Assert.Equal("Blast down through floors for 2 s", ScreenWorld.TextAt(Row(window, 1), TQ_Skillpropitem.CurPath));
        Assert.Equal("Next level: 3 s", ScreenWorld.TextAt(Row(window, 1), TQ_Skillpropitem.NextPath));
        Assert.True(ScreenWorld.Shown(window, TQ_SkillProp.FailPath));
        Assert.Equal(1, world.Analytics("Gemconsumeskillprop1/0"));
    }

    [Fact]
    public void AnUpgradeIsKeptInTheProfileAndLastsLongerInTheNextRun()
    {
        world.User._gem = 1000;
        var window = Open();
        world.Press(Row(window, 2), TQ_Skillpropitem.UpPath);

        var upgraded = Row(window, 2).curitemdata!;
        // The profile stores the level under the id of the new record, not under the skill's type.
        Assert.Equal(upgraded.Level, world.User.SkillpropCacheDic[upgraded.id]);
        // A block made after the upgrade reads the current record, so it lasts the 4 s of the
        // second level without a new start of the game.
        var block = TQ_SkillBlockMange.Manage.LoadskillPrefabs(2, new GameObject("Floor").Transform)!;
        Assert.Equal(4, block.GetComponent<TQ_SkillBlock>()!.Bufftime);
    }

    [Fact]
    public void ShortOfGemsNothingIsBoughtAndTheHintShows()
    {
        // One gem short of the price of 100: the row does not glow, and the hint appears only
        // after the press.
        world.User._gem = 99;
        var window = Open();
        var row = Row(window, 3);
        Assert.False(ScreenWorld.Shown(row, TQ_Skillpropitem.EffPath));
        Assert.False(ScreenWorld.Shown(window, TQ_SkillProp.FailPath));

        world.Press(row, TQ_Skillpropitem.UpPath);

        Assert.Equal(99, world.User._gem);
        Assert.Equal(1, Row(window, 3).curitemdata!.Level);
        Assert.True(ScreenWorld.Shown(window, TQ_SkillProp.FailPath));
    }

    [Fact]
    public void TheTopLevelShowsItsMarkAndNoButton()
    {
        // Record 18 is the last level of skill 3. It is put in place before the window opens,
        // because the rows are filled from the current records.
        var top = DataManage.Manage.getTable<SkillPropData>()!.getData(18)!;
        TQ_SkillPropManage.Instance.Curskillpropdic[3] = top;
        var row = Row(Open(), 3);

        Assert.True(ScreenWorld.Shown(row, TQ_Skillpropitem.DonePath));
        Assert.False(ScreenWorld.Shown(row, TQ_Skillpropitem.UpPath));
        Assert.False(ScreenWorld.Shown(row, TQ_Skillpropitem.PricePath));
        Assert.Equal(6, LitStars(row));
        Assert.Equal("Max level", ScreenWorld.TextAt(row, TQ_Skillpropitem.NextPath));
    }

    [Theory]
    [InlineData(GameState.InHall, 1)]
    [InlineData(GameState.GameOver, 0)]
    public void BackBringsTheOpenerBackAndOnlyInTheHallAnnouncesTheReturn(GameState state, int returns)
    {
        world.Game.CurrentGameState = state;
        var opener = 0;
        // Registered before the window opens, so that going back has an opener to call. It is
        // called in both states; only the event for the return depends on being in the hall.
        WindowManage.Manage.addPreviousLayer(() => opener++);
        var window = Open();
        world.Press(window, TQ_SkillProp.BackPath);

        Assert.Equal(1, opener);
        Assert.False(window.GameObject.ActiveSelf);
        Assert.Equal(returns, world.Raised(EventKey.ReturnToTheHall));
    }

    [Fact]
    public void PlayStartsALevelRunAndHandsBackToTheOpener()
    {
        var continued = 0;
        // Starts from endless mode, so finding stage mode afterwards proves that the button
        // switched it.
        world.Arena.setArenaType(ArenaType.EndlessMode);
        var window = world.Window<TQ_SkillProp>(WindowID.TQ_SkillProp);
        // The callback given here, and not a previous layer, is what Play has to call, exactly
        // once.
        window.showSkillProp(() => continued++);
        world.Settle(0.5);
        world.Press(window, TQ_SkillProp.GoChallengePath);

        Assert.Equal(1, continued);
        Assert.Equal(ArenaType.StageMode, world.Arena.CurrentArenaType);
        Assert.Contains(world.Events, e => e.Key == EventKey.GameEnterArena && e.Payload is true);
        Assert.False(window.GameObject.ActiveSelf);
    }
}
