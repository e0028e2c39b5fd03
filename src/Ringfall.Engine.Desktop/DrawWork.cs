using Ringfall.Engine.Desktop.Rendering;
using Ringfall.Engine.Desktop.Ui;

namespace Ringfall.Engine.Desktop;

/// <summary>
/// Counts of the first-time work drawing has done since the program started: pictures sent to the GPU
/// as textures (and how many of them ahead of their first use), font atlases sent, font faces baked
/// whole on the window's thread, meshes sent and render targets made. The difference of two counts
/// tells what a frame did, to trace a slow one.
/// </summary>
public readonly record struct DrawWork(int Textures, int TexturesAhead, int FontAtlases, int FontBakes, int Meshes, int RenderTargets)
{
    public static DrawWork SoFar =>
        new(TextureUpload.Count, TextureCache.UploadedAhead, FontAtlas.Uploads, PlannedFace.WholeBakes, GpuMeshCache.Uploads, Rendering.RenderTargets.Made);

    public static DrawWork operator -(DrawWork after, DrawWork before) => new(
        after.Textures - before.Textures,
        after.TexturesAhead - before.TexturesAhead,
        after.FontAtlases - before.FontAtlases,
        after.FontBakes - before.FontBakes,
        after.Meshes - before.Meshes,
        after.RenderTargets - before.RenderTargets);
}
