/*
 * Checks which renderers, cameras and lights the current RenderRegistry offers for drawing as
 * objects are enabled, deactivated, copied and destroyed. Each test builds a small scene from
 * GameObjects and reads the result back through Drawn, Camera.Main or MainLight. The registry is
 * reached through static state, so the class sits in the "World" collection, whose test classes
 * xUnit does not run in parallel with each other. The host field is created anew for each test,
 * before its body runs.
 */
using System.Numerics;
using Ringfall.Engine.Hosting;
using Ringfall.Engine.Rendering;
using Ringfall.Engine.Rendering.Meshes;
using Ringfall.Engine.Scene;

namespace Ringfall.Engine.Tests.Rendering;

[Collection("World")]
public sealed class RenderRegistryTests
{
    private readonly HeadlessHost host = new();

    /// <summary>
    /// Looks up Current on each read, so it follows the registry in force even after World.Reset.
    /// </summary>
    private static IReadOnlyList<MeshRenderer> Drawn => RenderRegistry.Current.Renderers;

    [Fact]
    public void RenderersAreListedOnlyWhileEnabledAndActive()
    {
        var parent = new GameObject("parent");
        var renderer = Renderer(parent, new Material(Color.White));
        Assert.Equal([renderer], Drawn);

        renderer.Enabled = false;
        Assert.Empty(Drawn);
        renderer.Enabled = true;
        parent.SetActive(false);
        Assert.Empty(Drawn);
        parent.SetActive(true);
        Assert.Equal([renderer], Drawn);

        Lifetime.Destroy(parent);
        // The list is read after a host step, so the test does not ask for the renderer to be gone
        // at the moment Destroy returns.
        host.Step();
        Assert.Empty(Drawn);
    }

    [Fact]
    public void CopiesShareTheirOriginalsMaterial()
    {
        var shared = new Material(Color.White);
        var original = Renderer(new GameObject("piece"), shared);
        // Instantiating a component gives back the matching component on the copied object. The
        // count of two shows that the copy was registered as well.
        var copy = Lifetime.Instantiate(original);

        Assert.Equal(2, Drawn.Count);
        Assert.Same(shared, copy.Material);
        shared.Color = new Color(1f, 0f, 0f);
        Assert.Equal(new Color(1f, 0f, 0f), copy.Material!.Color);
    }

    [Fact]
    public void MainCameraPrefersTheTaggedOneAndSkipsDisabledOnes()
    {
        var plain = new GameObject("plain").AddComponent<Camera>();
        Assert.Same(plain, Camera.Main);

        var tagged = new GameObject("tagged") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        Assert.Same(tagged, Camera.Main);

        // Tag and enabled state are tested apart: once the tagged camera is off, the untagged one
        // takes over, and with that one's object inactive the answer is null.
        tagged.Enabled = false;
        Assert.Same(plain, Camera.Main);
        plain.GameObject.SetActive(false);
        Assert.Null(Camera.Main);
    }

    [Fact]
    public void ACameraDrawingIntoAPictureIsNeverTheMainOne()
    {
        var preview = new GameObject("preview") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        // The camera has the main tag and is enabled, so the target texture is what rules it out.
        preview.TargetTexture = new RenderTexture("preview", 320, 200);
        Assert.Null(Camera.Main);

        var screen = new GameObject("screen").AddComponent<Camera>();
        Assert.Same(screen, Camera.Main);
        // The aspect comes from the texture, 320 / 200 = 1.6, and not from the screen.
        Assert.Equal(1.6f, preview.Aspect);
    }

    [Fact]
    public void ACameraDrawsTheLayersOfItsMaskAndCopiesKeepTheirLayer()
    {
        var camera = new GameObject("camera").AddComponent<Camera>();
        var stage = new GameObject("stage");
        new GameObject("piece").Transform.SetParent(stage.Transform, false);
        stage.SetLayerInChildren(8);
        var copy = Lifetime.Instantiate(stage);

        Assert.True(camera.Draws(stage));
        // Clears a single bit of the mask, so layer 8 disappears while an object left on its
        // starting layer is still drawn.
        camera.CullingMask = ~Camera.LayerBit(8);
        Assert.False(camera.Draws(stage));
        // Looks at the copy's child, which shows that the layer reached the children and then
        // survived copying.
        Assert.False(camera.Draws(copy.Transform.GetChild(0).GameObject));
        Assert.True(camera.Draws(new GameObject("other")));
        camera.CullingMask = Camera.LayerBit(8);
        Assert.True(camera.Draws(copy.Transform.GetChild(0).GameObject));
    }

    [Fact]
    public void MainLightIsTheFirstEnabledLight()
    {
        var first = new GameObject("first").AddComponent<Light>();
        var second = new GameObject("second").AddComponent<Light>();
        Assert.Same(first, RenderRegistry.Current.MainLight);
        first.Enabled = false;
        Assert.Same(second, RenderRegistry.Current.MainLight);
    }

    [Fact]
    public void AFreshWorldStartsWithAnEmptyRegistry()
    {
        Renderer(new GameObject("piece"), new Material(Color.White));
        Assert.Single(Drawn);
        // The piece is not destroyed first, so the reset by itself has to empty the list.
        World.Reset();
        Assert.Empty(Drawn);
    }

    /// <summary>
    /// Gives the object a unit box and the passed material. The material is assigned as it is,
    /// which lets the copy test check for a shared instance.
    /// </summary>
    private static MeshRenderer Renderer(GameObject go, Material material)
    {
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = ProceduralMeshes.Box(Vector3.One);
        renderer.Material = material;
        return renderer;
    }
}
