using Ringfall.Engine.Rendering;
using Ringfall.Engine.Scene;

namespace Ringfall.World;

/// <summary>
/// Sends a template's meshes, hidden parts' too, to the GPU ahead: every copy of it draws the same
/// meshes, so none of them is sent on the frame a copy first shows.
/// </summary>
public static class MeshesAhead
{
    private static readonly List<MeshRenderer> Renderers = [];

    public static void Send(GameObject template)
    {
        var registry = RenderRegistry.Current;
        foreach (var renderer in template.GetComponentsInChildren(includeInactive: true, results: Renderers))
        {
            if (renderer.Mesh is { } mesh)
            {
                registry.SendAhead(mesh);
            }
        }

        Renderers.Clear();
    }
}
