using System.Collections.Concurrent;
using Yume.Engine.Resources;

namespace Yume.Engine.Rendering.Painting;

/// <summary>
/// Pictures painted by code, each painted at most once per process, when something first shows it, and then
/// shared by every runtime (a picture never changes once painted): a new game, a reloaded chapter or another
/// headless host does not paint them again.
/// </summary>
public static class PaintedOnce
{
    private static readonly ConcurrentDictionary<string, Lazy<Texture>> Pictures = new(StringComparer.Ordinal);

    /// <summary>Puts <paramref name="name"/> in the catalogue, painted by <paramref name="paint"/> the first time any runtime asks.</summary>
    public static void Register(TextureCatalogue textures, string name, Func<Texture> paint)
    {
        Lazy<Texture> picture = Pictures.GetOrAdd(name, _ => new Lazy<Texture>(paint, LazyThreadSafetyMode.ExecutionAndPublication));
        textures.Register(name, () => picture.Value);
    }
}
