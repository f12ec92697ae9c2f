namespace Yume.Window.Tests;

/// <summary>The executable itself: options it cannot use are refused before any window opens.</summary>
public sealed class CommandLineTests
{
    [Theory]
    [InlineData("--bogus")]
    [InlineData("--screenshot", "shot.png", "--frames", "zero")]
    public void A_bad_option_exits_with_status_2_and_one_line(params string[] args)
    {
        GameProcess.Result run = GameProcess.Run(null, args);
        Assert.Equal(2, run.ExitCode);
        string message = run.Errors.Trim();
        Assert.NotEmpty(message);
        Assert.DoesNotContain('\n', message);
    }

    [Fact]
    public void Without_a_display_the_game_says_so_and_exits_with_status_1()
    {
        string data = Directory.CreateTempSubdirectory("yume-nodisplay-").FullName;
        try
        {
            GameProcess.Result run = GameProcess.Run(null, "--data-dir", data, "--screenshot", Path.Combine(data, "x.png"));
            Assert.Equal(1, run.ExitCode);
            Assert.Contains("no display", run.Errors);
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
