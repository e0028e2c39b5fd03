/*
 * Checks that the characters of a set of terms are collected into sorted groups by script, without
 * repeats or line breaks.
 */
using Ringfall.Engine.Text;

namespace Ringfall.Engine.Tests.Text;

public sealed class TermCodepointsTests
{
    [Fact]
    public void Characters_are_grouped_by_script_sorted_and_unique_with_ascii_always_in()
    {
        var groups = TermCodepoints.Collect(["Große", "ไม่", "第{0}关", "第1关\n", "Привет", "\U00020BB7"]);

        Assert.Equal(['ß'], groups[Script.Latin].Where(c => c > 0x7F).Select(c => (char)c));
        Assert.Equal("ม่ไ".EnumerateRunes().Select(r => r.Value).Order(), groups[Script.Thai]);
        // Order is by code point: 关 is U+5173 and 第 is U+7B2C, though 第 comes first in the terms.
        Assert.Equal(new[] { '关', '第' }.Select(c => (int)c).Append(0x20BB7), groups[Script.Han]);
        Assert.Equal("Пвеирт".Select(c => (int)c), groups[Script.Cyrillic]);
        Assert.Contains('0', groups[Script.Common]);
        // No term contains a plus sign, so it can only come from the ASCII characters added
        // regardless.
        Assert.Contains('+', groups[Script.Common]);
        Assert.DoesNotContain('\n', groups[Script.Common]);
        Assert.Equal(26 * 2, groups[Script.Latin].Count(c => c <= 0x7F));
    }
}
