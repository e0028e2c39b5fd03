using System.Numerics;
using Ringfall.Engine;
using Ringfall.Engine.Rendering.Drawing;

namespace Ringfall.Art;

/// <summary>
/// The lit surface of a skin's ball in its icon: painted by the same pattern as the 3D ball, seen a
/// little from above and turned so stripes do not meet in the middle, lit from the upper left with a
/// wrap-around light, a glossy highlight, a bounce light from below and a darker rim; skins that glow
/// light themselves as their 3D material does. Each pixel averages four points so patterns stay smooth.
/// </summary>
internal sealed class SkinSurface(SkinLook look, Vector2 centre, float radius) : Brush
{
    /// <summary>How far, in radians, the ball's top leans toward the viewer.</summary>
    public const float Tilt = 0.38f;
    private const float Turn = 0.45f;
    private static readonly Vector3 Light = Vector3.Normalize(new Vector3(-0.55f, 0.7f, 0.6f));
    private static readonly Vector3 HalfWay = Vector3.Normalize(Light + Vector3.UnitZ);
    private static readonly Vector2[] Taps = [new(-0.125f, -0.375f), new(0.375f, -0.125f), new(0.125f, 0.375f), new(-0.375f, 0.125f)];
    private readonly Vector3 glow = Rgb(look.Accent) * (look.Glow * 0.55f);

    public override Color At(Vector2 point)
    {
        var sum = Vector3.Zero;
        foreach (var tap in Taps)
        {
            sum += Shade(point + tap);
        }

        sum /= Taps.Length;
        return new Color(sum.X, sum.Y, sum.Z);
    }

    /// <summary>Where a point of the icon's disc faces, turned from the viewer's frame into the ball's own.</summary>
    private static Vector3 ToBall(Vector3 view)
    {
        var (sinTilt, cosTilt) = MathF.SinCos(Tilt);
        var (sinTurn, cosTurn) = MathF.SinCos(Turn);
        var y = (view.Y * cosTilt) + (view.Z * sinTilt);
        var z = (view.Z * cosTilt) - (view.Y * sinTilt);
        return new Vector3((view.X * cosTurn) - (z * sinTurn), y, (view.X * sinTurn) + (z * cosTurn));
    }

    private static Vector3 Rgb(Color c) => new(c.R, c.G, c.B);

    // The 3D ball's stars fill whole cells of a grid; here each lit cell shows a round, soft star at its middle.
    private float Star(Vector3 n)
    {
        var amount = BallSkinModel.Amount(look, n);
        if (amount <= 0f)
        {
            return 0f;
        }

        var cell = n * (look.Frequency * 3f);
        var offset = cell - new Vector3(MathF.Floor(cell.X), MathF.Floor(cell.Y), MathF.Floor(cell.Z)) - new Vector3(0.5f);
        return amount * Math.Clamp(1.6f - (offset.Length() / 0.36f), 0f, 1f);
    }

    private Vector3 Shade(Vector2 pixel)
    {
        var flat = (pixel - centre) / radius * new Vector2(1f, -1f);
        if (flat.LengthSquared() > 0.995f)
        {
            flat = Vector2.Normalize(flat) * 0.997f;
        }

        var view = new Vector3(flat, MathF.Sqrt(1f - flat.LengthSquared()));
        var facingBall = ToBall(view);
        var stars = look.Pattern == SkinPattern.Stars;
        var paint = Rgb(stars ? look.Base : ModelParts.Mix(look.Base, look.Accent, BallSkinModel.Amount(look, facingBall)));
        var facing = Vector3.Dot(view, Light);
        var diffuse = Math.Clamp((facing + 0.35f) / 1.35f, 0f, 1f);
        var rim = MathF.Pow(1f - view.Z, 2.5f);
        var bounce = Math.Clamp(-view.Y, 0f, 1f) * rim * 0.35f;
        var gloss = MathF.Pow(Math.Max(Vector3.Dot(view, HalfWay), 0f), 60f);
        var sheen = MathF.Pow(Math.Max(Vector3.Dot(view, HalfWay), 0f), 8f) * 0.12f;
        var lit = (paint * ((0.4f + (0.75f * diffuse)) * (1f - (0.3f * rim)))) + (paint * bounce) + glow;
        if (stars)
        {
            // Stars shine by themselves, whichever way they face.
            lit = Vector3.Lerp(lit, Rgb(look.Accent), Star(facingBall));
        }

        return Vector3.Clamp(lit + new Vector3((gloss * 0.7f) + sheen), Vector3.Zero, Vector3.One);
    }
}
