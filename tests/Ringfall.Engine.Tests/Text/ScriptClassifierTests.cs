/*
 * Pins which script single characters and larger code points are assigned to, with cases picked
 * near the borders between scripts.
 */
using Ringfall.Engine.Text;

namespace Ringfall.Engine.Tests.Text;

public sealed class ScriptClassifierTests
{
    /// <summary>
    /// Some neighbours differ on purpose: the multiplication sign lies among accented Latin letters
    /// but is Common, and the ASCII exclamation mark is Common while the full-width one is Han. The
    /// long vowel mark and half-width katakana count as Kana, and Thai combining marks stay with
    /// Thai.
    /// </summary>
    [Theory]
    [InlineData(' ', Script.Common)]
    [InlineData('7', Script.Common)]
    [InlineData('!', Script.Common)]
    [InlineData('\u00A0', Script.Common)]
    [InlineData('\u2026', Script.Common)]
    [InlineData('\u00D7', Script.Common)]
    [InlineData('A', Script.Latin)]
    [InlineData('z', Script.Latin)]
    [InlineData('é', Script.Latin)]
    [InlineData('Å', Script.Latin)]
    [InlineData('ß', Script.Latin)]
    [InlineData('ã', Script.Latin)]
    [InlineData('ñ', Script.Latin)]
    [InlineData('Ж', Script.Cyrillic)]
    [InlineData('ё', Script.Cyrillic)]
    [InlineData('关', Script.Han)]
    [InlineData('關', Script.Han)]
    [InlineData('。', Script.Han)]
    [InlineData('！', Script.Han)]
    [InlineData('ぁ', Script.Kana)]
    [InlineData('ジ', Script.Kana)]
    [InlineData('ー', Script.Kana)]
    [InlineData('ｶ', Script.Kana)]
    [InlineData('한', Script.Hangul)]
    [InlineData('ㄱ', Script.Hangul)]
    [InlineData('ก', Script.Thai)]
    [InlineData('\u0E48', Script.Thai)]
    [InlineData('\u0E31', Script.Thai)]
    [InlineData('Ω', Script.Other)]
    [InlineData('ש', Script.Other)]
    public void Characters_belong_to_their_script(char character, Script expected)
    {
        Assert.Equal(expected, ScriptClassifier.Of(character));
    }

    [Fact]
    public void Supplementary_han_is_han_and_emoji_is_other()
    {
        // Both values lie above U+FFFF, so one char can't hold them and they are passed as
        // numbers.
        Assert.Equal(Script.Han, ScriptClassifier.Of(0x20BB7));
        Assert.Equal(Script.Other, ScriptClassifier.Of(0x1F600));
    }
}
