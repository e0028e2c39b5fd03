using Ringfall.Achievements;
using Ringfall.Data;
using Ringfall.Engine;
using Ringfall.Engine.Resources;
using Ringfall.Engine.Scene;
using Ringfall.Play;

namespace Ringfall.Windows;

/// <summary>
/// Makes each window once, from its template, on the first request and keeps it for the rest of the
/// process; every request hands the window to its callback and puts it above the other windows.
/// Also keeps the back actions of the hall's sub-screens and answers the hall's three red dots.
/// </summary>
public sealed class WindowManage
{
    public const string CanvasName = "MainCanvas";
    public const string WindowLayerName = "Window";
    public const string TemplateFolder = "GameWindow/";

    private readonly Stack<Action> previousLayerStack = new();
    private readonly Dictionary<WindowID, GameWindow?> windowDic = [];
    private GameObject? _wparent;
    private int[][]? _ShopSortAry;
    private int[] sortPrice = [];

    private WindowManage()
    {
    }

    public static WindowManage Manage
    {
        get
        {
            return Engine.World.Current.GetOrAddStatic(static _ => new WindowManage());
        }
    }

    /// <summary>The window layer "MainCanvas/Window", found at first use.</summary>
    public GameObject? wParent => _wparent ??= GameObject.Find(CanvasName)?.Transform.Find(WindowLayerName)?.GameObject;

    /// <summary>Whether a window is shown on the window layer (one that is closing counts until its clip ends).</summary>
    public bool isShowingWindow
    {
        get
        {
            var layer = wParent?.Transform;
            for (var i = 0; i < (layer?.ChildCount ?? 0); i++)
            {
                if (layer!.GetChild(i).GameObject.ActiveSelf)
                {
                    return true;
                }
            }

            return false;
        }
    }

    /// <summary>Per store sort group, the resource ids of its items in order.</summary>
    public int[][] ShopSortAry => _ShopSortAry ??= BuildShopSortAry();

    /// <summary>The store button's dot: the first item not owned yet is affordable at its group's price.</summary>
    public bool isShowPlaint
    {
        get
        {
            var groups = ShopSortAry;
            var owned = TQ_User.Mange.UserSkinArray;
            for (var g = 0; g < groups.Length; g++)
            {
                foreach (var resource in groups[g])
                {
                    if (Array.IndexOf(owned, resource) < 0)
                    {
                        return TQ_GemManage.Instance.PlayerGem > sortPrice[g];
                    }
                }
            }

            return false;
        }
    }

    /// <summary>The achievement button's dot: a current task is reached and its reward not collected.</summary>
    public bool isShowAchievementpoint
    {
        get
        {
            foreach (var task in TQ_AchievementManger.Instance.UpdataAchievement().Values)
            {
                if (task.paramnum >= task.Targetnum && task.Isgetaward != 1)
                {
                    return true;
                }
            }

            return false;
        }
    }

    /// <summary>The skill button's dot: a skill with a next level whose upgrade the player can pay.</summary>
    public bool isShowUpdataskillpoint
    {
        get
        {
            var gems = TQ_User.Mange._gem;
            foreach (var skill in TQ_SkillPropManage.Instance.Curskillpropdic.Values)
            {
                // A top level costs nothing and offers nothing: only a level that can be bought counts.
                if (skill.Level <= TQ_SkillPropManage.MaxLevel && TQ_Skillpropitem.IsUpgradable(skill, TQ_SkillPropManage.MaxLevel) && skill.Consumenum <= gems)
                {
                    return true;
                }
            }

            return false;
        }
    }

    /// <summary>
    /// Hands the window <paramref name="gwid"/> to <paramref name="callBack"/>, making it first if this is
    /// its first request, and draws it above the other windows. A window whose template is missing (or
    /// carries no <typeparamref name="T"/>) stays missing: its callbacks get null.
    /// </summary>
    public void createWindow<T>(WindowID gwid, Action<T?> callBack)
        where T : GameWindow
    {
        if (!windowDic.ContainsKey(gwid))
        {
            windowDic[gwid] = null;
            windowDic[gwid] = Create<T>(gwid);
        }

        var window = windowDic[gwid];
        callBack(window as T);
        if (window)
        {
            window!.Transform.SetAsLastSibling();
        }
    }

    /// <summary>The window <paramref name="gwid"/> if it is made, else null; never makes it.</summary>
    public GameWindow? madeWindow(WindowID gwid) => windowDic.GetValueOrDefault(gwid);

    /// <summary>Makes the window <paramref name="gwid"/> now, hidden, unless it is made already, so its first request finds it made.</summary>
    public void makeAhead<T>(WindowID gwid)
        where T : GameWindow
    {
        if (!windowDic.ContainsKey(gwid))
        {
            windowDic[gwid] = Create<T>(gwid);
        }
    }

    public void addPreviousLayer(Action actionCallBack) => previousLayerStack.Push(actionCallBack);

    public void onReturnToThePreviousLayer()
    {
        if (previousLayerStack.TryPop(out var action))
        {
            action();
        }
    }

    public void clearPreviousLayer() => previousLayerStack.Clear();

    /// <summary>Hides every window made so far and forgets the back actions.</summary>
    public void resetWindow()
    {
        foreach (var window in windowDic.Values)
        {
            if (window)
            {
                window!.GameObject.SetActive(false);
            }
        }

        clearPreviousLayer();
    }

    private T? Create<T>(WindowID gwid)
        where T : GameWindow
    {
        var template = Assets.Load<GameObject>(TemplateFolder + gwid);
        if (template == null)
        {
            return null;
        }

        var go = Lifetime.Instantiate(template);
        go.SetActive(false);
        var window = go.GetComponent<T>();
        if (window == null)
        {
            Engine.Logging.Log.Error($"Window template '{TemplateFolder}{gwid}' has no {typeof(T).Name}");
            Lifetime.Destroy(go);
            return null;
        }

        window.init();
        go.Transform.SetParent(wParent?.Transform, false);
        return window;
    }

    private int[][] BuildShopSortAry()
    {
        var sorts = DataManage.Manage.getTable<ShopSortData>();
        var shop = DataManage.Manage.getTable<ShopData>();
        var count = sorts?.table.Count ?? 0;
        var groups = new int[count][];
        sortPrice = new int[count];
        for (var k = 1; k <= count; k++)
        {
            var sort = sorts!.getData(k);
            sortPrice[k - 1] = sort?.randomprice ?? 0;
            var items = sort?.ItemAry ?? [];
            groups[k - 1] = Array.ConvertAll(items, id => shop?.getData(id)?.resource ?? 0);
        }

        return groups;
    }
}
