using Yume.Engine.Audio;
using Yume.Engine.Audio.Synthesis;
using Yume.Engine.Memory;

namespace Yume.Game.Audio;

/// <summary>Writes an effect's two sides, each as long as the effect, from silence.</summary>
internal delegate void EffectWriter(Span<float> left, Span<float> right);

/// <summary>
/// Makes a sound effect in code: written into two sides outside the collector's heap (a second of float sound is
/// a large object, and the effects are made as a scene starts), then brought to a common peak, limited, faded at
/// both ends.
/// </summary>
internal static class EffectClip
{
    public const int SampleRate = ScoreRenderer.DefaultSampleRate;

    public static AudioClip Make(string name, double seconds, EffectWriter write, double peakDb = -3)
    {
        int length = (int)(seconds * SampleRate);
        using var left = new NativeBuffer<float>(length);
        using var right = new NativeBuffer<float>(length);
        write(left.Span, right.Span);
        return Finish(name, left.Span, right.Span, peakDb);
    }

    private static AudioClip Finish(string name, ReadOnlySpan<float> left, ReadOnlySpan<float> right, double peakDb)
    {
        float peak = 1e-9f;
        for (int i = 0; i < left.Length; i++)
        {
            peak = System.Math.Max(peak, System.Math.Max(System.Math.Abs(left[i]), System.Math.Abs(right[i])));
        }
        float gain = (float)(System.Math.Pow(10, peakDb / 20) / peak);
        int fade = SampleRate / 100;
        var kept = new NativeBuffer<short>(left.Length * 2);
        Span<short> samples = kept.Span;
        for (int i = 0; i < left.Length; i++)
        {
            float edge = System.Math.Min(1f, System.Math.Min(i, left.Length - 1 - i) / (float)fade);
            samples[2 * i] = AudioClip.ToPcm(SoftLimiter.Apply(left[i] * gain * edge));
            samples[2 * i + 1] = AudioClip.ToPcm(SoftLimiter.Apply(right[i] * gain * edge));
        }
        return new AudioClip(name, kept, SampleRate, 2);
    }
}
