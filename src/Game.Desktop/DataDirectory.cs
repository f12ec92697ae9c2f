namespace Yume.Desktop;

/// <summary>Where the game keeps the player's settings, its log and screenshots.</summary>
public static class DataDirectory
{
    /// <summary>The folder for this user, from the environment.</summary>
    public static string Default(string folderName) => Resolve(
        folderName,
        Environment.GetEnvironmentVariable("XDG_DATA_HOME"),
        Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    /// <summary>
    /// $XDG_DATA_HOME/&lt;game&gt;, or ~/.local/share/&lt;game&gt; where that is unset, empty or relative (the XDG rules say
    /// a relative value is to be ignored).
    /// </summary>
    public static string Resolve(string folderName, string? xdgDataHome, string home)
    {
        string root = !string.IsNullOrWhiteSpace(xdgDataHome) && Path.IsPathRooted(xdgDataHome)
            ? xdgDataHome
            : Path.Combine(home, ".local", "share");
        return Path.Combine(root, folderName);
    }
}
