using System.Numerics;
using Ringfall.Engine;
using Ringfall.Engine.Rendering;
using Ringfall.Engine.Rendering.Drawing;

namespace Ringfall.Art;

/// <summary>
/// Draws a skin's extra into its icon in two passes around the ball: what lies behind it (the ring's
/// far side, the crown's back spikes) and what lies in front (the ring's near side, the front spikes,
/// the halo's shell, the sparks).
/// </summary>
internal sealed class SkinIconExtras(Image image, Color accent, Vector2 centre, float radius)
{
    private const float RingDegrees = 12f;

    public void Behind(SkinExtra extra)
    {
        switch (extra)
        {
            case SkinExtra.Ring:
                Ring(far: true);
                break;
            case SkinExtra.Crown:
                Crown(back: true);
                break;
        }
    }

    public void InFront(SkinExtra extra)
    {
        switch (extra)
        {
            case SkinExtra.Ring:
                Ring(far: false);
                break;
            case SkinExtra.Crown:
                Crown(back: false);
                break;
            case SkinExtra.Halo:
                Halo();
                break;
            case SkinExtra.Sparkles:
                Sparkles();
                break;
        }
    }

    private static Color Shade(Color c, float k) => new(Math.Min(c.R * k, 1f), Math.Min(c.G * k, 1f), Math.Min(c.B * k, 1f), c.A);

    private static Color Lighten(Color c, float t) => Color.Lerp(c, Color.White, t);

    // A flat band around the ball, seen tilted; the half above its long axis passes behind the ball.
    private void Ring(bool far)
    {
        var outer = new Vector2(radius * 1.4f, radius * 0.42f);
        var band = new Subtract(IconShapes.Ellipse(centre, outer, RingDegrees), IconShapes.Ellipse(centre, outer * new Vector2(0.76f, 0.56f), RingDegrees));
        var along = Polygon.Heading(RingDegrees) * radius * 3f;
        var up = new Vector2(along.Y, -along.X);
        var side = far ? up : -up;
        var half = new Intersect(band, new Polygon(centre - along, centre + along, centre + along + side, centre - along + side));
        var top = centre.Y - outer.Y - (radius * 0.3f);
        var bottom = centre.Y + outer.Y + (radius * 0.3f);
        var tone = far ? 0.7f : 1f;
        image.Fill(half, Brush.Vertical(top, bottom, Shade(Lighten(accent, 0.45f), tone), Shade(accent, 0.75f * tone)));
        if (!far)
        {
            image.FillSoft(new Intersect(half, IconShapes.Ellipse(centre + new Vector2(-radius * 0.6f, radius * 0.3f), new Vector2(radius * 0.45f, radius * 0.12f), RingDegrees)), Color.White.WithAlpha(0.45f), radius * 0.04f);
        }
    }

    // Five spikes standing round the top of the ball, the pole leaning toward the viewer as the ball does.
    private void Crown(bool back)
    {
        var (sin, cos) = MathF.SinCos(SkinSurface.Tilt);
        var rise = new Vector2(0f, -cos) * radius * 0.5f;
        for (var i = 0; i < 5; i++)
        {
            var (s, c) = MathF.SinCos((MathF.PI / 2f) + (i * MathF.Tau / 5f));
            var (x, y, z) = (c * radius * 0.5f, radius * 0.8f, s * radius * 0.5f);
            var depth = (y * sin) + (z * cos);
            if ((depth < radius * 0.4f) != back)
            {
                continue;
            }

            var foot = centre + new Vector2(x, -((y * cos) - (z * sin)));
            var width = radius * (0.18f + (0.06f * (depth / radius)));
            var tip = foot + rise;
            var spike = new Inflate(new Polygon(foot - new Vector2(width, 0f), foot + new Vector2(width, 0f), tip), 0.8f);
            var tone = back ? 0.72f : 1f;
            image.FillSoft(IconShapes.Ellipse(foot, new Vector2(width * 1.1f, width * 0.35f)), Color.Black.WithAlpha(0.3f), width * 0.2f);
            image.Fill(spike, Brush.Horizontal(foot.X - width, foot.X + width, Shade(Lighten(accent, 0.45f), tone), Shade(accent, 0.7f * tone)));
        }
    }

    // A see-through shell: faint inside, brighter toward its edge, with a glint at its top left.
    private void Halo()
    {
        var shell = radius * 1.24f;
        image.Fill(new Circle(centre, shell), accent.WithAlpha(0.12f));
        image.FillSoft(new Outline(new Circle(centre, shell - (radius * 0.06f)), radius * 0.1f), accent.WithAlpha(0.45f), radius * 0.05f);
        image.Fill(new Outline(new Circle(centre, shell), radius * 0.035f), Lighten(accent, 0.5f).WithAlpha(0.85f));
        image.Fill(new Arc(centre, shell - (radius * 0.1f), radius * 0.06f, 130f, 22f), Color.White.WithAlpha(0.75f));
    }

    // Four-pointed sparks scattered round the ball, each with a soft glow.
    private void Sparkles()
    {
        (Vector2 At, float Size)[] sparks = [(new(0.95f, -0.95f), 0.3f), (new(-1.12f, -0.45f), 0.2f), (new(1.1f, 0.62f), 0.22f), (new(-0.8f, 0.95f), 0.15f)];
        foreach (var (at, size) in sparks)
        {
            var point = centre + (at * radius);
            image.FillSoft(new Circle(point, radius * size * 0.35f), accent.WithAlpha(0.9f), radius * size * 0.3f);
            image.Fill(Polygon.Star(point, radius * size, radius * size * 0.24f, 4), accent);
            image.Fill(Polygon.Star(point, radius * size * 0.7f, radius * size * 0.14f, 4), Lighten(accent, 0.8f));
        }
    }
}
