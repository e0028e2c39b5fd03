/*
 * Builds the block by handing SkillBlockModel a rocket mesh and an orange colour; the name matches
 * the resource path's ending.
 */
using Ringfall.Art;
using Ringfall.Engine;
using Ringfall.Engine.Rendering.Meshes;
using Ringfall.Engine.Resources;
using Ringfall.Engine.Scene;

namespace Ringfall.Resources.SkillProp;

/// <summary>The rocket skill block.</summary>
public sealed class TQ_01
{
    [Resource("SkillProp/TQ_01")]
    public static GameObject Build() => SkillBlockModel.Build("TQ_01", RocketMesh.Create(0.07f, 0.3f), new Color(1f, 0.45f, 0.15f));
}
