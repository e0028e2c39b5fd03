using System.Collections;
using System.Globalization;
using System.Numerics;
using Ringfall.Core;
using Ringfall.Data;
using Ringfall.Engine;
using Ringfall.Engine.Resources;
using Ringfall.Engine.Routines;
using Ringfall.Engine.Scene;
using Ringfall.Engine.UI;
using Ringfall.Platform;
using Ringfall.Windows;

namespace Ringfall.Rewards;

/// <summary>
/// The online-package button: counts down to the next gem package of the day and, when it is ready,
/// shows its amount and pays it through the reward window when pressed. Packages come in id order
/// and start again from the first each day.
/// </summary>
public sealed class TQ_OnlinePackageManager : Component
{
    public const string ResourcePath = "Package/OnlinePackageManager";
    public const string MainCanvasName = "MainCanvas";
    public const string ButtonPath = "GetOnlinePackageBtn";
    public const string GiftPath = "GetOnlinePackageBtn/gift";
    public const string GiftGemPath = "GetOnlinePackageBtn/gift/gem";
    public const string TimePath = "GetOnlinePackageBtn/Text";
    public const int FirstPackage = 1;
    public const int LastReadyPackage = 6;

    public static readonly Vector2 LeftTopInset = new(70f, 70f);
    public static readonly Vector2 RightInset = new(80f, 650f);

    private Label? giftGem;
    private GameObject? giftGo;
    private Label? packageTime;
    private GameObject? giftObj;
    private Button? package;
    private RectDir origindir;
    private Routine? countdown;

    /// <summary>The button, made under "MainCanvas" on first use, just below the canvas's last two children.</summary>
    public static TQ_OnlinePackageManager Mnager
    {
        get
        {
            var world = Engine.World.Current;
            var instance = world.GetStatic<TQ_OnlinePackageManager>(typeof(TQ_OnlinePackageManager));
            if (instance)
            {
                return instance!;
            }

            instance = Create();
            world.SetStatic(typeof(TQ_OnlinePackageManager), instance);
            return instance;
        }
    }

    public RectDir Origindir => origindir;

    public Button? PackageButton => package;

    public Label? PackageTimeText => packageTime;

    public Label? GiftGem => giftGem;

    public GameObject? GiftGo => giftGo;

    /// <summary>Finds the parts and wires the button the first time; always ends with the button hidden.</summary>
    public void init()
    {
        if (giftObj == null)
        {
            EventManage.Manage.AddEventListener(EventKey.UpDatePackage, upDatePackageId);
            giftObj = Transform.Find(ButtonPath)?.GameObject;
            giftGo = Transform.Find(GiftPath)?.GameObject;
            giftGem = Transform.Find(GiftGemPath)?.GetComponent<Label>();
            packageTime = Transform.Find(TimePath)?.GetComponent<Label>();
            package = giftObj?.GetComponent<Button>();
            package?.OnClick.AddListener(btnCallBack_GetPackage);
        }

        GameObject.SetActive(false);
    }

    /// <summary>Shows (placed by <paramref name="dir"/>, <see cref="RectDir.Default"/> keeping the last place) or hides the button.</summary>
    public void setshow(bool isshow, RectDir dir)
    {
        GameObject.SetActive(isshow);
        if (!isshow)
        {
            return;
        }

        var rect = giftObj?.GetComponent<RectTransform>();
        if (rect != null)
        {
            switch (dir)
            {
                case RectDir.LeftTop:
                    rect.AnchorMin = rect.AnchorMax = new Vector2(0f, 1f);
                    rect.AnchoredPosition = new Vector2(LeftTopInset.X, -LeftTopInset.Y);
                    break;
                case RectDir.Right:
                    rect.AnchorMin = rect.AnchorMax = new Vector2(1f, 0f);
                    rect.AnchoredPosition = new Vector2(-RightInset.X, RightInset.Y);
                    break;
            }
        }

        if (dir != RectDir.Default)
        {
            origindir = dir;
        }

        upDatePackage();
    }

    /// <summary>Starts the countdown afresh from the stored time, while the button is shown.</summary>
    public void upDatePackage()
    {
        if (!GameObject.ActiveInHierarchy)
        {
            return;
        }

        StopRoutine(countdown);
        countdown = StartRoutine(Countdown());
    }

