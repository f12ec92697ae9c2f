/*
 * Starts the built game as a separate process through GameProcess and judges it by its exit code,
 * its output and the files it leaves. Bad options end with 2; a missing display, missing content
 * or a data folder in use ends with 1; help ends with 0. Passing null as the display takes DISPLAY
 * out of the child's environment. Tests that need files work in a temporary folder and delete it
 * in a finally block, even when an assertion fails.
 */
using Yume.Desktop;

namespace Yume.Window.Tests;

/// <summary>The executable itself: options it cannot use are refused before any window opens.</summary>
public sealed class CommandLineTests
{
    [Theory]
    [InlineData("--bogus")]
    [InlineData("--screenshot", "shot.png", "--frames", "zero")]
    [InlineData("--font", "/dev/zero")]
    [InlineData("--scene", "stage99", "--screenshot", "shot.png")]
    public void A_bad_option_exits_with_status_2_and_one_line(params string[] args)
    {
        GameProcess.Result run = GameProcess.Run(null, args);
        Assert.Equal(2, run.ExitCode);
        // Trim takes off the closing line break, so a break that is still there means a second
        // line.
        string message = run.Errors.Trim();
        Assert.NotEmpty(message);
        Assert.DoesNotContain('\n', message);
    }

    /// <summary>
    /// GameProcess retries a refused display only if its socket exists under /tmp/.X11-unix, so
    /// ":987" is expected to fail at the first attempt.
    /// </summary>
    [Theory]
    [InlineData(null, "no display")]
    [InlineData(":987", "cannot be reached")]
    public void Without_a_display_it_can_reach_the_game_says_so_and_exits_with_status_1(string? display, string message)
    {
        string data = Directory.CreateTempSubdirectory("yume-nodisplay-").FullName;
        try
        {
            GameProcess.Result run = GameProcess.Run(display, "--data-dir", data, "--screenshot", Path.Combine(data, "x.png"));
            Assert.Equal(1, run.ExitCode);
            Assert.Contains(message, run.Errors);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    [Fact]
    public void Without_its_content_folder_the_game_says_where_it_looked_and_exits_with_status_1()
    {
        // A copy of the program alone, in a folder with no content beside or above it.
        string lonely = Directory.CreateTempSubdirectory("yume-nocontent-").FullName;
        try
        {
            string built = Path.GetDirectoryName(GameProcess.Executable)!;
            // The .json files must go along: dotnet needs the runtime configuration beside the
            // .dll to start it.
            foreach (string file in Directory.GetFiles(built, "*.dll").Concat(Directory.GetFiles(built, "*.json")))
            {
                File.Copy(file, Path.Combine(lonely, Path.GetFileName(file)));
            }
            GameProcess.Result run = GameProcess.RunExecutable(Path.Combine(lonely, "yumewatari.dll"), null, "--data-dir", Path.Combine(lonely, "data"));
            Assert.Equal(1, run.ExitCode);
            string message = run.Errors.Trim();
            Assert.Contains("content", message);
            Assert.Contains(lonely, message);
            Assert.DoesNotContain('\n', message);
        }
        finally
        {
            Directory.Delete(lonely, recursive: true);
        }
    }

    [Fact]
    public void A_second_game_on_the_same_data_folder_says_so_and_leaves_the_folder_alone()
    {
        string data = Directory.CreateTempSubdirectory("yume-second-").FullName;
        try
        {
            File.WriteAllText(Path.Combine(data, "log.txt"), "the first game's log");
            string unfinished = Path.Combine(data, "settings.json.0123456789ab.tmp"); // a save of the first game
            File.WriteAllText(unfinished, "{ \"Sce");
            string[] args = { "--data-dir", data, "--screenshot", Path.Combine(data, "x.png") };
            // The test holds the lock itself in place of a first game. The using block must end
            // before the next run, or that run would be refused as well.
            using (DataFolderLock? first = DataFolderLock.Take(data))
            {
                Assert.NotNull(first);
                GameProcess.Result run = GameProcess.Run(null, args);
                Assert.Equal(1, run.ExitCode);
                string message = run.Errors.Trim();
                Assert.Contains("another copy of the game", message);
                Assert.DoesNotContain('\n', message);
                // The old log and the half-written save must both outlast the refused run, so the
                // game has to take the lock before it opens its log or clears leftovers.
                Assert.Equal("the first game's log", File.ReadAllText(Path.Combine(data, "log.txt")));
                Assert.True(File.Exists(unfinished));
            }
            // Once the first game has ended, the next one has the folder and clears what a killed save left.
            GameProcess.Result next = GameProcess.Run(null, args);
            // This run has no display either, so its exit code is not checked: only the missing
            // refusal and the cleared file count.
            Assert.DoesNotContain("another copy", next.Errors);
            Assert.False(File.Exists(unfinished));
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    [Fact]
    public void Help_lists_the_options()
    {
        GameProcess.Result run = GameProcess.Run(null, "--help");
        Assert.Equal(0, run.ExitCode);
        foreach (string option in new[] { "--data-dir", "--fullscreen", "--scene", "--screenshot", "--frames", "--font" })
        {
            Assert.Contains(option, run.Output);
        }
    }
}
