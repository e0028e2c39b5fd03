using System.Collections;
using System.Globalization;
using System.Numerics;
using Ringfall.Core;
using Ringfall.Data;
using Ringfall.Engine;
using Ringfall.Engine.Logging;
using Ringfall.Engine.Resources;
using Ringfall.Engine.Routines;
using Ringfall.Engine.Scene;
using Ringfall.Engine.Timing;
using Ringfall.Engine.UI;
using Ringfall.Windows;

namespace Ringfall.Play;

/// <summary>
/// The gem counter and the one place that changes the balance on screen: at once, or with a burst
/// of six gems flying to the counter and the number counting over one second. Keeps the gems of
/// the current run and tells waiting callers when the next count has finished.
/// </summary>
public sealed class TQ_GemManage : Component
{
    public const string TemplatePath = "Gold/TQ_GemManage";
    public const string GemTemplatePath = "Gold/Gem";
    public const string CanvasName = "MainCanvas";
    public const string BalanceColor = "6664B3FF";
    public const string GemPath = "Gem";
    public const string TextPath = "Text";
    public const string EffectPath = "Effect";

    /// <summary>Every part the counter looks up in its template.</summary>
    public static readonly string[] ChildPaths = [GemPath, GemPath + "/" + TextPath, EffectPath];

    // Room for a few bursts at once, so gems going back to the pool grow nothing.
    private readonly List<GameObject> Cemeterygemeffectlist = new(4 * GemEffect.GemCount);
    private readonly List<GameObject> Gemeffectlist = new(4 * GemEffect.GemCount);
    private GameObject _gem = null!;
    private RectTransform _gemiconrt = null!;
    private Image _gemiconimage = null!;
    private RectTransform _gemitextrt = null!;
    private Label _gemtext = null!;
    private Label gemText = null!;
    private GameObject effectobj = null!;
    private GemEffect? _gemEffect;

    // The count that follows each change, made once, and what it counts.
    private readonly RepeatedRoutine gradualChange;
    private (float From, int Change, int To) count;
    // Made in init, for the counter's own routine: a copy of the template's counter has a routine of its own.
    private Action startCount = null!;
    private int _playgamegem;
    private int gemType;

    /// <summary>Called once when the next count animation ends, then forgotten.</summary>
    public event Action? onPlayEndEvent;

    /// <summary>The counter, made from its template under "MainCanvas" on first use.</summary>
    public static TQ_GemManage Instance
    {
        get
        {
            var world = Engine.World.Current;
            var instance = world.GetStatic<TQ_GemManage>(typeof(TQ_GemManage));
            if (instance == null)
            {
                instance = Create();
                world.SetStatic(typeof(TQ_GemManage), instance);
                instance.init();
            }

            return instance!;
        }
    }

    public TQ_GemManage() => gradualChange = RepeatedRoutine.Of(this, static g => g.doGradualChange());

    public GameObject GemObj => _gem;

    public RectTransform Gemiconrt => _gemiconrt;

    public Image GemiconImage => _gemiconimage;

    public RectTransform GemiTextrt => _gemitextrt;

    public Label GemiText => _gemtext;

    /// <summary>The last burst launched; one is made with the counter, before any flies.</summary>
    public GemEffect? gemEffect => _gemEffect;

    /// <summary>The balance, as stored in the profile.</summary>
    public int PlayerGem => TQ_User.Mange._gem;

    /// <summary>Gems earned in the current run.</summary>
    public int PlayGameGem
    {
        get => _playgamegem;
        set => _playgamegem = value;
    }

    /// <summary>Every flying-gem object made so far; the pool hands these out again.</summary>
    public IReadOnlyList<GameObject> GemEffects => Gemeffectlist;

    /// <summary>The number the counter shows.</summary>
    public string ShownText => gemText.Text;

    public void init()
    {
        if (FullScreenAdaptation.Manage.isFullScreen)
        {
            var rect = _gem.GetComponent<RectTransform>()!;
            rect.AnchoredPosition = rect.AnchoredPosition with { Y = -55f };
        }

        gemText = _gem.Child<Label>(TextPath);
        startCount = gradualChange.Start;
        Show(PlayerGem);
    }

    public void addPlayEndEvent(Action playEndCallBack) => onPlayEndEvent += playEndCallBack;

