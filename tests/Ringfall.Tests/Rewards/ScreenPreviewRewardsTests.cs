/*
 * Opens the reward screens through ScreenPreview on a bare HeadlessHost, without the RewardStage,
 * so the sample state comes from the preview itself. The host must exist and the resources be
 * loaded before Open; Shown then finds the screen's component below the main canvas.
 */
using Ringfall.Engine.Scene;
using Ringfall.Engine.UI;
using Ringfall.Launch;
using Ringfall.Rewards;

namespace Ringfall.Tests.Rewards;

[Collection("World")]
public sealed class ScreenPreviewRewardsTests : IDisposable
{
    private readonly Engine.Hosting.HeadlessHost host = new();

    public ScreenPreviewRewardsTests() => GameScene.LoadResources();

    public void Dispose() => Engine.World.Reset();

    [Theory]
    [InlineData(typeof(TQ_Turntable))]
    [InlineData(typeof(TQ_GetDiamonds))]
    [InlineData(typeof(TQ_DailyBonusUI))]
    [InlineData(typeof(TQ_OnlinePackageManager))]
    public void EachRewardScreenOpensOverTheSampleStateInTheAskedLanguage(Type screenType)
    {
        Assert.Contains(screenType.Name, ScreenPreview.Names);
        Assert.True(ScreenPreview.Open(screenType.Name, "TH"));
        host.Step(30);
        var screen = Shown<Component>(screenType);
        Assert.True(screen.GameObject.ActiveInHierarchy);
        Assert.Equal("TH", Engine.Localization.Localizer.Current.Language);
        // A label whose text still equals its term was never translated.
        Assert.All(screen.GameObject.GetComponentsInChildren<LocalizedLabel>(), l => Assert.NotEqual(l.Term, l.GetComponent<Label>()!.Text));
    }

    [Fact]
    public void TheDailyBonusSampleIsOnItsThirdDayReadyToCollect()
    {
        ScreenPreview.Open("TQ_DailyBonusUI");
        var window = (TQ_DailyBonusUI)Shown<Component>(typeof(TQ_DailyBonusUI));
        // Days one and two are collected, day three is waiting and day four is still to come.
        Assert.Equal([GiftState.AlreadyGet, GiftState.AlreadyGet, GiftState.AbleToGet, GiftState.NotGet], window.Items.Take(4).Select(i => i.giftState));
    }

    /// <summary>
    /// First throws by itself when nothing matches; the last throw covers a match that is not a T.
    /// </summary>
    private static T Shown<T>(Type type)
        where T : class =>
        GameObject.Find(ScreenPreview.MainCanvasName)!.GetComponentsInChildren<Component>(true).First(type.IsInstanceOfType) as T ?? throw new InvalidOperationException(type.Name);
}
