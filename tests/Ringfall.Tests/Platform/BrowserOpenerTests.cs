/*
 * Checks which addresses BrowserOpener accepts and how it would start the browser. StartInfoFor
 * only describes the process, so accepted addresses are tested without starting one; Open is
 * called just for those it must refuse.
 */
using Ringfall.Platform;

namespace Ringfall.Tests.Platform;

public sealed class BrowserOpenerTests
{
    [Theory]
    [InlineData("https://example.com/app?id=7", "https://example.com/app?id=7")]
    [InlineData("HTTP://Example.com", "http://example.com/")]
    [InlineData("https://example.com/a b;rm -rf ~", "https://example.com/a%20b;rm%20-rf%20~")]
    [InlineData("https://example.com/$(reboot)`id`", "https://example.com/$(reboot)%60id%60")]
    public void AWebPageGoesToTheOpenerAsOneArgumentWithoutAShell(string url, string argument)
    {
        var start = BrowserOpener.StartInfoFor(url);
        Assert.NotNull(start);
        Assert.Equal("xdg-open", start.FileName);
        Assert.False(start.UseShellExecute);
        // The address arrives normalised, with a space turned into %20 and a backtick into %60.
        // ArgumentList hands it over as a single argument, and Arguments must stay empty because a
        // process cannot start with both filled.
        Assert.Equal([argument], start.ArgumentList);
        Assert.Equal("", start.Arguments);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("example.com/app")]
    [InlineData("/usr/bin/xterm")]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://example.com/app")]
    [InlineData("--help")]
    [InlineData("mailto:someone@example.com")]
    public void AnythingElseIsNeverOpened(string? url)
    {
        Assert.Null(BrowserOpener.StartInfoFor(url));
        Assert.False(BrowserOpener.Open(url));
    }
}
