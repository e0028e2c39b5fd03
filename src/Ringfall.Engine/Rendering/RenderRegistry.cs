using System.Diagnostics.CodeAnalysis;

namespace Ringfall.Engine.Rendering;

/// <summary>
/// What a renderer draws, kept up to date by the components as they are enabled and disabled, so
/// a frame walks these lists instead of the scene. One per world.
/// </summary>
public sealed class RenderRegistry
{
    // Room for a full tower with its effects, so pieces and effects coming and going never grow it.
    private readonly List<MeshRenderer> renderers = new(1024);
    private readonly List<Camera> cameras = [];
    private readonly List<Light> lights = [];
    private readonly Queue<Mesh> meshesAhead = new();

    public static RenderRegistry Current
    {
        get
        {
            return World.Current.GetOrAddStatic(static _ => new RenderRegistry());
        }
    }

    /// <summary>Enabled renderers on active objects, in the order they were enabled.</summary>
    public IReadOnlyList<MeshRenderer> Renderers => renderers;

    public IReadOnlyList<Camera> Cameras => cameras;

    public IReadOnlyList<Light> Lights => lights;

    /// <summary>Width and height of the picture in window pixels (the letterboxed play area).</summary>
    public int ScreenWidth { get; set; } = 540;

    public int ScreenHeight { get; set; } = 960;

    /// <summary>The first enabled screen camera tagged "MainCamera", else the first enabled screen camera.</summary>
    public Camera? MainCamera
    {
        get
        {
            Camera? first = null;
            foreach (var camera in cameras)
            {
                if (camera.TargetTexture != null)
                {
                    continue;
                }

                if (camera.Tag == Camera.MainCameraTag)
                {
                    return camera;
                }

                first ??= camera;
            }

            return first;
        }
    }

    /// <summary>The camera being drawn right now, set by the window backend while it draws one.</summary>
    public Camera? DrawingCamera { get; internal set; }

    /// <summary>The light that shades the scene: the first enabled one.</summary>
    public Light? MainLight => lights.Count > 0 ? lights[0] : null;

    /// <summary>Meshes asked to go on the GPU ahead (<see cref="SendAhead"/>) that the window backend has not taken yet.</summary>
    public IReadOnlyCollection<Mesh> MeshesAhead => meshesAhead;

    /// <summary>
    /// Asks the window backend to put <paramref name="mesh"/> on the GPU before anything draws it, and
    /// to keep it there: for what may show at any time (a window's stage), so its first frame sends nothing.
    /// </summary>
    public void SendAhead(Mesh mesh) => meshesAhead.Enqueue(mesh);

    internal bool TryTakeAhead([NotNullWhen(true)] out Mesh? mesh) => meshesAhead.TryDequeue(out mesh);

    internal void Add(MeshRenderer renderer) => AddOnce(renderers, renderer);

    internal void Remove(MeshRenderer renderer) => renderers.Remove(renderer);

    internal void Add(Camera camera) => AddOnce(cameras, camera);

    internal void Remove(Camera camera) => cameras.Remove(camera);

    internal void Add(Light light) => AddOnce(lights, light);

    internal void Remove(Light light) => lights.Remove(light);

    private static void AddOnce<T>(List<T> list, T item)
        where T : class
    {
        if (!list.Contains(item))
        {
            list.Add(item);
        }
    }
}
