using System.Collections;
using Ringfall.Engine.Animations;
using Ringfall.Engine.Scene;

namespace Ringfall.Windows;

/// <summary>
/// Base of every window: a hook run once right after the window is made, and the closing
/// transition that plays a clip backwards and continues once it has finished.
/// </summary>
public abstract class GameWindow : Component
{
    /// <summary>The button Esc presses, as the phone's back key would: the window's back or close button; none by default.</summary>
    public virtual string? EscapePath => null;

    /// <summary>The button Enter and Space press: the window's main way on; none by default.</summary>
    public virtual string? ConfirmPath => null;

    /// <summary>Runs once, right after the window manager has made the window.</summary>
    public virtual void init()
    {
    }

    /// <summary>
    /// Plays <paramref name="animationStr"/> from its end at <paramref name="speed"/> (negative:
    /// backwards), then puts the clip back at its start with speed 1 and calls <paramref name="actionCallBack"/>.
    /// </summary>
    public void playFinishAnimation(Animation anim, string animationStr, Action? actionCallBack, float speed)
    {
        anim.Stop();
        var state = anim[animationStr];
        state.NormalizedTime = 1f;
        state.Speed = speed;
        anim.Play(animationStr);
        StartRoutine(WaitForAnimation(anim, animationStr, actionCallBack));
    }

    public void colse() => GameObject.SetActive(false);

    public void destroy()
    {
        if (GameObject)
        {
            Lifetime.Destroy(GameObject);
        }
    }

    private static IEnumerator WaitForAnimation(Animation anim, string animationStr, Action? actionCallBack)
    {
        while (anim.IsPlaying)
        {
            yield return null;
        }

        var state = anim[animationStr];
        state.NormalizedTime = 0f;
        state.Speed = 1f;
        actionCallBack?.Invoke();
    }
}
