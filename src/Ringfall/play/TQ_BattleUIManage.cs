/*
 * Shows the run's numbers on screen and handles leaving a run half-way. Awake finds the parts,
 * remembers the template's layout and subscribes to the play events; init then prepares the
 * overlay for each run with the player's colour scheme and the layout of level or endless mode.
 * From there the handlers take over: score, energy and floor events change the texts and fills,
 * and LateUpdate hides the numbers while a window is open. The bar's fill is more than a picture,
 * since btnToHall reads it to refuse leaving a finished level.
 */
using System.Globalization;
using System.Numerics;
using Ringfall.Core;
using Ringfall.Data;
using Ringfall.Engine;
using Ringfall.Engine.Rendering.Sprites;
using Ringfall.Engine.Resources;
using Ringfall.Engine.Scene;
using Ringfall.Engine.Timing;
using Ringfall.Engine.UI;
using Ringfall.Platform;
using Ringfall.Screens;
using Ringfall.Windows;
using Ringfall.World;

namespace Ringfall.Play;

/// <summary>
/// The in-play overlay: score, the mode's best, in level mode the level and a bar filling floor by
/// floor, the skill energy with its percentage, the first-play guidance, the dimming mask while the
/// game is stopped, and the button that leaves the run for the hall. It follows the play through events.
/// </summary>
public sealed class TQ_BattleUIManage : Component
{
    public const string BarSpritePrefix = "BattleBar/TQ_Battle_";

    private static readonly string[] BarSpritePaths = SchemePaths.Of(BarSpritePrefix, TQ_CameraManage.SchemeCount);

    /// <summary>The progress bar's sprite of every colour scheme.</summary>
    public static IReadOnlyList<string> BarSprites => BarSpritePaths;
    public const string LevelModeText = "Level mode";
    public const string EndlessModeText = "Endless mode";
    public const string MainPath = "Main";
    public const string ContentPath = "Main/Content";
    public const string CurrentScorePath = ContentPath + "/CurrentScore";
    public const string BestScorePath = ContentPath + "/BestScore/Text";
    public const string BarPath = ContentPath + "/Progressbar/bar";
    public const string LevelPath = ContentPath + "/Level";
    public const string LevelTextPath = LevelPath + "/Text";
    public const string LevelBadgePath = LevelPath + "/Badge";
    public const string LevelNextPath = LevelPath + "/Next";
    public const string RimSuffix = "Rim";
    public const string LevelBadgeRimPath = LevelBadgePath + RimSuffix;
    public const string LevelNextRimPath = LevelNextPath + RimSuffix;
    public const string EnergyPath = ContentPath + "/Energy";
    public const string GuidancePath = "Main/Guidance";
    public const string ReturnPath = "Main/ReturnBack";
    public const string SkillProgressPath = "Main/SkillEnergy/progress";

    /// <summary>Every part the HUD looks up in its template.</summary>
    public static readonly string[] ChildPaths =
    [
        MainPath, ContentPath, CurrentScorePath, BestScorePath, BarPath, LevelPath, LevelTextPath, LevelBadgePath, LevelNextPath, LevelBadgeRimPath, LevelNextRimPath, ContentPath + "/" + NextLevelPath, EnergyPath, GuidancePath,
        ReturnPath, SkillProgressPath,
    ];

    public static readonly Color MaskShown = new(0f, 0f, 0f, 110f / 255f);
    public static readonly Color MaskHidden = new(1f, 1f, 1f, 0f);

    private Transform mainUI = null!;
    /// <summary>The badge at the bar's right end: the level a full bar leads to.</summary>
    public const string NextLevelPath = "Level/Next/Text";

    /// <summary>
    /// init weighs the scheme colour's red, green and blue into one brightness and takes this ring
    /// below 0.4, DarkRing from 0.4 up. Pure red gives 0.2126 and gets the pale ring; pure green
    /// gives 0.7152 and gets the dark one.
    /// </summary>
    private static readonly Color PaleRing = new(1f, 1f, 1f, 0.9f);
    private static readonly Color DarkRing = new(0.1f, 0.09f, 0.22f, 0.8f);

    private RectTransform content = null!;
    private Label currentScore = null!;
    private Label bestScore = null!;
    private Image bar = null!;
    private Transform levelObj = null!;
    private Label currentLevel = null!;
    private Label nextLevel = null!;
    private GameObject energyObj = null!;
    private Transform guidance = null!;
    private Image mask = null!;
    private Button returnHall = null!;
    private Image skillprogress = null!;
    private Label skillprogresstext = null!;
    private float barValue;
    /// <summary>
    /// Where the template places the content. Kept because endless mode moves it to Y 0 and a later
    /// level has to put it back.
    /// </summary>
    private Vector3 origimpos;

    /// <summary>Floors the progress bar has counted in this run.</summary>
    public float BarValue => barValue;

    public float BarFill => bar.FillAmount;

    public Color MaskColor => mask.Color;