    /// <summary>Shows or hides the counter and places it: the balance top right, the run's gems top left.</summary>
    public void setGemActive(bool isShow, GemRectDir dir, bool isClearingGem)
    {
        _gem.SetActive(isShow);
        if (!isShow)
        {
            return;
        }

        var rect = _gem.GetComponent<RectTransform>()!;
        switch (dir)
        {
            case GemRectDir.RightTop:
                _gemiconimage.Enabled = true;
                Place(70f, -30f, ColorUtils.GetColorByString(BalanceColor), TextAnchor.MiddleCenter);
                Show(PlayerGem);
                AnchorTopCorner(rect, right: true, inset: 10f, y: -60f);
                break;
            case GemRectDir.LeftTop:
                var user = TQ_User.Mange;
                _gemiconimage.Enabled = false;
                Place(-70f, 30f, ColorUtils.GetColorByString(user.colorstrs[user.colormatchingnum]), TextAnchor.MiddleLeft);
                if (isClearingGem)
                {
                    PlayGameGem = 0;
                }

                Show(PlayGameGem);
                var endless = World.TQ_ArenaManage.Manage.CurrentArenaType == World.ArenaType.EndlessMode;
                AnchorTopCorner(rect, right: false, inset: 90f, y: endless ? -190f : -280f);
                break;
            default:
                rect.AnchoredPosition = rect.AnchoredPosition with { Y = 0f };
                break;
        }
    }

    /// <summary>Changes the balance at once.</summary>
    public void onGemChange(int changeValue)
    {
        var user = TQ_User.Mange;
        var a = user.GemsAfter(changeValue);
        if (changeValue > 0)
        {
            user.DailyGetGemNum += changeValue;
        }

        user.changeGem(a);
        Show(a);
    }

    /// <summary>
    /// Changes the balance (type 0) or the run's gems (type 1) with the animation: a gain flies a burst
    /// from <paramref name="startPos"/> (in the counter's canvas space) and counts up when the first gem
    /// arrives; a loss counts down at once. Run gems reach the balance here too, at once, so each gem
    /// earned in play is credited exactly once, however the run ends.
    /// </summary>
    public void onGemChange(int changeValue, Vector2 startPos, int _gemtype)
    {
        var user = TQ_User.Mange;
        var startNum = _gemtype == 1 ? PlayGameGem : PlayerGem;
        gemType = _gemtype;
        var num = (int)Math.Clamp((long)startNum + changeValue, 0, user.Maxgemnum);
        if (changeValue > 0)
        {
            user.DailyGetGemNum += changeValue;
        }

        if (gemType == 1)
        {
            PlayGameGem += changeValue;
        }

        user.changeGem(user.GemsAfter(changeValue));
        StopAllRoutines();
        count = (startNum, changeValue, num);
        if (changeValue <= 0)
        {
            gradualChange.Start();
            return;
        }

        SoundManager.Manage.playEffectById(SoundClip.GemDisperse);
        // A burst still flying keeps its gems: the next flies beside it.
        if (_gemEffect is not { Landed: true })
        {
            _gemEffect = new GemEffect(effectobj);
        }

        _gemEffect.Launch(this, BurstTarget());
        _gemEffect.show(startPos, startCount);
    }

    /// <summary>A free flying gem, or a new one when the pool is empty.</summary>
    public GameObject Creatgemeffect()
    {
        if (Cemeterygemeffectlist.Count > 0)
        {
            var free = Cemeterygemeffectlist[0];
            Cemeterygemeffectlist.RemoveAt(0);
            return free;
        }

        var gem = Lifetime.Instantiate(Assets.Load<GameObject>(GemTemplatePath)!);
        Gemeffectlist.Add(gem);
        return gem;
    }

    public void Recoverygemeffect(GameObject go) => Cemeterygemeffectlist.Add(go);

