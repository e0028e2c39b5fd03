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
    // Longer texts with a number take the general way rather than the stack.
    private const int MaxNumberedText = 1024;

    private string term = string.Empty;
    private object? argument;
    private int number;
    private bool formatted;
    private bool numbered;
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
        numbered = false;
        argument = null;
        Refresh();
    }

    /// <summary>Shows <paramref name="key"/> used as a format with <paramref name="arg"/> in {0}.</summary>
    public void SetTerm(string key, object? arg)
    {
        term = key ?? string.Empty;
        formatted = true;
        numbered = false;
        argument = arg;
        Refresh();
    }

    /// <summary>Shows <paramref name="key"/> used as a format with the number <paramref name="arg"/> in {0}, without making a string.</summary>
    public void SetTerm(string key, int arg)
    {
        term = key ?? string.Empty;
        formatted = true;
        numbered = true;
        number = arg;
        argument = null;
        Refresh();
    }

    /// <summary>
    /// Gives the label room for the term <paramref name="key"/> with any number in the current language,
    /// so that its first showing with a number grows nothing.
    /// </summary>
    public void MakeRoomFor(string key) => GetComponent<Label>()?.ReserveChars(Math.Min(TextFormat.NumberFormatRoom(Localizer.Current.Get(key)), MaxNumberedText));

    /// <summary>Writes the term's text into the label now.</summary>
    public void Refresh()
    {
        var label = GetComponent<Label>();
        if (label == null || term.Length == 0)
        {
            return;
        }

        var localizer = Localizer.Current;
        shownLanguage = localizer.Language;
        if (!formatted)
        {
            label.Text = localizer.GetShown(term);
            return;
        }

        var format = localizer.Get(term);
        var room = TextFormat.NumberFormatRoom(format);
        if (numbered && room <= MaxNumberedText)
        {
            Span<char> chars = stackalloc char[room];
            if (TextFormat.TryFormatNumber(format, number, chars, out var written))
            {
                label.SetChars(chars[..written]);
                return;
            }
        }

        label.Text = TextFormat.ExpandLineBreaks(localizer.Format(term, numbered ? number : argument));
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
