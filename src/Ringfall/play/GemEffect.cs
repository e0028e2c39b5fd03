using System.Numerics;
using Ringfall.Engine.Scene;

namespace Ringfall.Play;

/// <summary>
/// One burst of six gems flying from a start point to the counter. The first gem to arrive calls
/// back once; the gems come from the gem manager's pool and go back to it. A burst whose gems have all
/// landed flies again with <see cref="Launch"/>.
/// </summary>
public sealed class GemEffect
{
    public const int GemCount = 6;

    public readonly GameObject effectObj;
    public readonly Transform gemParent;
    public readonly EffectItem[] goldAry = new EffectItem[GemCount];
    public int moveCallBackCount;
    public Action? onMoveCallBack;
    private readonly Action arrived;

    /// <summary>A burst that has not flown yet: <see cref="Launch"/> takes its gems.</summary>
    public GemEffect(GameObject effect)
    {
        effectObj = effect;
        gemParent = effect.Transform.GetChild(0);
        arrived = onGemArrived;
    }

    /// <summary>Whether every gem of the last flight has arrived (or none has flown yet).</summary>
    public bool Landed => moveCallBackCount == 0;

    /// <summary>Takes six gems from the pool for a flight to <paramref name="target"/>; <see cref="show"/> starts it.</summary>
    public void Launch(TQ_GemManage manage, Vector2 target)
    {
        for (var i = 0; i < GemCount; i++)
        {
            var gem = manage.Creatgemeffect();
            gem.Transform.SetParent(gemParent, false);
            var item = gem.GetComponent<EffectItem>() ?? gem.AddComponent<EffectItem>();
            item.onMoveEndCallBack = arrived;
            item.init(i, target);
            gem.SetActive(true);
            goldAry[i] = item;
        }
    }

    public void show(Vector2 startPos, Action onMoveCallBack)
    {
        this.onMoveCallBack = onMoveCallBack;
        moveCallBackCount = GemCount;
        foreach (var item in goldAry)
        {
            item.doMove(startPos);
        }

        effectObj.SetActive(true);
    }

    private void onGemArrived()
    {
        moveCallBackCount--;
        var callBack = onMoveCallBack;
        onMoveCallBack = null;
        callBack?.Invoke();
    }
}
