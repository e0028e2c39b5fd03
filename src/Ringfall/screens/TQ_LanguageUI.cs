using Ringfall.Core;
using Ringfall.Engine.Animations;
using Ringfall.Engine.Localization;
using Ringfall.Engine.Scene;
using Ringfall.Engine.UI;
using Ringfall.Windows;

namespace Ringfall.Screens;

/// <summary>
/// The twelve languages, the one in force marked; choosing another asks first, and only "OK"
/// switches the game's texts (every open screen at once) and keeps the choice.
/// </summary>
public sealed class TQ_LanguageUI : GameWindow
{
    public const string CataloguePath = "Catalogue";
    public const string ContentPath = CataloguePath + "/Scroll View/Viewport/Content";
    public const string ReallyPath = "Really";
    public const string OkPath = ReallyPath + "/OK";
    public const string NoPath = ReallyPath + "/NO";
    public const string BackPath = "BackBtn";
    public const string NamePrefix = "Language_";
    public const string OpenClip = "Open";

    /// <summary>Every path below the window's root that it looks up.</summary>
    public static readonly string[] ChildPaths = [CataloguePath, ContentPath, ReallyPath, OkPath, NoPath, BackPath];

    private GameObject catalogue = null!;
    private GameObject really = null!;
    private Animation anim = null!;
    private Toggle[] tgAry = [];
    private string[] languageAry = [];

    /// <summary>The code waiting for confirmation; empty until one is chosen.</summary>
    public string language { get; private set; } = string.Empty;

    public IReadOnlyList<Toggle> Toggles => tgAry;

    public override string? EscapePath => really.ActiveSelf ? NoPath : BackPath;

    public override string? ConfirmPath => really.ActiveSelf ? OkPath : null;

    /// <summary>The term naming <paramref name="code"/> in its own language.</summary>
    public static string NameTerm(string code) => NamePrefix + code;

    public override void init()
    {
        catalogue = this.Child(CataloguePath);
        really = this.Child(ReallyPath);
        anim = GetComponent<Animation>()!;
        languageAry = [.. LanguageCode.All];
        var content = this.Child(ContentPath).Transform;
        tgAry = new Toggle[languageAry.Length];
        for (var i = 0; i < tgAry.Length; i++)
        {
            tgAry[i] = content.GetChild(i).GameObject.GetComponent<Toggle>()!;
        }

        var current = Localizer.Current.Language;
        for (var i = 0; i < tgAry.Length; i++)
        {
            tgAry[i].SetIsOnWithoutNotify(languageAry[i] == current);
        }

        for (var i = 0; i < tgAry.Length; i++)
        {
            var index = i;
            tgAry[i].OnValueChanged.AddListener(on => OnToggle(index, on));
        }

        this.Child<Button>(OkPath).OnClick.AddListener(btnCallBack_Ok);
        this.Child<Button>(NoPath).OnClick.AddListener(btnCallBack_no);
        this.Child<Button>(BackPath).OnClick.AddListener(btnCallBack_Back);
    }

    public void show()
    {
        catalogue.SetActive(true);
        really.SetActive(false);
        GameObject.SetActive(true);
        anim.Play(OpenClip);
    }

    public void onValueChanged_Language(string code)
    {
        SoundManager.Manage.playEffectById(SoundClip.Button);
        language = code;
        Localizer.Current.Expect(code);
        really.SetActive(true);
    }

    public void btnCallBack_Ok()
    {
        SoundManager.Manage.playEffectById(SoundClip.Button);
        TQ_GameManage.Interface?.chooseLanguage(language);
        GameObject.SetActive(false);
    }

    public void btnCallBack_no() => btnCallBack_Back();

    /// <summary>Leaves without switching: the mark goes back to the language in force.</summary>
    public void btnCallBack_Back()
    {
        var current = Localizer.Current.Language;
        for (var i = 0; i < tgAry.Length; i++)
        {
            if (languageAry[i] != current)
            {
                tgAry[i].SetIsOnWithoutNotify(false);
            }
            else if (!tgAry[i].IsOn)
            {
                tgAry[i].IsOn = true;
            }
        }

        SoundManager.Manage.playEffectById(SoundClip.Button);
        GameObject.SetActive(false);
    }

    // One mark at a time: a toggle coming on takes it from the others, and the marked one stays on when pressed again.
    private void OnToggle(int index, bool on)
    {
        if (on)
        {
            for (var i = 0; i < tgAry.Length; i++)
            {
                if (i != index)
                {
                    tgAry[i].SetIsOnWithoutNotify(false);
                }
            }

            onValueChanged_Language(languageAry[index]);
        }
        else if (Array.TrueForAll(tgAry, t => !t.IsOn))
        {
            tgAry[index].SetIsOnWithoutNotify(true);
        }
    }
}
