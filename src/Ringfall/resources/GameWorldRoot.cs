using Ringfall.Art;
using Ringfall.Engine;
using Ringfall.Engine.Resources;
using Ringfall.Engine.Scene;
using Ringfall.Play;
using Ringfall.Resources.GameWorld;
using Ringfall.Resources.GameWorld.All;
using Ringfall.World;
using static Ringfall.Art.SceneChildren;

namespace Ringfall.Resources;

/// <summary>
/// The play scene: "GameWorld/All" holds the tower ("AllBuilding", which the drag turns) and the
/// pieces falling away ("TerraceCemetery"), the ball and its shadow; "RotateInput" takes the drags that no UI takes;
/// the light and the camera look at it all.
/// </summary>
public sealed class GameWorldRoot
{
    public const string Path = "GameWorld";

    [Resource(Path)]
    public static GameObject Build()
    {
        var root = new GameObject(Path);
        var all = Child(root, "All");
        // The drag turns the tower in the physics step; it is drawn between steps.
        Child(all, "AllBuilding").Transform.InterpolatesSteps = true;
        Child(all, "TerraceCemetery");
        Add(all, GameWorld.All.Ball.Path);
        var shadow = Child(all, "BallShadow");
        Render(shadow, ShadowBlob.Create(0.26f), ModelParts.Unlit("BallShadow", Color.Black.WithAlpha(BallShadow.Darkness)));
        shadow.AddComponent<BallShadow>();
        Add(root, DirectionalLight.Path);
        Add(root, MainCamera.Path);
        Child(root, "RotateInput").AddComponent<TQ_RotateManage>();
        return root;
    }

    private static void Add(GameObject parent, string templatePath) =>
        Lifetime.Instantiate(Assets.Load<GameObject>(templatePath)!, parent.Transform);
}
