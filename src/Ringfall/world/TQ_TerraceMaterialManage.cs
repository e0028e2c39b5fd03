using Ringfall.Core;
using Ringfall.Engine.Rendering;
using Ringfall.Engine.Resources;

namespace Ringfall.World;

/// <summary>Hands out the shared segment materials of the colour scheme in force.</summary>
public sealed class TQ_TerraceMaterialManage : BaseManage<TQ_TerraceMaterialManage>
{
    private static readonly string[] SecurityPaths = SchemePaths.Of("Materials/TQ_security", TQ_CameraManage.SchemeCount);
    private static readonly string[] ObstaclePaths = SchemePaths.Of("Materials/TQ_obstacle", TQ_CameraManage.SchemeCount);

    private Dictionary<TerraceMaterialType, Material?>? materialDic;

    /// <summary>The materials of every scheme, loaded with the scene so that no level's start makes one.</summary>
    public static IEnumerable<string> EverySchemesMaterials => SecurityPaths.Concat(ObstaclePaths);

    /// <summary>
    /// Loads the scheme's materials. The colour texts are accepted for the callers' sake; the look
    /// comes entirely from the prepared materials.
    /// </summary>
    public void setMatericalColor(string obstacleColor, string obstacleHDR, string securityHDR, string smashedColor, int matcolortype)
    {
        materialDic ??= [];
        materialDic.Clear();
        materialDic[TerraceMaterialType.Security] = Assets.Load<Material>(SecurityPaths[matcolortype]);
        materialDic[TerraceMaterialType.Obstacle] = Assets.Load<Material>(ObstaclePaths[matcolortype]);
        materialDic[TerraceMaterialType.Smashed] = Assets.Load<Material>("Materials/TQ_smashed");
        materialDic[TerraceMaterialType.Bottom] = Assets.Load<Material>("Materials/TQ_bottom");
        materialDic[TerraceMaterialType.Change] = Assets.Load<Material>("Materials/TQ_change");
        materialDic[TerraceMaterialType.Special] = Assets.Load<Material>("Materials/TQ_special");
    }

    /// <summary>The material of <paramref name="type"/>, or null before the first scheme or for <see cref="TerraceMaterialType.Defult"/>.</summary>
    public Material? getMaterial(TerraceMaterialType type) =>
        materialDic != null && materialDic.TryGetValue(type, out var material) ? material : null;
}
