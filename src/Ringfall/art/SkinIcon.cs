using System.Numerics;
using Ringfall.Engine;
using Ringfall.Engine.Rendering;
using Ringfall.Engine.Rendering.Drawing;

namespace Ringfall.Art;

/// <summary>
/// A skin's store icon: its ball as a shaded sphere on a soft contact shadow, in its glow when it has
/// one, wearing its extra (ring, crown, halo or sparks) as the 3D ball does.
/// </summary>
public static class SkinIcon
{
    public const int Size = 160;

    /// <summary>The ball's radius and centre, in parts of the icon's size; the room around it is for extras and glow.</summary>
    private const float BallRadius = 0.34f;
    private static readonly Vector2 BallCentre = new(0.5f, 0.49f);

    public static Image Draw(SkinLook look)
    {
        var image = new Image(Size, Size);
        var centre = BallCentre * Size;
        var radius = BallRadius * Size;
        var ball = new Circle(centre, radius);
        var shadow = IconShapes.Ellipse(centre + new Vector2(0f, radius * 0.96f), new Vector2(radius * 0.78f, radius * 0.16f));
        image.FillSoft(shadow, new Color(0.05f, 0.04f, 0.12f, 0.4f), radius * 0.09f);
        if (look.Glow > 0f)
        {
            image.FillSoft(new Circle(centre, radius * 0.98f), look.Accent.WithAlpha(Math.Min(1f, 0.35f + look.Glow)), radius * 0.16f);
        }

        var extras = new SkinIconExtras(image, look.Accent, centre, radius);
        extras.Behind(look.Extra);
        image.FillSoft(new Translate(ball, new Vector2(0f, radius * 0.03f)), new Color(0f, 0f, 0f, 0.25f), radius * 0.03f);
        image.Fill(ball, new SkinSurface(look, centre, radius));
        extras.InFront(look.Extra);
        return image;
    }
}
