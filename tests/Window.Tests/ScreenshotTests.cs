/*
 * Runs the game as a separate process and judges it from outside: by exit code, error text, log,
 * standard output and the picture it saves. Tests that only need the usual demo picture share one
 * run through DemoShot; the others start runs of their own, through the fixture's Capture or
 * GameProcess directly. Capture names the picture and data folder after its name argument, so that
 * name must differ between runs. Pictures are judged by counting colours or bright pixels, not
 * against stored images.
 */
using System.Text.Json;
using Yume.Engine.Platform;
using Yume.Engine.Raylib.Text;

namespace Yume.Window.Tests;

/// <summary>The real game in a real (virtual) window: what a player would see of the demo street corner.</summary>
public sealed class ScreenshotTests : IClassFixture<WindowFixture>
{
    private readonly WindowFixture _window;

    public ScreenshotTests(WindowFixture window) => _window = window;

    /// <summary>
    /// The first use of the shared demo runs the game and later ones reuse that result. The exit
    /// code is checked before the picture, so that a crash is reported with the game's own errors.
    /// </summary>
    private PngImage DemoShot()
    {
        (GameProcess.Result run, PngImage? shot) = _window.Demo;
        Assert.True(run.ExitCode == 0, $"The game exited with {run.ExitCode}:\n{run.Errors}");
        Assert.NotNull(shot);
        return shot;
    }

    [Fact]
    public void The_demo_is_drawn_at_window_size_and_is_not_blank()
    {
        PngImage shot = DemoShot();
        Assert.Equal((1280, 720), (shot.Width, shot.Height));
        Assert.True(Colours(shot, 0, 0, shot.Width, shot.Height) > 1000, "The picture has hardly any colours.");
    }

    [Fact]
    public void A_lit_sphere_is_shaded_not_flat()
    {
        // The tree's crown, right of the houses in the demo camera's view.
        Assert.True(Colours(DemoShot(), 1075, 125, 90, 70) > 20, "The tree's crown is drawn in a few flat colours.");
    }

    [Fact]
    public void The_first_frame_of_a_scene_already_shows_its_world()
    {
        // The world is shown a frame after it is drawn; a scene's first frame has none drawn before it.
        (GameProcess.Result run, PngImage? shot) = _window.Capture("demo", "first-frame", frames: 1);
        Assert.True(run.ExitCode == 0, $"The game exited with {run.ExitCode}:\n{run.Errors}");
        Assert.NotNull(shot);
        Assert.True(Colours(shot, 1075, 125, 90, 70) > 20, "The tree's crown is missing from the first frame.");
    }

    [Fact]
    public void The_title_label_holds_text()
    {
        PngImage shot = DemoShot();
        // The title label's rectangle on the 1920×1080 canvas, scaled to the 1280×720 window.
        int bright = 0;
        for (int y = 49; y < 109; y++)
        {
            for (int x = 69; x < 669; x++)
            {
                (byte r, byte g, byte b) = shot[x, y];
                // The channels add up to 765 at most; a grey of 200 gives exactly 600 and is not
                // counted.
                bright += r + g + b > 600 ? 1 : 0;
            }
        }
        // Too few means the text is missing, too many that the area is filled: the rectangle is
        // 600 by 60, so 20000 is over half of its 36000 pixels.
        Assert.True(bright is > 800 and < 20000, $"{bright} bright pixels where the title's text should be.");
    }

    [Fact]
    public void An_unknown_scene_is_refused_with_the_scenes_there_are_before_a_window_opens()
    {
        (GameProcess.Result run, PngImage? shot) = _window.Capture("nowhere", "unknown");
        Assert.Equal(2, run.ExitCode);
        Assert.Contains("'nowhere'", run.Errors);
        Assert.Contains("stage00, stage01", run.Errors);
        Assert.Null(shot);
        // Capture puts the data folder at its name plus "-data", so this path must follow the name
        // "unknown" passed above.
        Assert.False(Directory.Exists(Path.Combine(_window.Folder, "unknown-data")), "the data folder was opened");
    }

