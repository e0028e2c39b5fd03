using Ringfall.Core;
using Ringfall.Engine.Rendering;
using Ringfall.Engine.Scene;
using Ringfall.Tests.Flow;
using Ringfall.World;

namespace Ringfall.Tests.World;

[Collection("World")]
public sealed class MeshesAheadTests
{
    [Fact]
    public void ARunsFirstFramesDrawOnlyMeshesSentAheadOrDrawnInTheHall()
    {
        // The floors' pieces, the floors and the ball's shadow first show in play: their meshes go to
        // the GPU with the scene, so the run's first frames send only what the run itself builds.
        var game = GameLaunch.InHall();
        var registry = RenderRegistry.Current;
        var world = GameObject.Find("GameWorld")!;
        var madeBefore = world.GetComponentsInChildren<MeshRenderer>(includeInactive: true).Select(r => r.Mesh).OfType<Mesh>().ToHashSet();
        var drawnInHall = registry.Renderers.Where(r => r.GameObject.ActiveInHierarchy).Select(r => r.Mesh).OfType<Mesh>().ToHashSet();

        EventManage.Manage.InvokeEvent(EventKey.GameEnterArena, null);
        var sentOnShowing = new HashSet<string>();
        for (var frame = 0; frame < 3 * 60; frame++)
        {
            game.Host.Step();
            foreach (var renderer in registry.Renderers)
            {
                if (renderer.GameObject.ActiveInHierarchy && renderer.Mesh is { } mesh && madeBefore.Contains(mesh)
                    && !registry.MeshesAhead.Contains(mesh) && !drawnInHall.Contains(mesh))
                {
                    sentOnShowing.Add(renderer.GameObject.Name);
                }
            }
        }

        Assert.Empty(sentOnShowing);
        Assert.Contains(world.GetComponentsInChildren<MeshRenderer>(), r => r.GameObject.Name == "BallShadow" && registry.MeshesAhead.Contains(r.Mesh!));
    }
}
