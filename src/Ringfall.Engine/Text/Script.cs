namespace Ringfall.Engine.Text;

/// <summary>The writing systems the game's texts use, as far as choosing a font goes.</summary>
public enum Script
{
    /// <summary>Spaces, digits, punctuation and symbols shared by every script; every font needs them.</summary>
    Common,
    Latin,
    Cyrillic,

    /// <summary>Chinese characters, with CJK punctuation and full-width forms, which the same fonts carry.</summary>
    Han,

    /// <summary>Japanese hiragana and katakana.</summary>
    Kana,
    Hangul,
    Thai,

    /// <summary>Anything the game does not plan a font for.</summary>
    Other,
}
