using System.Numerics;
using Ringfall.Engine;
using Ringfall.Engine.Rendering;
using Ringfall.Engine.Rendering.Drawing;
using Ringfall.Engine.Rendering.Sprites;

namespace Ringfall.Art;

/// <summary>
/// An imprint's store icon: the very splat mesh the imprint leaves, seen from above and fitted to the
/// icon, as a purple sticker with a white border, a soft shadow and a light bevel along its upper edges.
/// </summary>
public static class ImprintIcon
{
    public const int Size = 144;

    /// <summary>How much of the icon the splat spans at most, leaving room for its border and shadow.</summary>
    private const float Span = 0.74f;
    private static readonly Color Top = new(0.68f, 0.5f, 1f);
    private static readonly Color Bottom = new(0.42f, 0.24f, 0.86f);

    public static Image Draw(ImprintShape shape)
    {
        using var splat = Fit(ImprintModel.Create(shape));
        var image = new Image(Size, Size);
        var extent = splat.Extent;
        image.FillSoft(new Translate(new Inflate(splat, 4f), new Vector2(0f, 3.5f)), Palette.Ink.WithAlpha(0.35f), 2.5f);
        image.Fill(new Inflate(splat, 4.5f), Color.White);
        image.Fill(splat, Brush.Vertical(extent.Min.Y, extent.Max.Y, Top, Bottom));
        image.Fill(new Subtract(splat, new Translate(splat, new Vector2(1.5f, 2.5f))), Color.White.WithAlpha(0.45f));
        return image;
    }

    // The mesh lies in the x–z plane facing up; looking down with −z away, x is right and z is down the icon.
    private static TriangleField Fit(Mesh mesh)
    {
        var positions = mesh.Positions;
        var points = new Vector2[positions.Length];
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (var i = 0; i < points.Length; i++)
        {
            points[i] = new Vector2(positions[i].X, positions[i].Z);
            min = Vector2.Min(min, points[i]);
            max = Vector2.Max(max, points[i]);
        }

        var scale = Span * Size / MathF.Max(max.X - min.X, max.Y - min.Y);
        var shift = (new Vector2(Size) / 2f) - ((min + max) / 2f * scale);
        for (var i = 0; i < points.Length; i++)
        {
            points[i] = (points[i] * scale) + shift;
        }

        var indices = new int[mesh.Indices.Length];
        for (var i = 0; i < indices.Length; i++)
        {
            indices[i] = mesh.Indices[i];
        }

        return new TriangleField(points, indices, new Extent(Vector2.Zero, new Vector2(Size)));
    }
}
