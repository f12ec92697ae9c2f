using Yume.Engine.Audio;
using Yume.Engine.Audio.Synthesis;

namespace Yume.Game.Audio;

/// <summary>One soft footstep on a paved street: the heel's dull scuff, then the lighter fall of the toe.</summary>
internal static class StepEffect
{
    private const double Seconds = 0.22;

    public static AudioClip Make() => EffectClip.Make(Sounds.Step, Seconds, Write, peakDb: -6);

    private static void Write(Span<float> left, Span<float> right)
    {
        int rate = EffectClip.SampleRate;
        int length = left.Length;
        var noise = new NoiseSource(0x57E9u);
        var scuff = new StateVariableFilter(650, 0.9, rate);
        var body = new StateVariableFilter(140, 1.2, rate);
        for (int i = 0; i < length; i++)
        {
            double t = (double)i / rate;
            double heel = Burst(t, 0, 0.035);
            double toe = 0.55 * Burst(t, 0.045, 0.025);
            double input = noise.Next() * (heel + toe);
            scuff.Step(input);
            body.Step(input);
            float sound = (float)(scuff.Band + 1.5 * body.Band);
            left[i] = sound;
            right[i] = sound;
        }
    }

    /// <summary>A quick rise and an exponential fall starting at <paramref name="start"/>.</summary>
    private static double Burst(double t, double start, double fall) =>
        t < start ? 0 : System.Math.Min(1, (t - start) / 0.003) * System.Math.Exp(-(t - start) / fall);
}
