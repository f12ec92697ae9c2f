/*
 * Calls the desktop classes directly and checks what they return, log or leave on disk, without
 * starting the game. CommandLine.Parse gives either options or an error, and FontSetting.Chosen
 * weighs the options against the stored settings. MemoryLog collects what is logged, so that a
 * refusal can be checked by its text. Several cases need a Unix system, as they use /dev/zero,
 * /tmp and the mkfifo command.
 */
using System.Diagnostics;
using Yume.Desktop;
using Yume.Engine.Platform;
using Yume.Engine.Settings;

namespace Yume.Window.Tests;

/// <summary>The desktop's own pieces, without a window: options, data folder, log, links.</summary>
public sealed class DesktopPartsTests
{
    /// <summary>
    /// Each line is split at its spaces, so no argument here can contain one. The case "--scene
    /// --fullscreen" shows that an option is not taken as the value of the one before it.
    /// </summary>
    [Theory]
    [InlineData("--frames 0 --screenshot a.png", "--frames")]
    [InlineData("--frames -3 --screenshot a.png", "--frames")]
    [InlineData("--screenshot a.bmp", ".png")]
    [InlineData("--data-dir", "needs a value")]
    [InlineData("--scene --fullscreen", "needs a value")]
    [InlineData("--font /no/such/font.ttf", "no such file")]
    [InlineData("--font /dev/zero", "not a regular file")]
    [InlineData("--font /tmp", "is a folder")]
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
        // The two objects are compared by value, so a value stored under the wrong option fails
        // too.
        Assert.Equal(new DesktopOptions { DataDir = "/tmp/x", Fullscreen = true, Scene = "stage03", Screenshot = "s.png", Frames = 5 }, options);
    }

    /// <summary>
    /// An unset, empty or relative XDG_DATA_HOME is ignored, and the folder then falls under
    /// .local/share in the home folder, here /home/p.
    /// </summary>
    [Theory]
    [InlineData("/data", "/data/yumewatari")]
    [InlineData(null, "/home/p/.local/share/yumewatari")]
    [InlineData("", "/home/p/.local/share/yumewatari")]
    [InlineData("relative/dir", "/home/p/.local/share/yumewatari")]
    public void The_data_folder_follows_the_XDG_rules(string? xdgDataHome, string expected) =>
        Assert.Equal(expected, DataDirectory.Resolve("yumewatari", xdgDataHome, "/home/p"));

    /// <summary>The folder is flushed at every save, and saves are made in play: the flush makes no garbage, whatever the folder's name.</summary>
    [Theory]
    [InlineData(2)]
    [InlineData(80)] // a path too long to be handed to libc from the stack
    public void The_flush_of_the_settings_folder_allocates_nothing(int nameLength)
    {
        string folder = Directory.CreateTempSubdirectory("yume-sync-").FullName;
        try
        {
            // The character takes three bytes in UTF-8, so 80 of them make a name of 240 bytes,
            // still below the usual Linux limit of 255 for one name.
            string inner = Directory.CreateDirectory(Path.Combine(folder, new string('夢', nameLength))).FullName;
            // This first flush is not counted, since one-time work such as compiling the method
            // may allocate.
            FolderSync.Flush(inner);
            long before = GC.GetAllocatedBytesForCurrentThread();
            FolderSync.Flush(inner);
            Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void The_log_keeps_the_previous_run()
    {
        string folder = Directory.CreateTempSubdirectory("yume-log-").FullName;
        try
        {
            // The first log is closed before the second opens, so its text is on disk and the file
            // is free by the time it becomes log.previous.txt.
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

    /// <summary>
    /// Attribute arguments must be constants, so the braces stand for paths that Fill puts in at
    /// run time. A null expected means that no font is chosen; a null warning means that the log
    /// must stay empty, as it does for an empty setting.
    /// </summary>
    [Theory]
    [InlineData("", null, null)]
    [InlineData("{file}", "{file}", null)]
    [InlineData("  {file} ", "{file}", null)]
    [InlineData("fonts/gothic.ttf", null, "is not a full path")]
    [InlineData("{folder}", null, "is a folder, not a file")]
    [InlineData("{folder}/none.ttf", null, "does not exist")]
    [InlineData("/dev/zero", null, "not a regular file")]  // would fill memory for ever
    [InlineData("{pipe}", null, "not a regular file")]     // would never answer
    public void The_stored_font_file_is_used_only_when_it_is_a_readable_file(string stored, string? expected, string? warning)
    {
        string folder = Directory.CreateTempSubdirectory("yume-font-").FullName;
        try
        {
            string file = Path.Combine(folder, "gothic.ttf");
            // Sixteen zero bytes are not a font, yet this path is accepted: Chosen judges the
            // file, not what is in it.
            File.WriteAllBytes(file, new byte[16]);
            string pipe = Path.Combine(folder, "pipe.ttf");
            using (Process mkfifo = Process.Start("mkfifo", pipe))
            {
                // Without this wait the pipe might not exist yet, and its case would report a
                // missing file instead.
                mkfifo.WaitForExit();
            }
            string Fill(string text) => text.Replace("{file}", file).Replace("{folder}", folder).Replace("{pipe}", pipe);
            var settings = new JsonSettingsStore(folder, new MemoryLog());
            settings.SetString(FontSetting.Key, Fill(stored));
            // This log is separate from the store's, so the checks below count only what Chosen
            // writes.
            var log = new MemoryLog();

            Assert.Equal(expected is null ? null : Fill(expected), FontSetting.Chosen(new DesktopOptions(), settings, log));
            if (warning is null)
            {
                Assert.Empty(log.Lines);
            }
            else
            {
                (LogLevel level, string message) = Assert.Single(log.Lines);
                Assert.Equal(LogLevel.Warning, level);
                Assert.Contains(FontSetting.Key, message);
                Assert.Contains(warning, message);
                Assert.Contains("fontconfig", message);
            }
            // The command line wins over the settings, whatever they hold.
            Assert.Equal("/cli/font.otf", FontSetting.Chosen(new DesktopOptions { Font = "/cli/font.otf" }, settings, log));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void The_readme_lists_the_same_options_as_the_help()
    {
        // Takes the option that opens a line, after any spaces: "  --frames N" gives "--frames".
        // Sorting makes the order of the lines irrelevant, but an option listed twice still counts
        // twice.
        static string[] Options(string text) => System.Text.RegularExpressions.Regex.Matches(text, @"(?m)^\s*(--[a-z-]+)")
            .Select(m => m.Groups[1].Value).Order(StringComparer.Ordinal).ToArray();
        string readme = File.ReadAllText(Path.Combine(GameProcess.Repository, "README.md"));
        int start = readme.IndexOf("## Options", StringComparison.Ordinal);
        // The inner search finds the fence that opens the block, the outer one the fence that
        // closes it. Without the + 3 the opening fence would be found again, and the slice would
        // end before the options.
        string block = readme[start..readme.IndexOf("```", readme.IndexOf("```", start, StringComparison.Ordinal) + 3, StringComparison.Ordinal)];
        Assert.Equal(Options(CommandLine.Usage), Options(block));
        Assert.Contains("--font", Options(block)); // the block was found and read
    }
}
