/*
 * Checks how text is broken into lines, placed in a rectangle, and shrunk to fit a label's box,
 * and that labels can show numbers without allocating. The first tests drive TextLayout directly
 * with the headless measurer, whose simple widths make the expected values easy to work out. The
 * others go through Label, where Layout lays text out at the set font size and Fit may go below
 * it. Allocation tests warm up what is needed first and read Text, which may build a string, after
 * the measurement.
 */
using System.Numerics;
using Ringfall.Engine.Scene;
using Ringfall.Engine.UI;

namespace Ringfall.Engine.Tests.UI;

[Collection("World")]
public sealed class TextLayoutTests
{
    // The headless measurer: narrow letters 0.5 × size, wide ones 1 × size, marks 0; lines 1.25 × size.
    [Theory]
    [InlineData("one two three", 100f, true, new[] { "one two", "three" })]
    [InlineData("one two three", 100f, false, new[] { "one two three" })]
    [InlineData("first\nsecond", 1000f, true, new[] { "first", "second" })]
    [InlineData("abcdefghijklmnop", 100f, true, new[] { "abcdefghij", "klmnop" })]
    [InlineData("转动高塔，让球落下！", 60f, true, new[] { "转动高", "塔，让", "球落", "下！" })]
    [InlineData("ที่นี่ดีมาก", 30f, true, new[] { "ที่นี่ดี", "มาก" })]
    public void BreaksAtNewlinesAndWhereTheLineIsFull(string text, float width, bool wrap, string[] expected)
    {
        var layout = new TextLayout();
        // At size 20 a narrow letter is 10 wide and a wide one 20. A width of 100 thus holds ten
        // letters: "one two three" needs 130 and breaks after "two", and the word of 16 letters is
        // cut after its tenth.
        layout.Build(text, 20f, width, wrap, HeadlessTextMeasurer.Instance);

        // A line may keep the space it was broken at, so trailing blanks are trimmed before
        // comparing.
        Assert.Equal(expected, layout.Lines.Select(l => text.Substring(l.Start, l.Length).TrimEnd()));
        Assert.Equal(expected.Length * 25f, layout.Height);
    }

    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0f, 100f)]
    [InlineData(TextAnchor.MiddleCenter, 70f, 62.5f)]
    [InlineData(TextAnchor.LowerRight, 140f, 25f)]
    public void AlignsTheBlockInTheRectangle(TextAnchor anchor, float x, float top)
    {
        var layout = new TextLayout();
        layout.Build("ab cd", 20f, 1000f, true, HeadlessTextMeasurer.Instance);

        // The five characters make a block 50 wide and 25 high, and y points up. Centred, x is
        // (190 - 50) / 2 = 70 and the top is 25 + (100 - 25) / 2 = 62.5.
        Assert.Equal(new Vector2(x, top), layout.LineOrigin(0, new Rect(0f, 0f, 190f, 100f), anchor));
    }

    // 20 letters at 0.5 × size: 200 wide at size 20.
    [Theory]
    [InlineData(false, 250f, 50f, 20f, 1)]
    [InlineData(false, 160f, 50f, 16f, 1)]
    [InlineData(false, 100f, 50f, 14f, 1)]
    [InlineData(true, 100f, 50f, 20f, 2)]
    [InlineData(true, 100f, 30f, 14f, 2)]
    public void TextTooBigForItsBoxShrinksDownToItsFloor(bool wrap, float width, float height, float size, int lines)
    {
        var scene = new UiScene();
        var label = UiBuilder.Node("Text", scene.Canvas.Transform, Vector2.Zero, new Vector2(width, height)).Add<Label>();
        label.FontSize = 20f;
        // The floor is a share of the font size: 0.7 × 20 = 14. A width of 160 needs size 16 and
        // gets it; a width of 100 would need 10 and stops at 14.
        label.FitFloor = 0.7f;
        label.Wrap = wrap;
        label.Text = "abcdefghij klmnopqrs";

        var laid = label.Fit(new Vector2(width, height));

        // The fitted size may lie up to one below the exact one, so a range is checked.
        Assert.InRange(laid.FontSize, size - 1f, size);
        Assert.Equal(lines, laid.Lines.Count);
        // Text stopped at the floor still overflows: two lines at size 14 are 35 high in a box of
        // 30.
        Assert.Equal(laid.FontSize > 14f, Label.Fits(laid, new Vector2(width, height)));
        // Asking again with the same box returns the same layout object, and fitting leaves the
        // plain layout at the full size.
        Assert.Same(laid, label.Fit(new Vector2(width, height)));
        Assert.Equal(20f, label.Layout(width).FontSize);
    }

    [Fact]
    public void ACopiedLabelLaysOutItsOwnText()
    {
        var scene = new UiScene();
        var label = UiBuilder.Node("Text", scene.Canvas.Transform, Vector2.Zero, new Vector2(400f, 100f)).Add<Label>();
        label.Text = "one";
        // Laying out the original before copying gives it a layout that the copy could wrongly
        // share.
        Assert.Single(label.Layout(400f).Lines);

        var copy = Lifetime.Instantiate(label);
        copy.Text = "one\ntwo";

        Assert.Equal(2, copy.Layout(400f).Lines.Count);
        Assert.Single(label.Layout(400f).Lines);
    }

    [Fact]
    public void ANumberShownAsCharactersReadsAndLaysOutLikeText()
    {
        var scene = new UiScene();
        var label = UiBuilder.Node("Score", scene.Canvas.Transform, Vector2.Zero, new Vector2(400f, 100f)).Add<Label>();
        label.FontSize = 20f;
        label.Text = "a much longer text";
        // Eighteen characters at 10 each; the layout now exists, so the shorter number below must
        // replace it.
        Assert.Equal(180f, label.Layout(float.PositiveInfinity).Width);

        label.SetNumber(-1234567, "%");

        Assert.Equal("-1234567%", label.Text);
        Assert.Equal("-1234567%", label.Chars.ToString());
        Assert.Equal(90f, label.Layout(float.PositiveInfinity).Width);

        label.SetNumber(25, prefix: "+");
        Assert.Equal("+25", label.Text);

        // long.MinValue has no positive counterpart in a long, so writing its digits by plain
        // negation would overflow.
        label.SetFraction(long.MinValue, long.MaxValue);
        Assert.Equal($"{long.MinValue}/{long.MaxValue}", label.Text);
        // After 40 characters, a short fraction shows that no old digits are left behind.
        label.SetFraction(3, 10);
        Assert.Equal("3/10", label.Chars.ToString());

        label.Text = "x";
        Assert.Equal(10f, label.Layout(float.PositiveInfinity).Width);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ALabelShowsAndLaysOutItsFirstNumberWithNothingMade(bool copyOfATemplate)
    {
        // A label made in the scene, or copied from a template as windows are: room for its lines and digits comes with it.
        var scene = new UiScene();
        var shown = UiBuilder.Node("Shown", scene.Canvas.Transform, Vector2.Zero, new Vector2(400f, 100f)).Add<Label>();
        // Another label shows the ten digits and the percent sign first, so shared one-time work
        // on these characters is not charged to the label under test.
        shown.Text = "0123456789%";
        shown.Fit(new Vector2(400f, 100f));
        Label label;
        if (copyOfATemplate)
        {
            Label template;
            using (World.Current.Scene.TemplateScope())
            {
                var holder = new GameObject("Window").AddComponent<RectTransform>();
                template = UiBuilder.Node("Score", holder.Transform, Vector2.Zero, new Vector2(400f, 100f)).Add<Label>();
            }

            // The copy is made outside the template scope and then moved under the canvas, before
            // the measurement starts.
            label = Lifetime.Instantiate(template);
            label.Transform.SetParent(scene.Canvas.Transform, false);
        }
        else
        {
            label = UiBuilder.Node("Score", scene.Canvas.Transform, Vector2.Zero, new Vector2(400f, 100f)).Add<Label>();
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        label.SetNumber(1_234_567_890_123, "%");
        var laid = label.Fit(new Vector2(400f, 100f));

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Single(laid.Lines);
        Assert.Equal("1234567890123%", label.Text);
    }

    [Fact]
    public void ChangingTheNumberMakesNoString()
    {
        var scene = new UiScene();
        var label = UiBuilder.Node("Score", scene.Canvas.Transform, Vector2.Zero, new Vector2(400f, 100f)).Add<Label>();
        label.SetNumber(100_000);
        label.Layout(400f);

        var before = GC.GetAllocatedBytesForCurrentThread();
        // The score differs in each round and alternates with a fraction, so each Layout call
        // meets changed characters and can't just return the previous result.
        for (var score = 100_001; score < 100_100; score++)
        {
            label.SetNumber(score);
            label.Layout(400f);
            label.SetFraction(score, 100_100);
            label.Layout(400f);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal("100099/100100", label.Text);
    }
}
