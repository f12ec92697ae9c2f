namespace Yume.Engine.Content;

/// <summary>Read-only access to the game's content folder by relative path.</summary>
public interface IContentSource
{
    /// <summary>The text of a content file, or null when there is none.</summary>
    string? ReadText(string relativePath);

    /// <summary>The relative paths of the files directly in a content folder.</summary>
    IReadOnlyList<string> List(string relativeFolder);
}

/// <summary>Content in a folder on disk. Paths that would leave the folder are refused.</summary>
public sealed class DirectoryContentSource : IContentSource
{
    private readonly string _root;

    public DirectoryContentSource(string root) => _root = Path.GetFullPath(root);

    public string Root => _root;

    public string? ReadText(string relativePath)
    {
        string? path = Resolve(relativePath);
        return path is not null && File.Exists(path) ? File.ReadAllText(path) : null;
    }

    public IReadOnlyList<string> List(string relativeFolder)
    {
        string? path = Resolve(relativeFolder);
        if (path is null || !Directory.Exists(path))
        {
            return Array.Empty<string>();
        }
        return Directory.GetFiles(path)
            .Select(f => Path.GetRelativePath(_root, f).Replace('\\', '/'))
            .OrderBy(f => f, StringComparer.Ordinal)
            .ToList();
    }

    private string? Resolve(string relative)
    {
        string full = Path.GetFullPath(Path.Combine(_root, relative));
        return full == _root || full.StartsWith(_root + Path.DirectorySeparatorChar, StringComparison.Ordinal) ? full : null;
    }

    /// <summary>The content folder shipped beside the executable, or found above it when run from a build tree.</summary>
    public static DirectoryContentSource FindDefault()
    {
        for (DirectoryInfo? dir = new(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            string candidate = Path.Combine(dir.FullName, "content");
            if (Directory.Exists(Path.Combine(candidate, "scenes")))
            {
                return new DirectoryContentSource(candidate);
            }
        }
        throw new DirectoryNotFoundException($"No content folder with scenes was found beside {AppContext.BaseDirectory} or above it.");
    }
}
