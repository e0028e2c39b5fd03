namespace Ringfall.Engine.Rendering;

/// <summary>
/// How a surface looks. Materials are shared: every renderer holding this instance shows a change
/// to it from the next frame on.
/// </summary>
public sealed class Material
{
    public Material(Color color)
    {
        Color = color;
    }

    public string Name { get; set; } = "Material";

    /// <summary>Base colour; its alpha counts only when <see cref="Transparent"/> is set.</summary>
    public Color Color { get; set; }

    /// <summary>A picture laid over the surface by the mesh's UVs, tinted by <see cref="Color"/>; read once when first drawn.</summary>
    public Image? Texture { get; set; }

    /// <summary>Blended over what is behind, drawn after the opaque objects, farthest first.</summary>
    public bool Transparent { get; set; }

    /// <summary>Shown at its colour with no lighting.</summary>
    public bool Unlit { get; set; }

    /// <summary>Light the surface gives off itself, added after lighting (black: none).</summary>
    public Color Emission { get; set; } = Color.Black;
}
