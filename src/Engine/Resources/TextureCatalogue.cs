namespace Yume.Engine.Resources;

/// <summary>
/// Every texture the game may show, by name. Pictures are painted by the game's own code on first use;
/// nothing is ever loaded from a path that came from outside.
/// </summary>
public sealed class TextureCatalogue
{
    private readonly Dictionary<string, Lazy<Texture>> _textures = new(StringComparer.Ordinal);
    private readonly object _gate = new();

    public void Register(string name, Func<Texture> paint)
    {
        lock (_gate)
        {
            _textures[name] = new Lazy<Texture>(paint, LazyThreadSafetyMode.ExecutionAndPublication);
        }
    }

    public bool Contains(string name)
    {
        lock (_gate)
        {
            return _textures.ContainsKey(name);
        }
    }

    public IReadOnlyList<string> Names
    {
        get
        {
            lock (_gate)
            {
                return _textures.Keys.ToList();
            }
        }
    }

    /// <summary>The texture of that name if it has been painted already; null when it has not (or there is none).</summary>
    public Texture? IfPainted(string name)
    {
        lock (_gate)
        {
            return _textures.TryGetValue(name, out Lazy<Texture>? entry) && entry.IsValueCreated ? entry.Value : null;
        }
    }

    /// <summary>The texture of that name, or null when the catalogue has none.</summary>
    public Texture? Get(string name)
    {
        Lazy<Texture>? entry;
        lock (_gate)
        {
            _textures.TryGetValue(name, out entry);
        }
        return entry?.Value;
    }
}
