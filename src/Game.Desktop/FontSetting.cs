using Yume.Engine.Platform;
using Yume.Engine.Raylib.Text;
using Yume.Engine.Settings;

namespace Yume.Desktop;

/// <summary>
/// The font file the player chose: --font on the command line, or else the path stored under
/// <see cref="Key"/> in settings.json. Without either, fontconfig picks an installed Japanese font.
/// </summary>
public static class FontSetting
{
    public const string Key = "OptionFontFile";

    public const string HowToChoose = $"give --font FILE, or set \"{Key}\" in settings.json to a font file's full path";

    /// <summary>
    /// The chosen font file, or null for fontconfig's choice. A stored path that is not a readable regular file of a
    /// font's size is passed over with one line in the log.
    /// </summary>
    public static string? Chosen(DesktopOptions options, ISettingsStore settings, ILog log)
    {
        if (options.Font is { } given)
        {
            return given; // the command line has checked it
        }
        string stored = settings.GetString(Key).Trim();
        if (stored.Length == 0)
        {
            return null;
        }
        string? problem = Problem(stored);
        if (problem is null)
        {
            return stored;
        }
        log.Warn($"The font file '{stored}' set in {Key} {problem}; asking fontconfig for a Japanese font instead.");
        return null;
    }

    private static string? Problem(string path)
    {
        if (!Path.IsPathFullyQualified(path))
        {
            return "is not a full path";
        }
        if (FontFile.Problem(path) is { } problem)
        {
            return problem; // checked before opening: a pipe would never answer
        }
        try
        {
            using FileStream _ = File.OpenRead(path);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"cannot be read ({e.Message})";
        }
    }
}
