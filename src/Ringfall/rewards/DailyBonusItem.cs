using System.Globalization;
using System.Numerics;
using Ringfall.Data;
using Ringfall.Engine;
using Ringfall.Engine.Rendering.Sprites;
using Ringfall.Engine.Resources;
using Ringfall.Engine.Scene;
using Ringfall.Engine.UI;
using Ringfall.Windows;

namespace Ringfall.Rewards;

/// <summary>One day of the daily bonus: its reward (gems or a ball skin), and whether it is collected, collectable or not yet.</summary>
public sealed class DailyBonusItem : Component
{
    public const int GemAward = 8000;
    public const int SkinAward = 6000;
    public const string GemSprite = "Gold/TQ_gem";
    public const string SkinSpritePrefix = "Ball/Sprite/TQ_Ball_30";
    public const float SkinIconScale = 2f;
    public const float SkinIconHeight = -20f;

    private GameObject? received;
    private GameObject? receive;
    private LoginPackData? packData;
    private Image? Awardicon;
    private Label? award;
    private Action<LoginPackData, Vector2>? actionCallBack;
    private GiftState _giftState = GiftState.NotGet;

    public LoginPackData? PackData => packData;

    public GiftState giftState
    {
        get => _giftState;
        set
        {
            _giftState = value;
            receive?.SetActive(value == GiftState.AbleToGet);
            received?.SetActive(value == GiftState.AlreadyGet);
        }
    }

    /// <summary>Sets the day up once: its record, its reward picture and amount, and its collect button.</summary>
    public void init(LoginPackData data, Action<LoginPackData, Vector2> actionCallBack)
    {
        if (received != null)
        {
            return;
        }

        packData = data;
        received = Transform.Find("Received")?.GameObject;
        receive = Transform.Find("Receive")?.GameObject;
        Awardicon = Transform.Find("Icon")?.GetComponent<Image>();
        award = Transform.Find("Award")?.GetComponent<Label>();
        if (data.AwardId == GemAward)
        {
            SetIcon(GemSprite);
            if (award != null)
            {
                award.Text = data.AwardNum.ToString(CultureInfo.InvariantCulture);
            }
        }
        else if (data.AwardId == SkinAward)
        {
            award?.GameObject.SetActive(false);
            SetIcon(SkinSpritePrefix + data.AwardNum.ToString(CultureInfo.InvariantCulture));
            if (Awardicon != null)
            {
                var icon = Awardicon.RectTransform;
                icon.Transform.LocalScale *= SkinIconScale;
                icon.AnchoredPosition = icon.AnchoredPosition with { Y = SkinIconHeight };
            }
        }

        receive?.GetComponent<Button>()?.OnClick.AddListener(btnCallBack_Get);
        this.actionCallBack = actionCallBack;
    }

    /// <summary>Today's day is collectable only once its time has come; earlier days are collected, later ones wait.</summary>
    public void updateState(bool isCanGetGift)
    {
        if (packData == null)
        {
            return;
        }

        var current = TQ_User.Mange._dailyBonusId;
        giftState = packData.id == current
            ? (isCanGetGift ? GiftState.AbleToGet : GiftState.NotGet)
            : packData.id < current ? GiftState.AlreadyGet : GiftState.NotGet;
    }

    public void btnCallBack_Get()
    {
        SoundManager.Manage.playEffectById(SoundClip.Button);
        giftState = GiftState.AlreadyGet;
        if (packData != null)
        {
            actionCallBack?.Invoke(packData, GetComponent<RectTransform>()?.AnchoredPosition ?? Vector2.Zero);
        }
    }

    // A picture that is not there keeps the template's own, rather than a blank square; one that is
    // shows in its own colours, not the stand-in's tint.
    private void SetIcon(string path)
    {
        var sprite = Assets.Load<Sprite>(path);
        if (Awardicon != null && sprite != null)
        {
            Awardicon.Sprite = sprite;
            Awardicon.Color = Color.White;
        }
    }
}
