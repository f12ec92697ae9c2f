using System.Collections.Concurrent;
using Yume.Engine.Audio;

namespace Yume.Game.Audio;

/// <summary>
/// Rendered clips shared by every runtime in the process. A clip is a pure function of its score's text
/// (or of an effect's code), so sharing changes nothing a runtime can observe; it only spares a process
/// that starts many runtimes, as the tests do, from rendering the same piece again for each.
/// </summary>
internal static class ClipCache
{
    private static readonly ConcurrentDictionary<string, Lazy<AudioClip>> Clips = new(StringComparer.Ordinal);

    public static AudioClip Get(string key, Func<AudioClip> make) =>
        Clips.GetOrAdd(key, _ => new Lazy<AudioClip>(make, LazyThreadSafetyMode.ExecutionAndPublication)).Value;
}
