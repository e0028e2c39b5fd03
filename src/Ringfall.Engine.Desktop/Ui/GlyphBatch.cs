using System.Numerics;
using Raylib_cs;
using Ringfall.Engine.UI;

namespace Ringfall.Engine.Desktop.Ui;

/// <summary>
/// The glyph quads of one label, gathered before any is drawn so the label's extent is known, then
/// written into raylib's batch in runs: one texture switch per run of glyphs from one atlas and
/// nothing else between them. Baked atlases hold premultiplied alpha, like every other UI picture,
/// so text and images share one blend mode; raylib's built-in font is straight and switches.
/// </summary>
internal sealed class GlyphBatch
{
    private readonly List<Placed> quads = [];
    private float minX;
    private float minY;
    private float maxX;
    private float maxY;

    public int Count => quads.Count;

    /// <summary>The window rectangle all the quads lie in (empty when there are none).</summary>
    public Rect Bounds => quads.Count == 0 ? default : new Rect(minX, minY, maxX - minX, maxY - minY);

    public void Clear()
    {
        quads.Clear();
        minX = minY = float.MaxValue;
        maxX = maxY = float.MinValue;
    }

    /// <summary>
    /// Adds <paramref name="glyph"/> with its pen at <paramref name="at"/> + <paramref name="drop"/>,
    /// or, turned by <paramref name="turn"/> (cosine, sine) about <paramref name="at"/>, so turned
    /// text reads along its line.
    /// </summary>
    public void Add(in GlyphQuad glyph, Vector2 at, Vector2 drop, Vector2? turn, Raylib_cs.Color tint, bool straight)
    {
        Vector2 a, b, c, d;
        if (turn is { } t)
        {
            var topLeft = glyph.TopLeft(drop);
            a = at + Turn(topLeft, t);
            b = at + Turn(topLeft + new Vector2(0f, glyph.Size.Y), t);
            c = at + Turn(topLeft + glyph.Size, t);
            d = at + Turn(topLeft + new Vector2(glyph.Size.X, 0f), t);
        }
        else
        {
            a = glyph.TopLeft(at + drop);
            b = new Vector2(a.X, a.Y + glyph.Size.Y);
            c = new Vector2(a.X + glyph.Size.X, a.Y + glyph.Size.Y);
            d = new Vector2(a.X + glyph.Size.X, a.Y);
        }

        // A glyph a face failed to bake has no picture to place; it must not spoil the label's extent.
        if (!float.IsFinite(a.X + a.Y + c.X + c.Y + glyph.UvMin.X + glyph.UvMin.Y + glyph.UvMax.X + glyph.UvMax.Y))
        {
            return;
        }

        quads.Add(new Placed(glyph.Texture, a, b, c, d, glyph.UvMin, glyph.UvMax, straight ? tint : Premultiplied(tint), straight));
        Grow(a);
        Grow(b);
        Grow(c);
        Grow(d);
    }

    /// <summary>Writes the quads into raylib's batch, bottom first, leaving the premultiplied blend mode set.</summary>
    public void Draw()
    {
        if (quads.Count == 0)
        {
            return;
        }

        Rlgl.CheckRenderBatchLimit(quads.Count * 4);
        var open = false;
        var texture = 0u;
        var straight = false;
        Raylib_cs.Color tint = default;
        for (var i = 0; i < quads.Count; i++)
        {
            var q = quads[i];
            if (!open || q.Texture != texture || q.Straight != straight)
            {
                if (open)
                {
                    Rlgl.End();
                }

                Rlgl.SetBlendMode(q.Straight ? BlendMode.Alpha : BlendMode.AlphaPremultiply);
                Rlgl.SetTexture(q.Texture);
                Rlgl.Begin(DrawMode.Quads);
                Rlgl.Color4ub(q.Tint.R, q.Tint.G, q.Tint.B, q.Tint.A);
                (open, texture, straight, tint) = (true, q.Texture, q.Straight, q.Tint);
            }
            else if (q.Tint.R != tint.R || q.Tint.G != tint.G || q.Tint.B != tint.B || q.Tint.A != tint.A)
            {
                Rlgl.Color4ub(q.Tint.R, q.Tint.G, q.Tint.B, q.Tint.A);
                tint = q.Tint;
            }

            // Corners in raylib's own order for a texture quad, so the diagonal falls the same way.
            Rlgl.TexCoord2f(q.UvMin.X, q.UvMin.Y);
            Rlgl.Vertex2f(q.A.X, q.A.Y);
            Rlgl.TexCoord2f(q.UvMin.X, q.UvMax.Y);
            Rlgl.Vertex2f(q.B.X, q.B.Y);
            Rlgl.TexCoord2f(q.UvMax.X, q.UvMax.Y);
            Rlgl.Vertex2f(q.C.X, q.C.Y);
            Rlgl.TexCoord2f(q.UvMax.X, q.UvMin.Y);
            Rlgl.Vertex2f(q.D.X, q.D.Y);
        }

        Rlgl.End();
        Rlgl.SetTexture(0);
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
    }

    private static Vector2 Turn(Vector2 v, Vector2 t) => new((v.X * t.X) - (v.Y * t.Y), (v.X * t.Y) + (v.Y * t.X));

    private static Raylib_cs.Color Premultiplied(Raylib_cs.Color c) =>
        new((byte)(((c.R * c.A) + 127) / 255), (byte)(((c.G * c.A) + 127) / 255), (byte)(((c.B * c.A) + 127) / 255), c.A);

    private void Grow(Vector2 p)
    {
        minX = MathF.Min(minX, p.X);
        minY = MathF.Min(minY, p.Y);
        maxX = MathF.Max(maxX, p.X);
        maxY = MathF.Max(maxY, p.Y);
    }

    private readonly record struct Placed(uint Texture, Vector2 A, Vector2 B, Vector2 C, Vector2 D, Vector2 UvMin, Vector2 UvMax, Raylib_cs.Color Tint, bool Straight);
}
