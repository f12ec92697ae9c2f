using Yume.Engine.Audio.Synthesis;

namespace Yume.Engine.Audio;

/// <summary>
/// Clips by name. The game registers how to make each one. A clip whose length is only known once it is made
/// (an effect, a piece that plays once) is kept once made; these are short. A clip whose length is known ahead
/// (a looping piece: its bars) is made in the background when a scene names it and let go when the scene after
/// no longer does, so that only the music of the scene being played is held in memory. Playback clocks use
/// <see cref="LengthOf"/>, which never depends on whether the clip is made yet.
/// </summary>
public sealed class AudioLibrary
{
    private readonly Dictionary<string, ClipEntry> _entries = new(StringComparer.Ordinal);
    private readonly Queue<ClipEntry> _queue = new();
    private readonly object _gate = new();
    private bool _working;

    /// <summary>
    /// Where music made to be heard is kept on disk and played from, rather than held in memory (set where there is
    /// a sound device); null keeps it in memory.
    /// </summary>
    public string? DiskFolder { get; set; }

    /// <summary>Registers a clip that is kept once made.</summary>
    public void Register(string name, Func<AudioClip> make) =>
        Add(new ClipEntry(name, null, _ => make()));

    /// <summary>Registers a clip of a known length that is made when wanted (with working buffers to reuse) and may be let go.</summary>
    public void Register(string name, double lengthSeconds, Func<RenderBuffers, AudioClip> make) =>
        Add(new ClipEntry(name, lengthSeconds, buffers => make(buffers!)));

    public bool Contains(string name)
    {
        lock (_gate)
        {
            return _entries.ContainsKey(name);
        }
    }

    public IReadOnlyList<string> Names
    {
        get
        {
            lock (_gate)
            {
                return _entries.Keys.ToList();
            }
        }
    }

    /// <summary>The clip, made now on the calling thread if it is not made yet; null for an unknown name.</summary>
    public AudioClip? Get(string name) => Find(name)?.Make();

    /// <summary>The clip if it is made already; never waits.</summary>
    public AudioClip? TryGet(string name) => Find(name)?.Made;

    /// <summary>Seconds the clip lasts, known ahead or made for (a kept clip is made if need be); 0 for an unknown name.</summary>
    public double LengthOf(string name) => Find(name) switch
    {
        null => 0,
        { KnownLength: { } known } => known,
        var entry => entry.Make().LengthSeconds,
    };

    /// <summary>
    /// The clips a scene names, in the order it will want them: those not made yet are made in the background
    /// in this order, ahead of anything else waiting, and every other clip that may be let go is let go.
    /// </summary>
    public void Keep(IReadOnlyList<string> names)
    {
        var wanted = new HashSet<string>(names, StringComparer.Ordinal);
        lock (_gate)
        {
            foreach (ClipEntry entry in _entries.Values)
            {
                if (entry.KnownLength is not null && !wanted.Contains(entry.Name))
                {
                    entry.LetGo();
                }
            }
            List<ClipEntry> waiting = _queue.Where(e => e.KnownLength is null && !wanted.Contains(e.Name)).ToList();
            _queue.Clear();
            foreach (string name in names)
            {
                if (_entries.TryGetValue(name, out ClipEntry? entry))
                {
                    EnqueueLocked(entry);
                }
            }
            foreach (ClipEntry entry in waiting)
            {
                EnqueueLocked(entry);
            }
        }
    }

    /// <summary>Makes the clip in the background unless it is made or on its way; it is then kept until let go.</summary>
    public void Want(string name)
    {
        lock (_gate)
        {
            if (_entries.TryGetValue(name, out ClipEntry? entry))
            {
                EnqueueLocked(entry);
            }
        }
    }

    /// <summary>Makes the clip in the background, as <see cref="Want"/> does, if its length is known only once it is made.</summary>
    public void WantIfLengthUnknown(string name)
    {
        lock (_gate)
        {
            if (_entries.TryGetValue(name, out ClipEntry? entry) && entry.KnownLength is null)
            {
                EnqueueLocked(entry);
            }
        }
    }

    private void EnqueueLocked(ClipEntry entry)
    {
        if (entry.Made is not null || _queue.Contains(entry))
        {
            return;
        }
        _queue.Enqueue(entry);
        if (!_working)
        {
            _working = true;
            Task.Run(Work);
        }
    }

    /// <summary>Makes what is queued, one clip after another on one thread with one set of working buffers, freed when done.</summary>
    private void Work()
    {
        using var buffers = new RenderBuffers();
        while (true)
        {
            ClipEntry? entry;
            lock (_gate)
            {
                if (!_queue.TryDequeue(out entry))
                {
                    _working = false;
                    return;
                }
            }
            try
            {
                entry.Make(buffers);
            }
            catch
            {
                // A clip that cannot be made must not stop the others from being made on the next want.
                lock (_gate)
                {
                    _working = false;
                }
                throw;
            }
        }
    }

    private void Add(ClipEntry entry)
    {
        lock (_gate)
        {
            _entries[entry.Name] = entry;
        }
    }

    private ClipEntry? Find(string name)
    {
        lock (_gate)
        {
            return _entries.GetValueOrDefault(name);
        }
    }
}
