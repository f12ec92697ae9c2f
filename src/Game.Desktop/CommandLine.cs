/*
 * Turns the argument list into an immutable options record or a single error text, never both.
 * Parse walks the arguments once, taking a following value where an option needs one, and With
 * checks that value and returns an updated copy of the record. The first problem ends the walk,
 * while a rule that spans two options waits until all have been read. Nothing is carried out here:
 * even a help request only sets a flag for the caller to act on.
 */
using Yume.Engine.Raylib.Text;

namespace Yume.Desktop;

/// <summary>What the player (or a developer) asked for on the command line.</summary>
public sealed record DesktopOptions
{
    public bool Help { get; init; }

    public string? DataDir { get; init; }

    public bool Fullscreen { get; init; }

    public string? Scene { get; init; }

    public string? Screenshot { get; init; }

    /// <summary>
    /// Null when not given; the default of 60 that the usage text promises is not filled in by
    /// Parse.
    /// </summary>
    public int? Frames { get; init; }

    public string? Font { get; init; }
}

/// <summary>Reads the options; anything it does not understand is an error with a one-line reason.</summary>
public static class CommandLine
{
    public const string Usage = """
        Usage: yumewatari [options]
          --help, -h           show this help and exit
          --data-dir DIR       keep settings, logs and screenshots in DIR
                               (default: $XDG_DATA_HOME/yumewatari or ~/.local/share/yumewatari)
          --fullscreen         start in full screen (F11 or Alt+Enter toggles it)
          --scene NAME         start in the scene NAME instead of the title
          --screenshot FILE    draw some frames, save the last one as a PNG to FILE and exit
          --frames N           how many frames --screenshot draws first (default 60; only with --screenshot)
          --font FILE          use this font file for the text instead of asking fontconfig
                               (without it: the file "OptionFontFile" in settings.json names, if any)
        Keys: arrows or WASD walk (Shift runs), Enter or Space choose, Tab or the arrows move between
              buttons, Escape closes a title menu panel, F11 or Alt+Enter full screen, F12 screenshot
              into the data folder. Gamepad: left stick walks, A chooses, B closes a panel.
        """;

    /// <summary>The options, or the reason they cannot be used.</summary>
    public static (DesktopOptions? Options, string? Error) Parse(IReadOnlyList<string> args)
    {
        var options = new DesktopOptions();
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            // Takes the next argument and moves the loop's own i past it, so that the loop does
            // not read the value as an option.
            string? Value()
            {
                // A following "--" word counts as a missing value: "--scene --fullscreen" is an
                // error, not a scene called "--fullscreen". A single dash passes as a value.
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                {
                    return null;
                }
                return args[++i];
            }
            switch (arg)
            {
                case "--help" or "-h":
                    // Parsing goes on after this, so a later bad argument still turns the result
                    // into an error.
                    options = options with { Help = true };
                    break;
                case "--fullscreen":
                    options = options with { Fullscreen = true };
                    break;
                case "--data-dir" or "--scene" or "--screenshot" or "--frames" or "--font":
                    string? value = Value();
                    if (string.IsNullOrWhiteSpace(value))
                    {
                        return (null, $"{arg} needs a value (see --help).");
                    }
                    (options, string? error) = With(options, arg, value);
                    if (error is not null)
                    {
                        return (null, error);
                    }
                    break;
                default:
                    return (null, $"Unknown option '{arg}' (see --help).");
            }
        }
        // Checked after the loop so that the two options may come in either order.
        if (options.Frames is not null && options.Screenshot is null)
        {
            return (null, "--frames only goes with --screenshot.");
        }
        return (options, null);
    }

    /// <summary>
    /// An error comes back with the options unchanged. The last arm takes whatever the others do
    /// not name, which is only "--frames" as Parse calls it; a new option with a value needs its
    /// own arm here as well as its case label there, or its value would be read as a frame count.
    /// </summary>
    private static (DesktopOptions, string?) With(DesktopOptions options, string arg, string value) => arg switch
    {
        "--data-dir" => (options with { DataDir = value }, null),
        "--scene" => (options with { Scene = value }, null),
        "--font" => FontFile.Problem(value) switch
        {
            null => (options with { Font = value }, null),
            "does not exist" => (options, $"--font: no such file '{value}'."),
            string problem => (options, $"--font: '{value}' {problem}."),
        },
        "--screenshot" => value.EndsWith(".png", StringComparison.OrdinalIgnoreCase)
            ? (options with { Screenshot = value }, null)
            : (options, $"--screenshot writes a PNG; give a file name ending in .png, not '{value}'."),
        _ => int.TryParse(value, out int frames) && frames is >= 1 and <= 100_000
            ? (options with { Frames = frames }, null)
            : (options, $"--frames needs a whole number from 1 to 100000, not '{value}'."),
    };
}
