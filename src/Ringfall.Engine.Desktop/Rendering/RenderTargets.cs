using Raylib_cs;
using Ringfall.Engine.Rendering;

namespace Ringfall.Engine.Desktop.Rendering;

/// <summary>
/// The GPU pictures behind the render textures cameras draw into and the UI shows, made on first
/// use and freed with the window. Their rows run bottom up, as the GPU keeps them.
/// </summary>
internal static class RenderTargets
{
    private static readonly Dictionary<RenderTexture, RenderTexture2D> Targets = new(ReferenceEqualityComparer.Instance);

    /// <summary>Render targets made since the program started.</summary>
    public static int Made { get; private set; }

    public static RenderTexture2D Get(RenderTexture texture)
    {
        if (!Targets.TryGetValue(texture, out var target))
        {
            Made++;
            target = Raylib.LoadRenderTexture(texture.Width, texture.Height);
            Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
            Targets[texture] = target;
        }

        return target;
    }

    public static void ReleaseAll()
    {
        foreach (var target in Targets.Values)
        {
            Raylib.UnloadRenderTexture(target);
        }

        Targets.Clear();
    }
}
