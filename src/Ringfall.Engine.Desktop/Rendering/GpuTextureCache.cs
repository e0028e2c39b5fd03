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
            texture = Upload(image);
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

    private static unsafe Texture2D Upload(EngineImage image)
    {
        fixed (byte* pixels = image.Pixels)
        {
            var native = new Raylib_cs.Image
            {
                Data = pixels,
                Width = image.Width,
                Height = image.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            var texture = Raylib.LoadTextureFromImage(native);
            Raylib.GenTextureMipmaps(ref texture);
            Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
            return texture;
        }
    }
}
