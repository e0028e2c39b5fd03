/*
 * Builds the block by handing SkillBlockModel a six-sided gem mesh as the shield, together with a
 * light blue colour.
 */
using Ringfall.Art;
using Ringfall.Engine;
using Ringfall.Engine.Rendering.Meshes;
using Ringfall.Engine.Resources;
using Ringfall.Engine.Scene;

namespace Ringfall.Resources.SkillProp;

/// <summary>The shield skill block.</summary>
public sealed class TQ_02
{
    [Resource("SkillProp/TQ_02")]
    public static GameObject Build() => SkillBlockModel.Build("TQ_02", GemMesh.Create(0.13f, 0.26f, 6), new Color(0.3f, 0.8f, 1f));
}
