using System.Globalization;
using Ringfall.Core;
using Ringfall.Data;
using Ringfall.Engine.Animations;
using Ringfall.Engine.Rendering.Sprites;
using Ringfall.Engine.Resources;
using Ringfall.Engine.Scene;
using Ringfall.Engine.UI;
using Ringfall.Platform;
using Ringfall.Windows;

namespace Ringfall.Screens;

/// <summary>
/// Presents a ball won from a level or a daily gift: equip it now or keep the current one. The
/// button names are crossed over: "BackBtn" equips, "EquipBtn" keeps.
/// </summary>
public sealed class TQ_SkinUnlockUI : GameWindow
{
    public const string ClipName = "SkinUnlock";
    public const string FirstArriveKey = "faunlockskinview";
    public const string GuangPath = "guang";
    public const string IconPath = "Item/Icon";
    public const string NextGetPath = "nextGet";
    public const string EquipButtonPath = "BackBtn";
    public const string KeepButtonPath = "EquipBtn";
    public const string IconPrefix = "Ball/Sprite/TQ_Ball_";

    /// <summary>Every path below the window's root that it looks up.</summary>
    public static readonly string[] ChildPaths = [GuangPath, IconPath, NextGetPath, EquipButtonPath, KeepButtonPath];

    private Animation anim = null!;
    private Transform guangTm = null!;
    private Image icon = null!;
    private LocalizedLabel nextLocalize = null!;
    private Label nextText = null!;

    // The skins' picture paths, made with the window so that a level's end builds none.
    private readonly Dictionary<int, string> iconPaths = [];

    // Made with the window, kept for every closing.
    private Action? closed;
    private Action<int>? actionCallBack;
    /// <summary>
    /// Holds the offered skin from show onwards; keeping the current ball overwrites it. closeUI
    /// reads it inside its delegate, so it must stay settled until that has run.
    /// </summary>
    private int skinIndex;

    public override string? EscapePath => KeepButtonPath;

    public override string? ConfirmPath => EquipButtonPath;

    public override void init()
    {
        closed = Closed;
        foreach (var path in ResourceCatalog.Paths<Sprite>())
        {
            if (path.StartsWith(IconPrefix, StringComparison.Ordinal) && int.TryParse(path.AsSpan(IconPrefix.Length), NumberStyles.None, Numbers.Culture, out var skin))
            {
                iconPaths[skin] = path;
            }
        }

        anim = GetComponent<Animation>()!;
        guangTm = this.Child(GuangPath).Transform;
        icon = this.Child<Image>(IconPath);
        nextLocalize = this.Child<LocalizedLabel>(NextGetPath);
        nextText = this.Child<Label>(NextGetPath);
        this.Child<Button>(EquipButtonPath).OnClick.AddListener(OncePerOpening(btnCallBack_Equip));
        this.Child<Button>(KeepButtonPath).OnClick.AddListener(OncePerOpening(btnCallBack_Back));
    }

    /// <summary>Shows skin <paramref name="index"/> with the term <paramref name="message"/> under it (none when empty).</summary>
    public void show(int index, string message, Action<int>? actionCallBack)
    {
        FirstArrival.Report(FirstArriveKey);
        icon.Sprite = iconPaths.TryGetValue(index, out var path) ? Assets.Load<Sprite>(path) : null;
        icon.SetNativeSize();

        // A skin without its picture shows none rather than a blank square.
        icon.Enabled = icon.Sprite != null;
        this.actionCallBack = actionCallBack;
        skinIndex = index;
        if (string.IsNullOrEmpty(message))
        {
            nextText.GameObject.SetActive(false);
        }
        else
        {
            nextText.GameObject.SetActive(true);
            nextLocalize.SetTerm(message);
            nextText.Text = nextText.Text.Replace("\\n", "\n", StringComparison.Ordinal);
        }

        GameObject.SetActive(true);
    }

    public void btnCallBack_Equip()
    {
        SoundManager.Manage.playEffectById(SoundClip.Button);
        EventManage.Manage.InvokeEvent(EventKey.PlayChangeSkin, skinIndex);
        TQ_User.Mange.DailyChangeSkinNum += 1;
        TQ_User.Mange._useSkin = skinIndex;
        GA_Ctrl.UsePushSkin();
        closeUI();
    }

    public void btnCallBack_Back()
    {
        SoundManager.Manage.playEffectById(SoundClip.Button);
        // Reports the worn skin instead of the offered one: with 3 worn and 12 offered, the
        // callback receives 3.
        skinIndex = TQ_User.Mange._useSkin;
        closeUI();
    }

    public void closeUI() => playFinishAnimation(anim, ClipName, closed ??= Closed, -1f);

    protected override void Update() => guangTm.Rotate(-guangTm.Forward);

    private void Closed()
    {
        WindowManage.Manage.onReturnToThePreviousLayer();
        actionCallBack?.Invoke(skinIndex);
        GameObject.SetActive(false);
    }
}
