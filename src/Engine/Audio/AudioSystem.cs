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
        foreach (Component c in _runtime.Scene.ComponentList)
        {
            if (c is AudioSource source)
            {
                _sources.Add(source);
                source.Advance(realSeconds, Library.Get(source.Clip)?.LengthSeconds ?? 0);
            }
        }
        Output?.Sync(_sources, this);
    }

    internal void SceneEnded() => Output?.StopAll();
}
