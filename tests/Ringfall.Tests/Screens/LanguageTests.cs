/*
 * Checks the language window as reached from the settings screen: choosing a row only marks it and
 * raises a question, and the OK or No button then settles it. Each test gets its own ScreenWorld,
 * opens the window by pressing the settings button, and compares the marked rows with the language
 * the Localizer has in force.
 */
using Ringfall.Core;
using Ringfall.Engine.Localization;
using Ringfall.Engine.UI;
using Ringfall.Screens;
using Ringfall.Windows;

namespace Ringfall.Tests.Screens;

[Collection("World")]
public sealed class LanguageTests : IDisposable
{
    private readonly ScreenWorld world = new();

    public void Dispose() => world.Dispose();

    private TQ_LanguageUI Languages => world.Window<TQ_LanguageUI>(WindowID.TQ_LanguageUI);

    private TQ_SetingUI Seting => world.Window<TQ_SetingUI>(WindowID.TQ_SetingUI);

    private TQ_LanguageUI OpenFromSettings()
    {
        Seting.showSeting();
        // Half a second lets the opening clip run before the next press, which needs the button in
        // its place.
        world.Settle(0.5);
        world.Press(Seting, TQ_SetingUI.LanguagePath);
        world.Settle(0.5);
        return Languages;
    }

    /// <summary>
    /// Pairs toggles with codes by position, so Toggles must follow the order of LanguageCode.All.
    /// Returning all marked codes makes a second mark, or none, fail the comparison.
    /// </summary>
    private static string[] Marked(TQ_LanguageUI window) =>
        [.. window.Toggles.Select((t, i) => (t, i)).Where(x => x.t.IsOn).Select(x => LanguageCode.All[x.i])];

    private void Choose(TQ_LanguageUI window, string code) =>
        world.Press(window, TQ_LanguageUI.ContentPath + "/" + code);

    [Fact]
    public void TheListMarksTheLanguageInForceAndAChoiceAsksFirst()
    {
        Localizer.Current.SetLanguage(LanguageCode.RU);
        var window = OpenFromSettings();
        Assert.Equal([LanguageCode.RU], Marked(window));
        Assert.False(ScreenWorld.Shown(window, TQ_LanguageUI.ReallyPath));

        Choose(window, LanguageCode.DE);

        Assert.Equal([LanguageCode.DE], Marked(window));
        Assert.True(ScreenWorld.Shown(window, TQ_LanguageUI.ReallyPath));
        Assert.Equal(LanguageCode.DE, window.language);
        // Until OK is pressed the choice lives only in the window and in Expected; the language in
        // force is still Russian.
        Assert.Equal(LanguageCode.RU, Localizer.Current.Language);

        // Its fonts can be readied while the question waits.
        Assert.Equal(LanguageCode.DE, Localizer.Current.Expected);
    }

    [Fact]
    public void NoKeepsTheLanguageAndPutsTheMarkBack()
    {
        var window = OpenFromSettings();
        Choose(window, LanguageCode.TH);
        world.Press(window, TQ_LanguageUI.NoPath);

        Assert.Equal(LanguageCode.EN, Localizer.Current.Language);
        Assert.Equal([LanguageCode.EN], Marked(window));
        Assert.False(window.GameObject.ActiveSelf);
        Assert.Equal(string.Empty, world.User.ChosenLanguage);
    }

    [Fact]
    public void PressingTheMarkedLanguageAgainKeepsItMarked()
    {
        var window = OpenFromSettings();
        // English is in force in a new world, so this presses a toggle that is already on, and it
        // must not switch off and leave the list without a mark.
        Choose(window, LanguageCode.EN);
        Assert.Equal([LanguageCode.EN], Marked(window));
    }

    [Fact]
    public void OkSwitchesEveryOpenScreenAtOnceAndKeepsTheChoice()
    {
        var window = OpenFromSettings();
        Choose(window, LanguageCode.DE);
        world.Press(window, TQ_LanguageUI.OkPath);

        Assert.Equal(LanguageCode.DE, Localizer.Current.Language);
        Assert.False(window.GameObject.ActiveSelf);
        // The settings window was opened before the switch and isn't reopened here, so German text
        // shows that the change reached a screen already built.
        Assert.Equal("Einstellungen", ScreenWorld.TextAt(Seting, TQ_SetingUI.TitlePath + "/Text"));
        Assert.Equal("Deutsch", ScreenWorld.TextAt(Seting, TQ_SetingUI.LanguageNamePath));
        Assert.Equal(LanguageCode.DE, world.User.UserLanguage);
        Assert.Equal(LanguageCode.DE, world.User.ChosenLanguage);
    }

    [Fact]
    public void ARowNamesItsLanguageInThatLanguage()
    {
        Localizer.Current.SetLanguage(LanguageCode.TH);
        var window = OpenFromSettings();
        // Thai is in force, yet the row keeps Japanese for both its text and its label language,
        // independent of the Localizer.
        var row = window.Transform.Find(TQ_LanguageUI.ContentPath + "/" + LanguageCode.JP + "/Name")!.GameObject.GetComponent<Label>()!;
        Assert.Equal("日本語", row.Text);
        Assert.Equal(LanguageCode.JP, row.Language);
    }
}
