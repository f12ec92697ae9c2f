/*
 * Puts a table of addresses through a RecordingUrlOpener and checks its two answers together: what
 * Open returns, and whether Opened gained an entry. Only http and https pass, in either letter
 * case and with blanks around them.
 */
using Yume.Engine.Platform;

namespace Yume.Engine.Tests.Platform;

public sealed class WebLinkTests
{
    [Theory]
    [InlineData("https://example.org/yume", true)]
    [InlineData("  http://example.org  ", true)]
    [InlineData("HTTPS://EXAMPLE.ORG", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("ftp://example.org", false)]
    [InlineData("example.org", false)]
    [InlineData("/usr/bin/xterm", false)]
    [InlineData("", false)]
    public void Only_absolute_web_links_leave_the_game(string url, bool opened)
    {
        var opener = new RecordingUrlOpener();
        Assert.Equal(opened, opener.Open(url));
        Assert.Equal(opened ? 1 : 0, opener.Opened.Count);
    }
}
