using System.Collections;
using Ringfall.Engine.UI;

namespace Ringfall.Windows;

/// <summary>
/// Whether a window's pictures can be drawn with no first-time work (made, and in a window put on the
/// GPU), so that a window opening by itself right at the start waits a few frames for them rather
/// than making or sending them on its opening frame: a player does not see the wait, but would the stall.
/// </summary>
public static class WindowArt
{
    /// <summary>Frames a window waits for its pictures at most; past them it opens as it is.</summary>
    public const int MostFramesWaited = 60;

    private static readonly List<Image> Images = [];

    /// <summary>Whether every picture of <paramref name="window"/>, hidden parts' too, is ready to draw.</summary>
    public static bool IsReady(GameWindow window)
    {
        var resources = Engine.World.Current.Resources;
        var ready = true;
        foreach (var image in window.GameObject.GetComponentsInChildren(includeInactive: true, results: Images))
        {
            ready &= image.Sprite is not { } sprite || resources.IsReadied(sprite.Image);
        }

        Images.Clear();
        return ready;
    }

    /// <summary>Hands the pictures of the window <paramref name="id"/>, when made ahead, to the host before the other pictures made ahead.</summary>
    public static void HandAhead(WindowID id)
    {
        if (WindowManage.Manage.madeWindow(id) is not { } window)
        {
            return;
        }

        var sprites = window.GameObject.GetComponentsInChildren(includeInactive: true, results: Images).Select(image => image.Sprite).OfType<object>().ToList();
        Images.Clear();
        Engine.World.Current.Resources.HandAhead(sprites);
    }

    /// <summary>Waits until the window <paramref name="id"/>, when made ahead, has its pictures ready, <see cref="MostFramesWaited"/> frames at most.</summary>
    public static IEnumerator WaitFor(WindowID id)
    {
        for (var i = 0; i < MostFramesWaited && WindowManage.Manage.madeWindow(id) is { } window && !IsReady(window); i++)
        {
            yield return null;
        }
    }
}
