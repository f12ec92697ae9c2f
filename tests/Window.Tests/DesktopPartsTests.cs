using Yume.Desktop;
using Yume.Engine.Platform;

namespace Yume.Window.Tests;

/// <summary>The desktop's own pieces, without a window: options, data folder, log, links.</summary>
public sealed class DesktopPartsTests
{
    [Theory]
    [InlineData("--frames 0 --screenshot a.png", "--frames")]
    [InlineData("--frames -3 --screenshot a.png", "--frames")]
    [InlineData("--screenshot a.bmp", ".png")]
    [InlineData("--data-dir", "needs a value")]
    [InlineData("--scene --fullscreen", "needs a value")]
    [InlineData("--font /no/such/font.ttf", "no such file")]
    [InlineData("--fulscreen", "Unknown option")]
    public void A_bad_command_line_says_what_is_wrong(string line, string expected)
    {
        (DesktopOptions? options, string? error) = CommandLine.Parse(line.Split(' '));
        Assert.Null(options);
        Assert.NotNull(error);
        Assert.Contains(expected, error);
        Assert.DoesNotContain('\n', error);
    }

    [Fact]
    public void Every_option_is_read()
    {
        (DesktopOptions? options, string? error) = CommandLine.Parse(
            new[] { "--data-dir", "/tmp/x", "--fullscreen", "--scene", "stage03", "--screenshot", "s.png", "--frames", "5" });
        Assert.Null(error);
        Assert.Equal(new DesktopOptions { DataDir = "/tmp/x", Fullscreen = true, Scene = "stage03", Screenshot = "s.png", Frames = 5 }, options);
    }

    [Theory]
    [InlineData("/data", "/data/yumewatari")]
    [InlineData(null, "/home/p/.local/share/yumewatari")]
    [InlineData("", "/home/p/.local/share/yumewatari")]
    [InlineData("relative/dir", "/home/p/.local/share/yumewatari")]
    public void The_data_folder_follows_the_XDG_rules(string? xdgDataHome, string expected) =>
        Assert.Equal(expected, DataDirectory.Resolve("yumewatari", xdgDataHome, "/home/p"));

    [Fact]
    public void The_log_keeps_the_previous_run()
    {
        string folder = Directory.CreateTempSubdirectory("yume-log-").FullName;
        try
        {
            using (var first = new FileLog(folder))
            {
                first.Warn("first run");
            }
            using (var second = new FileLog(folder))
            {
                second.Error("second run");
            }
            Assert.Contains("warning: first run", File.ReadAllText(Path.Combine(folder, "log.previous.txt")));
            string current = File.ReadAllText(Path.Combine(folder, "log.txt"));
            Assert.Contains("error: second run", current);
            Assert.DoesNotContain("first run", current);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("www.example.com")]
    [InlineData("")]
    [InlineData("ftp://example.com/x")]
    public void Only_web_links_are_opened(string url)
    {
        var log = new MemoryLog();
        Assert.False(new BrowserUrlOpener(log).Open(url));
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("only http and https"));
    }
}
