/*
 * Checks that a LocalizedLabel writes the current language's term into the Label on its node,
 * follows language changes, and does so without allocating once things are warm. Build makes the
 * scene, puts a Localizer over the small term table into the world, and then adds both components
 * to one node. The allocation tests read the thread's allocated byte count before and after the
 * measured calls, so whatever may allocate once has to run before the first reading. The last test
 * compares the number formatter that writes into a span with the general one.
 */
using Ringfall.Engine.Hosting;
using Ringfall.Engine.Localization;
using Ringfall.Engine.Logging;
using Ringfall.Engine.UI;

namespace Ringfall.Engine.Tests.UI;

[Collection("World")]
public sealed class LocalizedLabelTests
{
    /// <summary>
    /// Columns are split by tabs and rows by line breaks. The doubled backslash leaves a literal
    /// backslash and n in the cell, which becomes a real line break when the term is shown.
    /// </summary>
    private const string Terms = "Key\tEN\tDE\tTH\nBattle_LevelPass\tLevel {0} cleared\tLevel {0} geschafft\tผ่านด่าน {0}\nTips_1\tFirst line\\nsecond\tErste\\nzweite\tบรรทัดแรก\\nที่สอง\n";

    [Fact]
    public void ShowsTheTermAndFollowsTheLanguage()
    {
        var (localizer, label, localized, _) = Build();

        localized.SetTerm("Tips_1");
        Assert.Equal("First line\nsecond", label.Text);

        localizer.SetLanguage(LanguageCode.TH);
        Assert.Equal("บรรทัดแรก\nที่สอง", label.Text);

        localized.SetTerm("Battle_LevelPass", 7);
        Assert.Equal("ผ่านด่าน 7", label.Text);
        // The language changes without a new SetTerm, so the label has to keep the argument 7
        // along with the key.
        localizer.SetLanguage(LanguageCode.DE);
        Assert.Equal("Level 7 geschafft", label.Text);
    }

    [Fact]
    public void HiddenLabelsCatchUpWhenShownAndMissingTermsShowTheirKey()
    {
        var (localizer, label, localized, _) = Build();
        localized.SetTerm("Tips_1");
        label.GameObject.SetActive(false);

        localizer.SetLanguage(LanguageCode.DE);
        // A hidden label keeps its old English text; the German one arrives when it is activated.
        Assert.Equal("First line\nsecond", label.Text);
        label.GameObject.SetActive(true);
        Assert.Equal("Erste\nzweite", label.Text);

        var sink = new MemoryLogSink();
        Log.AddSink(sink);
        try
        {
            localized.SetTerm("No_Such_Term");
            Assert.Equal("No_Such_Term", label.Text);
            Assert.True(sink.Contains("No_Such_Term"));
        }
        finally
        {
            Log.RemoveSink(sink);
        }
    }

    [Fact]
    public void ShowingAndHidingAFormattedLabelAgainAndAgainAllocatesNothing()
    {
        var (_, label, localized, host) = Build();
        localized.SetTerm("Battle_LevelPass", 7);

        // The first few seconds of frames settle what any run sets up once.
        Toggle(label, host, 200);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Toggle(label, host, 200);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal("Level 7 cleared", label.Text);
    }

