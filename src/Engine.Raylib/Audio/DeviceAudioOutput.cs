using Yume.Engine.Audio;

namespace Yume.Engine.Raylib.Audio;

/// <summary>Plays the scene's sources on the sound device, one streamed voice per source that has a clip.</summary>
public sealed class DeviceAudioOutput : IAudioOutput, IDisposable
{
    private readonly AudioLibrary _library;
    private readonly Dictionary<AudioSource, StreamVoice> _voices = new();
    private readonly HashSet<AudioSource> _seen = new();
    private readonly List<AudioSource> _gone = new();

    private DeviceAudioOutput(AudioLibrary library) => _library = library;

    /// <summary>
    /// Opens the sound device; null when there is none (the game then runs silent). Music made for it is kept in
    /// <paramref name="musicFolder"/>, when given, and played from there.
    /// </summary>
    public static DeviceAudioOutput? Open(AudioLibrary library, string? musicFolder = null)
    {
        using (new NativeErrorsMuted())
        {
            Rl.SetAudioStreamBufferSizeDefault(StreamVoice.ChunkFrames);
            Rl.InitAudioDevice();
        }
        if (!Rl.IsAudioDeviceReady())
        {
            return null;
        }
        library.DiskFolder = musicFolder;
        return new DeviceAudioOutput(library);
    }

    public void Sync(IReadOnlyList<AudioSource> sources, AudioSystem system)
    {
        _seen.Clear();
        foreach (AudioSource source in sources)
        {
            _seen.Add(source);
            AudioClip? clip = source.Clip.Length == 0 ? null : _library.TryGet(source.Clip);
            _voices.TryGetValue(source, out StreamVoice? voice);
            if (voice is not null && voice.Clip != clip)
            {
                voice.Dispose();
                _voices.Remove(source);
                voice = null;
            }
            if (voice is null && clip is { FrameCount: > 0 } && StreamVoice.For(clip, source) is { } made)
            {
                voice = made;
                _voices[source] = voice;
            }
            voice?.Follow(source, system.VolumeOf(source));
        }
        _gone.Clear();
        foreach (AudioSource source in _voices.Keys)
        {
            if (!_seen.Contains(source))
            {
                _gone.Add(source);
            }
        }
        foreach (AudioSource source in _gone)
        {
            _voices[source].Dispose();
            _voices.Remove(source);
        }
    }

    public void StopAll()
    {
        foreach (StreamVoice voice in _voices.Values)
        {
            voice.Dispose();
        }
        _voices.Clear();
    }

    public void Dispose()
    {
        StopAll();
        Rl.CloseAudioDevice();
    }
}
