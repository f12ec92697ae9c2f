/*
 * Serves content texts from a dictionary that Add fills and that ReadText and List look up by
 * exact, case-sensitive path.
 */
using Yume.Engine.Content;

namespace Yume.Testing;

/// <summary>Content files held in memory by relative path: for tests that build their own scenes.</summary>
public sealed class MemoryContentSource : IContentSource
{
    private readonly Dictionary<string, string> _files = new(StringComparer.Ordinal);

    public MemoryContentSource Add(string relativePath, string text)
    {
        _files[relativePath] = text;
        return this;
    }

    public string? ReadText(string relativePath) => _files.GetValueOrDefault(relativePath);

    public IReadOnlyList<string> List(string relativeFolder)
    {
        // The slash keeps folder "a" from matching "ab/x", and the search for a further slash
        // leaves out files in subfolders, such as "a/b/x".
        string prefix = relativeFolder.TrimEnd('/') + "/";
        return _files.Keys
            .Where(p => p.StartsWith(prefix, StringComparison.Ordinal) && !p[prefix.Length..].Contains('/'))
            .Order(StringComparer.Ordinal)
            .ToList();
    }
}
