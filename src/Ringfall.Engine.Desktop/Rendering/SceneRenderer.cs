using System.Numerics;
using Raylib_cs;
using Ringfall.Engine.Rendering;

namespace Ringfall.Engine.Desktop.Rendering;

/// <summary>
/// Draws the registered mesh renderers through each camera that has a render texture into it, then
/// through the main camera into the letterboxed viewport: background, opaque meshes nearest first,
/// the world-phase passes, then transparent meshes farthest first with depth writes off. A camera
/// draws only the renderers on the layers of its culling mask, and of those only the ones that may be in view.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    private const int CullFront = 0;
    private const int CullBack = 1;
    private const int SweepEvery = 300;
    // Meshes asked ahead go up a few a frame, so a long list spreads over frames.
    private const int MeshesAheadPerFrame = 4;
    private static readonly Vector3 NoLightDirection = -Vector3.UnitY;
    private static readonly Vector2 NoFog = new(1e9f, 1e9f + 1f);

    // Sorted through a comparison rather than the items' own order, for which the framework makes its
    // sorter only when first asked.
    private static readonly Comparison<DrawItem> DrawingOrder = static (a, b) => a.CompareTo(b);

    // More than the 16 items sorted by insertion alone: the partitioning that play's first frame needed.
    private const int ItemsSortedAhead = 17;

    // Three corners on one point: drawn, it builds a program's code for a way of drawing and shows nothing.
    private static readonly Ringfall.Engine.Rendering.Mesh Speck = new(new Vector3[3], [Vector3.UnitY, Vector3.UnitY, Vector3.UnitY], new Vector2[3], [0, 1, 2]);

    private readonly LitShader shader = new();
    private readonly LitShader plainShader = new(plain: true);
    private readonly FogShader fogShader = new();
    private readonly GpuMeshCache meshes = new();
    private readonly GpuTextureCache textures = new();
    private readonly StaticBatcher batcher = new();
    // Room for a full tower with its effects from the first frame, so play never grows them.
    private DrawItem[] opaque = new DrawItem[256];
    private DrawItem[] transparent = new DrawItem[64];
    private int frame;
    private bool windowWarm;
    private bool texturesWarm;
    private bool warmingUp;

    // The speck is drawn on the first frame into each kind of surface, however late that comes.
    public SceneRenderer() => meshes.SendAhead(Speck, frame);

    public int UploadedMeshes => meshes.Count;

    /// <summary>Mesh draw calls of the frame so far.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Triangles those draw calls sent.</summary>
    public int Triangles { get; private set; }

    /// <summary>
    /// Starts a frame: every camera with a render texture draws into it, before anything is drawn to
    /// the window. Answers whether any did.
    /// </summary>
    public bool DrawTextures(World world, DrawPassList passes)
    {
        frame++;
        DrawCalls = 0;
        Triangles = 0;
        var registry = RenderRegistry.Current;
        for (var i = 0; i < MeshesAheadPerFrame && registry.TryTakeAhead(out var ahead); i++)
        {
            meshes.SendAhead(ahead, frame);
        }

        while (RenderTargets.TryTakeMadeAhead(out var target))
        {
            WarmUp(target);
        }

        var cameras = registry.Cameras;
        var drew = false;
        for (var i = 0; i < cameras.Count; i++)
        {
            if (cameras[i].TargetTexture is { } texture)
            {
                drew = true;
                warmingUp = !texturesWarm;
                texturesWarm = true;
                Raylib.BeginTextureMode(RenderTargets.Get(texture));
                DrawCamera(world, registry, cameras[i], new Viewport(0, 0, texture.Width, texture.Height), passes, texture.Height, 1f, 1f);
                Raylib.EndTextureMode();
            }
        }

        registry.DrawingCamera = null;
        return drew;
    }

    /// <summary>Draws the main camera into <paramref name="viewport"/> of the window.</summary>
    public void Draw(World world, Viewport viewport, DrawPassList passes)
    {
        var registry = RenderRegistry.Current;
        if (registry.MainCamera is { } camera)
        {
            var scaleX = Raylib.GetRenderWidth() / (float)Math.Max(Raylib.GetScreenWidth(), 1);
            var scaleY = Raylib.GetRenderHeight() / (float)Math.Max(Raylib.GetScreenHeight(), 1);
            warmingUp = !windowWarm;
            windowWarm = true;
            DrawCamera(world, registry, camera, viewport, passes, Raylib.GetScreenHeight(), scaleX, scaleY);
        }

        registry.DrawingCamera = null;
        if (frame % SweepEvery == 0)
        {
            meshes.Sweep(frame - SweepEvery);
        }

        // Floors come and go all through play: their groups pass to new ones at once.
        batcher.Sweep(frame - 1);
    }

    public void Dispose()
    {
        RenderTargets.ReleaseAll();
        meshes.Dispose();
        textures.Dispose();
        shader.Dispose();
        plainShader.Dispose();
        fogShader.Dispose();
    }

    // The surface is the window or a render texture: its height in points and its pixels per point.
    private void DrawCamera(World world, RenderRegistry registry, Camera camera, Viewport viewport, DrawPassList passes, int surfaceHeight, float scaleX, float scaleY)
    {
        registry.DrawingCamera = camera;
        ClearViewport(camera, viewport);
        var eye = camera.Transform.Position;
        var forward = camera.Transform.Forward;
        var volume = new ViewVolume(camera, viewport.Width / (float)Math.Max(viewport.Height, 1));
        var (opaqueCount, transparentCount) = Collect(registry, camera, volume, eye, forward);
        SetLighting(registry.MainLight, camera, eye);

        Begin3D(CameraMatrices.Projection(camera, viewport.Width / (float)Math.Max(viewport.Height, 1)), CameraMatrices.View(camera), viewport, surfaceHeight, scaleX, scaleY);
        DrawOpaque(opaqueCount);
        passes.Draw(DrawPhase.World, world, viewport);
        DrawSeeThrough(transparentCount);
        End3D();
    }

    private void DrawOpaque(int count)
    {
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(CullFront);
        DrawItems(opaque, count);
        WarmUp();
        Rlgl.SetCullFace(CullBack);
        Rlgl.DisableBackfaceCulling();
    }

    private void DrawSeeThrough(int count)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(CullFront);
        Rlgl.DisableDepthMask();
        DrawItems(transparent, count);
        WarmUp();
        warmingUp = false;
        Rlgl.EnableDepthMask();
        Rlgl.SetCullFace(CullBack);
    }

    // A render target made ahead is drawn into once the way a camera draws, with nothing in view, so
    // the code for those ways of drawing is built now and not on the frame it first shows.
    private void WarmUp(RenderTexture texture)
    {
        var viewport = new Viewport(0, 0, texture.Width, texture.Height);
        Raylib.BeginTextureMode(RenderTargets.Get(texture));
        ClearViewport(viewport, Ringfall.Engine.Color.White, Ringfall.Engine.Color.Black);
        Begin3D(Matrix4x4.Identity, Matrix4x4.Identity, viewport, texture.Height, 1f, 1f);
        warmingUp = true;
        texturesWarm = true;
        DrawOpaque(0);
        DrawSeeThrough(0);
        End3D();
        Raylib.EndTextureMode();
    }

    // The software rasterizer builds a program's code for each way of drawing when it is first used;
    // on the first frame into a kind of surface the plain and the fog programs draw a speck each way,
    // so that happens then and not the first time play brings a surface into the fog.
    private void WarmUp()
    {
        if (!warmingUp)
        {
            return;
        }

        var speck = meshes.Get(Speck, frame);
        Raylib.DrawMesh(speck, plainShader.Material, Matrix4x4.Identity);
        Raylib.DrawMesh(speck, fogShader.Material, Matrix4x4.Identity);
    }

    /// <summary>Sorts a frame's worth of items once, for the start to compile ahead: the first frame of play was the first to sort that many.</summary>
    internal static void SortOnce()
    {
        var items = new DrawItem[ItemsSortedAhead];
        for (var i = 0; i < items.Length; i++)
        {
            items[i] = new DrawItem(-i, i, null!, null!, 1f, Matrix4x4.Identity, false);
        }

        items.AsSpan().Sort(DrawingOrder);
    }

    private static void ClearViewport(Camera camera, Viewport viewport) =>
        ClearViewport(viewport, camera.ClearColorTop ?? camera.ClearColor, camera.ClearColorBottom);

    private static void ClearViewport(Viewport viewport, Ringfall.Engine.Color top, Ringfall.Engine.Color? bottomColor)
    {
        Raylib.BeginScissorMode(viewport.X, viewport.Y, viewport.Width, viewport.Height);
        Raylib.ClearBackground(ColorConvert.ToRaylib(top));
        if (bottomColor is { } bottom)
        {
            // Opaque, so the software rasterizer writes the blend without reading what is under it.
            Rlgl.DisableColorBlend();
            Raylib.DrawRectangleGradientV(
                viewport.X, viewport.Y, viewport.Width, viewport.Height, ColorConvert.ToRaylib(top), ColorConvert.ToRaylib(bottom));
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableColorBlend();
        }

        Raylib.EndScissorMode();
    }

    private static void Begin3D(Matrix4x4 projection, Matrix4x4 view, Viewport viewport, int surfaceHeight, float scaleX, float scaleY)
    {
        Rlgl.DrawRenderBatchActive();
        var bottom = surfaceHeight - (viewport.Y + viewport.Height);
        Rlgl.Viewport((int)(viewport.X * scaleX), (int)(bottom * scaleY), (int)(viewport.Width * scaleX), (int)(viewport.Height * scaleY));
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.SetMatrixProjection(projection);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.SetMatrixModelView(view);
        Rlgl.EnableDepthTest();
    }

    private static void End3D()
    {
        Raylib.EndMode3D();
        Rlgl.Viewport(0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
    }

    private static void Append(ref DrawItem[] items, ref int count, DrawItem item)
    {
        if (count == items.Length)
        {
            Array.Resize(ref items, items.Length * 2);
        }

        items[count++] = item;
    }

    // Meshes wholly out of view are left out; those wholly in the fog go through the fog shader.
    private (int Opaque, int Transparent) Collect(RenderRegistry registry, Camera camera, ViewVolume volume, Vector3 eye, Vector3 forward)
    {
        var opaqueCount = 0;
        var transparentCount = 0;
        var renderers = registry.Renderers;
        batcher.BeginPass(frame);
        for (var i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            if (renderer.Mesh is not { } mesh || renderer.Material is not { } material || renderer.Fade <= 0f || !camera.Draws(renderer.GameObject))
            {
                continue;
            }

            var see = material.Transparent || renderer.Fade < 1f;
            if (!see && batcher.TryAdd(renderer))
            {
                continue;
            }

            var world = renderer.Transform.DrawnLocalToWorld;
            if (!volume.Sees(mesh.Bounds, world))
            {
                continue;
            }

            var depth = Depth(mesh, world, eye, forward);
            var fogged = Fogged(volume, mesh, material, world);
            if (see)
            {
                Append(ref transparent, ref transparentCount, new DrawItem(-depth, transparentCount, mesh, material, renderer.Fade, world, fogged));
            }
            else
            {
                Append(ref opaque, ref opaqueCount, new DrawItem(depth, opaqueCount, mesh, material, 1f, world, fogged));
            }
        }

        batcher.EndPass();
        var groups = batcher.Groups;
        for (var i = 0; i < groups.Count; i++)
        {
            var group = groups[i];
            var mesh = group.Mesh!;
            var world = group.Transform.DrawnLocalToWorld;
            if (volume.Sees(mesh.Bounds, world))
            {
                Append(ref opaque, ref opaqueCount, new DrawItem(Depth(mesh, world, eye, forward), opaqueCount, mesh, group.Material, 1f, world, Fogged(volume, mesh, group.Material, world)));
            }
        }

        opaque.AsSpan(0, opaqueCount).Sort(DrawingOrder);
        transparent.AsSpan(0, transparentCount).Sort(DrawingOrder);
        return (opaqueCount, transparentCount);
    }

    // The fog shader knows no pictures, so only plain surfaces take it.
    private static bool Fogged(ViewVolume volume, Ringfall.Engine.Rendering.Mesh mesh, Ringfall.Engine.Rendering.Material material, Matrix4x4 world) =>
        material.Texture == null && volume.Fogged(mesh.Bounds, world);

    private static float Depth(Ringfall.Engine.Rendering.Mesh mesh, Matrix4x4 world, Vector3 eye, Vector3 forward) =>
        Vector3.Dot(Vector3.Transform(mesh.Bounds.Center, world) - eye, forward);

    private void SetLighting(Light? light, Camera camera, Vector3 eye)
    {
        var direction = light != null ? light.Transform.Forward : NoLightDirection;
        var color = light != null ? ColorConvert.ToVector3(light.Color) * light.Intensity : Vector3.Zero;
        var ambient = light != null ? ColorConvert.ToVector3(light.AmbientColor) : Vector3.One;
        var fogColor = ColorConvert.ToVector3(camera.ClearColorBottom ?? camera.ClearColor);
        var fog = camera.HasFog ? new Vector2(camera.FogStart, camera.FogEnd) : NoFog;
        shader.SetFrame(Vector3.Normalize(direction), color, ambient, eye, fogColor, fog);
        plainShader.SetFrame(Vector3.Normalize(direction), color, ambient, eye, fogColor, fog);
        fogShader.SetFrame(fogColor);
    }

    private unsafe void DrawItems(DrawItem[] items, int count)
    {
        for (var i = 0; i < count; i++)
        {
            var item = items[i];
            var surface = item.Material;
            var fade = Math.Clamp(item.Fade, 0f, 1f);
            var color = surface.Transparent ? surface.Color.WithAlpha(surface.Color.A * fade) : surface.Color.WithAlpha(fade);
            var lit = surface.Texture == null ? plainShader : shader;
            var material = item.Fogged ? fogShader.Material : lit.Material;
            var albedo = &material.Maps[(int)MaterialMapIndex.Albedo];
            albedo->Color = ColorConvert.ToRaylib(color);
            albedo->Texture = surface.Texture is { } image ? textures.Get(image) : shader.BlankTexture;
            if (!item.Fogged)
            {
                lit.SetSurface(ColorConvert.ToVector3(surface.Emission), surface.Unlit);
            }

            Raylib.DrawMesh(meshes.Get(item.Mesh, frame), material, CameraMatrices.Model(item.World));
            DrawCalls++;
            Triangles += item.Mesh.TriangleCount;
        }

        for (var i = 0; i < count; i++)
        {
            items[i] = default;
        }
    }
}
