using Ringfall.Engine.Rendering.Sprites;
using Ringfall.Engine.Resources;

namespace Ringfall.Engine.UI;

/// <summary>Answers sprite loads by resource path ("UI/panel") with the sprites drawn in code.</summary>
public static class SpriteResources
{
    public static void Register(ResourceLoaders loaders) =>
        loaders.Register<Sprite>(static path => UiSprites.TryCreate(path, out var sprite) ? sprite : null);
}
