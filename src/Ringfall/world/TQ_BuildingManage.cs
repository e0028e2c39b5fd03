using Ringfall.Core;
using Ringfall.Engine.Resources;
using Ringfall.Engine.Scene;

namespace Ringfall.Tower;

/// <summary>The floor pool: floors are hidden and reused, never destroyed during play.</summary>
public sealed class TQ_BuildingManage : BaseManage<TQ_BuildingManage>
{
    private readonly Queue<TQ_Building> buildCemetery = new();
    private GameObject? buildingPrefabs;

    /// <summary>Floors made so far, pooled or in use.</summary>
    public int Created { get; private set; }

    /// <summary>An active floor: the oldest pooled one, or a new copy of the template (null, logged, when it is missing).</summary>
    public TQ_Building? createBuilding()
    {
        TQ_Building building;
        if (buildCemetery.Count > 0)
        {
            building = buildCemetery.Dequeue();
        }
        else
        {
            buildingPrefabs ??= Resources.Load<GameObject>(TQ_Building.TemplatePath);
            if (buildingPrefabs == null)
            {
                return null;
            }

            building = Lifetime.Instantiate(buildingPrefabs).GetComponent<TQ_Building>()!;
            Created++;
        }

        building.GameObject.SetActive(true);
        return building;
    }

    /// <summary>Deactivates the floor and queues it, unless it is already pooled.</summary>
    public void doBuildingDie(TQ_Building building)
    {
        if (buildCemetery.Contains(building))
        {
            return;
        }

        building.GameObject.SetActive(false);
        buildCemetery.Enqueue(building);
    }
}
