using Ringfall.Engine;
using Ringfall.Engine.Animations;
using Ringfall.Engine.Scene;

namespace Ringfall.Play;

/// <summary>One ball skin model: its squash animation at the bottom and its quick tail.</summary>
public sealed class TQ_Ball : Component
{
    public const string BottomAnimPath = "Bottom/Anim";
    public const string QuickTailPath = "Tail/quickTail";
    public const string TrailHolderPath = "Tail/TW";

    private Animation? bottomAnim;
    private GameObject? quickTail;

    public Animation? BottomAnim => bottomAnim ??= Transform.Find(BottomAnimPath)?.GameObject.GetComponent<Animation>();

    public GameObject? QuickTail => quickTail ??= Transform.Find(QuickTailPath)?.GameObject;

    /// <summary>The skin's main colour, which the ball's own effects take on.</summary>
    public Color Colour { get; set; } = Color.White;

    public void playBottomAnim()
    {
        var anim = BottomAnim;
        if (anim == null)
        {
            return;
        }

        anim.Stop();
        anim.Play();
    }

    public void tailSetActive(bool isShow) => QuickTail?.SetActive(isShow);
}
