/*
 * Checks the reward templates as loaded from Assets, without opening a window, so a missing child
 * is reported by path. Templates pairs each resource path with its component type, and Lookups
 * gives the children and component types expected below it. Most paths come from the constants of
 * the window classes, so a renamed constant is followed here, while a new child has to be added to
 * Lookups by hand. Two further tests cover the seven day entries and the lengths of the animation
 * clips.
 */
using Ringfall.Engine.Animations;
using Ringfall.Engine.Resources;
using Ringfall.Engine.Scene;
using Ringfall.Engine.UI;
using Ringfall.Rewards;
using Ringfall.Windows;

namespace Ringfall.Tests.Rewards;

[Collection("World")]
public sealed class RewardTemplateTests : IDisposable
{
    /// <summary>
    /// No test reads it; it is held for the world it sets up before each test and tears down after.
    /// </summary>
    private readonly RewardStage stage = new();

    /// <summary>
    /// nameof turns the window id into the template's file name below TemplateFolder; the package
    /// button is not opened by a WindowID and has its own ResourcePath.
    /// </summary>
    public static TheoryData<string, Type> Templates => new()
    {
        { WindowManage.TemplateFolder + nameof(WindowID.TQ_Turntable), typeof(TQ_Turntable) },
        { WindowManage.TemplateFolder + nameof(WindowID.TQ_GetDiamonds), typeof(TQ_GetDiamonds) },
        { WindowManage.TemplateFolder + nameof(WindowID.TQ_DailyBonusUI), typeof(TQ_DailyBonusUI) },
        { TQ_OnlinePackageManager.ResourcePath, typeof(TQ_OnlinePackageManager) },
    };

    public void Dispose() => stage.Dispose();

    [Theory]
    [MemberData(nameof(Templates))]
    public void EveryChildTheWindowLooksUpIsInItsTemplate(string path, Type component)
    {
        var template = Assets.Load<GameObject>(path);
        Assert.NotNull(template);
        // IsInstanceOfType also accepts a subclass, here and for the children below.
        Assert.Contains(template.Components, component.IsInstanceOfType);
        foreach (var (child, type) in Lookups(component))
        {
            var found = template.Transform.Find(child);
            // Checked apart from the component, so the message tells a missing child from a child
            // that lacks its component.
            Assert.True(found != null, $"{path} has no '{child}'");
            Assert.True(found.GameObject.Components.Any(type.IsInstanceOfType), $"{path}/{child} has no {type.Name}");
        }
    }

    [Fact]
    public void TheDailyBonusHasSevenDaysEachWithItsParts()
    {
        var content = Assets.Load<GameObject>(WindowManage.TemplateFolder + nameof(WindowID.TQ_DailyBonusUI))!.Transform.Find(TQ_DailyBonusUI.ContentPath)!;
        // An exact count: an extra child under the content would fail just as a missing day does.
        Assert.Equal(7, content.ChildCount);
        foreach (var day in content.Children)
        {
            // Only the presence of "Received" matters; the other three parts must also carry the
            // component named.
            Assert.NotNull(day.Find("Received"));
            Assert.NotNull(day.Find("Receive")!.GetComponent<Button>());
            Assert.NotNull(day.Find("Icon")!.GetComponent<Image>());
            Assert.NotNull(day.Find("Award")!.GetComponent<Label>());
        }
    }

    [Fact]
    public void TheRewardWindowsOpeningClipsAreShortTweens()
    {
        foreach (var id in new[] { WindowID.TQ_Turntable, WindowID.TQ_GetDiamonds, WindowID.TQ_DailyBonusUI })
        {
            // Joining the enum value to the folder uses its name, which gives the same path as
            // nameof does elsewhere.
            var animation = Assets.Load<GameObject>(WindowManage.TemplateFolder + id)!.GetComponent<Animation>()!;
            // The lower bound matters too: a clip with no length would show the window without any
            // opening movement.
            Assert.InRange(animation["Open"].Length, 0.15f, 0.5f);
        }

        // The failure tip is a second clip on the same Animation component and has wider limits,
        // 0.1 to 0.6 seconds.
        var reward = Assets.Load<GameObject>(WindowManage.TemplateFolder + nameof(WindowID.TQ_GetDiamonds))!.GetComponent<Animation>()!;
        Assert.InRange(reward[TQ_GetDiamonds.FailedTipClip].Length, 0.1f, 0.6f);
    }

    /// <summary>
    /// Chosen by the type's name. The last arm stands for TQ_OnlinePackageManager, so a type put
    /// into Templates without its own arm would be checked against the package button's children.
    /// </summary>
    private static (string Path, Type Type)[] Lookups(Type window) => window.Name switch
    {
        nameof(TQ_Turntable) =>
        [
            (TQ_Turntable.ContentPath, typeof(RectTransform)),
            (TQ_Turntable.ContentPath + "/Item/Text", typeof(Label)),
            (TQ_Turntable.ContentPath + "/Item/PitchOn", typeof(Image)),
            (TQ_Turntable.BtnsPath + "/Reward", typeof(Button)),
            (TQ_Turntable.BtnsPath + "/Next", typeof(Button)),
        ],
        nameof(TQ_GetDiamonds) =>
        [
            (TQ_GetDiamonds.GetRewardPath, typeof(Button)),
            (TQ_GetDiamonds.WatchVideoPath, typeof(Button)),
            (TQ_GetDiamonds.GemnumPath, typeof(Label)),
            (TQ_GetDiamonds.GuangPath, typeof(RectTransform)),
            (TQ_GetDiamonds.FaildPath, typeof(LocalizedLabel)),
            (TQ_GetDiamonds.TryTipPath, typeof(LocalizedLabel)),
            (TQ_GetDiamonds.CtrlViewPath, typeof(RectTransform)),
            (TQ_GetDiamonds.RandomNumPath + "/Num0", typeof(Label)),
            (TQ_GetDiamonds.RandomNumPath + "/Num2", typeof(Label)),
        ],
        nameof(TQ_DailyBonusUI) =>
        [
            (TQ_DailyBonusUI.RemainingTimePath, typeof(Label)),
            (TQ_DailyBonusUI.BackPath, typeof(Button)),
            (TQ_DailyBonusUI.ContentPath, typeof(RectTransform)),
        ],
        _ =>
        [
            (TQ_OnlinePackageManager.ButtonPath, typeof(Button)),
            (TQ_OnlinePackageManager.GiftPath, typeof(Image)),
            (TQ_OnlinePackageManager.GiftGemPath, typeof(Label)),
            (TQ_OnlinePackageManager.TimePath, typeof(Label)),
        ],
    };
}