    public void init()
    {
        GameObject.SetActive(true);
        mainUI.GameObject.SetActive(true);
        levelObj.GameObject.SetActive(false);
        energyObj.SetActive(false);

        var user = TQ_User.Mange;
        var color = ColorUtils.GetColorByString(user.colorstrs[user.colormatchingnum]);
        currentScore.Color = color;
        currentLevel.Color = color;
        bestScore.Color = color;
        levelObj.GameObject.GetComponent<Label>()!.Color = color;
        bestScore.Transform.Parent!.GameObject.GetComponent<Label>()!.Color = color;
        nextLevel.Color = color;

        // Dark scheme colours get a pale ring and pale ones a dark ring, so the numbers read over any piece.
        var ring = (0.2126f * color.R) + (0.7152f * color.G) + (0.0722f * color.B) < 0.4f ? PaleRing : DarkRing;
        foreach (var label in (ReadOnlySpan<Label>)[currentScore, bestScore, bestScore.Transform.Parent.GameObject.GetComponent<Label>()!, levelObj.GameObject.GetComponent<Label>()!])
        {
            label.OutlineColor = ring;
        }

        // The level badges are discs of the ring's colour under numbers of the scheme's, rimmed in the numbers' colour.
        foreach (var (badge, rim) in (ReadOnlySpan<(string, string)>)[(LevelBadgePath, LevelBadgeRimPath), (LevelNextPath, LevelNextRimPath)])
        {
            this.Child<Image>(badge).Color = ring;
            this.Child<Image>(rim).Color = color;
        }

        bar.Sprite = Assets.Load<Sprite>(BarSpritePaths[user.colormatchingnum]);
        // Besides emptying the picture, this lets btnToHall work again after a run that ended with
        // a full bar.
        bar.FillAmount = 0f;

        var arena = TQ_ArenaManage.Manage;
        var progressbar = bar.Transform.Parent!.GameObject;
        if (arena.CurrentArenaType == ArenaType.StageMode)
        {
            levelObj.GameObject.SetActive(true);
            content.AnchoredPosition = new Vector2(origimpos.X, origimpos.Y);
            progressbar.SetActive(true);
            currentLevel.Text = Number(user._arenaLevel);
            nextLevel.Text = Number(user._arenaLevel + 1);
            levelObj.GameObject.GetComponent<LocalizedLabel>()!.SetTerm("Battle_Level", user._arenaLevel);
            bestScore.Text = Number(user.StageMaxScore);
            // upDateProgress adds one to this straight away: with CurrentTier 0 and ToPoint 20 the
            // bar opens at 1/20, or 0.05. The count has to be set before that call, whose argument
            // is ignored.
            barValue = arena.CurrentTier;
            upDateProgress(null);
        }
        else
        {
            progressbar.SetActive(false);
            bestScore.Text = Number(user.EndlessScore);
            content.AnchoredPosition = content.AnchoredPosition with { Y = 0f };
        }

        showMask(false);
    }

    public void showMask(bool isShow) => mask.Color = isShow ? MaskShown : MaskHidden;

    public void showMain() => mainUI.GameObject.SetActive(true);

    public void hideMain() => mainUI.GameObject.SetActive(false);

    public void showGuidance() => guidance.GameObject.SetActive(true);

    public void hideGuidance() => guidance.GameObject.SetActive(false);

    /// <summary>Offers the revive, with how far the level got.</summary>
    public void doRiseAgain() =>
        WindowManage.Manage.createWindow<TQ_RiseAgainUI>(WindowID.TQ_RiseAgainUI, window => window?.show(bar.FillAmount));

    /// <summary>Leaves the run for the hall, counting it as a game played; only in play and before the end floor.</summary>
    public void btnToHall()
    {
        var game = TQ_GameManage.Interface;
        // Clearing a level fills the bar at once, through setProgressfull, so the button does
        // nothing from then on until init empties it.
        if (game == null || game.CurrentGameState != GameState.InGame || bar.FillAmount >= 1f)
        {
            return;
        }

        // Raised before the score and the arena type are read below: a listener that changes
        // either also changes what gets recorded.
        EventManage.Manage.InvokeEvent(EventKey.ReturnToTheHall, null);
        var user = TQ_User.Mange;
        user.GameNum += 1;
        user.Task_GameNum += 1;
        user._gameIntervalNum += 1;

        var level = TQ_ArenaManage.Manage.CurrentArenaType == ArenaType.StageMode;
        int n;
        string mode;
        if (level)
        {
            // Only a higher score replaces the best; an equal one leaves it. Unlike endless mode,
            // a new best here does not raise RefreshRecord.
            if (game.PlayScore > user.StageMaxScore)
            {
                user.StageMaxScore = game.PlayScore;
            }

            user.GameNum_Level += 1;
            n = user.GameNum_Level;
            GA_Ctrl.Level(user._arenaLevel, false);
            mode = LevelModeText;
        }
        else
        {
            if (game.PlayScore > user.EndlessScore)
            {
                user.EndlessScore = game.PlayScore;
                user.RefreshRecord += 1;
            }

            user.GameNum_Less += 1;
            n = user.GameNum_Less;
            mode = EndlessModeText;
        }

        // Real time, so seconds spent with the game's clock stopped count too. The product is
        // rounded up: 10 seconds give 6, and 11 give 6.6 and so 7.
        var t = (int)Math.Ceiling((Time.RealtimeSinceStartup - game.enterArenaTime) * 0.6);
        // GameNum was raised above, so 1 here means the player's first counted game; that one
        // reports its time alone, later ones their score too.
        if (user.GameNum == 1)
        {
            GA_Ctrl.FirstGamePlayNumber(t);
        }
        else
        {
            GA_Ctrl.EndlessLevelPlayTimeORHitScore(t, game.PlayScore);
        }

        if (!level)
        {
            user.PreviousRecord = game.PlayScore;
        }

        // Cleared last, because the records, the reports and PreviousRecord above all read the
        // score.
        game.PlayScore = 0;
        game.gemCount = 0;
        GA_Ctrl.PlayerCount(mode, n);
    }

