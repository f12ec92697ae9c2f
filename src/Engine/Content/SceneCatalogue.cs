namespace Yume.Engine.Content;

/// <summary>
/// The scenes the game ships: content/scenes/&lt;name&gt;.jsonc. Names resolve ignoring letter case, so a scene
/// stored as "stage_End01" and loaded as "stage_end01" is the same scene. Only these names can be loaded.
/// </summary>
public sealed class SceneCatalogue
{
    public const string Folder = "scenes";
    public const string Extension = ".jsonc";

    private readonly Dictionary<string, string> _paths = new(StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<string, string> _texts = new(StringComparer.Ordinal);

    public SceneCatalogue(IContentSource content)
    {
        Content = content;
        foreach (string path in content.List(Folder))
        {
            if (path.EndsWith(Extension, StringComparison.Ordinal))
            {
                string name = Path.GetFileNameWithoutExtension(path);
                if (_paths.TryGetValue(name, out string? clash))
                {
                    // Names ignore case, so two such files would make one of them unreachable.
                    throw new SceneFileException($"Scene files {clash} and {path} differ only in letter case.");
                }
                _paths[name] = path;
            }
        }
    }

    public IContentSource Content { get; }

    public IEnumerable<string> Names => _paths.Keys.Select(k => Path.GetFileNameWithoutExtension(_paths[k])).Order(StringComparer.Ordinal);

    /// <summary>
    /// The text of a file in the scenes' folder (a scene or a part), read once: the shipped content does not change
    /// while the game runs, and a scene entered again is not read from disk again.
    /// </summary>
    public string? TextOf(string path)
    {
        if (!_texts.TryGetValue(path, out string? text))
        {
            text = Content.ReadText(path);
            if (text is not null)
            {
                _texts[path] = text;
            }
        }
        return text;
    }

    /// <summary>The content path of a scene, or null when the game has no scene of that name.</summary>
    public string? PathOf(string sceneName) => _paths.TryGetValue(sceneName, out string? path) ? path : null;
}
