/*
 * Turns an Image into a plain triangle list, three vertices per triangle with no index buffer,
 * appended to the caller's list. Build rejects what cannot show, fits the rectangle to the
 * sprite's proportions if asked, then hands over to the sliced, filled or plain path. These end in
 * Quad, or in Triangle for radial fills. Positions grow upwards while texture v grows downwards,
 * so each path flips v on its way out.
 */
using System.Numerics;

namespace Ringfall.Engine.UI;

/// <summary>Triangles of an <see cref="Image"/>. Texture coordinates follow the position linearly in each slice.</summary>
internal static class ImageMesh
{
    private static readonly float[] CornerAngles = [45f, 135f, 225f, 315f];

    public static void Build(Image image, Rect rect, List<UiVertex> into)
    {
        var color = image.DrawColor;
        if (color.A <= 0f || rect.Width <= 0f || rect.Height <= 0f)
        {
            return;
        }

        if (image.Type != ImageType.Sliced && image.PreserveAspect && image.Sprite != null)
        {
            rect = Fit(rect, image.Sprite.Width / (float)image.Sprite.Height);
        }

        switch (image.Type)
        {
            // A sliced image without a sprite or without borders falls to the default case and is
            // drawn as one stretched quad.
            case ImageType.Sliced when image.Sprite is { Border.IsNone: false }:
                Sliced(image, rect, color, into);
                break;
            case ImageType.Filled:
                Filled(image, rect, color, into);
                break;
            default:
                Quad(rect, new Rect(0f, 0f, 1f, 1f), color, into);
                break;
        }
    }

