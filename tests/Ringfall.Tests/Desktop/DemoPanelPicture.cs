using System.Numerics;
using Ringfall.Engine.Hosting;
using Ringfall.Engine.Localization;
using Ringfall.Engine.Scene;
using Ringfall.Engine.UI;
using Ringfall.Launch;
using RaylibColor = Raylib_cs.Color;

namespace Ringfall.Tests.Desktop;

/// <summary>
/// Checks a screenshot of the demo against where the same scene, laid out headless on a 540×960
/// play area, puts its UI panel: the panel, the button, the toggles, the gem, ink in each of the
/// twelve language labels, and the scroll list clipped to its view.
/// </summary>
internal static class DemoPanelPicture
{
    public static void Check(Raylib_cs.Image image)
    {
        _ = new HeadlessHost();
        UiScreen.Current.PixelSize = new Vector2(image.Width, image.Height);
        DemoScene.Build();
        var panel = Rect("DemoPanel");

        var blank = At(image, panel, new Vector2(0.06f, 0.5f), new Vector2(0f, -48f));
        Assert.True(blank is { R: > 235, G: > 235, B: > 235 }, $"panel background shows {blank}");

        // Left of the caption, on the button's face.
        var button = At(image, Rect("DemoPanel/OkButton"), new Vector2(0.15f, 0.5f), Vector2.Zero);
        Assert.True(button is { R: > 200, G: > 90 and < 190, B: < 120 }, $"button shows {button}");

        var star = Centre(image, Rect("DemoPanel/Toggle0"));
        var emptyToggle = Centre(image, Rect("DemoPanel/Toggle1"));
        Assert.True(star is { R: > 200, G: > 150, B: < 110 }, $"the toggle that is on shows {star}");
        Assert.True(emptyToggle.B > 200 && emptyToggle.R < 235, $"a toggle that is off shows {emptyToggle}");

        // The fill sweeps clockwise from the top over 70 %: the lower right shows the gem, the upper left is left out.
        var gemRect = Rect("DemoPanel/Gem");
        var gem = At(image, gemRect, new Vector2(0.6f, 0.7f), Vector2.Zero);
        var cut = At(image, gemRect, new Vector2(0.3f, 0.3f), Vector2.Zero);
        Assert.True(gem.B > gem.R + 40, $"gem shows {gem}");
        Assert.True(cut is { R: > 235, G: > 235, B: > 235 }, $"the unfilled part of the gem shows {cut}");

        foreach (var code in LanguageCode.All)
        {
            var ink = Ink(image, Rect($"DemoPanel/Label_{code}"));
            Assert.True(ink >= 25, $"the {code} label has {ink} dark pixels");
        }

        // The first row of the list sticks out above its view by its scroll offset; that part is clipped.
        var view = Rect("DemoPanel/Scroll");
        var clipped = Pixel(image, (int)view.Center.X, (int)view.Y - 4);
        Assert.True(clipped is { R: > 235, G: > 235 }, $"above the scroll view shows {clipped}");
    }

    /// <summary>A named object's rectangle in picture pixels (y down).</summary>
    private static Rect Rect(string path)
    {
        var rect = GameObject.Find(path)!.GetComponent<RectTransform>()!.CanvasRect;
        var screen = UiScreen.Current;
        var topLeft = screen.CanvasToPixels(new Vector2(rect.X, rect.Y + rect.Height));
        var bottomRight = screen.CanvasToPixels(new Vector2(rect.X + rect.Width, rect.Y));
        return Engine.UI.Rect.FromMinMax(topLeft, bottomRight);
    }

    private static RaylibColor Centre(Raylib_cs.Image image, Rect r) => Pixel(image, (int)r.Center.X, (int)r.Center.Y);

    private static RaylibColor At(Raylib_cs.Image image, Rect r, Vector2 fraction, Vector2 offset)
    {
        var p = r.PointAt(fraction) + offset;
        return Pixel(image, (int)p.X, (int)p.Y);
    }

    private static int Ink(Raylib_cs.Image image, Rect r)
    {
        var count = 0;
        for (var y = (int)r.Y; y < (int)(r.Y + r.Height); y++)
        {
            for (var x = (int)r.X; x < (int)(r.X + r.Width); x++)
            {
                var c = Pixel(image, x, y);
                count += c.R + c.G + c.B < 400 ? 1 : 0;
            }
        }

        return count;
    }

    private static RaylibColor Pixel(Raylib_cs.Image image, int x, int y) =>
        Raylib_cs.Raylib.GetImageColor(image, Math.Clamp(x, 0, image.Width - 1), Math.Clamp(y, 0, image.Height - 1));
}
