using Ringfall.Engine.Resources;
using Ringfall.Engine.Scene;
using Ringfall.Tower;
using static Ringfall.GameResources.SceneParts;

namespace Ringfall.GameResources;

/// <summary>
/// The play scene: "GameWorld/All" holds the tower ("AllBuilding", which the drag turns) and the
/// pieces falling away ("TerraceCemetery"); "RotateInput" takes the drags that no UI takes.
/// </summary>
[Template(Path)]
public sealed class GameWorld : ITemplate
{
    public const string Path = "GameWorld";

    public static GameObject Build()
    {
        var root = new GameObject(Path);
        var all = Child(root, "All");
        Child(all, "AllBuilding");
        Child(all, "TerraceCemetery");
        Child(root, "RotateInput").AddComponent<TQ_RotateManage>();
        return root;
    }
}
