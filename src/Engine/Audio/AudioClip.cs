using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;
using Yume.Engine.Memory;

namespace Yume.Engine.Audio;

/// <summary>
/// Sound as interleaved 16-bit samples, made by the game's synthesiser or loaded. Sound is mixed in float and
/// converted once when a clip is made: 16 bits is what the sound device is fed, and half the memory of float.
/// </summary>
/// <remarks>
/// The synthesiser's clips keep their samples outside the collector's heap (a piece of music is megabytes, made as
/// a scene starts, and would count against its large-object budget): they are freed when the last of the clip's
/// holders (a library that keeps it, a voice that plays it) lets go, and the clip is then made again if wanted.
/// A clip nobody has held yet keeps its samples until it is collected. A clip may also be read from a file as it
/// plays, which holds none of its samples in memory; the file is closed once the last holder lets go.
/// </remarks>
public sealed class AudioClip
{
    /// <summary>The sample value of a float sample of 1.</summary>
    public const float FullScale = short.MaxValue;

    private readonly short[]? _array;
    private readonly NativeBuffer<short>? _native;
    private readonly SafeFileHandle? _file;
    private readonly int _length;
    private readonly object _gate = new();
    private int _holders;
    private bool _freed;

    public AudioClip(string name, short[] samples, int sampleRate, int channels) : this(name, samples.Length, sampleRate, channels) =>
        _array = samples;

    /// <summary>A clip that owns <paramref name="samples"/> and frees them once the last of its holders lets go.</summary>
    public AudioClip(string name, NativeBuffer<short> samples, int sampleRate, int channels) : this(name, samples.Length, sampleRate, channels) =>
        _native = samples;

    private AudioClip(string name, SafeFileHandle file, int sampleRate, int channels) : this(name, (int)(RandomAccess.GetLength(file) / sizeof(short)), sampleRate, channels) =>
        _file = file;

    private AudioClip(string name, int length, int sampleRate, int channels)
    {
        if (channels is < 1 or > 2)
        {
            throw new ArgumentOutOfRangeException(nameof(channels), "A clip has one or two channels.");
        }
        Name = name;
        _length = length;
        SampleRate = sampleRate;
        Channels = channels;
    }

    public string Name { get; }

    /// <summary>A clip read from a file of interleaved 16-bit samples (the machine's byte order) as it plays.</summary>
    public static AudioClip FromFile(string name, string path, int sampleRate, int channels) =>
        new(name, File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.Read | FileShare.Delete), sampleRate, channels);

    /// <summary>
    /// The samples; reading a freed clip's throws <see cref="ObjectDisposedException"/>. A clip read from a file reads
    /// them all into memory here; playback reads it a part at a time through <see cref="Read"/>.
    /// </summary>
    public ReadOnlySpan<short> Samples => _array ?? (_native is not null ? _native.Span : ReadAll());

    /// <summary>Copies the samples from <paramref name="offset"/> on into <paramref name="into"/>.</summary>
    public void Read(int offset, Span<short> into)
    {
        if (_file is null)
        {
            Samples.Slice(offset, into.Length).CopyTo(into);
            return;
        }
        Span<byte> bytes = MemoryMarshal.AsBytes(into);
        long at = offset * (long)sizeof(short);
        while (bytes.Length > 0)
        {
            int read = RandomAccess.Read(_file, bytes, at);
            if (read == 0)
            {
                throw new EndOfStreamException($"The clip '{Name}' ends before its file says.");
            }
            bytes = bytes[read..];
            at += read;
        }
    }

    public int SampleRate { get; }

    public int Channels { get; }

    public int FrameCount => _length / Channels;

    public double LengthSeconds => (double)FrameCount / SampleRate;

    /// <summary>Whether the last holder has let go; such a clip is made again, not used.</summary>
    public bool IsFreed
    {
        get
        {
            lock (_gate)
            {
                return _freed;
            }
        }
    }

    /// <summary>One sample as a float (−1..1).</summary>
    public float Sample(int index) => Samples[index] / FullScale;

    /// <summary>Keeps the samples until a matching <see cref="LetGo"/>; false if they are freed already.</summary>
    public bool TryHold()
    {
        lock (_gate)
        {
            if (_freed)
            {
                return false;
            }
            _holders++;
            return true;
        }
    }

    /// <summary>Ends one hold; the last frees the samples.</summary>
    public void LetGo()
    {
        lock (_gate)
        {
            if (_holders == 0)
            {
                throw new InvalidOperationException($"The clip '{Name}' is let go more often than it was held.");
            }
            if (--_holders > 0)
            {
                return;
            }
            _freed = true;
        }
        _native?.Dispose();
        _file?.Dispose();
    }

    private short[] ReadAll()
    {
        var all = new short[_length];
        Read(0, all);
        return all;
    }

    /// <summary>A float sample (−1..1, beyond is clipped) as the nearest 16-bit value.</summary>
    public static short ToPcm(float sample) => (short)System.Math.Round(System.Math.Clamp(sample, -1f, 1f) * FullScale);
}
