using Yume.Engine.Audio.Synthesis;

namespace Yume.Engine.Audio;

/// <summary>
/// One registered clip: how to make it, its length when known ahead, and the clip once made. A clip is made by
/// one caller at a time (another waits and shares it); reading whether it is made, or letting it go, never waits.
/// </summary>
internal sealed class ClipEntry(string name, double? knownLength, Func<RenderBuffers?, AudioClip> make)
{
    private readonly object _making = new();
    private volatile AudioClip? _made;
    private int _letGo;

    public string Name => name;

    /// <summary>Seconds, when known without making the clip; such a clip may be let go.</summary>
    public double? KnownLength => knownLength;

    public AudioClip? Made => _made;

    /// <summary>
    /// The clip, made now if it is not made yet: with working buffers of its own where it renders with them, and
    /// without where it is kept (its maker takes none), so that a kept clip made elsewhere already costs nothing.
    /// </summary>
    public AudioClip Make()
    {
        if (_made is { } ready)
        {
            return ready;
        }
        if (knownLength is null)
        {
            return Make(null);
        }
        using var buffers = new RenderBuffers();
        return Make(buffers);
    }

    /// <summary>The clip, made with <paramref name="buffers"/> if it is not made yet; a clip of known length is always given some.</summary>
    public AudioClip Make(RenderBuffers? buffers)
    {
        if (_made is { } ready)
        {
            return ready;
        }
        lock (_making)
        {
            if (_made is { } madeMeanwhile)
            {
                return madeMeanwhile;
            }
            int letGo = Volatile.Read(ref _letGo);
            AudioClip clip = make(buffers);
            // A clip shared with another library may be freed by its last holder before this one holds it; the
            // next one asked for is made anew.
            if (!clip.TryHold() && !(clip = make(buffers)).TryHold())
            {
                throw new InvalidOperationException($"The clip '{name}' is made from samples already freed.");
            }
            _made = clip;
            // Let go while it was being made: the library does not keep it (and frees it, unless another holds it).
            if (Volatile.Read(ref _letGo) != letGo && Interlocked.CompareExchange(ref _made, null, clip) == clip)
            {
                clip.LetGo();
            }
            return clip;
        }
    }

    public void LetGo()
    {
        Interlocked.Increment(ref _letGo);
        Interlocked.Exchange(ref _made, null)?.LetGo();
    }
}
