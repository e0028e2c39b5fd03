/*
 * Draws each icon by combining simple shapes with union and subtraction and rendering the result
 * to a sprite under the given name. Positions are laid out on a square of about 100 units, with y
 * growing downward. Both sound icons share Speaker, so the body stays put when one replaces the
 * other.
 */
using Ringfall.Engine.Rendering.Drawing;
using Ringfall.Engine.Rendering.Sprites;
using static Ringfall.Art.IconArt;

namespace Ringfall.Art;

/// <summary>Icons for sound, rewarded video, the lucky wheel and skills.</summary>
public static class MediaIcons
{
    public static Sprite SoundOn(string name) => Render(name, new Union(
        Speaker(),
        new Arc(At(50f, 50f), 17f, 7f, 0f, 42f),
        new Arc(At(50f, 50f), 31f, 7f, 0f, 44f)));

    public static Sprite SoundOff(string name) => Render(name, new Union(
        Speaker(),
        new Capsule(At(64f, 38f), At(86f, 62f), 8f),
        new Capsule(At(64f, 62f), At(86f, 38f), 8f)));

    public static Sprite Video(string name)
    {
        var screen = Box(8f, 20f, 92f, 80f, 16f);
        // The corners average x = 49, so the triangle looks centred although its box does not.
        var play = Rounded(3f, At(40f, 33f), At(67f, 50f), At(40f, 67f));
        return Render(name, new Subtract(screen, play));
    }

    public static Sprite Wheel(string name)
    {
        var centre = At(50f, 54f);
        const int slices = 8;
        var spokes = new IShape[slices];
        var bulbs = new IShape[slices];
        for (var i = 0; i < slices; i++)
        {
            var angle = (i + 0.5f) * 360f / slices;
            spokes[i] = new Capsule(centre, centre + (Polygon.Heading(angle) * 32f), 3.5f);
            // Half a slice further than the spoke, so spokes fall at 22.5°, 67.5° and so on, and
            // bulbs at 45°, 90° and so on.
            bulbs[i] = new Circle(centre + (Polygon.Heading(angle + (180f / slices)) * 36.5f), 2.2f);
        }

        var rim = new Subtract(new Outline(new Circle(centre, 36.5f), 9f), new Union(bulbs));
        // Spokes run to 32, past the disc's 28, so the cuts go right through its edge.
        var face = new Subtract(new Circle(centre, 28f), new Union(new Union(spokes), new Circle(centre, 9f)));
        var pointer = Rounded(2f, At(39f, 3f), At(61f, 3f), At(50f, 21f));
        return Render(name, new Union(rim, face, new Circle(centre, 5.5f), pointer));
    }

    public static Sprite Skill(string name) => Render(name, Rounded(
        2.5f, At(58f, 6f), At(22f, 56f), At(46f, 56f), At(38f, 94f), At(80f, 40f), At(55f, 40f), At(70f, 6f)));

    /// <summary>
    /// The box ends at x = 30 and the cone starts at 26, an overlap that leaves no seam.
    /// </summary>
    private static IShape Speaker() => new Union(
        Box(12f, 38f, 30f, 62f, 3f),
        Rounded(3f, At(26f, 38f), At(50f, 18f), At(50f, 82f), At(26f, 62f)));
}
