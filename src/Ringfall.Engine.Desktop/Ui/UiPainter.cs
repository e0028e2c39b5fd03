using System.Numerics;
using Raylib_cs;
using Ringfall.Engine.Desktop.Rendering;
using Ringfall.Engine.Localization;
using Ringfall.Engine.Resources;
using Ringfall.Engine.Text;
using Ringfall.Engine.UI;
using Picture = Ringfall.Engine.Rendering.Image;
using UiImage = Ringfall.Engine.UI.Image;

namespace Ringfall.Engine.Desktop.Ui;

/// <summary>
/// Draws canvases in window pixels: images as textured triangles (tinted, sliced, filled), labels
/// as runs of glyph quads from the baked fonts, everything scissored to the letterboxed picture and
/// to the masks above it, all in one premultiplied blend mode. What an opaque picture over the
/// whole picture hides is skipped, and so is what its clip hides. Fonts are baked and textures
/// uploaded on first use, after the window exists; a new world (a new window) starts them afresh.
/// </summary>
internal sealed class UiPainter
{
    private readonly List<UiNode> nodes = [];
    private readonly List<UiVertex> vertices = [];
    private readonly List<Vector2> corners = [];
    private readonly List<bool> whiteTriangles = [];
    private readonly GlyphBatch glyphs = new();
    private readonly UiScissor scissor = new();
    private readonly ThaiMarks thai = new();

    // Texels round a white middle that must be white too: a stretched texel is read with its neighbours.
    private const int WhiteMargin = 2;

    // Eight ways round a letter, the diagonals pulled in so the ring is as wide all round.
    private static readonly Vector2[] OutlineDirections =
    [
        new(1f, 0f), new(-1f, 0f), new(0f, 1f), new(0f, -1f), new(0.71f, 0.71f), new(-0.71f, 0.71f), new(0.71f, -0.71f), new(-0.71f, -0.71f),
    ];
    // Time a frame gives to putting pictures made ahead on the GPU.
    private static readonly TimeSpan UploadBudget = TimeSpan.FromMilliseconds(1);

    private World? world;
    private TextureCache textures = new();
    private FontSet? fonts;
    private Task<FontSet>? planned;
    private World? plannedFor;
    private Viewport viewport;

    /// <summary>Starts planning the fonts of <paramref name="current"/>'s texts on a worker thread, so that its first frame need not.</summary>
    public void PlanFonts(World current)
    {
        var terms = Localizer.Current.Terms;
        plannedFor = current;
        planned = WorkAhead.Run(() => FontSet.Plan(FontSet.Locator, terms));
    }

    /// <summary>Draws every root canvas of <paramref name="mode"/>, bottom first.</summary>
    public void Draw(World current, Viewport area, CanvasRenderMode mode)
    {
        Prepare(current, area);
        var canvases = Canvas.InDrawOrder;
        for (var i = 0; i < canvases.Count; i++)
        {
            if (canvases[i].RenderMode == mode)
            {
                DrawCanvas(canvases[i]);
            }
        }
    }

    /// <summary>Puts on the GPU, once a frame after its canvases are drawn, what was baked or made ahead since.</summary>
    public void UploadAhead(World current)
    {
        fonts?.UploadBaked();
        textures.UploadAhead(current.Resources, UploadBudget);
    }

    private void Prepare(World current, Viewport area)
    {
        if (!ReferenceEquals(world, current))
        {
            world = current;
            textures = new TextureCache();
            fonts = ReferenceEquals(plannedFor, current) && planned != null
                ? planned.GetAwaiter().GetResult()
                : FontSet.Plan(FontSet.Locator, Localizer.Current.Terms);
            fonts.Start(Localizer.Current.Language, ShownTexts());
        }

        fonts!.Expect(Localizer.Current.Expected);
        fonts.Prefer(Localizer.Current.Language);
        viewport = area;
        var screen = UiScreen.Current;
        screen.PixelSize = new Vector2(area.Width, area.Height);
        screen.TextMeasurer = fonts!;
    }

    // What the canvases show now: the fonts bake their characters first, so the first frame has them all.
    private List<string> ShownTexts()
    {
        var texts = new List<string>();
        var canvases = Canvas.InDrawOrder;
        for (var i = 0; i < canvases.Count; i++)
        {
            UiTree.Flatten(canvases[i], nodes);
            foreach (var node in nodes)
            {
                if (node.Graphic is Label { IsActiveAndEnabled: true } label)
                {
                    texts.Add(label.Text);
                }
            }
        }

        return texts;
    }

