using System.Numerics;
using Ringfall.Engine.Hosting;
using Ringfall.Engine.Localization;
using Ringfall.Engine.Scene;
using Ringfall.Engine.UI;
using Ringfall.Launch;
using static Ringfall.Tests.Support.Picture;
using RaylibColor = Raylib_cs.Color;

namespace Ringfall.Tests.Desktop;

/// <summary>
/// Checks a screenshot of the demo against where the same scene, laid out headless on a 540×960
/// play area, puts its UI panel: the panel, the button, the toggles, the gem, ink in each of the
/// twelve language labels, and the scroll list clipped to its view, its captions drawn as letters.
/// </summary>
internal static class DemoPanelPicture
{
    public static void Check(Raylib_cs.Image image)
    {
        _ = new HeadlessHost();
        UiScreen.Current.PixelSize = new Vector2(image.Width, image.Height);
        DemoScene.Build();
        var panel = RectOf("DemoPanel");

        var blank = At(image, panel, new Vector2(0.06f, 0.5f), new Vector2(0f, -48f));
        Assert.True(blank is { R: > 235, G: > 235, B: > 235 }, $"panel background shows {blank}");

        // Left of the caption, on the button's face.
        var button = At(image, RectOf("DemoPanel/OkButton"), new Vector2(0.15f, 0.5f));
        Assert.True(button is { R: > 200, G: > 90 and < 190, B: < 120 }, $"button shows {button}");

        var star = Centre(image, RectOf("DemoPanel/Toggle0"));
        var emptyToggle = Centre(image, RectOf("DemoPanel/Toggle1"));
        Assert.True(star is { R: > 200, G: > 150, B: < 110 }, $"the toggle that is on shows {star}");
        Assert.True(emptyToggle.B > 200 && emptyToggle.R < 235, $"a toggle that is off shows {emptyToggle}");

        // The fill sweeps clockwise from the top over 70 %: the lower right shows the gem, the upper left is left out.
        var gemRect = RectOf("DemoPanel/Gem");
        var gem = At(image, gemRect, new Vector2(0.6f, 0.7f));
        var cut = At(image, gemRect, new Vector2(0.3f, 0.3f));
        Assert.True(gem.B > gem.R + 40, $"gem shows {gem}");
        Assert.True(cut is { R: > 235, G: > 235, B: > 235 }, $"the unfilled part of the gem shows {cut}");

        foreach (var code in LanguageCode.All)
        {
            var ink = Ink(image, RectOf($"DemoPanel/Label_{code}"), 400);
            Assert.True(ink >= 25, $"the {code} label has {ink} dark pixels");
        }

        // The first row of the list sticks out above its view by its scroll offset; that part is clipped.
        var view = RectOf("DemoPanel/Scroll");
        var clipped = Pixel(image, (int)view.Center.X, (int)view.Y - 4);
        Assert.True(clipped is { R: > 235, G: > 235 }, $"above the scroll view shows {clipped}");

        // White letters on the pink second row: a font picture read with the wrong alpha whitens each glyph's whole box.
        var row = RectOf("DemoPanel/Scroll/Content/Row1");
        var white = WhitePixels(image, row);
        Assert.True(white > row.Width * row.Height * 0.003f && white < row.Width * row.Height * 0.03f, $"the second row has {white} white pixels of {row.Width * row.Height:0}");
    }

    private static int WhitePixels(Raylib_cs.Image image, Rect r)
    {
        var count = 0;
        for (var y = (int)r.Y; y < (int)(r.Y + r.Height); y++)
        {
            for (var x = (int)r.X; x < (int)(r.X + r.Width); x++)
            {
                count += Pixel(image, x, y) is { R: > 240, G: > 240, B: > 240 } ? 1 : 0;
            }
        }

        return count;
    }

    private static RaylibColor Centre(Raylib_cs.Image image, Rect r) => Pixel(image, (int)r.Center.X, (int)r.Center.Y);
}
