using Raylib_cs;
using EngineImage = Ringfall.Engine.Rendering.Image;

namespace Ringfall.Engine.Desktop.Rendering;

/// <summary>Engine images uploaded once as textures for materials; assign a new image to show a change.</summary>
internal sealed class GpuTextureCache : IDisposable
{
    private readonly Dictionary<EngineImage, Texture2D> textures = new(ReferenceEqualityComparer.Instance);

    public Texture2D Get(EngineImage image)
    {
        if (!textures.TryGetValue(image, out var texture))
        {
            texture = TextureUpload.Rgba(image.Pixels, image.Width, image.Height);
            textures[image] = texture;
        }

        return texture;
    }

    public void Dispose()
    {
        foreach (var texture in textures.Values)
        {
            Raylib.UnloadTexture(texture);
        }

        textures.Clear();
    }
}
