/*
 * Draws white, transparent-edged light sprites under the caller's chosen name; nothing is cached,
 * so each call renders a new image.
 */
using System.Numerics;
using Ringfall.Engine;
using Ringfall.Engine.Rendering;
using Ringfall.Engine.Rendering.Drawing;
using Ringfall.Engine.Rendering.Sprites;

namespace Ringfall.Art;

/// <summary>Soft light: a round glow and the fan of rays that turns behind a newly unlocked item.</summary>
public static class EffectSprites
{
    public static Sprite Glow(string name)
    {
        var image = new Image(128, 128);
        // The circle's edge is 46 pixels from the canvas border, about three times the softness,
        // which leaves the blur room to fade.
        image.FillSoft(new Circle(new Vector2(64f), 18f), Color.White, 15f);
        return new Sprite(name, image, SpriteBorder.None);
    }

    public static Sprite LightRays(string name)
    {
        const int size = 256;
        const int rays = 12;
        var centre = new Vector2(size / 2f);
        var wedges = new IShape[rays];
        for (var i = 0; i < rays; i++)
        {
            // Rays are centred every 30° and span 14°, leaving 16° gaps.
            var middle = i * 360f / rays;
            wedges[i] = new Polygon(
                centre,
                centre + (Polygon.Heading(middle - 7f) * size * 0.6f),
                centre + (Polygon.Heading(middle + 7f) * size * 0.6f));
        }

        var image = new Image(size, size);
        // The wedges reach about 154 pixels, beyond the canvas sides, but the gradient is fully
        // transparent at 124, so no cut ends show.
        var fade = new RadialGradient(centre, (size / 2f) - 4f, new Color(1f, 1f, 1f, 0.9f), new Color(1f, 1f, 1f, 0f));
        image.FillSoft(new Union(wedges), fade, 1.5f);
        return new Sprite(name, image, SpriteBorder.None);
    }
}
