using System.Text;
using Ringfall.Engine;
using Ringfall.Engine.Hosting;
using Ringfall.Engine.Localization;
using Ringfall.Engine.Persistence;
using Ringfall.Engine.Scene;
using Ringfall.Engine.UI;
using Ringfall.Launch;

namespace Ringfall.Tests.Screens;

/// <summary>Every label of every screen and of the run, shown or not, in each of the twelve languages, fits its box at no less than its smallest size.</summary>
[Collection("World")]
public sealed class TextFitTests : IDisposable
{
    // Besides every screen that opens on its own, a first launch's run: its HUD, guidance and combo notices.
    private const string Run = "a first run";

    public static TheoryData<string> Screens => [.. ScreenPreview.Names, Run];

    public void Dispose() => Engine.World.Reset();

    [Theory]
    [MemberData(nameof(Screens))]
    public void EveryLabelFitsItsBoxInEveryLanguage(string name)
    {
        var host = new HeadlessHost(new WorldOptions { Store = new MemoryKeyValueStore() });
        GameScene.Build(GameOptions.Parse(name == Run ? [] : ["--open", name]));
        host.Step(name == Run ? 150 : 30);

        // Measured as a bold face would be, a little wider than the test host's even metrics.
        UiScreen.Current.TextMeasurer = BoldTextMeasurer.Instance;
        var labels = GameObject.Find("MainCanvas")!.GetComponentsInChildren<Label>(includeInactive: true);
        var overflows = new List<string>();
        foreach (var code in LanguageCode.All)
        {
            Localizer.Current.SetLanguage(code);
            foreach (var label in labels)
            {
                label.GameObject.GetComponent<LocalizedLabel>()?.Refresh();
                var box = label.RectTransform.Rect.Size;
                var laid = label.Fit(box);
                if (!label.Chars.IsEmpty && !Label.Fits(laid, box))
                {
                    overflows.Add($"{code} {PathOf(label.Transform)} \"{label.Text}\": {laid.Width:0}x{laid.Height:0} at size {laid.FontSize:0} in {box.X:0}x{box.Y:0}");
                }
            }
        }

        Assert.True(overflows.Count == 0, string.Join("\n", overflows.Distinct()));
    }

    /// <summary>Capitals 0.7 of the size, other letters and digits 0.6, spaces 0.28, ideographs and kana 1, marks nothing.</summary>
    private sealed class BoldTextMeasurer : ITextMeasurer
    {
        public static BoldTextMeasurer Instance { get; } = new();

        public float Advance(int codepoint, float fontSize) =>
            CharClass.IsMark(codepoint) ? 0f
            : CharClass.IsWide(codepoint) ? fontSize
            : CharClass.IsSpace(codepoint) ? fontSize * 0.28f
            : Rune.IsUpper(new Rune(codepoint)) ? fontSize * 0.7f
            : fontSize * 0.6f;

        public float LineHeight(float fontSize) => fontSize * 1.25f;
    }

    private static string PathOf(Transform t) => t.Parent == null ? t.Name : PathOf(t.Parent) + "/" + t.Name;
}
