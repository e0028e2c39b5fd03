using System.Collections;
using System.Numerics;
using Ringfall.Core;
using Ringfall.Engine.Animations;
using Ringfall.Engine.Routines;
using Ringfall.Engine.Scene;
using Ringfall.Engine.UI;
using Ringfall.Screens;

namespace Ringfall.Achievements;

/// <summary>One achievement tip: the goal, its progress and the done mark, shown for one run of its animation.</summary>
public sealed class AchiTipItem : Component
{
    public const string BarPath = "ATip/Center/Bar/Barprogress";
    public const string BarTextPath = "ATip/Center/Bar/Text";
    public const string TipTextPath = "ATip/Center/TipText";
    public const string DonePath = "ATip/Done";
    public const string CenterPath = "ATip/Center";

    /// <summary>Where the middle part moves when the goal is not reached yet, to leave no gap for the mark.</summary>
    public const float ShiftedX = 40f;

    /// <summary>Every path below the tip that it looks up.</summary>
    public static readonly string[] ChildPaths = [BarPath, BarTextPath, TipTextPath, DonePath, CenterPath];

    private Animator anim = null!;
    private Image progress = null!;
    private Label progresstxt = null!;
    private LocalizedLabel loc = null!;
    private GameObject doneobj = null!;
    private Vector2 origin;
    private RectTransform center = null!;

    // Every showing closes the same way: made once.
    private readonly RepeatedRoutine closing;

    public AchiTipItem() => closing = RepeatedRoutine.Of(this, static t => t.Closing());

    public void init()
    {
        anim = GetComponent<Animator>()!;
        progress = this.Child<Image>(BarPath);
        progresstxt = this.Child<Label>(BarTextPath);
        loc = this.Child<LocalizedLabel>(TipTextPath);
        doneobj = this.Child(DonePath);
        center = this.Child<RectTransform>(CenterPath);
        origin = center.AnchoredPosition;
    }

    public void startshow(TaskTip data)
    {
        loc.SetTerm(data.tipname);
        progress.FillAmount = data.targetnum > 0 ? (float)data.curProgress / data.targetnum : 1f;
        progresstxt.SetFraction(data.curProgress, data.targetnum);
        var reached = data.curProgress >= data.targetnum;
        doneobj.SetActive(reached);
        center.AnchoredPosition = reached ? origin : new Vector2(ShiftedX, center.AnchoredPosition.Y);
        closing.Start();
    }

    private IEnumerator Closing()
    {
        while (true)
        {
            while (anim.NormalizedTime < 1f)
            {
                yield return null;
            }

            GameObject.SetActive(false);
            TQ_AchieveTipmanager.Manager.DeleteGo(GameObject);
            yield return Routine.EndOfPass;
        }
    }
}
