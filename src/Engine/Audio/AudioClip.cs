namespace Yume.Engine.Audio;

/// <summary>
/// Sound as interleaved 16-bit samples, made by the game's synthesiser or loaded. Sound is mixed in float and
/// converted once when a clip is made: 16 bits is what the sound device is fed, and half the memory of float.
/// </summary>
public sealed class AudioClip
{
    /// <summary>The sample value of a float sample of 1.</summary>
    public const float FullScale = short.MaxValue;

    private readonly short[] _samples;

    public AudioClip(string name, short[] samples, int sampleRate, int channels)
    {
        if (channels is < 1 or > 2)
        {
            throw new ArgumentOutOfRangeException(nameof(channels), "A clip has one or two channels.");
        }
        Name = name;
        _samples = samples;
        SampleRate = sampleRate;
        Channels = channels;
    }

    public string Name { get; }

    public ReadOnlySpan<short> Samples => _samples;

    public int SampleRate { get; }

    public int Channels { get; }

    public int FrameCount => _samples.Length / Channels;

    public double LengthSeconds => (double)FrameCount / SampleRate;

    /// <summary>One sample as a float (−1..1).</summary>
    public float Sample(int index) => _samples[index] / FullScale;

    /// <summary>A float sample (−1..1, beyond is clipped) as the nearest 16-bit value.</summary>
    public static short ToPcm(float sample) => (short)System.Math.Round(System.Math.Clamp(sample, -1f, 1f) * FullScale);
}
