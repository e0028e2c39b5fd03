/*
 * Checks that names which code resolves as strings at run time, such as child paths, window
 * templates and logo sprites, exist in the resources they are looked up in. The path, template and
 * logo tests only load through Assets, while the opening theory creates each listed window through
 * WindowManage and then reads the log kept by ScreenWorld. xUnit makes a new instance of the class
 * for each case, so each case has its own ScreenWorld, disposed after it. A child renamed on one
 * side only still compiles and shows up here.
 */
using Ringfall.Achievements;
using Ringfall.Engine.Resources;
using Ringfall.Engine.Scene;
using Ringfall.Play;
using Ringfall.Resources.Hall;
using Ringfall.Resources.Store;
using Ringfall.Screens;
using Ringfall.Store;
using Ringfall.Windows;
using Ringfall.World;

namespace Ringfall.Tests.Screens;

[Collection("World")]
public sealed class TemplatePathTests : IDisposable
{
    private readonly ScreenWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Each row holds a template, the child its paths start from, and the paths. Cells such as
    /// Achievementitem start from their own Item under the window's ContentPath, so their paths are
    /// relative to the cell and not to the window. Paths come from the classes' own ChildPaths, so
    /// a path added there is covered at once, but a new class needs a new row.
    /// </summary>
    public static TheoryData<string, string, string[]> LookedUp => new()
    {
        { "GameWindow/TQ_ClearingUI", string.Empty, TQ_ClearingUI.ChildPaths },
        { "GameWindow/TQ_RiseAgainUI", string.Empty, TQ_RiseAgainUI.ChildPaths },
        { "GameWindow/TQ_PromotedUI", string.Empty, TQ_PromotedUI.ChildPaths },
        { "GameWindow/TQ_SkinUnlockUI", string.Empty, TQ_SkinUnlockUI.ChildPaths },
        { "GameWindow/TQ_SetingUI", string.Empty, TQ_SetingUI.ChildPaths },
        { "GameWindow/TQ_LanguageUI", string.Empty, TQ_LanguageUI.ChildPaths },
        { "GameWindow/TQ_PraiseUI", string.Empty, TQ_PraiseUI.ChildPaths },
        { "GameWindow/TQ_Achievement", string.Empty, TQ_Achievement.ChildPaths },
        { "GameWindow/TQ_Achievement", TQ_Achievement.ContentPath + "/Item", Achievementitem.ChildPaths },
        { TQ_AchieveTipmanager.TipResource, string.Empty, AchiTipItem.ChildPaths },
        { "GameWindow/TQ_SkillProp", string.Empty, TQ_SkillProp.ChildPaths },
        { "GameWindow/TQ_SkillProp", TQ_SkillProp.ContentPath + "/Item", TQ_Skillpropitem.ChildPaths },
        { TQ_Hall.Path, string.Empty, TQ_HallUIManage.ChildPaths },
        { "GameWindow/TQ_StoreUI", string.Empty, TQ_StoreUI.ChildPaths },
        { "GameWindow/TQ_StoreUI", TQ_StoreUI.ContentPath + "/0", PageItem.ChildPaths },
        { "GameWindow/TQ_StoreUI", TQ_StoreUI.ContentPath + "/0/" + PageItem.PagingPath + "/0", ShopItem.ChildPaths },
        { "GameWindow/TQ_ShopItemUI", string.Empty, TQ_ShopItemUI.ChildPaths },
        { "Store/ShowStorePlay", ShowStorePlay.BallPath, [TQ_StoreBallManager.ModelHolderPath] },
        { TQ_Hall.Path, TQ_HallUIManage.HallUIPath, TQ_HallUI.ChildPaths },
        { "Battle/TQ_BattleUI", string.Empty, TQ_BattleUIManage.ChildPaths },
        { TQ_GemManage.TemplatePath, string.Empty, TQ_GemManage.ChildPaths },
        { "Building/TQ_Building", string.Empty, TQ_Building.ChildPaths },
        { "GameWorld/All/Ball", string.Empty, TQ_BallManage.ChildPaths },
        { "Terrace/TQ_Security_0", string.Empty, TQ_Terrace.ChildPaths },
        { "Terrace/TQ_Special_3", string.Empty, [TQ_Terrace.ChangeModelChild, .. TQ_Terrace.ChildPaths] },
    };

    [Theory]
    [MemberData(nameof(LookedUp))]
    public void EveryPathAScreenLooksUpIsInItsTemplate(string template, string under, string[] paths)
    {
        // A missing template throws here instead of giving the message below, which is for paths
        // absent under a root that was found. Assert.All goes on after a failure and reports all
        // the missing paths together.
        var root = Assets.Load<GameObject>(template)!.Transform.Find(under)!;
        Assert.All(paths, path => Assert.True(root.Find(path) != null, $"{template}: no '{path}' under '{under}'"));
    }

    [Fact]
    public void EveryWindowOfTheGameHasATemplateCarryingIt()
    {
        // Reflection keeps a new window from being forgotten, but a subclass whose name is not a
        // WindowID is skipped.
        var windows = typeof(GameWindow).Assembly.GetTypes()
            .Where(t => t.IsSubclassOf(typeof(GameWindow)) && Enum.TryParse<WindowID>(t.Name, out _))
            .ToList();
        // Assert.All passes on an empty list, so this floor catches a filter that stops matching.
        Assert.True(windows.Count >= 4, $"only {windows.Count} windows");
        Assert.All(windows, type =>
        {
            var template = Assets.Load<GameObject>(WindowManage.TemplateFolder + type.Name);
            // A missing template or component gives null, which differs from the type, and so does
            // another window's component; each ends in the same message.
            Assert.True(template?.GetComponent<GameWindow>()?.GetType() == type, $"no template carrying {type.Name}");
        });
    }

    [Theory]
    [InlineData(nameof(WindowID.TQ_ClearingUI))]
    [InlineData(nameof(WindowID.TQ_RiseAgainUI))]
    [InlineData(nameof(WindowID.TQ_PromotedUI))]
    [InlineData(nameof(WindowID.TQ_SkinUnlockUI))]
    [InlineData(nameof(WindowID.TQ_SetingUI))]
    [InlineData(nameof(WindowID.TQ_LanguageUI))]
    [InlineData(nameof(WindowID.TQ_PraiseUI))]
    [InlineData(nameof(WindowID.TQ_Achievement))]
    [InlineData(nameof(WindowID.TQ_StoreUI))]
    [InlineData(nameof(WindowID.TQ_ShopItemUI))]
    [InlineData(nameof(WindowID.TQ_SkillProp))]
    public void EachWindowOpensWithoutAMissingPart(string name)
    {
        var id = Enum.Parse<WindowID>(name);
        GameWindow? window = null;
        // The window is asserted right after this call with no host step, so the callback has to
        // run before createWindow returns.
        WindowManage.Manage.createWindow<GameWindow>(id, w => window = w);
        Assert.NotNull(window);
        Assert.DoesNotContain(world.LogLines.Lines, l => l.Message.Contains("Animation", StringComparison.Ordinal));
    }

    [Fact]
    public void TheHallHasALogoInEveryLanguage()
    {
        Assert.All(Engine.Localization.LanguageCode.All, code =>
            Assert.NotNull(Assets.Load<Engine.Rendering.Sprites.Sprite>(HallLogoSprite.Prefix + code)));
        // An unknown code must give null; if Load fell back to some other sprite, the checks above
        // would prove nothing.
        Assert.Null(Assets.Load<Engine.Rendering.Sprites.Sprite>(HallLogoSprite.Prefix + "XX"));
    }
}
