using Ringfall.Core;
using Ringfall.Engine.Input;
using Ringfall.Engine.Scene;
using Ringfall.Engine.UI;
using Ringfall.Play;

namespace Ringfall.Windows;

/// <summary>
/// The keys a desktop player expects, on top of the mouse: Esc is the phone's back key — it presses
/// the back or close button of the window on top, opens the settings in the hall and pauses a run —
/// and Enter or Space press the window's main button. A key presses a button only where a click on
/// it would land, so a closing window's mask or a hidden button takes it as it takes the pointer.
/// Losing the window's focus pauses a run too.
/// </summary>
public sealed class DesktopKeys : Component
{
    private TQ_PauseUI? pause;

    private TQ_PauseUI? Pause => pause ??= GameObject.Find(WindowManage.CanvasName)?.GetComponentInChildren<TQ_PauseUI>(true);

    private static bool InRun => TQ_GameManage.Interface?.CurrentGameState == GameState.InGame;

    /// <summary>The window Esc and Enter speak to: the topmost open window, else the hall while it shows.</summary>
    public static GameWindow? TopWindow()
    {
        var layer = WindowManage.Manage.wParent?.Transform;
        for (var i = (layer?.ChildCount ?? 0) - 1; i >= 0; i--)
        {
            var child = layer!.GetChild(i).GameObject;
            if (child.ActiveSelf && child.GetComponent<GameWindow>() is { } window)
            {
                return window;
            }
        }

        var hall = TQ_GameManage.Interface?.hallManage?.hallUI;
        return hall != null && hall.GameObject.ActiveInHierarchy ? hall : null;
    }

    /// <summary>Clicks the button at <paramref name="path"/> below <paramref name="window"/> if a click on its middle would reach it; whether it did.</summary>
    public static bool Press(GameWindow window, string? path)
    {
        var target = path == null ? null : window.Transform.Find(path);
        if (target?.GameObject.GetComponent<Button>() is not { } button || !button.IsActiveAndEnabled || !button.Interactable)
        {
            return false;
        }

        var centre = target.GameObject.GetComponent<RectTransform>()!.CanvasRect.Center;
        var hit = EventSystem.Current.Raycast(centre)?.Transform;
        while (hit != null && hit.GameObject.GetComponent<Button>() == null)
        {
            hit = hit.Parent;
        }

        if (hit != target)
        {
            return false;
        }

        button.OnPointerClick(new PointerEventData());
        return true;
    }

    protected override void Update()
    {
        var input = Engine.World.Current.Input;
        var back = input.WasKeyPressed(Key.Escape);
        var confirm = input.WasKeyPressed(Key.Enter) || input.WasKeyPressed(Key.Space);
        var held = Pause;
        if (held != null && held.IsPaused)
        {
            // A run that ended some other way is not left on hold.
            if (back || confirm || !InRun)
            {
                held.Resume();
            }

            return;
        }

        if (!back && !confirm)
        {
            return;
        }

        if (TopWindow() is { } top)
        {
            Press(top, back ? top.EscapePath : top.ConfirmPath);
        }
        else if (back && InRun)
        {
            held?.Pause();
        }
    }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (!hasFocus && InRun && TopWindow() == null)
        {
            Pause?.Pause();
        }
    }
}
