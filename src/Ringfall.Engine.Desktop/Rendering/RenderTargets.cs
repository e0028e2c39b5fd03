using System.Diagnostics.CodeAnalysis;
using Raylib_cs;
using Ringfall.Engine.Rendering;

namespace Ringfall.Engine.Desktop.Rendering;

/// <summary>
/// The GPU pictures behind the render textures cameras draw into and the UI shows, made on first
/// use or ahead, and freed with the window. Their rows run bottom up, as the GPU keeps them.
/// </summary>
internal static class RenderTargets
{
    private static readonly Dictionary<RenderTexture, Target> Targets = new(ReferenceEqualityComparer.Instance);
    private static readonly Queue<RenderTexture> MadeAhead = new();

    /// <summary>Render targets made since the program started.</summary>
    public static int Made { get; private set; }

    public static RenderTexture2D Get(RenderTexture texture)
    {
        if (!Targets.TryGetValue(texture, out var target))
        {
            Made++;
            target = new Target(Raylib.LoadRenderTexture(texture.Width, texture.Height));
            Raylib.SetTextureFilter(target.Texture.Texture, TextureFilter.Bilinear);
            Targets[texture] = target;
        }

        return target.Texture;
    }

    /// <summary>Makes the target of <paramref name="texture"/> before its first use, for the scene renderer to draw into ahead too (<see cref="TryTakeMadeAhead"/>).</summary>
    public static void MakeAhead(RenderTexture texture)
    {
        Get(texture);
        MadeAhead.Enqueue(texture);
    }

    /// <summary>The next target made ahead that has not yet been drawn into ahead.</summary>
    public static bool TryTakeMadeAhead([NotNullWhen(true)] out RenderTexture? texture) => MadeAhead.TryDequeue(out texture);

    public static void ReleaseAll()
    {
        foreach (var target in Targets.Values)
        {
            Raylib.UnloadRenderTexture(target.Texture);
        }

        Targets.Clear();
        MadeAhead.Clear();
    }

    // Raylib's target held in a struct of this assembly: ahead-of-time code holds a dictionary's
    // methods for values of the game's own types only, and this one's were compiled in the first frame.
    private readonly record struct Target(RenderTexture2D Texture);
}