    /// <summary>Package <paramref name="id"/> was collected: wait for the next one, or hide when the day's last is gone.</summary>
    public void upDatePackageId(object? id)
    {
        var collected = Convert.ToInt32(id, CultureInfo.InvariantCulture);
        if (collected >= PackageCount)
        {
            giftObj?.SetActive(false);
            return;
        }

        TQ_User.Mange.setPackageTime(Package(collected)?.waitTime ?? 0);
        upDatePackage();
    }

    /// <summary>Ready at 0 or less (the amount shown, the button enabled); otherwise the time left as m:s.</summary>
    public void upDateTimeShow(int seconds)
    {
        if (seconds <= 0)
        {
            var user = TQ_User.Mange;
            user._packageId = Math.Clamp(user._packageId, FirstPackage, LastReadyPackage);
            if (giftGem != null)
            {
                giftGem.Text = "+" + (Package(user._packageId)?.AwardNum ?? 0).ToString(CultureInfo.InvariantCulture);
            }

            SetClickable(true);
            packageTime?.GameObject.SetActive(false);
            giftGo?.SetActive(true);
            return;
        }

        if (packageTime != null)
        {
            packageTime.Text = CountdownText.Short(seconds);
            packageTime.GameObject.SetActive(true);
        }

        SetClickable(false);
    }

    public void btnCallBack_GetPackage()
    {
        GA_Ctrl.JieSuan_GiftClick();
        GA_Ctrl.Gift_VideoWatchClick();
        GA_Ctrl.click_Gift(TQ_GameManage.Interface?.CurrentGameState == GameState.InHall ? "InHall" : "Inclearing");
        SoundManager.Manage.playEffectById(SoundClip.Button);
        onResulit_GetPackage("True");
    }

    /// <summary>Pays the waiting package when <paramref name="result"/> is "True".</summary>
    public void onResulit_GetPackage(string result)
    {
        if (result != "True")
        {
            return;
        }

        SetClickable(false);
        giftGo?.SetActive(false);
        var id = TQ_User.Mange._packageId;
        var record = Package(id);
        EventManage.Manage.InvokeEvent(EventKey.UpDatePackage, id);
        if (record == null)
        {
            return;
        }

        WindowManage.Manage.createWindow<TQ_GetDiamonds>(WindowID.TQ_GetDiamonds, window => window?.show(record.AwardNum, OnPaid, true));
    }

    private static int PackageCount => DataManage.Manage.getTable<PackageData>()?.table.Count ?? 0;

    private static PackageData? Package(int id) => DataManage.Manage.getTable<PackageData>()?.getData(id);

    private static TQ_OnlinePackageManager Create()
    {
        var canvas = GameObject.Find(MainCanvasName);
        var template = Assets.Load<GameObject>(ResourcePath);
        var go = template != null ? Lifetime.Instantiate(template, canvas?.Transform) : new GameObject(ResourcePath);
        if (canvas != null)
        {
            go.Transform.SetSiblingIndex(canvas.Transform.ChildCount - 3);
        }

        return go.GetComponent<TQ_OnlinePackageManager>() ?? go.AddComponent<TQ_OnlinePackageManager>();
    }

    private static void OnPaid(bool watchedVideo) =>
        GA_Ctrl.Gemconsume("onlinepackage" + TQ_User.Mange._packageId.ToString(CultureInfo.InvariantCulture), TQ_User.Mange._gem);

    private IEnumerator Countdown()
    {
        var user = TQ_User.Mange;
        if (user._packageId >= PackageCount)
        {
            giftObj?.SetActive(false);
            yield break;
        }

        // A new day (or another player's profile) brings the packages back after the last one hid the button.
        giftObj?.SetActive(true);
        var now = user.Now();
        if (!DateTimeText.TryRead(user.PackageTime, out var end) || now >= end)
        {
            upDateTimeShow(0);
            yield break;
        }

        var seconds = (int)(end - now).TotalSeconds;
        while (seconds > 0)
        {
            seconds -= 1;
            upDateTimeShow(seconds);
            yield return new WaitForSeconds(1f);
        }
    }

    private void SetClickable(bool clickable)
    {
        if (package != null)
        {
            package.Interactable = clickable;
        }
    }
}
