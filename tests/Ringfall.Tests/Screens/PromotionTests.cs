/*
 * Tests the two windows that announce progress: the banner for a passed level and the offer to
 * wear a newly unlocked skin. The banner hands its level to a callback when its clip ends, so
 * those tests run the host to just before and just after that moment. The skin window hands on the
 * skin that is worn after the choice, once it has closed, and raises PlayChangeSkin only for
 * equipping.
 */
using Ringfall.Core;
using Ringfall.Engine.UI;
using Ringfall.Resources.Clips;
using Ringfall.Screens;
using Ringfall.Windows;

namespace Ringfall.Tests.Screens;

[Collection("World")]
public sealed class PromotionTests : IDisposable
{
    private readonly ScreenWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void TheBannerShowsThePassedLevelAndItsClipHandsThatLevelBackAtItsEnd()
    {
        var passed = new List<int>();
        var banner = world.Window<TQ_PromotedUI>(WindowID.TQ_PromotedUI);
        world.Game.PlayScore = 4321;
        banner.showPromoted(3, passed.Add);
        world.Host.Step();

        Assert.Equal("Level 3 complete!", banner.PromotedText);
        // The argument is the level just passed: 3 shows a step from 3 to 4.
        Assert.Equal(("3", "4"), (ScreenWorld.TextAt(banner, TQ_PromotedUI.FromLevelPath), ScreenWorld.TextAt(banner, TQ_PromotedUI.ToLevelPath)));
        Assert.Equal("4321", ScreenWorld.TextAt(banner, TQ_PromotedUI.ScorePath));
        // Stops just short of the clip's end, where nothing may be handed back yet; the 0.3
        // seconds further down carry it just past the end.
        world.Host.RunFor(PromotedAnimation.Length - 0.2);
        Assert.Empty(passed);
        Assert.True(banner.GameObject.ActiveSelf);

        world.Host.RunFor(0.3);
        Assert.Equal([3], passed);
        Assert.False(banner.GameObject.ActiveSelf);
        Assert.Equal(1, world.Analytics("firstArriveview/" + TQ_PromotedUI.FirstArriveKey));
    }

    [Fact]
    public void WithoutACallbackTheClipsEndLeavesTheBannerUp()
    {
        var banner = world.Window<TQ_PromotedUI>(WindowID.TQ_PromotedUI);
        // Hiding hangs on the callback: with null the banner stays up after its clip, so a caller
        // that passes none has to put it away itself.
        banner.showPromoted(5, null);
        world.Host.RunFor(PromotedAnimation.Length + 0.2);
        Assert.True(banner.GameObject.ActiveSelf);
    }

    [Fact]
    public void EquippingRaisesTheSkinChangeBeforeStoringItAndHandsTheNewSkinOn()
    {
        world.User._useSkin = 3001;
        var handedOn = new List<int>();
        var skinAtEvent = 0;
        // Reads the profile while the event is being raised. It must still hold the old skin 3001,
        // so listeners have to take the new one from the payload.
        EventManage.Manage.AddEventListener(EventKey.PlayChangeSkin, _ => skinAtEvent = world.User._useSkin);
        var returned = 0;
        WindowManage.Manage.addPreviousLayer(() => returned++);
        var window = world.Window<TQ_SkinUnlockUI>(WindowID.TQ_SkinUnlockUI);
        window.show(3003, "Drop_Skin_Mint", handedOn.Add);
        world.Settle(1);

        world.Press(window, TQ_SkinUnlockUI.EquipButtonPath);
        // The press only starts the closing. The callback runs once the window has gone, which the
        // next second of frames allows for.
        Assert.Empty(handedOn);
        world.Settle(1);

        Assert.Equal([(EventKey.PlayChangeSkin, (object?)3003)], world.Events.Where(e => e.Key == EventKey.PlayChangeSkin));
        Assert.Equal(3001, skinAtEvent);
        Assert.Equal(3003, world.User._useSkin);
        Assert.Equal(1, world.User.DailyChangeSkinNum);
        Assert.Equal([3003], handedOn);
        // Closing the window must also call the layer below it, exactly once.
        Assert.Equal(1, returned);
        Assert.False(window.GameObject.ActiveSelf);
    }

    [Fact]
    public void KeepingHandsOnTheEquippedSkinAndRaisesNothing()
    {
        world.User._useSkin = 3002;
        var handedOn = new List<int>();
        var window = world.Window<TQ_SkinUnlockUI>(WindowID.TQ_SkinUnlockUI);
        window.show(3003, "Drop_Skin_Mint", handedOn.Add);
        world.Settle(1);

        world.Press(window, TQ_SkinUnlockUI.KeepButtonPath);
        world.Settle(1);

        // The callback gets the skin being worn, 3002, and not the refused 3003.
        Assert.Equal([3002], handedOn);
        Assert.Equal(3002, world.User._useSkin);
        Assert.Equal(0, world.Raised(EventKey.PlayChangeSkin));
    }

    /// <summary>
    /// Without a message the line is hidden. With one, the argument is a text key whose translation
    /// holds the line break, and the break must reach the label.
    /// </summary>
    [Theory]
    [InlineData("", false, "")]
    [InlineData("Drop_Skin_Mint", true, "Your first new ball: Mint!\nWant to try it on?")]
    public void TheMessageLineShowsOnlyWithAMessageAndBreaksWhereTheTextSaysSo(string message, bool shown, string text)
    {
        var window = world.Window<TQ_SkinUnlockUI>(WindowID.TQ_SkinUnlockUI);
        window.show(3003, message, null);

        Assert.Equal(shown, ScreenWorld.Shown(window, TQ_SkinUnlockUI.NextGetPath));
        // The text is compared only when the line is shown, as nothing is promised about the label
        // of a hidden line.
        if (shown)
        {
            Assert.Equal(text, ScreenWorld.TextAt(window, TQ_SkinUnlockUI.NextGetPath));
        }
    }

    [Fact]
    public void TheNewBallShowsItsOwnPictureAtItsNativeSize()
    {
        var window = world.Window<TQ_SkinUnlockUI>(WindowID.TQ_SkinUnlockUI);
        window.show(3026, string.Empty, null);

        var icon = window.Transform.Find(TQ_SkinUnlockUI.IconPath)!.GetComponent<Image>()!;
        Assert.True(icon.Enabled);
        Assert.Equal("Ball/Sprite/TQ_Ball_3026", icon.Sprite!.Name);
        // The size must follow each picture, or balls of another size would be drawn stretched.
        Assert.Equal(icon.NativeSize, icon.RectTransform.SizeDelta);
    }

    [Fact]
    public void TheLightTurnsOneDegreeBackwardsEachFrame()
    {
        var window = world.Window<TQ_SkinUnlockUI>(WindowID.TQ_SkinUnlockUI);
        window.show(3003, string.Empty, null);
        world.Host.Step(30);
        var turn = RectTransform.AngleZ(window.Transform.Find(TQ_SkinUnlockUI.GuangPath)!.LocalRotation);
        // Thirty frames of one degree give -30. The angle comes in radians and is converted, and
        // the tolerance of one degree forgives a single frame more or less.
        Assert.Equal(-30f, float.RadiansToDegrees(turn), 1f);
    }
}