    [Fact]
    public void SettingATermAgainWithANewNumberOrWithLineBreaksAllocatesNothing()
    {
        var (_, label, localized, _) = Build();
        // Both terms are shown once before measuring, so their first-use cost stays out of the
        // count.
        localized.SetTerm("Tips_1");
        localized.SetTerm("Battle_LevelPass", 1);

        var before = GC.GetAllocatedBytesForCurrentThread();
        // The run from 2 to 39 goes from one digit to two, so a longer number must not allocate
        // either. The switch to Tips_1 in between makes each round a real change of term.
        for (var level = 2; level < 40; level++)
        {
            localized.SetTerm("Tips_1");
            localized.SetTerm("Battle_LevelPass", level);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal("Level 39 cleared", label.Text);
        localized.SetTerm("Tips_1");
        Assert.Equal("First line\nsecond", label.Text);
    }

    [Fact]
    public void EachLabelsFirstShowingOfATermWithLineBreaksInEachLanguageAllocatesNothing()
    {
        var (localizer, label, localized, _) = Build();
        localized.SetTerm("Tips_1");
        var shown = new List<string>();
        foreach (var language in (string[])[LanguageCode.EN, LanguageCode.TH, LanguageCode.DE])
        {
            // The first label already shows Tips_1 and follows the language here, so the term has
            // been expanded in this language before the second label asks for it.
            localizer.SetLanguage(language);
            var other = UiBuilder.Node("Other", label.Transform.Parent!);
            var otherLabel = other.Add<Label>();
            var otherLocalized = other.Add<LocalizedLabel>();

            var before = GC.GetAllocatedBytesForCurrentThread();
            otherLocalized.SetTerm("Tips_1");
            // The difference is taken before the assertion and the list run, so their own
            // allocations don't count.
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;

            Assert.Equal(0, bytes);
            shown.Add(otherLabel.Text);
        }

        Assert.Equal(["First line\nsecond", "บรรทัดแรก\nที่สอง", "Erste\nzweite"], shown);
    }

    [Fact]
    public void ATermGivenRoomShowsItsFirstLongNumberWithNothingMade()
    {
        var (_, label, localized, _) = Build();
        // Without an earlier number to warm the label, this call has to provide the space for the
        // ten digits that follow.
        localized.MakeRoomFor("Battle_LevelPass");

        var before = GC.GetAllocatedBytesForCurrentThread();
        localized.SetTerm("Battle_LevelPass", 1_234_567_890);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal("Level 1234567890 cleared", label.Text);
    }

    // The way without a string writes what the general way shows, and leaves any other use of braces to it.
    [Theory]
    [InlineData("Level {0} cleared", true)]
    [InlineData("{0}/{0}", true)]
    [InlineData("Next\\nlevel {0}", true)]
    [InlineData("", true)]
    [InlineData("{{0}}", false)]
    [InlineData("{1}", false)]
    [InlineData("{0:D3}", false)]
    [InlineData("broken {0", false)]
    public void ANumberFillsItsTermAsTheGeneralFormatDoes(string format, bool written)
    {
        // The room depends on the format: "{0}/{0}" with -1234 needs 11 characters, as the number
        // is written twice.
        Span<char> chars = stackalloc char[TextFormat.NumberFormatRoom(format)];

        Assert.Equal(written, TextFormat.TryFormatNumber(format, -1234, chars, out var length));
        if (written)
        {
            Assert.True(TextFormat.TryFormat(format, [-1234], out var general));
            // TryFormatNumber turns a written \n into a line break as it goes, while TryFormat
            // leaves it, so the general result is expanded before the two are compared.
            Assert.Equal(TextFormat.ExpandLineBreaks(general), chars[..length].ToString());
        }
    }

    // Hidden and shown again, a frame each time, as a combo counter is.
    private static void Toggle(Label label, HeadlessHost host, int times)
    {
        for (var i = 0; i < times; i++)
        {
            label.GameObject.SetActive(false);
            label.GameObject.SetActive(true);
            host.Step();
        }
    }

    private static (Localizer Localizer, Label Label, LocalizedLabel Localized, HeadlessHost Host) Build()
    {
        var scene = new UiScene();
        var localizer = new Localizer(TermTable.Parse(Terms));
        // LocalizedLabel is never handed the localizer; it gets it through the world, so this
        // comes before the component is added.
        scene.Host.World.SetStatic(typeof(Localizer), localizer);
        var rect = UiBuilder.Node("Text", scene.Canvas.Transform);
        var label = rect.Add<Label>();
        return (localizer, label, rect.Add<LocalizedLabel>(), scene.Host);
    }
}
