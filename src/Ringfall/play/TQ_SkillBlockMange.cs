using System.Globalization;
using Ringfall.Core;
using Ringfall.Engine.Resources;
using Ringfall.Engine.Scene;

namespace Ringfall.Play;

/// <summary>The pool of skill blocks, one free list and one handed-out list per skill type.</summary>
public sealed class TQ_SkillBlockMange : BaseManage<TQ_SkillBlockMange>
{
    private readonly Dictionary<int, List<GameObject>> handedOut = [];
    private readonly Dictionary<int, List<GameObject>> free = [];

    /// <summary>Blocks made so far, of every type, pooled or in use.</summary>
    public int Created { get; private set; }

    /// <summary>Makes free blocks of <paramref name="type"/> until <paramref name="count"/> exist, so a run makes none.</summary>
    public void warmUp(int type, int count)
    {
        var made = HandedOutCount(type) + FreeCount(type);
        Handed(type).EnsureCapacity(count);
        FreeList(type).EnsureCapacity(count);
        for (; made < count; made++)
        {
            var template = Template(type);
            if (template == null)
            {
                return;
            }

            var go = Lifetime.Instantiate(template);
            Created++;
            go.SetActive(false);
            FreeList(type).Add(go);
        }
    }

    /// <summary>A block of <paramref name="type"/> under <paramref name="parent"/>, reused when one is free.</summary>
    public GameObject? LoadskillPrefabs(int type, Transform parent)
    {
        GameObject? go = null;
        if (free.TryGetValue(type, out var freeList) && freeList.Count > 0)
        {
            go = freeList[0];
            freeList.RemoveAt(0);
        }

        if (go == null)
        {
            var template = Template(type);
            if (template == null)
            {
                return null;
            }

            go = Lifetime.Instantiate(template);
            Created++;
        }

        go.SetActive(true);
        go.GetComponent<TQ_SkillBlock>()!.setdata(TQ_SkillPropManage.Instance.Curskillpropdic[type]);
        go.Transform.SetParent(parent, true);
        Handed(type).Add(go);
        return go;
    }

    /// <summary>Takes a block back. Blocks of one type are alike, so the first inactive one handed out is freed.</summary>
    public void DecoveryObj(GameObject go)
    {
        go.SetActive(false);
        var type = go.GetComponent<TQ_SkillBlock>()!.type;
        if (!handedOut.TryGetValue(type, out var list))
        {
            return;
        }

        for (var i = 0; i < list.Count; i++)
        {
            if (!list[i].ActiveSelf)
            {
                var spent = list[i];
                list.RemoveAt(i);
                FreeList(type).Add(spent);
                return;
            }
        }
    }

    private static GameObject? Template(int type) => Assets.Load<GameObject>("SkillProp/TQ_0" + type.ToString(CultureInfo.InvariantCulture));

    private List<GameObject> FreeList(int type) => ListOf(free, type);

    private List<GameObject> Handed(int type) => ListOf(handedOut, type);

    private static List<GameObject> ListOf(Dictionary<int, List<GameObject>> lists, int type)
    {
        if (!lists.TryGetValue(type, out var list))
        {
            list = [];
            lists[type] = list;
        }

        return list;
    }

    /// <summary>Blocks of <paramref name="type"/> handed out and not yet taken back.</summary>
    public int HandedOutCount(int type) => handedOut.TryGetValue(type, out var list) ? list.Count : 0;

    /// <summary>Blocks of <paramref name="type"/> waiting in the pool.</summary>
    public int FreeCount(int type) => free.TryGetValue(type, out var list) ? list.Count : 0;
}
