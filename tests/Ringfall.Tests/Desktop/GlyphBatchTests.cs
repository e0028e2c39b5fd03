/*
 * Adds glyphs to a batch at given pens and checks the count and the bounds that result, for
 * upright and for turned text. Each test clears its batch before the first glyph goes in.
 */
using System.Numerics;
using Ringfall.Engine.Desktop.Ui;
using RaylibColor = Raylib_cs.Color;

namespace Ringfall.Tests.Desktop;

public sealed class GlyphBatchTests
{
    /// <summary>
    /// The picture starts at the pen plus (2, 10) less 1.5 on both axes, and is 12 by 16 in size.
    /// </summary>
    private static readonly GlyphQuad Letter = new(7, new Vector2(2f, 10f), 1.5f, new Vector2(12f, 16f), new Vector2(0.25f, 0f), new Vector2(0.5f, 0.25f));

    [Fact]
    public void ALabelsExtentIsItsLettersPicturesAndAGlyphBakedBrokenIsLeftOut()
    {
        var batch = new GlyphBatch();
        batch.Clear();
        batch.Add(Letter, new Vector2(100f, 50f), new Vector2(0f, 3f), null, RaylibColor.White, false);
        batch.Add(Letter with { Size = new Vector2(float.NaN) }, new Vector2(120f, 50f), Vector2.Zero, null, RaylibColor.White, false);
        batch.Add(Letter with { UvMax = new Vector2(float.PositiveInfinity, 0f) }, new Vector2(140f, 50f), Vector2.Zero, null, RaylibColor.White, false);

        Assert.Equal(1, batch.Count);
        var bounds = batch.Bounds;
        // Pen 100 + 2 - 1.5 gives 100.5, and pen 50 + shift 3 + 10 - 1.5 gives 61.5. The NaN and
        // infinite glyphs would spoil or widen these bounds if they were taken in.
        Assert.Equal(new Vector2(100.5f, 61.5f), bounds.Min);
        Assert.Equal(new Vector2(112.5f, 77.5f), bounds.Max);
    }

    [Fact]
    public void ATurnedLetterTurnsAboutItsPen()
    {
        var batch = new GlyphBatch();
        batch.Clear();
        batch.Add(Letter, new Vector2(100f, 50f), Vector2.Zero, new Vector2(0f, 1f), RaylibColor.White, false);

        // A quarter turn takes the picture's (0.5..12.5, 8.5..24.5) from the pen to (-24.5..-8.5, 0.5..12.5).
        var bounds = batch.Bounds;
        // Adding the pen (100, 50) to the turned box gives 75.5 to 91.5 across and 50.5 to 62.5
        // down.
        Assert.Equal(75.5f, bounds.Min.X, 3);
        Assert.Equal(50.5f, bounds.Min.Y, 3);
        Assert.Equal(91.5f, bounds.Max.X, 3);
        Assert.Equal(62.5f, bounds.Max.Y, 3);
    }
}