    [Fact]
    public void Raylibs_warnings_go_to_the_log_and_standard_output_stays_clean()
    {
        string data = Path.Combine(_window.Folder, "no-folder-data");
        // The parent folder is not created, so saving the picture fails. Capture can't be used for
        // this, as it saves into a folder that exists.
        string shot = Path.Combine(_window.Folder, "no-such-folder", "shot.png");
        GameProcess.Result run = GameProcess.Run(_window.Display.Display!, "--scene", "demo", "--screenshot", shot, "--frames", "2", "--data-dir", data);
        Assert.Equal(1, run.ExitCode);
        Assert.Equal("", run.Output);
        Assert.Contains($"warning: raylib: FILEIO: [{shot}] Failed to open file", File.ReadAllText(Path.Combine(data, "log.txt")));
        // Makes sure the shared run succeeded before its empty output counts as evidence.
        DemoShot();
        Assert.Equal("", _window.Demo.Run.Output); // nor does a run that goes well print anything there
    }

    [Theory]
    [InlineData("chosen-font.ttc", "Font chosen-font.ttc")]
    [InlineData("", "is a folder, not a file; asking fontconfig")]
    public void The_font_file_can_be_chosen_in_the_settings(string link, string expected)
    {
        // Must be the name given to Capture below, which derives the same data folder from it, so
        // that the game finds the settings written here. "chosen-font.ttc" gives font-15.
        string name = $"font-{link.Length}";
        string data = Path.Combine(_window.Folder, $"{name}-data");
        Directory.CreateDirectory(data);
        // An installed Japanese font under a name of its own, so that the log shows which font was taken.
        string fontFile = Path.Combine(data, link);
        // With an empty link, Path.Combine returns the data folder itself, so the setting names a
        // folder and no link is made.
        if (link.Length > 0)
        {
            File.CreateSymbolicLink(fontFile, FontLocator.JapaneseFonts(new MemoryLog())[0].File);
        }
        File.WriteAllText(Path.Combine(data, "settings.json"), JsonSerializer.Serialize(new Dictionary<string, string> { ["OptionFontFile"] = fontFile }));
        (GameProcess.Result run, PngImage? shot) = _window.Capture("demo", name, frames: 2);
        Assert.Equal(0, run.ExitCode);
        Assert.NotNull(shot);
        Assert.Contains(expected, run.Errors);
    }

    [Fact]
    public void Every_scene_starts_and_draws_without_an_error()
    {
        string[] scenes = Directory.GetFiles(Path.Combine(GameProcess.Repository, "content", "scenes"), "*.jsonc")
            .Select(f => Path.GetFileNameWithoutExtension(f)).Order(StringComparer.Ordinal).ToArray();
        // Failures are collected from several threads and reported together, so one bad scene does
        // not hide the rest.
        var failures = new System.Collections.Concurrent.ConcurrentBag<string>();
        Parallel.ForEach(scenes, new ParallelOptions { MaxDegreeOfParallelism = 4 }, scene =>
        {
            (GameProcess.Result run, PngImage? shot) = _window.Capture(scene, $"scene-{scene}", frames: 10);
            // Error lines count as a failure even when the run exits with 0 and saves a picture.
            string[] errors = run.Errors.Split('\n').Where(l => l.StartsWith("error:", StringComparison.Ordinal)).ToArray();
            if (run.ExitCode != 0 || shot is null || errors.Length > 0)
            {
                failures.Add($"{scene}: exit {run.ExitCode}, {(shot is null ? "no picture" : "a picture")}; {string.Join(" / ", errors)}{(run.ExitCode != 0 ? run.Errors : "")}");
            }
        });
        Assert.True(failures.IsEmpty, string.Join("\n", failures));
    }

    /// <summary>
    /// Counts the distinct RGB values in the rectangle, which must lie inside the picture; an area
    /// of a single colour gives 1.
    /// </summary>
    private static int Colours(PngImage shot, int left, int top, int width, int height)
    {
        var colours = new HashSet<(byte, byte, byte)>();
        for (int y = top; y < top + height; y++)
        {
            for (int x = left; x < left + width; x++)
            {
                colours.Add(shot[x, y]);
            }
        }
        return colours.Count;
    }
}
