using System.Numerics;
using Ringfall.Engine;
using Ringfall.Engine.Rendering;
using Ringfall.Engine.Resources;
using Ringfall.Engine.Scene;
using Ringfall.World;

namespace Ringfall.Resources.GameWorld;

/// <summary>
/// The scene's light, high and from the camera's left, so the pole shades round and ring tops read
/// brighter than their sides; the colour scheme tints it.
/// </summary>
public sealed class DirectionalLight
{
    public const string Path = "GameWorld/" + TQ_CameraManage.LightName;

    [Resource(Path)]
    public static GameObject Build()
    {
        var root = new GameObject(TQ_CameraManage.LightName);
        root.Transform.EulerAngles = new Vector3(50f, -25f, 0f);
        var light = root.AddComponent<Light>();
        light.Intensity = 0.8f;
        light.AmbientColor = new Color(0.44f, 0.46f, 0.56f);
        return root;
    }
}
