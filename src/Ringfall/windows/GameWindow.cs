using System.Collections;
using Ringfall.Engine.Animations;
using Ringfall.Engine.Routines;
using Ringfall.Engine.Scene;

namespace Ringfall.Windows;

/// <summary>
/// Base of every window: a hook run once right after the window is made, the closing transition that
/// plays a clip backwards and continues once it has finished, and the guard that lets the window's
/// action buttons act once per opening.
/// </summary>
public abstract class GameWindow : Component
{
    // The closing transition runs at every closing: its routine is made once, its clip and callback kept here.
    private readonly RepeatedRoutine closing;
    private Animation? closingAnim;
    private string closingClip = string.Empty;
    private Action? closingDone;
    private bool acted;

    protected GameWindow() => closing = RepeatedRoutine.Of(this, static w => w.Closing());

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
        if (closing.IsRunning)
        {
            // A second transition while one plays keeps its own clip and callback.
            StartRoutine(WaitForAnimation(anim, animationStr, actionCallBack));
            return;
        }

        (closingAnim, closingClip, closingDone) = (anim, animationStr, actionCallBack);
        closing.Start();
    }

    public void colse() => GameObject.SetActive(false);

    /// <summary>
    /// Claims this opening for the one action that pays, charges or leaves the window: true the first time
    /// after the window was shown, false after that, however fast the presses come (in one frame, or while
    /// the closing clip plays).
    /// </summary>
    public bool TryAct()
    {
        if (acted)
        {
            return false;
        }

        acted = true;
        return true;
    }

    /// <summary>A button listener that runs <paramref name="action"/> once per opening (see <see cref="TryAct"/>).</summary>
    protected Action OncePerOpening(Action action) => () =>
    {
        if (TryAct())
        {
            action();
        }
    };

    /// <summary>How many times the window has been shown, so an opening is told apart even when closed and shown again in one frame.</summary>
    public int Openings { get; private set; }

    /// <summary>Each showing is a new opening; windows add their own showing work in <see cref="OnOpened"/>.</summary>
    protected sealed override void OnEnable()
    {
        Openings++;
        acted = false;
        OnOpened();
    }

    protected virtual void OnOpened()
    {
    }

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

        Rewind(anim, animationStr, actionCallBack);
    }

    private IEnumerator Closing()
    {
        while (true)
        {
            while (closingAnim!.IsPlaying)
            {
                yield return null;
            }

            var (anim, clip, done) = (closingAnim, closingClip, closingDone);
            (closingAnim, closingDone) = (null, null);
            Rewind(anim, clip, done);
            yield return Routine.EndOfPass;
        }
    }

    private static void Rewind(Animation anim, string animationStr, Action? actionCallBack)
    {
        var state = anim[animationStr];
        state.NormalizedTime = 0f;
        state.Speed = 1f;
        actionCallBack?.Invoke();
    }
}
