using System.Numerics;
using Ringfall.Engine;
using Ringfall.Engine.Rendering;
using Ringfall.Engine.Rendering.Drawing;
using Ringfall.Resources.GameWorld.All;

namespace Ringfall.Art;

/// <summary>
/// A trail's store icon: a comet rising to the upper right, its strands side by side as the 3D trail
/// lays them, each a ribbon that narrows and fades toward the tail with its puffs along it — sparse
/// puffs for sparse trails, scattered as far as the trail scatters them — and light trails glowing.
/// </summary>
public static class TrailIcon
{
    public const int Size = 160;

    /// <summary>The ball's width in the icon, in pixels: the trail's sizes and offsets are in parts of it.</summary>
    private const float Ball = 52f;
    private const float BallWorld = 2f * BallSkinModel.Radius;
    private const int Steps = 24;
    private static readonly Vector2 Head = new(122f, 40f);
    private static readonly Vector2 Tail = new(20f, 142f);
    private static readonly Vector2 Bend = new(-14f, -14f);

    public static Image Draw(TrailLook look)
    {
        var image = new Image(Size, Size);
        var count = look.Strands.Length;
        var width = Math.Max(look.Size / BallWorld * Ball, 12f);
        var offsets = new float[count];
        var ribbons = new Polygon[count];
        for (var i = 0; i < count; i++)
        {
            // A little closer together than on the ball, so the head can cover where they start.
            offsets[i] = TrailModel.StrandOffset(i, count).Z / BallWorld * Ball * 0.7f;
            ribbons[i] = Ribbon(offsets[i], width);
        }

        // One shadow under all the strands, as wide as they are together.
        var across = offsets[^1] - offsets[0];
        image.FillSoft(new Translate(Ribbon(0f, width + across), new Vector2(0f, 4f)), Palette.Ink.WithAlpha(0.3f), 3f);
        var perStrand = look.Rate / count;

        // Closely laid puffs melt into a solid ribbon; sparse ones leave a faint one between them.
        var solid = Math.Clamp(perStrand * look.Size / 8f, 0.25f, 1f);
        for (var i = 0; i < count; i++)
        {
            var color = look.Strands[i];
            if (look.Additive)
            {
                image.FillSoft(ribbons[i], Fade(color.WithAlpha(0.6f)), width * 0.3f);
            }

            image.Fill(ribbons[i], Fade(color.WithAlpha(solid)));
            Puffs(image, look, i, offsets[i], width);
        }

        // A white-hot head covers where the strands start, as the ball does.
        var head = Math.Max((across + width) * 0.5f, width * 0.6f);
        image.FillSoft(new Circle(Head, head * 0.75f), Color.White.WithAlpha(0.9f), head * 0.3f);
        image.Fill(new Circle(Head, head * 0.55f), Color.White);
        return image;
    }

    /// <summary>Where the comet's spine passes, from the head (0) to the tail (1), bowing out a little.</summary>
    private static Vector2 Spine(float t) =>
        (Head * ((1f - t) * (1f - t))) + ((((Head + Tail) / 2f) + Bend) * (2f * t * (1f - t))) + (Tail * (t * t));

    private static Vector2 Across(float t)
    {
        var along = Vector2.Normalize(Spine(Math.Min(t + 0.01f, 1f)) - Spine(Math.Max(t - 0.01f, 0f)));
        return new Vector2(-along.Y, along.X);
    }

    // Puffs shrink to a tenth of their size over their life, as the 3D trail's do.
    private static float Shrink(float t) => 1f - (0.9f * t);

    // Head to tail, the colour fades out as the puffs do.
    private static LinearGradient Fade(Color color) => new(Head, Tail, color, color.WithAlpha(0f));

    /// <summary>The outline of one strand <paramref name="offset"/> pixels beside the spine: a round head tapering to the tail.</summary>
    private static Polygon Ribbon(float offset, float width)
    {
        var left = new List<Vector2>();
        var right = new List<Vector2>();
        for (var s = 0; s <= Steps; s++)
        {
            var t = s / (float)Steps;
            var middle = Spine(t) + (Across(t) * offset * Shrink(t * 0.5f));
            var half = width * 0.5f * Shrink(t);
            left.Add(middle + (Across(t) * half));
            right.Add(middle - (Across(t) * half));
        }

        var cap = new List<Vector2>();
        var start = Spine(0f) + (Across(0f) * offset);
        var back = Vector2.Normalize(Spine(0.02f) - Spine(0f));
        for (var a = 7; a > 0; a--)
        {
            var (sin, cos) = MathF.SinCos(a * MathF.PI / 8f);
            cap.Add(start + (((Across(0f) * cos) - (back * sin)) * width * 0.5f));
        }

        right.Reverse();
        return new Polygon([.. left, .. right, .. cap]);
    }

    // The strand's puffs along its ribbon, as many as it lays in the icon's length, pushed aside as far as it scatters them.
    private static void Puffs(Image image, TrailLook look, int strand, float offset, float width)
    {
        var puffs = Math.Clamp((int)(look.Rate / look.Strands.Length * look.Life / 2f), 5, 14);
        var scatter = look.Scatter / BallWorld * Ball;
        var color = look.Strands[strand];
        for (var p = 1; p <= puffs; p++)
        {
            var t = (p - 0.5f) / puffs * 0.85f;
            var jitter = MathF.Sin((p * 12.9898f) + (strand * 78.233f)) * scatter;
            var at = Spine(t) + (Across(t) * (offset + jitter));
            var radius = width * 0.5f * Shrink(t) * 0.9f;
            var alpha = 1f - t;
            if (look.Additive)
            {
                image.FillSoft(new Circle(at, radius * 0.8f), Color.Lerp(color, Color.White, 0.55f).WithAlpha(alpha * 0.9f), Math.Max(radius * 0.35f, 0.6f));
            }
            else
            {
                image.Fill(new Circle(at, radius), color.WithAlpha(alpha));
                image.Fill(new Circle(at - new Vector2(radius * 0.3f), radius * 0.35f), Color.White.WithAlpha(alpha * 0.5f));
            }
        }
    }
}
