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

    internal AudioSystem(Runtime runtime) => _runtime = runtime;

    public AudioLibrary Library { get; } = new();

    public IAudioOutput? Output { get; set; }

    public float MusicVolume { get; set; } = 0.8f;

    public float EffectsVolume { get; set; } = 1f;

    public float VolumeOf(AudioSource source) =>
        System.Math.Clamp(source.Volume * (source.Channel == AudioChannel.Music ? MusicVolume : EffectsVolume), 0f, 1f);

    internal void Update(double realSeconds)
    {
        var sources = _runtime.Scene.FindComponents<AudioSource>().ToList();
        foreach (AudioSource source in sources)
        {
            double length = Library.Get(source.Clip)?.LengthSeconds ?? 0;
            source.Advance(realSeconds, length);
        }
        Output?.Sync(sources, this);
    }

    internal void SceneEnded() => Output?.StopAll();
}
