/*
 * Builds symbol sprites from geometric shapes in code. The star, lock and arrows compose a shape
 * and pass it to the shared Render helper, while the gem wraps an image drawn by GemIcon. Both
 * arrows come from one chevron, mirrored by its sign.
 */
using System.Numerics;
using Ringfall.Engine;
using Ringfall.Engine.Rendering;
using Ringfall.Engine.Rendering.Drawing;
using Ringfall.Engine.Rendering.Sprites;
using static Ringfall.Art.IconArt;

namespace Ringfall.Art;

/// <summary>Star, lock and arrow symbols, and the coloured gem that stands for the game's currency.</summary>
public static class SymbolSprites
{
    public static Sprite Star(string name)
    {
        var star = new Inflate(Polygon.Star(At(50f, 54f), 42f, 18f, 5), 4f);
        return Render(name, star, Brush.Vertical(0f, Size, Color.White, new Color(0.86f, 0.86f, 0.86f)));
    }

    public static Sprite Lock(string name)
    {
        // The legs end at y 50, below the body's top edge at 46, so the union leaves no gap. Their
        // x values are the arc's centre 50 plus or minus its radius 18.
        var shackle = new Union(
            new Arc(At(50f, 40f), 18f, 9f, 90f, 90f),
            new Capsule(At(32f, 40f), At(32f, 50f), 9f),
            new Capsule(At(68f, 40f), At(68f, 50f), 9f));
        var body = Box(20f, 46f, 80f, 92f, 9f);
        var keyhole = new Union(new Circle(At(50f, 64f), 6.5f), Box(46.5f, 64f, 53.5f, 80f, 2f));
        return Render(name, new Union(shackle, new Subtract(body, keyhole)));
    }

    public static Sprite ArrowLeft(string name) => Render(name, Chevron(-1f));

    public static Sprite ArrowRight(string name) => Render(name, Chevron(1f));

    public static Sprite Gem(string name) => new(name, GemIcon.Draw(Size), SpriteBorder.None);

    private static IShape Chevron(float direction)
    {
        // A direction of -1 puts the tip at x 34 and the arm ends at 64; 1 gives 66 and 36.
        var tip = At(50f + (direction * 16f), 50f);
        var back = 50f - (direction * 14f);
        return new Union(new Capsule(At(back, 16f), tip, 15f), new Capsule(tip, At(back, 84f), 15f));
    }
}
