using Ringfall.Engine.Rendering;

namespace Ringfall.Engine.UI;

/// <summary>Shows a <see cref="RenderTexture"/> stretched over its rectangle, tinted by its colour.</summary>
public sealed class RawImage : Graphic
{
    private static readonly Rect WholePicture = new(0f, 0f, 1f, 1f);

    public RenderTexture? Texture { get; set; }

    /// <summary>Two triangles over <paramref name="rect"/>; texture coordinates run from the picture's top left.</summary>
    public void PopulateMesh(Rect rect, List<UiVertex> into)
    {
        var color = DrawColor;
        if (Texture != null && color.A > 0f && rect.Width > 0f && rect.Height > 0f)
        {
            ImageMesh.Quad(rect, WholePicture, color, into);
        }
    }
}
