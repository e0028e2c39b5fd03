using System.Numerics;
using Ringfall.Engine;
using Ringfall.Engine.Rendering;
using Ringfall.Engine.Rendering.Drawing;
using Ringfall.Engine.Rendering.Sprites;

namespace Ringfall.Art;

/// <summary>
/// Shared helpers for icons: each is designed on a 100 × 100 grid (y down) and rendered white so the
/// UI can tint it; details are cut out, leaving the background to show through.
/// </summary>
public static class IconArt
{
    public const int Size = 128;

    public static Vector2 At(float x, float y) => new(x, y);

    public static RoundedRect Box(float left, float top, float right, float bottom, float radius = 0f) =>
        new(new Vector2(left, top), new Vector2(right, bottom), radius);

    /// <summary>A polygon with its corners rounded by <paramref name="radius"/> (grown back out from a slightly smaller copy).</summary>
    public static IShape Rounded(float radius, params Vector2[] corners)
    {
        var centre = Vector2.Zero;
        foreach (var corner in corners)
        {
            centre += corner;
        }

        centre /= corners.Length;
        var shrunk = corners.Select(c => c + (Vector2.Normalize(centre - c) * radius)).ToArray();
        return new Inflate(new Polygon(shrunk), radius);
    }

    public static Sprite Render(string name, IShape design, Brush? brush = null, int size = Size)
    {
        var image = new Image(size, size);
        image.Fill(new Scale(design, size / 100f), brush ?? Color.White);
        return new Sprite(name, image, SpriteBorder.None);
    }
}
