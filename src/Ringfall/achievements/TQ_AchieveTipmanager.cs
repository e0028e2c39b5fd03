using Ringfall.Core;
using Ringfall.Engine.Resources;
using Ringfall.Engine.Scene;

namespace Ringfall.Achievements;

/// <summary>
/// Shows a tip sliding in over everything whenever a goal is reached. Goals reached together wait
/// their turn, so each tip can be read; the tip objects are pooled.
/// </summary>
public sealed class TQ_AchieveTipmanager
{
    public const string TipResource = "Achievement/AchievementTip";
    public const string ParentPath = "MainCanvas/AchieveMentView";

    // The tip showing and the next one, which comes in as it leaves.
    private const int TipsAhead = 2;

    // Room for the tips of a few goals reached together, so the first shown grows neither list.
    private readonly List<GameObject> prefablist = new(4);
    private readonly List<GameObject> pfbgrovelist = new(4);
    // Room for a few tips in a row, so the first does not grow it.
    private readonly Queue<TaskTip> waiting = new(8);
    private Transform? _parenttrs;
    private bool subscribed;

    public static TQ_AchieveTipmanager Manager
    {
        get
        {
            return Engine.World.Current.GetOrAddStatic(static _ => new TQ_AchieveTipmanager());
        }
    }

    /// <summary>The layer the tips are shown in, found on first use.</summary>
    public Transform? Parenttrs => _parenttrs ??= GameObject.Find(ParentPath)?.Transform;

    /// <summary>Tip objects made so far, shown or pooled.</summary>
    public int Made => prefablist.Count + pfbgrovelist.Count;

    /// <summary>Tips on their way or waiting their turn.</summary>
    public int Pending => prefablist.Count + waiting.Count;

    public void init()
    {
        _ = Parenttrs;
        if (!subscribed)
        {
            subscribed = true;
            EventManage.Manage.AddEventListener(EventKey.AchievementReach, achievementtip);
        }
    }

    public void achievementtip(object? type)
    {
        if (type is not TaskTip tip)
        {
            return;
        }

        waiting.Enqueue(tip);
        if (prefablist.Count == 0)
        {
            ShowNext();
        }
    }

    public GameObject? LoadGameobject()
    {
        if (pfbgrovelist.Count > 0)
        {
            var pooled = pfbgrovelist[0];
            pfbgrovelist.RemoveAt(0);
            prefablist.Add(pooled);
            return pooled;
        }

        var go = Make();
        if (go != null)
        {
            prefablist.Add(go);
        }

        return go;
    }

    /// <summary>
    /// Makes the first two tips now, hidden in the pool on the tips' layer, so that the first goals reached
    /// in play make and move none: the next tip comes in as the last one leaves, on the other object.
    /// </summary>
    public void makeAhead()
    {
        while (Made < TipsAhead && Make() is { } go)
        {
            go.Transform.SetParent(Parenttrs, false);
            pfbgrovelist.Add(go);
        }
    }

    private static GameObject? Make()
    {
        var template = Assets.Load<GameObject>(TipResource);
        if (template == null)
        {
            return null;
        }

        var go = Lifetime.Instantiate(template);
        go.SetActive(false);
        go.AddComponent<AchiTipItem>().init();
        return go;
    }

    /// <summary>A tip has run its course: back to the pool, and the next one waiting comes in.</summary>
    public void DeleteGo(GameObject go)
    {
        pfbgrovelist.Add(go);
        // By reference: the list's own Remove makes the objects' comparer at its first call.
        for (var i = 0; i < prefablist.Count; i++)
        {
            if (ReferenceEquals(prefablist[i], go))
            {
                prefablist.RemoveAt(i);
                break;
            }
        }

        ShowNext();
    }

    private void ShowNext()
    {
        if (!waiting.TryDequeue(out var tip) || LoadGameobject() is not { } go)
        {
            return;
        }

        go.Transform.SetParent(Parenttrs, false);
        go.SetActive(true);
        go.GetComponent<AchiTipItem>()!.startshow(tip);
    }
}