    private static void Sliced(Image image, Rect rect, Color color, List<UiVertex> into)
    {
        var sprite = image.Sprite!;
        var border = sprite.Border;
        var toUnits = 100f / sprite.PixelsPerUnit;
        var left = border.Left * toUnits;
        var right = border.Right * toUnits;
        var bottom = border.Bottom * toUnits;
        var top = border.Top * toUnits;

        // A rectangle smaller than its borders shrinks them alike, so the corners still meet.
        var shrinkX = MathF.Min(1f, rect.Width / MathF.Max(left + right, 1e-5f));
        // The 1e-5 floor avoids dividing by zero when both borders are zero. With borders of 20
        // and 20 in a height of 30 the factor is 0.75: each takes 15 and the middle row is left
        // empty.
        var shrinkY = MathF.Min(1f, rect.Height / MathF.Max(bottom + top, 1e-5f));
        ReadOnlySpan<float> xs = [rect.X, rect.X + (left * shrinkX), rect.X + rect.Width - (right * shrinkX), rect.X + rect.Width];
        ReadOnlySpan<float> ys = [rect.Y, rect.Y + (bottom * shrinkY), rect.Y + rect.Height - (top * shrinkY), rect.Y + rect.Height];
        ReadOnlySpan<float> us = [0f, border.Left / (float)sprite.Width, 1f - (border.Right / (float)sprite.Width), 1f];
        // Listed bottom to top to match ys: a bottom border of 16 on a sprite 64 high gives 0.75,
        // so the lowest row reads v from 0.75 to 1.
        ReadOnlySpan<float> vs = [1f, 1f - (border.Bottom / (float)sprite.Height), border.Top / (float)sprite.Height, 0f];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                if (row == 1 && column == 1 && !image.FillCenter)
                {
                    continue;
                }

                var cell = Rect.FromMinMax(new Vector2(xs[column], ys[row]), new Vector2(xs[column + 1], ys[row + 1]));
                // Zero borders and shrunken middles leave cells with no area, which add no
                // triangles.
                if (cell.Width <= 0f || cell.Height <= 0f)
                {
                    continue;
                }

                // Texture rows run top down, so the cell's lower edge reads the larger v.
                var uv = new Rect(us[column], vs[row + 1], us[column + 1] - us[column], vs[row] - vs[row + 1]);
                Quad(cell, uv, color, into);
            }
        }
    }

    private static void Filled(Image image, Rect rect, Color color, List<UiVertex> into)
    {
        var amount = image.FillAmount;
        if (amount <= 0f)
        {
            return;
        }

        var part = new Rect(0f, 0f, 1f, 1f);
        switch (image.FillMethod)
        {
            // A bar with rounded ends keeps them at any fill: the filled part is laid out as a sliced picture of its own.
            case FillMethod.Horizontal when image.Sprite is { Border.IsNone: false }:
                var width = rect.Width * amount;
                // A rectangle 200 wide at amount 0.25 becomes 50 wide, starting 150 in when the
                // origin is 1. The texture is not cut off at the fill edge; its middle is squeezed
                // instead.
                Sliced(image, new Rect(image.FillOrigin == 1 ? rect.X + rect.Width - width : rect.X, rect.Y, width, rect.Height), color, into);
                return;
            case FillMethod.Horizontal:
                part = image.FillOrigin == 1 ? new Rect(1f - amount, 0f, amount, 1f) : new Rect(0f, 0f, amount, 1f);
                break;
            case FillMethod.Vertical:
                part = image.FillOrigin == 1 ? new Rect(0f, 1f - amount, 1f, amount) : new Rect(0f, 0f, 1f, amount);
                break;
            // A full circle skips the fan and leaves the switch with the whole part, so it is
            // drawn as one quad.
            case FillMethod.Radial360 when amount < 1f:
                Radial(rect, image.FillOrigin, image.FillClockwise, amount, color, into);
                return;
        }

        var cell = new Rect(rect.X + (part.X * rect.Width), rect.Y + (part.Y * rect.Height), part.Width * rect.Width, part.Height * rect.Height);
        // The part is measured from the bottom but v from the top: the lowest quarter (Y 0, height
        // 0.25) reads v from 0.75 to 1.
        Quad(cell, new Rect(part.X, 1f - part.Y - part.Height, part.Width, part.Height), color, into);
    }

    /// <summary>A fan from the centre along the rectangle's edge, swept in the square the rectangle maps to (its corners at 45°).</summary>
    private static void Radial(Rect rect, int origin, bool clockwise, float amount, Color color, List<UiVertex> into)
    {
        // Angles run counter-clockwise from the right, so origins 0 to 3 start at the bottom,
        // right, top and left; the mask wraps other values into that range.
        var start = (origin & 3) switch
        {
            0 => 270f,
            1 => 0f,
            2 => 90f,
            _ => 180f,
        };
        var sweep = amount * 360f;
        var direction = clockwise ? -1f : 1f;
        var previous = EdgePoint(start);
        var travelled = 0f;
        while (travelled < sweep)
        {
            // Each step stops at a corner, since a triangle spanning one would cut it off. Amount
            // 0.25 clockwise from the bottom goes 270 to 225, then 225 to 180: two triangles.
            var step = MathF.Min(sweep - travelled, DistanceToCorner(start + (direction * travelled), direction));
            travelled += step;
            var next = EdgePoint(start + (direction * travelled));
            Triangle(rect, Vector2.Zero, previous, next, color, into);
            previous = next;
        }
    }

    /// <summary>Degrees from <paramref name="angle"/> to the next square corner in <paramref name="direction"/> (a full quarter when on one).</summary>
    private static float DistanceToCorner(float angle, float direction)
    {
        // The remainder keeps the sign of its left side, so adding 360 and reducing again brings
        // -45 to 315.
        var a = ((angle % 360f) + 360f) % 360f;
        var best = 90f;
        foreach (var corner in CornerAngles)
        {
            var d = ((((corner - a) * direction) % 360f) + 360f) % 360f;
            // The corner just reached must not count, or the step would be zero and the loop in
            // Radial would never end.
            if (d > 1e-3f && d < best)
            {
                best = d;
            }
        }

        return best;
    }

    /// <summary>Where a ray from the centre at <paramref name="degrees"/> leaves the square [-1, 1]².</summary>
    private static Vector2 EdgePoint(float degrees)
    {
        var r = degrees * MathF.PI / 180f;
        var d = new Vector2(MathF.Cos(r), MathF.Sin(r));
        // Dividing by the larger component puts it at 1 or -1: 45 degrees gives (1, 1), 0 degrees
        // gives (1, 0).
        return d / MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Y));
    }

    private static void Triangle(Rect rect, Vector2 a, Vector2 b, Vector2 c, Color color, List<UiVertex> into)
    {
        into.Add(FromSquare(rect, a, color));
        into.Add(FromSquare(rect, b, color));
        into.Add(FromSquare(rect, c, color));
    }

    private static UiVertex FromSquare(Rect rect, Vector2 square, Color color)
    {
        // Maps -1..1 to 0..1 across the rectangle, so the centre of the square becomes (0.5, 0.5).
        var f = (square + Vector2.One) * 0.5f;
        return new UiVertex(rect.PointAt(f), new Vector2(f.X, 1f - f.Y), color);
    }

    /// <summary>Two triangles: <paramref name="cell"/> with texture part <paramref name="uv"/> (top-left origin).</summary>
    internal static void Quad(Rect cell, Rect uv, Color color, List<UiVertex> into)
    {
        var bl = new UiVertex(cell.Min, new Vector2(uv.X, uv.Y + uv.Height), color);
        var br = new UiVertex(new Vector2(cell.X + cell.Width, cell.Y), new Vector2(uv.X + uv.Width, uv.Y + uv.Height), color);
        var tr = new UiVertex(cell.Max, new Vector2(uv.X + uv.Width, uv.Y), color);
        var tl = new UiVertex(new Vector2(cell.X, cell.Y + cell.Height), new Vector2(uv.X, uv.Y), color);
        // The two triangles share the diagonal from bottom left to top right, so those corners are
        // added twice.
        into.Add(bl);
        into.Add(br);
        into.Add(tr);
        into.Add(bl);
        into.Add(tr);
        into.Add(tl);
    }

    private static Rect Fit(Rect rect, float aspect)
    {
        // The largest size of this aspect that fits: 200 by 100 at aspect 1 gives 100 by 100, with
        // 50 left free on either side.
        var width = MathF.Min(rect.Width, rect.Height * aspect);
        var height = width / aspect;
        return new Rect(rect.Center.X - (width * 0.5f), rect.Center.Y - (height * 0.5f), width, height);
    }
}
