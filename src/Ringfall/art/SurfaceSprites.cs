using System.Numerics;
using Ringfall.Engine;
using Ringfall.Engine.Rendering;
using Ringfall.Engine.Rendering.Drawing;
using Ringfall.Engine.Rendering.Sprites;

namespace Ringfall.Art;

/// <summary>
/// Nine-sliced surfaces in white and greys for tinting: a panel with a soft shadow, a raised button
/// with a darker lip along its bottom, a round button, the progress bar's track and fill; plus the
/// plain white and circle sprites.
/// </summary>
public static class SurfaceSprites
{
    private static readonly Color Shadow = new(0f, 0f, 0f, 0.32f);

    public static Sprite Panel(string name)
    {
        var image = new Image(128, 128);
        var panel = new RoundedRect(new Vector2(20f, 16f), new Vector2(108f, 102f), 24f);
        image.FillSoft(new Translate(panel, new Vector2(0f, 6f)), Shadow, 6f);
        image.Fill(panel, Color.White);
        return new Sprite(name, image, new SpriteBorder(44, 46, 44, 50));
    }

    public static Sprite Button(string name)
    {
        var image = new Image(128, 128);
        var face = new RoundedRect(new Vector2(8f, 6f), new Vector2(120f, 104f), 28f);
        var border = new SpriteBorder(36, 46, 36, 54);
        DrawRaised(image, face, 8f, border.Top, image.Height - border.Bottom);
        return new Sprite(name, image, border);
    }

    public static Sprite ButtonRound(string name)
    {
        var image = new Image(128, 128);
        DrawRaised(image, new Circle(new Vector2(64f, 58f), 52f), 7f, 58f, 58f);
        return new Sprite(name, image, SpriteBorder.None);
    }

    public static Sprite ProgressBackground(string name)
    {
        var image = new Image(96, 48);
        var track = new RoundedRect(Vector2.Zero, new Vector2(96f, 48f), 24f);
        image.Fill(track, Brush.Vertical(0f, 48f, new Color(0.62f, 0.62f, 0.62f), new Color(0.8f, 0.8f, 0.8f)));
        image.Fill(new RoundedRect(new Vector2(0f, 5f), new Vector2(96f, 48f), 23f), new Color(0.86f, 0.86f, 0.86f));
        return new Sprite(name, image, SpriteBorder.Uniform(24));
    }

    public static Sprite ProgressFill(string name)
    {
        var image = new Image(96, 48);
        image.Fill(new RoundedRect(Vector2.Zero, new Vector2(96f, 48f), 24f), Brush.Vertical(24f, 48f, Color.White, new Color(0.8f, 0.8f, 0.8f)));
        image.Fill(new RoundedRect(new Vector2(14f, 8f), new Vector2(82f, 17f), 4.5f), new Color(1f, 1f, 1f, 0.6f));
        return new Sprite(name, image, SpriteBorder.Uniform(24));
    }

    public static Sprite White(string name)
    {
        var image = new Image(4, 4);
        image.Clear(Color.White);
        return new Sprite(name, image, SpriteBorder.None);
    }

    public static Sprite Circle(string name)
    {
        var image = new Image(128, 128);
        image.Fill(new Circle(new Vector2(64f), 63f), Color.White);
        return new Sprite(name, image, SpriteBorder.None);
    }

    // Shadow, a darker lip showing under the face, then the face: lit toward its top, shaded toward its
    // bottom and even in between, so a sliced face stretches (or loses its middle) without a seam.
    private static void DrawRaised(Image image, IShape face, float lip, float litTo, float shadedFrom)
    {
        var top = face.Extent.Min.Y;
        var bottom = face.Extent.Max.Y;
        image.FillSoft(new Translate(face, new Vector2(0f, lip + 3f)), Shadow with { A = 0.25f }, 3f);
        image.Fill(new Translate(face, new Vector2(0f, lip)), new Color(0.66f, 0.66f, 0.66f));
        image.Fill(face, new Color(0.94f, 0.94f, 0.94f));
        var everything = new Vector2(image.Width, image.Height);
        image.Fill(new Intersect(face, new RoundedRect(Vector2.Zero, new Vector2(everything.X, litTo))), Brush.Vertical(top, litTo, Color.White, Color.White.WithAlpha(0f)));
        image.Fill(new Intersect(face, new RoundedRect(new Vector2(0f, shadedFrom), everything)), Brush.Vertical(shadedFrom, bottom, Color.Black.WithAlpha(0f), Color.Black.WithAlpha(0.08f)));
    }
}
