using Ringfall.Core;
using Ringfall.Engine.Resources;
using Ringfall.Engine.Scene;

namespace Ringfall.World;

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
        var building = buildCemetery.Count > 0 ? buildCemetery.Dequeue() : Make();
        if (building == null)
        {
            return null;
        }

        building.GameObject.SetActive(true);
        return building;
    }

    /// <summary>Makes pooled floors until <paramref name="count"/> exist.</summary>
    public void warmUp(int count)
    {
        while (Created < count && Make() is { } building)
        {
            doBuildingDie(building);
        }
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

    /// <summary>Gives every pooled floor room for its pieces and skill blocks (see <see cref="TQ_Building.ReserveRoom"/>).</summary>
    public void reserveRoom()
    {
        foreach (var building in buildCemetery)
        {
            building.ReserveRoom();
        }
    }

    private TQ_Building? Make()
    {
        if (buildingPrefabs == null && Assets.Load<GameObject>(TQ_Building.TemplatePath) is { } template)
        {
            buildingPrefabs = template;
            MeshesAhead.Send(template);
        }

        if (buildingPrefabs == null)
        {
            return null;
        }

        Created++;
        return Lifetime.Instantiate(buildingPrefabs).GetComponent<TQ_Building>()!;
    }
}
