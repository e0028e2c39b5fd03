using Ringfall.Art;
using Ringfall.Engine;
using Ringfall.Engine.Resources;
using Ringfall.Engine.Scene;
using Ringfall.Play;
using static Ringfall.Art.SceneChildren;

namespace Ringfall.Resources.ImpactEffect;

/// <summary>The bounce imprint: a see-through splat that fades; its shape comes from the chosen imprint.</summary>
public sealed class TQ_Effect_3
{
    public const string Path = "ImpactEffect/TQ_Effect_3";

    [Resource(Path)]
    public static GameObject Build()
    {
        var root = new GameObject("TQ_Effect_3");
        Render(root, ImprintModel.Create(ImprintShape.Ring), ModelParts.Unlit("TQ_Effect_3", Color.Black.WithAlpha(0.99f)));
        root.AddComponent<TQ_Effect>();
        return root;
    }
}
