using Ringfall.Core;
using Ringfall.Engine.Logging;
using Ringfall.Engine.Resources;
using Ringfall.Engine.Scene;

namespace Ringfall.Tower;

/// <summary>The segment pool: one queue per type and model; new pieces only when a queue is empty.</summary>
public sealed class TQ_TerraceManage : BaseManage<TQ_TerraceManage>
{
    public const int ModelCount = 5;

    private static readonly TerraceType[] PooledTypes = [TerraceType.Security, TerraceType.Obstacle, TerraceType.Special];

    private readonly Dictionary<TerraceType, Queue<TQ_Terrace>[]> terraceCemetery = [];
    private readonly Dictionary<TerraceType, Dictionary<int, GameObject?>> prefabsDic = [];

    public TQ_TerraceManage()
    {
        foreach (var type in PooledTypes)
        {
            var queues = new Queue<TQ_Terrace>[ModelCount];
            for (var i = 0; i < queues.Length; i++)
            {
                queues[i] = new Queue<TQ_Terrace>();
            }

            terraceCemetery[type] = queues;
            prefabsDic[type] = [];
        }
    }

    /// <summary>Pieces made so far, pooled or in use.</summary>
    public int Created { get; private set; }

    /// <summary>
    /// An active piece of <paramref name="type"/> and model <paramref name="index"/>: the oldest pooled
    /// one, or a new copy of "Terrace/TQ_{type}_{index}". Null (logged) when no such piece exists.
    /// </summary>
    public TQ_Terrace? createTerrace(TerraceType type, int index)
    {
        if (!terraceCemetery.TryGetValue(type, out var queues) || index < 0 || index >= ModelCount)
        {
            Log.Error($"No segment of type {type} and model {index}");
            return null;
        }

        TQ_Terrace terrace;
        if (queues[index].Count > 0)
        {
            terrace = queues[index].Dequeue();
        }
        else
        {
            var prefab = Prefab(type, index);
            if (prefab == null)
            {
                return null;
            }

            terrace = Lifetime.Instantiate(prefab).GetComponent<TQ_Terrace>()!;
            Created++;
        }

        terrace.GameObject.SetActive(true);
        return terrace;
    }

    /// <summary>Deactivates the piece and queues it, unless it is already pooled.</summary>
    public void doBarrierDie(TQ_Terrace terrace)
    {
        var queue = terraceCemetery[terrace.terraceType][terrace.tempId];
        if (queue.Contains(terrace))
        {
            return;
        }

        terrace.GameObject.SetActive(false);
        queue.Enqueue(terrace);
    }

    private GameObject? Prefab(TerraceType type, int index)
    {
        var byIndex = prefabsDic[type];
        if (!byIndex.TryGetValue(index, out var prefab))
        {
            prefab = Resources.Load<GameObject>($"Terrace/TQ_{type}_{index}");
            byIndex[index] = prefab;
        }

        return prefab;
    }
}
