/*
 * Provides the two steps model builders chain: Child creates an object under a parent, and Render
 * gives an object its mesh and material.
 */
using Ringfall.Engine.Rendering;
using Ringfall.Engine.Scene;

namespace Ringfall.Art;

/// <summary>Small steps the templates are built from.</summary>
public static class SceneChildren
{
    public static GameObject Child(GameObject parent, string name)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent.Transform, false);
        return go;
    }

    /// <summary>
    /// Adds a new renderer on each call rather than reusing one.
    /// </summary>
    public static MeshRenderer Render(GameObject go, Mesh mesh, Material material)
    {
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        return renderer;
    }
}
