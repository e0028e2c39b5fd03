/*
 * Merges two copies of one cylinder into a single mesh and hands it to SkillBlockModel with a gold
 * colour.
 */
using System.Numerics;
using Ringfall.Art;
using Ringfall.Engine;
using Ringfall.Engine.Rendering;
using Ringfall.Engine.Rendering.Meshes;
using Ringfall.Engine.Resources;
using Ringfall.Engine.Scene;

namespace Ringfall.Resources.SkillProp;

/// <summary>The double skill block: two coins standing side by side.</summary>
public sealed class TQ_03
{
    [Resource("SkillProp/TQ_03")]
    public static GameObject Build() => SkillBlockModel.Build("TQ_03", Coins(), new Color(1f, 0.82f, 0.2f));

    private static Mesh Coins()
    {
        var builder = new MeshBuilder();
        var coin = ProceduralMeshes.Cylinder(0.09f, 0.04f, 20);
        // Turns the flat cylinder on its edge; it must come before the translation, or the offset
        // would be rotated too. Centres 0.12 apart with radius 0.09 make the coins overlap.
        var stand = Matrix4x4.CreateRotationX(MathF.PI / 2f);
        builder.Append(coin, stand * Matrix4x4.CreateTranslation(-0.06f, 0f, 0f));
        builder.Append(coin, stand * Matrix4x4.CreateTranslation(0.06f, 0.03f, 0f));
        return builder.ToMesh();
    }
}
