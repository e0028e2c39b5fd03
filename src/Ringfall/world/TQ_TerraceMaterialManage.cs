using Ringfall.Core;
using Ringfall.Engine.Rendering;
using Ringfall.Engine.Resources;

namespace Ringfall.World;

/// <summary>Hands out the shared segment materials of the colour scheme in force.</summary>
public sealed class TQ_TerraceMaterialManage : BaseManage<TQ_TerraceMaterialManage>
{
    private static readonly string[] SecurityPaths = SchemePaths.Of("Materials/TQ_security", TQ_CameraManage.SchemeCount);
    private static readonly string[] ObstaclePaths = SchemePaths.Of("Materials/TQ_obstacle", TQ_CameraManage.SchemeCount);

    // By type, Defult's slot left empty: an array rather than a dictionary keyed by the enum, whose
    // comparer the runtime makes (and compiles) only at the first look-up, in play's first frame.
    private readonly Material?[] materials = new Material?[(int)TerraceMaterialType.Special + 1];

    /// <summary>The materials of every scheme, loaded with the scene so that no level's start makes one.</summary>
    public static IEnumerable<string> EverySchemesMaterials => SecurityPaths.Concat(ObstaclePaths);

    /// <summary>
    /// Loads the scheme's materials. The colour texts are accepted for the callers' sake; the look
    /// comes entirely from the prepared materials.
    /// </summary>
    public void setMatericalColor(string obstacleColor, string obstacleHDR, string securityHDR, string smashedColor, int matcolortype)
    {
        materials[(int)TerraceMaterialType.Security] = Assets.Load<Material>(SecurityPaths[matcolortype]);
        materials[(int)TerraceMaterialType.Obstacle] = Assets.Load<Material>(ObstaclePaths[matcolortype]);
        materials[(int)TerraceMaterialType.Smashed] = Assets.Load<Material>("Materials/TQ_smashed");
        materials[(int)TerraceMaterialType.Bottom] = Assets.Load<Material>("Materials/TQ_bottom");
        materials[(int)TerraceMaterialType.Change] = Assets.Load<Material>("Materials/TQ_change");
        materials[(int)TerraceMaterialType.Special] = Assets.Load<Material>("Materials/TQ_special");
    }

    /// <summary>The material of <paramref name="type"/>, or null before the first scheme or for <see cref="TerraceMaterialType.Defult"/>.</summary>
    public Material? getMaterial(TerraceMaterialType type) =>
        (uint)type < (uint)materials.Length ? materials[(int)type] : null;
}
