using Yume.Engine.Scenes;

namespace Yume.Engine.Audio;

/// <summary>Sound output. The desktop plays through the sound device; headless runs have none.</summary>
public interface IAudioOutput
{
    /// <summary>Called once per frame after playback positions advanced: make the device match the sources.</summary>
    void Sync(IReadOnlyList<AudioSource> sources, AudioSystem system);

    /// <summary>The scene's sources go away: stop their sound.</summary>
    void StopAll();
}

/// <summary>Advances every source's playback clock and hands the state to the output.</summary>
public sealed class AudioSystem
{
    private readonly Runtime _runtime;
    private readonly List<AudioSource> _sources = new();
    private Scene? _prepared;

    internal AudioSystem(Runtime runtime) => _runtime = runtime;

    public AudioLibrary Library { get; } = new();

    public IAudioOutput? Output { get; set; }

    public float MusicVolume { get; set; } = 0.8f;

    public float EffectsVolume { get; set; } = 1f;

    public float VolumeOf(AudioSource source) =>
        System.Math.Clamp(source.Volume * (source.Channel == AudioChannel.Music ? MusicVolume : EffectsVolume), 0f, 1f);

    internal void Update(double realSeconds)
    {
        _sources.Clear();
        foreach (AudioSource source in _runtime.Scene.ListOf<AudioSource>())
        {
            _sources.Add(source);
            // Only a playing source needs its clip's length; asking for a kept clip's may make it.
            if (source.IsPlaying)
            {
                source.Advance(realSeconds, Library.LengthOf(source.Clip));
            }
        }
        if (Output is null)
        {
            PrepareLengths();
            return;
        }
        PrepareClips();
        Output.Sync(_sources, this);
    }

    /// <summary>
    /// Without a device nothing is heard, but a playing source still needs its clip's length, and a clip whose length
    /// is known only once made (an effect) would be made in the frame that first plays it. So, as a new scene starts,
    /// its sources' clips of that kind are made in the background, as a device's are.
    /// </summary>
    private void PrepareLengths()
    {
        if (_prepared == _runtime.Scene)
        {
            return;
        }
        _prepared = _runtime.Scene;
        foreach (AudioSource source in _sources)
        {
            Library.WantIfLengthUnknown(source.Clip);
        }
    }

    /// <summary>
    /// Only what can be heard is made: on a new scene, the clips its sources name (those playing first) and no
    /// others are kept; later, the clip of any source that plays without it. A source whose clip is not made
    /// yet plays on silently and is heard from where it has got to once it is.
    /// </summary>
    private void PrepareClips()
    {
        if (_prepared != _runtime.Scene)
        {
            _prepared = _runtime.Scene;
            Library.Keep(_sources.OrderBy(s => s.IsPlaying ? 0 : 1).Select(s => s.Clip).Where(c => c.Length > 0).ToList());
        }
        foreach (AudioSource source in _sources)
        {
            if (source.IsPlaying && Library.TryGet(source.Clip) is null)
            {
                Library.Want(source.Clip);
            }
        }
    }

    internal void SceneEnded() => Output?.StopAll();
}
