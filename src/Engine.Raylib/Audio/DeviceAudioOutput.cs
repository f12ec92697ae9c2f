using Raylib_cs;
using Yume.Engine.Audio;

namespace Yume.Engine.Raylib.Audio;

/// <summary>
/// Plays the scene's sources on the sound device. Each clip is converted to 16-bit sound once; each source plays
/// its own alias of it, restarted when the source is played again, looped by replaying, muted by volume 0 so
/// that it keeps running.
/// </summary>
public sealed class DeviceAudioOutput : IAudioOutput, IDisposable
{
    private readonly AudioLibrary _library;
    private readonly Dictionary<string, Sound> _sounds = new(StringComparer.Ordinal);
    private readonly Dictionary<AudioSource, Voice> _voices = new();
    private readonly HashSet<AudioSource> _seen = new();
    private readonly List<AudioSource> _gone = new();

    private DeviceAudioOutput(AudioLibrary library) => _library = library;

    /// <summary>Opens the sound device; null when there is none (the game then runs silent).</summary>
    public static DeviceAudioOutput? Open(AudioLibrary library)
    {
        using (new NativeErrorsMuted())
        {
            Rl.InitAudioDevice();
        }
        return Rl.IsAudioDeviceReady() ? new DeviceAudioOutput(library) : null;
    }

    public void Sync(IReadOnlyList<AudioSource> sources, AudioSystem system)
    {
        _seen.Clear();
        foreach (AudioSource source in sources)
        {
            _seen.Add(source);
            if (!_voices.TryGetValue(source, out Voice? voice) || voice.Clip != source.Clip)
            {
                if (voice is not null)
                {
                    voice.Release();
                }
                if (SoundOf(source.Clip) is not { } sound)
                {
                    _voices.Remove(source);
                    continue;
                }
                voice = new Voice(source.Clip, Rl.LoadSoundAlias(sound));
                _voices[source] = voice;
            }
            voice.Follow(source, system.VolumeOf(source));
        }
        _gone.Clear();
        _gone.AddRange(_voices.Keys.Where(s => !_seen.Contains(s)));
        foreach (AudioSource source in _gone)
        {
            _voices[source].Release();
            _voices.Remove(source);
        }
    }

    public void StopAll()
    {
        foreach (Voice voice in _voices.Values)
        {
            voice.Release();
        }
        _voices.Clear();
    }

    private unsafe Sound? SoundOf(string clipName)
    {
        if (_sounds.TryGetValue(clipName, out Sound sound))
        {
            return sound;
        }
        if (_library.Get(clipName) is not { } clip || clip.Samples.Length == 0)
        {
            return null;
        }
        short[] pcm = new short[clip.Samples.Length];
        for (int i = 0; i < pcm.Length; i++)
        {
            pcm[i] = (short)(System.Math.Clamp(clip.Samples[i], -1f, 1f) * short.MaxValue);
        }
        fixed (short* data = pcm)
        {
            var wave = new Wave
            {
                SampleCount = (uint)clip.FrameCount,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 16,
                Channels = (uint)clip.Channels,
                Data = data,
            };
            sound = Rl.LoadSoundFromWave(wave);
        }
        _sounds[clipName] = sound;
        return sound;
    }

    public void Dispose()
    {
        StopAll();
        foreach (Sound sound in _sounds.Values)
        {
            Rl.UnloadSound(sound);
        }
        _sounds.Clear();
        Rl.CloseAudioDevice();
    }

    /// <summary>One source's sound on the device.</summary>
    private sealed class Voice
    {
        private readonly Sound _sound;
        private int _playCount = -1;

        public Voice(string clip, Sound sound)
        {
            Clip = clip;
            _sound = sound;
        }

        public string Clip { get; }

        public void Follow(AudioSource source, float volume)
        {
            Rl.SetSoundVolume(_sound, source.Mute ? 0f : volume);
            if (!source.IsPlaying)
            {
                _playCount = source.PlayCount;
                if (Rl.IsSoundPlaying(_sound))
                {
                    Rl.StopSound(_sound);
                }
                return;
            }
            bool restarted = source.PlayCount != _playCount;
            if (restarted || (source.Loop && !Rl.IsSoundPlaying(_sound)))
            {
                _playCount = source.PlayCount;
                Rl.PlaySound(_sound);
            }
        }

        public void Release()
        {
            Rl.StopSound(_sound);
            Rl.UnloadSoundAlias(_sound);
        }
    }
}
