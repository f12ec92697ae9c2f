using Yume.Engine.Audio;

namespace Yume.Game.Audio;

/// <summary>
/// Rendered clips shared by every runtime in the process while any of them holds it. A clip is a pure function
/// of its score's text (or of an effect's code), so sharing changes nothing a runtime can observe; it only spares
/// a process that runs many runtimes at once, as the tests do, from rendering the same piece again for each.
/// The cache holds clips weakly and hands out none that its last holder has let go: music no runtime keeps is freed,
/// not kept here.
/// </summary>
internal static class ClipCache
{
    private static readonly object Gate = new();
    private static readonly Dictionary<string, WeakReference<AudioClip>> Made = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, Lazy<AudioClip>> Making = new(StringComparer.Ordinal);

    public static AudioClip Get(string key, Func<AudioClip> make)
    {
        Lazy<AudioClip>? making;
        lock (Gate)
        {
            if (Made.TryGetValue(key, out WeakReference<AudioClip>? held) && held.TryGetTarget(out AudioClip? clip) && !clip.IsFreed)
            {
                return clip;
            }
            if (!Making.TryGetValue(key, out making))
            {
                making = new Lazy<AudioClip>(make, LazyThreadSafetyMode.ExecutionAndPublication);
                Making[key] = making;
            }
        }
        try
        {
            AudioClip made = making.Value;
            lock (Gate)
            {
                Made[key] = new WeakReference<AudioClip>(made);
            }
            return made;
        }
        finally
        {
            lock (Gate)
            {
                if (Making.GetValueOrDefault(key) == making)
                {
                    Making.Remove(key);
                }
            }
        }
    }
}