    private void DrawCanvas(Canvas canvas)
    {
        UiTree.Flatten(canvas, nodes);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
        scissor.Reset();
        for (var i = TopCover(); i < nodes.Count; i++)
        {
            var node = nodes[i];
            switch (node.Graphic)
            {
                case UiImage { IsActiveAndEnabled: true } image:
                    DrawImage(image, node);
                    break;
                case RawImage { IsActiveAndEnabled: true } raw:
                    DrawRawImage(raw, node);
                    break;
                case Label { IsActiveAndEnabled: true } label:
                    DrawLabel(label, node);
                    break;
            }
        }

        Rlgl.DrawRenderBatchActive();
        Raylib.EndScissorMode();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>
    /// The last node whose opaque picture covers the whole picture (the store's page, say): all
    /// before it is hidden, so drawing starts there. 0 when there is none.
    /// </summary>
    private int TopCover()
    {
        for (var i = nodes.Count - 1; i > 0; i--)
        {
            var node = nodes[i];
            if (node.Graphic is UiImage { IsActiveAndEnabled: true, Type: ImageType.Simple } image && !node.Clipped
                && node.ToCanvas.M12 == 0f && node.ToCanvas.M21 == 0f && ColorConvert.Byte(image.DrawColor.A) == 255
                && (image.Sprite == null || textures.Get(image.Sprite.Image).Opaque) && CoversPicture(image, node))
            {
                return i;
            }
        }

        return 0;
    }

    // Opaque corners already checked: the triangles must fill a rectangle over the whole picture.
    private bool CoversPicture(UiImage image, UiNode node)
    {
        vertices.Clear();
        image.PopulateMesh(node.Rect, vertices);
        if (!ToWindow(node, out var min, out var max) || min.X > viewport.X || min.Y > viewport.Y
            || max.X < viewport.X + viewport.Width || max.Y < viewport.Y + viewport.Height)
        {
            return false;
        }

        var area = 0f;
        for (var i = 0; i + 2 < corners.Count; i += 3)
        {
            if (ColorConvert.Byte(vertices[i].Color.A) < 255 || ColorConvert.Byte(vertices[i + 1].Color.A) < 255 || ColorConvert.Byte(vertices[i + 2].Color.A) < 255)
            {
                return false;
            }

            var (a, b, c) = (corners[i], corners[i + 1], corners[i + 2]);
            area += MathF.Abs(((b.X - a.X) * (c.Y - a.Y)) - ((c.X - a.X) * (b.Y - a.Y))) / 2f;
        }

        foreach (var p in corners)
        {
            if ((p.X != min.X && p.X != max.X) || (p.Y != min.Y && p.Y != max.Y))
            {
                return false;
            }
        }

        return area >= (max.X - min.X) * (max.Y - min.Y) * 0.9999f;
    }

    private void DrawImage(UiImage image, UiNode node)
    {
        vertices.Clear();
        image.PopulateMesh(node.Rect, vertices);
        var picture = image.Sprite?.Image;
        var texture = picture != null ? textures.Get(picture).Id : Rlgl.GetTextureIdDefault();
        if (!ToWindow(node, out var min, out var max) || !scissor.Fit(min, max, ClipBox(node)))
        {
            return;
        }

        // A panel's middle is plain white and stretched: read from the one-pixel white texture it looks
        // the same and is cheaper to fill. The slices do not overlap, so it may go after the rest.
        whiteTriangles.Clear();
        var anyWhite = false;
        for (var i = 0; i < vertices.Count; i += 3)
        {
            var white = picture != null && image.Type == ImageType.Sliced && texture != Rlgl.GetTextureIdDefault() && IsStretchedWhite(picture, i);
            whiteTriangles.Add(white);
            anyWhite |= white;
        }

        Emit(texture, false, anyWhite ? false : null);
        if (anyWhite)
        {
            Emit(Rlgl.GetTextureIdDefault(), false, true);
        }
    }

    // A render texture's rows run bottom up, so its picture is read upside down.
    private void DrawRawImage(RawImage raw, UiNode node)
    {
        vertices.Clear();
        raw.PopulateMesh(node.Rect, vertices);
        if (raw.Texture is { } texture && ToWindow(node, out var min, out var max) && scissor.Fit(min, max, ClipBox(node)))
        {
            Emit(RenderTargets.Get(texture).Texture.Id, true, null);
        }
    }

    /// <summary>
    /// Whether triangle <paramref name="first"/> reads only plain white texels, each spread over two
    /// pixels or more (so the GPU reads the full-size picture alone, a texel round each point).
    /// </summary>
    private bool IsStretchedWhite(Picture picture, int first)
    {
        var size = new Vector2(picture.Width, picture.Height);
        var (p0, p1, p2) = (corners[first], corners[first + 1], corners[first + 2]);
        var (t0, t1, t2) = (vertices[first].Uv * size, vertices[first + 1].Uv * size, vertices[first + 2].Uv * size);
        var (e1, e2, f1, f2) = (p1 - p0, p2 - p0, t1 - t0, t2 - t0);
        var det = (e1.X * e2.Y) - (e2.X * e1.Y);
        if (MathF.Abs(det) < 1e-6f)
        {
            return false;
        }

        // Texels per pixel along the window's rows and columns.
        var perX = ((f1 * e2.Y) - (f2 * e1.Y)) / det;
        var perY = ((f2 * e1.X) - (f1 * e2.X)) / det;
        if (MathF.Max(perX.Length(), perY.Length()) > 0.5f)
        {
            return false;
        }

        var uvMin = Vector2.Min(Vector2.Min(vertices[first].Uv, vertices[first + 1].Uv), vertices[first + 2].Uv);
        var uvMax = Vector2.Max(Vector2.Max(vertices[first].Uv, vertices[first + 1].Uv), vertices[first + 2].Uv);
        return textures.IsWhite(picture, uvMin, uvMax, WhiteMargin);
    }

    /// <summary>Writes the triangles of <see cref="vertices"/> (all, or those <see cref="whiteTriangles"/> marks <paramref name="white"/> or not) with <paramref name="texture"/>.</summary>
    private void Emit(uint texture, bool flipV, bool? white)
    {
        Rlgl.CheckRenderBatchLimit(vertices.Count / 3 * 4);

        // The batch keeps a texture only for quads (a change of mode drops it), so each triangle
        // goes in as a quad with its last corner doubled.
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        for (var i = 0; i < vertices.Count; i += 3)
        {
            if (white is { } wanted && whiteTriangles[i / 3] != wanted)
            {
                continue;
            }

            Corner(i, flipV);
            Corner(i + 1, flipV);
            Corner(i + 2, flipV);
            Corner(i + 2, flipV);
        }

        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>Puts the corners of <see cref="vertices"/> in window pixels; false when there are none.</summary>
    private bool ToWindow(UiNode node, out Vector2 min, out Vector2 max)
    {
        corners.Clear();
        min = new Vector2(float.MaxValue);
        max = new Vector2(float.MinValue);
        for (var i = 0; i < vertices.Count; i++)
        {
            var p = ToWindow(Vector2.Transform(vertices[i].Position, node.ToCanvas));
            corners.Add(p);
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }

        return corners.Count > 0;
    }

    private void Corner(int i, bool flipV)
    {
        var v = vertices[i];
        var c = v.Color;
        Rlgl.Color4ub(ColorConvert.Byte(c.R * c.A), ColorConvert.Byte(c.G * c.A), ColorConvert.Byte(c.B * c.A), ColorConvert.Byte(c.A));
        Rlgl.TexCoord2f(v.Uv.X, flipV ? 1f - v.Uv.Y : v.Uv.Y);
        Rlgl.Vertex2f(corners[i].X, corners[i].Y);
    }

    private void DrawLabel(Label label, UiNode node)
    {
        var text = label.Chars;
        var color = label.DrawColor;
        if (text.Length == 0 || color.A <= 0f)
        {
            return;
        }

        var layout = label.Fit(node.Rect.Size);
        var fontSize = layout.FontSize;
        var unitsPerLocal = new Vector2(node.ToCanvas.M11, node.ToCanvas.M12).Length();

        // Window rows run down, so a turn counter-clockwise on the canvas is a negative turn here.
        var turnDegrees = -MathF.Atan2(node.ToCanvas.M12, node.ToCanvas.M11) * 180f / MathF.PI;
        var pixelSize = fontSize * unitsPerLocal * UiScreen.Current.Scale;
        if (pixelSize < 1f)
        {
            return;
        }

        var language = label.Language ?? Localizer.Current.Language;
        var tint = ColorConvert.ToRaylib(color);
        var drop = new Vector2(0f, pixelSize * 0.125f);
        var outlined = label.OutlineColor.A > 0f && label.OutlineWidth > 0f;
        var ring = ColorConvert.ToRaylib(label.OutlineColor.WithAlpha(label.OutlineColor.A * color.A));
        var ringWidth = label.OutlineWidth * (fontSize / label.FontSize) * unitsPerLocal * UiScreen.Current.Scale;
        Vector2? turn = MathF.Abs(turnDegrees) >= 0.01f ? new Vector2(MathF.Cos(turnDegrees * MathF.PI / 180f), MathF.Sin(turnDegrees * MathF.PI / 180f)) : null;
        var measurer = fonts!;
        glyphs.Clear();
        // The rings of all the letters first, so no letter's ring covers its neighbour.
        for (var pass = outlined ? 0 : 1; pass < 2; pass++)
        {
            for (var line = 0; line < layout.Lines.Count; line++)
            {
                var (start, length, _) = layout.Lines[line];
                var pen = layout.LineOrigin(line, node.Rect, label.Alignment);
                var end = start + length;
                for (var i = start; i < end;)
                {
                    var c = CharClass.RuneAt(text, i, out var runeLength);
                    i += runeLength;
                    if (c <= ' ')
                    {
                        pen.X += c == ' ' ? measurer.Advance(c, fontSize) : 0f;
                        continue;
                    }

                    var glyphAt = pen;
                    var atlas = measurer.AtlasFor(c, language);
                    var box = atlas?.Box(c) ?? default;
                    if (CharClass.IsMark(c))
                    {
                        var (dx, dy) = thai.Place(c, box);
                        glyphAt += new Vector2(dx, -dy) * (fontSize / FontSet.BakeSize);
                    }
                    else
                    {
                        thai.Letter(c, box);
                    }

                    // A face still on its way to the GPU leaves its letters out for a frame or two.
                    var straight = atlas == null;
                    var quad = default(GlyphQuad);
                    if (straight || atlas!.TryQuad(c, pixelSize, out quad))
                    {
                        quad = straight ? measurer.FallbackQuad(c, pixelSize) : quad;
                        var at = ToWindow(Vector2.Transform(glyphAt, node.ToCanvas));
                        if (pass == 0)
                        {
                            foreach (var direction in OutlineDirections)
                            {
                                glyphs.Add(quad, at + (direction * ringWidth), drop, turn, ring, straight);
                            }
                        }
                        else
                        {
                            glyphs.Add(quad, at, drop, turn, tint, straight);
                        }
                    }

                    pen.X += measurer.Advance(c, fontSize);
                }
            }
        }

        var bounds = glyphs.Bounds;
        if (glyphs.Count > 0 && scissor.Fit(bounds.Min, bounds.Max, ClipBox(node)))
        {
            glyphs.Draw();
        }
    }

    /// <summary>The pixels <paramref name="node"/> may draw on: the picture, or its masks' clip within it.</summary>
    private PixelBox ClipBox(UiNode node)
    {
        var x = viewport.X;
        var y = viewport.Y;
        var width = viewport.Width;
        var height = viewport.Height;
        if (node.Clipped)
        {
            var c = node.Clip;
            var topLeft = ToWindow(new Vector2(c.X, c.Y + c.Height));
            var bottomRight = ToWindow(new Vector2(c.X + c.Width, c.Y));
            var left = Math.Max(x, (int)MathF.Floor(topLeft.X));
            var top = Math.Max(y, (int)MathF.Floor(topLeft.Y));
            var right = Math.Min(x + width, (int)MathF.Ceiling(bottomRight.X));
            var bottom = Math.Min(y + height, (int)MathF.Ceiling(bottomRight.Y));
            (x, y, width, height) = (left, top, Math.Max(0, right - left), Math.Max(0, bottom - top));
        }

        return new PixelBox(x, y, width, height);
    }

    private Vector2 ToWindow(Vector2 canvas) => UiScreen.Current.CanvasToPixels(canvas) + new Vector2(viewport.X, viewport.Y);

}
