using System.Numerics;
using Ringfall.Engine.Scene;
using Ringfall.Engine.UI;
using RaylibColor = Raylib_cs.Color;

namespace Ringfall.Tests.Support;

/// <summary>Reading a screenshot where the headless layout puts a UI object.</summary>
public static class Picture
{
    public static RaylibColor Pixel(Raylib_cs.Image image, int x, int y) =>
        Raylib_cs.Raylib.GetImageColor(image, Math.Clamp(x, 0, image.Width - 1), Math.Clamp(y, 0, image.Height - 1));

    /// <summary>A named object's rectangle in picture pixels (y down).</summary>
    public static Rect RectOf(string path)
    {
        var rect = GameObject.Find(path)!.GetComponent<RectTransform>()!.CanvasRect;
        var screen = UiScreen.Current;
        var topLeft = screen.CanvasToPixels(new Vector2(rect.X, rect.Y + rect.Height));
        var bottomRight = screen.CanvasToPixels(new Vector2(rect.X + rect.Width, rect.Y));
        return Rect.FromMinMax(topLeft, bottomRight);
    }

    /// <summary>The pixel at a fraction of the rectangle, moved by <paramref name="offset"/> pixels.</summary>
    public static RaylibColor At(Raylib_cs.Image image, Rect r, Vector2 fraction, Vector2 offset = default)
    {
        var p = r.PointAt(fraction) + offset;
        return Pixel(image, (int)p.X, (int)p.Y);
    }

    /// <summary>How many pixels of the rectangle are darker than <paramref name="darkerThan"/> (sum of R, G, B).</summary>
    public static int Ink(Raylib_cs.Image image, Rect r, int darkerThan)
    {
        var count = 0;
        for (var y = (int)r.Y; y < (int)(r.Y + r.Height); y++)
        {
            for (var x = (int)r.X; x < (int)(r.X + r.Width); x++)
            {
                var c = Pixel(image, x, y);
                count += c.R + c.G + c.B < darkerThan ? 1 : 0;
            }
        }

        return count;
    }
}
