using Yume.Engine.Audio;
using Yume.Engine.Audio.Synthesis;

namespace Yume.Game.Audio;

/// <summary>Finishes a sound effect made in code: brought to a common peak, limited, faded at both ends.</summary>
internal static class EffectClip
{
    public const int SampleRate = ScoreRenderer.DefaultSampleRate;

    public static AudioClip Finish(string name, float[] left, float[] right, double peakDb = -3)
    {
        float peak = 1e-9f;
        for (int i = 0; i < left.Length; i++)
        {
            peak = System.Math.Max(peak, System.Math.Max(System.Math.Abs(left[i]), System.Math.Abs(right[i])));
        }
        float gain = (float)(System.Math.Pow(10, peakDb / 20) / peak);
        int fade = SampleRate / 100;
        var samples = new short[left.Length * 2];
        for (int i = 0; i < left.Length; i++)
        {
            float edge = System.Math.Min(1f, System.Math.Min(i, left.Length - 1 - i) / (float)fade);
            samples[2 * i] = AudioClip.ToPcm(SoftLimiter.Apply(left[i] * gain * edge));
            samples[2 * i + 1] = AudioClip.ToPcm(SoftLimiter.Apply(right[i] * gain * edge));
        }
        return new AudioClip(name, samples, SampleRate, 2);
    }
}
