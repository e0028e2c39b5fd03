using System.Numerics;
using Ringfall.Engine;
using Ringfall.Engine.Rendering;
using Ringfall.Engine.Rendering.Drawing;
using Ringfall.Engine.Rendering.Sprites;

namespace Ringfall.Art;

/// <summary>
/// A cut gem seen from the front in cyan and blue: a crown of five facets over a pavilion of four,
/// lighter toward the top left where the light comes from, with a dark rim, a glint and a sparkle.
/// Facets are laid over a filled silhouette so their shared edges show no seams.
/// </summary>
public static class GemIcon
{
    private static readonly Vector2 LeftGirdle = new(7f, 37f);
    private static readonly Vector2 RightGirdle = new(93f, 37f);
    private static readonly Vector2 TableLeft = new(30f, 14f);
    private static readonly Vector2 TableRight = new(70f, 14f);
    private static readonly Vector2 CrownA = new(28f, 37f);
    private static readonly Vector2 CrownB = new(50f, 37f);
    private static readonly Vector2 CrownD = new(72f, 37f);
    private static readonly Vector2 Culet = new(50f, 89f);

    public static Image Draw(int size)
    {
        var scale = size / 100f;
        var image = new Image(size, size);
        void Facet(Color color, params Vector2[] corners) => image.Fill(new Scale(new Polygon(corners), scale), color);

        var outline = new Polygon(LeftGirdle, TableLeft, TableRight, RightGirdle, Culet);
        image.FillSoft(new Scale(new Translate(outline, new Vector2(0f, 2.5f)), scale), new Color(0.05f, 0.15f, 0.35f, 0.35f), 1.5f * scale);
        image.Fill(new Scale(new Inflate(outline, 2.2f), scale), Hex(0x1A4C9C));
        Facet(Hex(0x3FB6EA), LeftGirdle, TableLeft, TableRight, RightGirdle, Culet);
        Facet(Hex(0x9BEEFF), LeftGirdle, TableLeft, CrownA);
        Facet(Hex(0x6FDDF7), TableLeft, CrownB, CrownA);
        Facet(Hex(0xCFF9FF), TableLeft, TableRight, CrownB);
        Facet(Hex(0x46C2EE), TableRight, CrownD, CrownB);
        Facet(Hex(0x2A9BDA), TableRight, RightGirdle, CrownD);
        Facet(Hex(0x47BFEC), LeftGirdle, CrownA, Culet);
        Facet(Hex(0x86E4FB), CrownA, CrownB, Culet);
        Facet(Hex(0x2F93D8), CrownB, CrownD, Culet);
        Facet(Hex(0x1F6FC2), CrownD, RightGirdle, Culet);
        Facet(new Color(1f, 1f, 1f, 0.75f), new(34f, 19f), new(44f, 19f), new(37f, 30f));
        Facet(new Color(1f, 1f, 1f, 0.45f), new(34f, 44f), new(39f, 44f), new(45f, 64f));
        var sparkle = new Vector2(80f, 17f);
        image.FillSoft(new Scale(new Circle(sparkle, 3f), scale), new Color(1f, 1f, 1f, 0.7f), 2.5f * scale);
        image.Fill(new Scale(Polygon.Star(sparkle, 11f, 2.2f, 4), scale), Color.White);
        return image;
    }

    private static Color Hex(int rgb) => new(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f);
}