    protected override void Awake()
    {
        mainUI = this.Child(MainPath).Transform;
        content = this.Child<RectTransform>(ContentPath);
        currentScore = this.Child<Label>(CurrentScorePath);
        bestScore = this.Child<Label>(BestScorePath);
        bar = this.Child<Image>(BarPath);
        levelObj = this.Child(LevelPath).Transform;
        currentLevel = this.Child<Label>(LevelTextPath);
        nextLevel = this.Child<Label>(ContentPath + "/" + NextLevelPath);
        energyObj = this.Child(EnergyPath);
        guidance = this.Child(GuidancePath).Transform;
        // The dimming image sits on the overlay's own object, so the mask can show while Main is
        // hidden.
        mask = GetComponent<Image>()!;
        returnHall = this.Child<Button>(ReturnPath);
        skillprogress = this.Child<Image>(SkillProgressPath);
        // The percentage text is found by position: it has to stay the first child of the progress
        // image and carry a Label, and ChildPaths does not list it.
        skillprogresstext = skillprogress.Transform.GetChild(0).GameObject.GetComponent<Label>()!;
        var position = content.AnchoredPosition;
        origimpos = new Vector3(position.X, position.Y, 0f);

        var events = EventManage.Manage;
        events.AddEventListener(EventKey.PlayScoreChange, upDateScore);
        events.AddEventListener(EventKey.PlayEnergyChange, upDateEnergy);
        events.AddEventListener(EventKey.ThroughCheckPoint, upDateProgress);
        events.AddEventListener(EventKey.GameClearance, setProgressfull);
        returnHall.OnClick.AddListener(btnToHall);
    }

    // The score, the best and the bar would show through a window's title: they step aside while one is open.
    protected override void LateUpdate()
    {
        var covered = WindowManage.Manage.isShowingWindow;
        // Equal means out of step: shown while covered, or hidden while nothing covers it. So the
        // objects are switched once at each change and not on every frame.
        if (content.GameObject.ActiveSelf == covered)
        {
            content.GameObject.SetActive(!covered);
            // The energy meter is hidden through its parent, so the progress image keeps its own
            // state: a meter hidden at zero energy stays hidden when the window closes.
            skillprogress.Transform.Parent!.GameObject.SetActive(!covered);
        }
    }

    private static string Number(int value) => NumberText.Of(value);

    private void upDateScore(object? obj)
    {
        if (obj is int score)
        {
            currentScore.SetNumber(score);
        }
        else
        {
            currentScore.Text = Convert.ToString(obj, CultureInfo.InvariantCulture) ?? string.Empty;
        }
    }

    /// <summary>
    /// Takes a boxed float where 1 is full; null or a boxed int throws. The same event reports
    /// charging energy and, while the skin's own skill runs, the share of its time left, so the
    /// meter fills and then drains.
    /// </summary>
    private void upDateEnergy(object? obj)
    {
        var x = (float)obj!;
        if (x <= 0f)
        {
            skillprogress.GameObject.SetActive(false);
        }
        else
        {
            skillprogress.GameObject.SetActive(true);
            // Rounded to the nearest whole percent, with halves going to the even one: 0.125 is
            // 12.5 and shows 12%. A share under half a percent still shows, as 0%.
            skillprogresstext.SetNumber((long)MathF.Round(x * 100f), "%");
        }

        skillprogress.FillAmount = x;
    }

    /// <summary>
    /// Runs for each ThroughCheckPoint event and once from init; the argument is not used. Endless
    /// mode has no bar, so it counts nothing.
    /// </summary>
    private void upDateProgress(object? obj)
    {
        var arena = TQ_ArenaManage.Manage;
        if (arena.CurrentArenaType != ArenaType.StageMode)
        {
            return;
        }

        barValue += 1f;
        // With barValue 5 and ToPoint 20 the fill is 0.25; floors counted past ToPoint stay at 1.
        bar.FillAmount = Math.Clamp(barValue / arena.ToPoint, 0f, 1f);
        // From a start at CurrentTier 0, init makes the count 1, so the third floor event brings
        // it to 4 and hides the guidance.
        if (guidance.GameObject.ActiveSelf && barValue > 3f)
        {
            hideGuidance();
        }
    }

    private void setProgressfull(object? obj) => bar.FillAmount = 1f;
}
