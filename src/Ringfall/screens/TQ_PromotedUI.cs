using Ringfall.Core;
using Ringfall.Engine.UI;
using Ringfall.Windows;

namespace Ringfall.Screens;

/// <summary>The "level passed" banner; its clip ends by handing the passed level back to the play flow.</summary>
public sealed class TQ_PromotedUI : GameWindow
{
    public const string LevelPassTerm = "Battle_LevelPass";
    public const string ClipName = "Promoted";
    public const string FirstArriveKey = "faPromotedview";
    public const string TextPath = "Text";
    public const string ScorePath = "Card/Score";
    public const string FromLevelPath = "Card/From/Text";
    public const string ToLevelPath = "Card/To/Text";

    /// <summary>Every path below the window's root that it looks up.</summary>
    public static readonly string[] ChildPaths = [TextPath, ScorePath, FromLevelPath, ToLevelPath];

    private Label promotedText = null!;
    private LocalizedLabel localize = null!;
    private Action<int>? actionCallBack;
    private int level;

    /// <summary>The banner's text as shown.</summary>
    public string PromotedText => promotedText.Text;

    public override void init()
    {
        promotedText = this.Child<Label>(TextPath);
        localize = this.Child<LocalizedLabel>(TextPath);
        localize.MakeRoomFor(LevelPassTerm);
    }

    public void showPromoted(int level, Action<int>? callBack)
    {
        FirstArrival.Report(FirstArriveKey);
        this.level = level;
        actionCallBack = callBack;
        GameObject.SetActive(true);
        localize.SetTerm(LevelPassTerm, level);
        this.Child<Label>(ScorePath).SetNumber(TQ_GameManage.Interface?.PlayScore ?? 0);
        this.Child<Label>(FromLevelPath).SetNumber(level);
        this.Child<Label>(ToLevelPath).SetNumber(level + 1);
    }

    /// <summary>Called by the window's clip when it ends.</summary>
    public void onAnimtionEnd()
    {
        if (actionCallBack == null)
        {
            return;
        }

        actionCallBack(level);
        GameObject.SetActive(false);
    }
}
