namespace Yume.Engine.Audio;

/// <summary>
/// Clips by name. The game registers how to make each one; a clip is made on first use (or ahead of time
/// by <see cref="Prepare"/> on a background thread) and kept.
/// </summary>
public sealed class AudioLibrary
{
    private readonly Dictionary<string, Lazy<AudioClip>> _clips = new(StringComparer.Ordinal);
    private readonly object _gate = new();

    public void Register(string name, Func<AudioClip> make)
    {
        lock (_gate)
        {
            _clips[name] = new Lazy<AudioClip>(make, LazyThreadSafetyMode.ExecutionAndPublication);
        }
    }

    public bool Contains(string name)
    {
        lock (_gate)
        {
            return _clips.ContainsKey(name);
        }
    }

    public IReadOnlyList<string> Names
    {
        get
        {
            lock (_gate)
            {
                return _clips.Keys.ToList();
            }
        }
    }

    public AudioClip? Get(string name)
    {
        Lazy<AudioClip>? entry;
        lock (_gate)
        {
            _clips.TryGetValue(name, out entry);
        }
        return entry?.Value;
    }

    /// <summary>Makes every registered clip now, so that play never waits for the synthesiser.</summary>
    public Task Prepare() => Task.Run(() =>
    {
        foreach (string name in Names)
        {
            _ = Get(name);
        }
    });
}
