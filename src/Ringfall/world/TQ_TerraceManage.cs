using Ringfall.Core;
using Ringfall.Engine.Logging;
using Ringfall.Engine.Resources;
using Ringfall.Engine.Scene;

namespace Ringfall.World;

/// <summary>The segment pool: one queue per type and model; new pieces only when a queue is empty.</summary>
public sealed class TQ_TerraceManage : BaseManage<TQ_TerraceManage>
{
    public const int ModelCount = 5;

    /// <summary>Where the segment templates live: this, then the kind and the model ("Terrace/TQ_Special_2").</summary>
    public const string PiecePath = "Terrace/TQ_";

    private static readonly TerraceType[] PooledTypes = [TerraceType.Security, TerraceType.Obstacle, TerraceType.Special];

    private readonly Dictionary<TerraceType, Queue<TQ_Terrace>[]> terraceCemetery = [];
    private readonly Dictionary<TerraceType, Dictionary<int, GameObject?>> prefabsDic = [];
    private readonly Dictionary<TerraceType, int[]> createdByKind = [];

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
            createdByKind[type] = new int[ModelCount];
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

        var terrace = queues[index].Count > 0 ? queues[index].Dequeue() : Make(type, index);
        if (terrace == null)
        {
            return null;
        }

        terrace.GameObject.SetActive(true);
        return terrace;
    }

    /// <summary>Makes pooled pieces of one kind until <paramref name="count"/> exist.</summary>
    public void warmUp(TerraceType type, int index, int count)
    {
        if (!createdByKind.TryGetValue(type, out var made) || index < 0 || index >= ModelCount)
        {
            return;
        }

        while (made[index] < count)
        {
            var terrace = Make(type, index);
            if (terrace == null)
            {
                return;
            }

            terrace.GameObject.SetActive(false);
            terraceCemetery[type][index].Enqueue(terrace);
        }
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

    private TQ_Terrace? Make(TerraceType type, int index)
    {
        var prefab = Prefab(type, index);
        if (prefab == null)
        {
            return null;
        }

        Created++;
        createdByKind[type][index]++;
        return Lifetime.Instantiate(prefab).GetComponent<TQ_Terrace>()!;
    }

    private GameObject? Prefab(TerraceType type, int index)
    {
        var byIndex = prefabsDic[type];
        if (!byIndex.TryGetValue(index, out var prefab))
        {
            prefab = Assets.Load<GameObject>($"{PiecePath}{type}_{index}");
            byIndex[index] = prefab;
            if (prefab != null)
            {
                MeshesAhead.Send(prefab);
            }
        }

        return prefab;
    }
}