    protected override void Awake()
    {
        _gem = this.Child(GemPath);
        _gemiconrt = _gem.Transform.GetChild(0).GameObject.GetComponent<RectTransform>()!;
        _gemiconimage = _gem.GetComponent<Image>()!;
        var text = _gem.Transform.GetChild(1).GameObject;
        _gemitextrt = text.GetComponent<RectTransform>()!;
        _gemtext = text.GetComponent<Label>()!;
        gemText = _gemtext;
        effectobj = this.Child(EffectPath);

        // A burst's gems are made with the counter, at the game's start, so no level's first reward makes them.
        var gemParent = effectobj.Transform.GetChild(0);
        var template = Assets.Load<GameObject>(GemTemplatePath)!;
        for (var i = 0; i < GemEffect.GemCount; i++)
        {
            var gem = Lifetime.Instantiate(template, gemParent, false);
            Gemeffectlist.Add(gem);
            if (gem.GetComponent<EffectItem>() == null)
            {
                gem.AddComponent<EffectItem>();
            }

            gem.SetActive(false);
            Recoverygemeffect(gem);
        }

        // The first burst too, so the first reward makes nothing but its flight.
        _gemEffect = new GemEffect(effectobj);
    }

    private static TQ_GemManage Create()
    {
        var canvas = GameObject.Find(CanvasName);
        if (canvas == null)
        {
            Log.Error($"No '{CanvasName}' for the gem counter; it is placed at the root");
        }

        var go = Lifetime.Instantiate(Assets.Load<GameObject>(TemplatePath)!, canvas?.Transform, false);
        if (canvas != null)
        {
            go.Transform.SetSiblingIndex(canvas.Transform.ChildCount - 3);
        }

        return go.GetComponent<TQ_GemManage>()!;
    }

    /// <summary>Sets the anchored top corner keeping the counter's size; x from the inset to that edge.</summary>
    private static void AnchorTopCorner(RectTransform rect, bool right, float inset, float y)
    {
        var edge = right ? 1f : 0f;
        rect.AnchorMin = new Vector2(edge, 1f);
        rect.AnchorMax = new Vector2(edge, 1f);
        var width = rect.SizeDelta.X;
        var x = right ? -inset - (width * (1f - rect.Pivot.X)) : inset + (width * rect.Pivot.X);
        rect.AnchoredPosition = new Vector2(x, y);
    }

    // Counts from the last change's start to its target over about one second of game time, whatever the size;
    // it ends on the balance itself, so a count begun for an earlier change shows the right number too.
    private IEnumerator doGradualChange()
    {
        while (true)
        {
            var (startNum, changeValue, targetNum) = count;
            SoundManager.Manage.playEffectById(SoundClip.GemAdd);
            var max = TQ_User.Mange.Maxgemnum;
            var ascending = 0;
            if (changeValue > 0)
            {
                if (startNum + changeValue > max)
                {
                    changeValue = max - (int)startNum;
                }

                ascending = Math.Sign(changeValue);
            }

            while (true)
            {
                startNum += Time.DeltaTime * changeValue;
                yield return WaitForEndOfFrame.Instance;
                Show((int)startNum);
                if ((ascending > 0 && startNum >= targetNum) || (ascending <= 0 && startNum <= targetNum))
                {
                    break;
                }
            }

            var inGame = TQ_GameManage.Interface?.CurrentGameState == GameState.InGame;
            Show(inGame ? PlayGameGem : PlayerGem);
            var callBacks = onPlayEndEvent;
            onPlayEndEvent = null;
            callBacks?.Invoke();
            yield return Routine.EndOfPass;
        }
    }

    // Without its pill the run's count starts right by the icon rather than in the middle of its box.
    private void Place(float iconX, float textX, Color textColor, TextAnchor alignment)
    {
        _gemtext.Alignment = alignment;
        _gemiconrt.AnchoredPosition = _gemiconrt.AnchoredPosition with { X = iconX };
        _gemitextrt.AnchoredPosition = _gemitextrt.AnchoredPosition with { X = textX };
        _gemtext.Color = textColor;
    }

    // The counter's position in the space the gems fly in, 50 below it.
    private Vector2 BurstTarget()
    {
        var gemCanvas = Vector2.Transform(Vector2.Zero, _gem.GetComponent<RectTransform>()!.LocalToCanvas);
        var parent = effectobj.Transform.GetChild(0).GameObject.GetComponent<RectTransform>()!;
        parent.TryCanvasToLocal(gemCanvas, out var local);
        return local - new Vector2(0f, 50f);
    }

    private void Show(int number) => gemText.SetNumber(number);
}
