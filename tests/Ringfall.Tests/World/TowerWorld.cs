using Ringfall.Core;
using Ringfall.Data;
using Ringfall.Engine.Hosting;
using Ringfall.Engine.Resources;
using Ringfall.Engine.Scene;
using Ringfall.Resources;
using Ringfall.Tests.Windows;
using Ringfall.World;

namespace Ringfall.Tests.World;

/// <summary>The game scene with the shipped tables on a headless host, one physics step per frame.</summary>
internal sealed class TowerWorld
{
    public TowerWorld(int seed = 7)
    {
        Host = new GameCanvas(frameTime: 0.02, seed: seed).Host;
        Lifetime.Instantiate(Assets.Load<GameObject>(GameWorldRoot.Path)!);
        DataManage.Manage.initForeverTable();

        // The floors read the opening height from the manager.
        GameCanvas.StoppedManager();
        Arena = TQ_ArenaManage.Manage;
    }

    public HeadlessHost Host { get; }

    public TQ_ArenaManage Arena { get; }

    public static int LayoutCount => DataManage.Manage.getTable<ArenaLayoutData>()!.table.Count;

    /// <summary>The run start: a fresh tower and the five opening floors.</summary>
    public void StartRun(ArenaType mode)
    {
        Arena.setArenaType(mode);
        Arena.reset();
        CreateFloors(5);
    }

    public static void CreateFloors(int count)
    {
        for (var i = 0; i < count; i++)
        {
            EventManage.Manage.InvokeEvent(EventKey.CreateCheckPoint, null);
        }
    }

    public TQ_Building Floor(int number) => Arena.surviveBuildingDic[number];

    /// <summary>The highest floor the ball has not passed yet.</summary>
    public TQ_Building NextToPass() =>
        Arena.surviveBuildingDic.Where(p => p.Value.boxCollider.Enabled).MinBy(p => p.Key).Value;

    /// <summary>Every segment object in the scene, in use or pooled.</summary>
    public static List<TQ_Terrace> AllSegments()
    {
        var all = new List<TQ_Terrace>();
        foreach (var root in Engine.World.Current.Scene.Roots)
        {
            root.GameObject.GetComponentsInChildren(includeInactive: true, all);
        }

        return all;
    }

    /// <summary>Records every raise of <paramref name="key"/>.</summary>
    public static List<object?> Record(EventKey key)
    {
        var seen = new List<object?>();
        EventManage.Manage.AddEventListener(key, seen.Add);
        return seen;
    }
}
