/*
 * Fills and times a combo notice. Each show sets the texts and colours and puts the closing time
 * two seconds ahead; Update compares it with game time and invokes the stored callback once it is
 * reached. The notice doesn't hide itself: what happens at its end is left to that callback.
 */
using Ringfall.Data;
using Ringfall.Engine;
using Ringfall.Engine.Scene;
using Ringfall.Engine.Timing;
using Ringfall.Engine.UI;

namespace Ringfall.Play;

/// <summary>One combo notice: the points of a pass, an "x2" mark and, from the second floor of a fall, a praise word.</summary>
public sealed class Affie : Component
{
    public const string GreatTerm = "Battle_Great";
    public const string PerfectTerm = "Battle_Perfect";
    public const float ShowSeconds = 2f;

    private static readonly Color Yellow = new(1f, 0.92f, 0.016f);

    private Label? scoreText;
    private Label? doublescore;
    private Label? consecutive;
    private LocalizedLabel? localize;
    private Action<Affie>? affieCallBack;

    // A notice shows on every pass: its close is a time checked each frame, not a routine made each time.
    private double closeAt = double.PositiveInfinity;

    public Label? ScoreText => scoreText;

    public Label? DoubleScore => doublescore;

    public Label? Consecutive => consecutive;

    public LocalizedLabel? Localize => localize;

    public void show(int score, int num, bool isdouble, Action<Affie> callBack)
    {
        // Runs on the first show only, so a reused notice keeps the labels and the callback from
        // that call. The child order is relied on: child 0 holds the score with the double mark
        // beneath it, child 1 the praise.
        if (scoreText == null)
        {
            scoreText = Transform.GetChild(0).GameObject.GetComponent<Label>();
            doublescore = Transform.GetChild(0).GetChild(0).GameObject.GetComponent<Label>();
            consecutive = Transform.GetChild(1).GameObject.GetComponent<Label>();
            localize = Transform.GetChild(1).GameObject.GetComponent<LocalizedLabel>();
            affieCallBack = callBack;
        }

        scoreText!.SetNumber(score, prefix: "+");
        doublescore!.Text = isdouble ? "x2" : string.Empty;
        doublescore.Color = Yellow;
        consecutive!.GameObject.SetActive(num > 1);
        var user = TQ_User.Mange;
        // A num of 1 hides the praise, 2 to 4 gives Great and 5 or more Perfect.
        if (num >= 5)
        {
            Praise(PerfectTerm, 70f, user.prefectcolorstrs[user.colormatchingnum]);
        }
        else if (num > 1)
        {
            Praise(GreatTerm, 60f, user.goodcolorstrs[user.colormatchingnum]);
        }

        closeAt = Time.GameTime + ShowSeconds;
    }

    private void Praise(string term, float fontSize, string colorText)
    {
        if (localize!.Term != term)
        {
            localize.SetTerm(term);
        }

        consecutive!.FontSize = fontSize;
        consecutive.Color = ColorUtils.GetColorByString(colorText);
    }

    protected override void Update()
    {
        if (Time.GameTime >= closeAt)
        {
            // Cleared before the callback so it fires once, and a show made inside the callback
            // keeps its new time.
            closeAt = double.PositiveInfinity;
            affieCallBack?.Invoke(this);
        }
    }
}
