namespace Yume.Game;

/// <summary>The game's own name, where it shows or names things on disk.</summary>
public static class GameInfo
{
    public const string Title = "夢渡り";

    /// <summary>The folder name of the per-user data directory.</summary>
    public const string DataFolderName = "yumewatari";
}
