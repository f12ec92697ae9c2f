using Raylib_cs;
using Yume.Engine.Audio;

namespace Yume.Engine.Raylib.Audio;

/// <summary>
/// One source's sound on the device: its clip streamed straight from the clip's own samples (or its file), a chunk at
/// a time, so that no copy of a long piece of music is made. Follows the source: plays from where its playback clock is,
/// restarts on a new play, wraps when it loops, goes silent but keeps running when muted. It holds the clip while it
/// plays, so that the samples it reads are not freed under it when the library lets the clip go.
/// </summary>
internal sealed unsafe class StreamVoice : IDisposable
{
    /// <summary>Frames per chunk: about 90 ms, so a slow frame or two never runs the device dry.</summary>
    public const int ChunkFrames = 4096;

    private readonly AudioStream _stream;
    private readonly short[] _chunk;
    private int _playCount;
    private long _frame;
    private bool _running;

    private StreamVoice(AudioClip clip, AudioSource source)
    {
        Clip = clip;
        _stream = Rl.LoadAudioStream((uint)clip.SampleRate, 16, (uint)clip.Channels);
        _chunk = new short[ChunkFrames * clip.Channels];
        _playCount = source.PlayCount;
    }

    /// <summary>A voice for the clip, or null when the clip is freed already (it is then made again).</summary>
    public static StreamVoice? For(AudioClip clip, AudioSource source) => clip.TryHold() ? new StreamVoice(clip, source) : null;

    public AudioClip Clip { get; }

    public void Follow(AudioSource source, float volume)
    {
        Rl.SetAudioStreamVolume(_stream, source.Mute ? 0f : volume);
        if (!source.IsPlaying)
        {
            Stop();
            _playCount = source.PlayCount;
            return;
        }
        if (!_running || source.PlayCount != _playCount)
        {
            _playCount = source.PlayCount;
            Stop();
            _frame = (long)(source.Position * Clip.SampleRate);
            _running = true;
            Rl.PlayAudioStream(_stream);
        }
        // The device plays one chunk while the other waits; refill whichever it has finished.
        for (int i = 0; i < 2 && Rl.IsAudioStreamProcessed(_stream); i++)
        {
            Feed(source.Loop);
        }
    }

    private void Feed(bool loop)
    {
        int channels = Clip.Channels;
        long frames = Clip.FrameCount;
        // Whole runs at a time: the rest of the clip, then (looping) its start again, then silence past a one-shot's end.
        int filled = 0;
        while (filled < ChunkFrames)
        {
            if (_frame >= frames && loop && frames > 0)
            {
                _frame = 0;
            }
            int run = (int)System.Math.Min(ChunkFrames - filled, System.Math.Max(0, frames - _frame));
            if (run == 0)
            {
                _chunk.AsSpan(filled * channels).Clear();
                _frame += ChunkFrames - filled;
                break;
            }
            Clip.Read((int)(_frame * channels), _chunk.AsSpan(filled * channels, run * channels));
            filled += run;
            _frame += run;
        }
        fixed (short* data = _chunk)
        {
            Rl.UpdateAudioStream(_stream, data, ChunkFrames);
        }
    }

    private void Stop()
    {
        if (_running)
        {
            Rl.StopAudioStream(_stream);
            _running = false;
        }
    }

    public void Dispose()
    {
        Stop();
        Rl.UnloadAudioStream(_stream);
        Clip.LetGo();
    }
}
