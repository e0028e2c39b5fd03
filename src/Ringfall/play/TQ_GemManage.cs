using System.Numerics;
using Ringfall.Data;
using EngineWorld = Ringfall.Engine.World;

namespace Ringfall.Play;

/// <summary>
/// The owner of every gem change: the balance and the run's collected gems. The counter on the
/// screen is not built yet, so placing it changes nothing but the run's count.
/// Every collected gem reaches the balance at the bounce that earns it, and only there: the end
/// of a run, a promotion and the way back to the hall add nothing more, so a gem is never paid
/// twice and is kept whichever way the run ends.
/// </summary>
public sealed class TQ_GemManage
{
    private int _playgamegem;

    public static TQ_GemManage Instance
    {
        get
        {
            var statics = EngineWorld.Current.Statics;
            if (!statics.TryGetValue(typeof(TQ_GemManage), out var manage))
            {
                manage = new TQ_GemManage();
                statics[typeof(TQ_GemManage)] = manage;
            }

            return (TQ_GemManage)manage;
        }
    }

    /// <summary>The player's balance.</summary>
    public int PlayerGem => TQ_User.Mange._gem;

    /// <summary>Gems collected in the current run.</summary>
    public int PlayGameGem
    {
        get => _playgamegem;
        set => _playgamegem = value;
    }

    public void init()
    {
    }

    /// <summary>Places the counter; in play with <paramref name="isClearingGem"/> the run's count starts again.</summary>
    public void setGemActive(bool isShow, GemRectDir dir, bool isClearingGem)
    {
        if (isShow && dir == GemRectDir.LeftTop && isClearingGem)
        {
            PlayGameGem = 0;
        }
    }

    /// <summary>Changes the balance at once (saved).</summary>
    public void onGemChange(int changeValue)
    {
        var user = TQ_User.Mange;
        var a = user._gem + changeValue;
        if (changeValue > 0)
        {
            user.DailyGetGemNum += changeValue;
        }

        user.changeGem(Math.Min(a, user.Maxgemnum));
    }

    /// <summary>A gain shown flying from <paramref name="startPos"/>; type 1 marks gems collected in a run.</summary>
    public void onGemChange(int changeValue, Vector2 startPos, int _gemtype)
    {
        var user = TQ_User.Mange;
        if (changeValue > 0)
        {
            user.DailyGetGemNum += changeValue;
        }

        if (_gemtype == 1)
        {
            PlayGameGem += changeValue;
        }

        user.changeGem(Math.Min(user._gem + changeValue, user.Maxgemnum));
    }
}
