using Ringfall.Engine.Localization;
using Ringfall.Engine.Scene;

namespace Ringfall.Engine.UI;

/// <summary>
/// Keeps the <see cref="Label"/> on its object showing a term in the current language, and shows
/// it again when the language changes. With an argument the term's text is used as a format and
/// the argument fills {0}; "\n" in a term's text is a line break. A label that is shown and hidden
/// again and again (a combo counter) neither subscribes anew nor writes its text again each time:
/// it listens from its first wake to its end and, while hidden, catches up when shown.
/// </summary>
public sealed class LocalizedLabel : Component
{
    private string term = string.Empty;
    private object? argument;
    private bool formatted;
    private Localizer? subscribed;
    private string? shownLanguage;

    public string Term
    {
        get => term;
        set => SetTerm(value);
    }

    /// <summary>Shows <paramref name="key"/> as it is.</summary>
    public void SetTerm(string key)
    {
        term = key ?? string.Empty;
        formatted = false;
        argument = null;
        Refresh();
    }

    /// <summary>Shows <paramref name="key"/> used as a format with <paramref name="arg"/> in {0}.</summary>
    public void SetTerm(string key, object? arg)
    {
        term = key ?? string.Empty;
        formatted = true;
        argument = arg;
        Refresh();
    }

    /// <summary>Writes the term's text into the label now.</summary>
    public void Refresh()
    {
        var label = GetComponent<Label>();
        if (label == null || term.Length == 0)
        {
            return;
        }

        var localizer = Localizer.Current;
        var text = formatted ? localizer.Format(term, argument) : localizer.Get(term);
        label.Text = TextFormat.ExpandLineBreaks(text);
        shownLanguage = localizer.Language;
    }

    protected override void Awake()
    {
        subscribed = Localizer.Current;
        subscribed.LanguageChanged += OnLanguageChanged;
    }

    protected override void OnEnable()
    {
        if (shownLanguage != Localizer.Current.Language)
        {
            Refresh();
        }
    }

    protected override void OnDestroy()
    {
        if (subscribed != null)
        {
            subscribed.LanguageChanged -= OnLanguageChanged;
            subscribed = null;
        }
    }

    private void OnLanguageChanged(string code)
    {
        if (IsActiveAndEnabled)
        {
            Refresh();
        }
    }
}
