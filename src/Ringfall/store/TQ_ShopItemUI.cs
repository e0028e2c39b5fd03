using Ringfall.Core;
using Ringfall.Data;
using Ringfall.Engine.Animations;
using Ringfall.Engine.Rendering.Sprites;
using Ringfall.Engine.Resources;
using Ringfall.Engine.Scene;
using Ringfall.Engine.UI;
using Ringfall.Screens;
using Ringfall.Windows;

namespace Ringfall.Store;

/// <summary>
/// The purchase confirmation: the good, its price in gems, yes and no. Yes with too few gems plays
/// the "not enough gems" line and charges nothing; with enough it hands the purchase back once and
/// closes. Each showing answers one purchase, however often yes is pressed.
/// </summary>
public sealed class TQ_ShopItemUI : GameWindow
{
    public const string YesPath = "Bg/YesBtn";
    public const string NoPath = "Bg/NoBtn";
    public const string FailedPath = "Bg/Failed";
    public const string DescribePath = "Bg/ItemTxt";
    public const string IconPath = "Bg/Icon";
    public const string NamePath = "Bg/Name";
    public const string OpenClip = "Open";
    public const string FailedClip = "Failed";
    public const string BuyTerm = "Store_Buytip";
    public const string HintTerm = "Store_Hint";

    /// <summary>Every path below the window's root that it looks up.</summary>
    public static readonly string[] ChildPaths = [YesPath, NoPath, FailedPath, DescribePath, IconPath, NamePath];

    private GameObject payFailed = null!;
    private LocalizedLabel failedText = null!;
    private Animation anim = null!;
    private LocalizedLabel descrideloc = null!;
    private Image icon = null!;
    private LocalizedLabel itemName = null!;
    private ShopData? itemdata;
    private Action<bool, int>? callback;

    public override string? EscapePath => NoPath;

    public override string? ConfirmPath => YesPath;

    public override void init()
    {
        this.Child<Button>(YesPath).OnClick.AddListener(CallBack_Yes);
        this.Child<Button>(NoPath).OnClick.AddListener(OncePerOpening(CallBack_No));
        payFailed = this.Child(FailedPath);
        failedText = this.Child<LocalizedLabel>(FailedPath);
        anim = GetComponent<Animation>()!;
        descrideloc = this.Child<LocalizedLabel>(DescribePath);
        icon = this.Child<Image>(IconPath);
        itemName = this.Child<LocalizedLabel>(NamePath);
    }

    /// <summary>Offers <paramref name="data"/> for its price; <paramref name="_callback"/> hears (true, 4) once it is paid.</summary>
    public void Show(ShopData data, Action<bool, int> _callback)
    {
        GameObject.SetActive(true);
        itemdata = data;
        descrideloc.SetTerm(BuyTerm, Numbers.Text(data.ItemPrice));
        icon.Sprite = Assets.Load<Sprite>(ShopItem.IconName(data));
        itemName.SetTerm(data.localization);
        payFailed.SetActive(false);
        callback = _callback;
        anim.Play(OpenClip);
    }

    public void CallBack_Yes()
    {
        SoundManager.Manage.playEffectById(SoundClip.Button);
        if (itemdata is not { } data)
        {
            return;
        }

        if (TQ_User.Mange._gem < data.ItemPrice)
        {
            onBuyFailed();
            return;
        }

        // Claimed and forgotten before the hand-back, so a second press in the same frame finds nothing to buy.
        if (!TryAct())
        {
            return;
        }

        var paid = callback;
        itemdata = null;
        callback = null;
        colse();
        paid?.Invoke(true, ShopItem.Gems);
    }

    public void CallBack_No()
    {
        SoundManager.Manage.playEffectById(SoundClip.Button);
        itemdata = null;
        callback = null;
        colse();
    }

    public void onBuyFailed()
    {
        failedText.SetTerm(HintTerm);
        payFailed.SetActive(true);
        anim.Stop();
        anim.Play(FailedClip);
    }
}
