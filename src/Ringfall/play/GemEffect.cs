using System.Numerics;
using Ringfall.Engine.Scene;

namespace Ringfall.Play;

/// <summary>
/// One burst of six gems flying from a start point to the counter. The first gem to arrive calls
/// back once; the gems come from the gem manager's pool and go back to it.
/// </summary>
public sealed class GemEffect
{
    public const int GemCount = 6;

    public readonly GameObject effectObj;
    public readonly Transform gemParent;
    public readonly EffectItem[] goldAry = new EffectItem[GemCount];
    public int moveCallBackCount;
    public Action? onMoveCallBack;

    public GemEffect(TQ_GemManage manage, GameObject effect, Vector2 target)
    {
        effectObj = effect;
        gemParent = effect.Transform.GetChild(0);
        for (var i = 0; i < GemCount; i++)
        {
            var gem = manage.Creatgemeffect();
            gem.Transform.SetParent(gemParent, false);
            var item = gem.GetComponent<EffectItem>() ?? gem.AddComponent<EffectItem>();
            item.onMoveEndCallBack = onGemArrived;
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
