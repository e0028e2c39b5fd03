using Ringfall.Engine.Resources;
using Ringfall.Engine.Scene;
using EngineWorld = Ringfall.Engine.World;

namespace Ringfall.Windows;

/// <summary>
/// Makes each window once, from its template, on its first request and keeps it; every request
/// hands the window to its callback (null when its template is missing) and draws it on top.
/// Also keeps the back actions of the hall's sub-screens.
/// </summary>
public sealed class WindowManage
{
    public const string WindowLayerPath = "MainCanvas/Window";

    private readonly Stack<Action> previousLayerStack = new();
    private readonly Dictionary<WindowID, GameWindow?> windowDic = [];

    public static WindowManage Manage
    {
        get
        {
            var statics = EngineWorld.Current.Statics;
            if (!statics.TryGetValue(typeof(WindowManage), out var manage))
            {
                manage = new WindowManage();
                statics[typeof(WindowManage)] = manage;
            }

            return (WindowManage)manage;
        }
    }

    public void createWindow<T>(WindowID gwid, Action<T?> callBack)
        where T : GameWindow
    {
        if (!windowDic.TryGetValue(gwid, out var window))
        {
            windowDic[gwid] = null;
            window = Create<T>(gwid);
            windowDic[gwid] = window;
        }

        callBack(window as T);
        window?.Transform.SetAsLastSibling();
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
            window?.GameObject.SetActive(false);
        }

        clearPreviousLayer();
    }

    private static T? Create<T>(WindowID gwid)
        where T : GameWindow
    {
        var template = Resources.Load<GameObject>("GameWindow/" + gwid);
        if (template == null)
        {
            return null;
        }

        var go = Lifetime.Instantiate(template, GameObject.Find(WindowLayerPath)?.Transform);
        go.SetActive(false);
        var window = go.GetComponent<T>();
        window?.init();
        return window;
    }
}
