using Yume.Engine.Audio;
using Yume.Engine.Audio.Synthesis;

namespace Yume.Game.Audio;

/// <summary>
/// The monsters' cry: a throaty buzz that swells and sags in pitch, its vowel closing from "ah" to "oh",
/// roughened by breath and an uneven wobble, so it sounds alive and wrong.
/// </summary>
internal static class CryEffect
{
    private const double Seconds = 1.6;

    public static AudioClip Make() => EffectClip.Make(Sounds.Cry, Seconds, Write);

    private static void Write(Span<float> left, Span<float> right)
    {
        int rate = EffectClip.SampleRate;
        int length = left.Length;
        var noise = new NoiseSource(0xC47u);
        var firstFormant = new StateVariableFilter(700, 5, rate);
        var secondFormant = new StateVariableFilter(1150, 6, rate);
        var breath = new StateVariableFilter(900, 1.2, rate);
        double phase = 0;
        for (int i = 0; i < length; i++)
        {
            double t = (double)i / rate;
            double shape = t / Seconds;
            double wobble = 1 + 0.04 * System.Math.Sin(2 * System.Math.PI * 7.3 * t) + 0.025 * System.Math.Sin(2 * System.Math.PI * 11.9 * t + 1);
            double pitch = (150 + 90 * System.Math.Sin(System.Math.PI * System.Math.Min(1, shape * 1.4)) - 40 * shape) * wobble;
            phase += 2 * System.Math.PI * pitch / rate;
            double buzz = 0;
            for (int k = 1; k <= 24 && pitch * k < rate * 0.45; k++)
            {
                buzz += System.Math.Sin(k * phase) / k;
            }
            // A growl an octave below that comes and goes: the throat is not quite human.
            buzz += 0.6 * System.Math.Sin(phase / 2) * (0.5 + 0.5 * System.Math.Sin(2 * System.Math.PI * 3.1 * t));
            firstFormant.Tune(700 - 280 * shape, 5, rate);
            secondFormant.Tune(1150 - 380 * shape, 6, rate);
            double rasp = noise.Next() * (0.6 + 0.4 * System.Math.Sin(phase));
            firstFormant.Step(buzz + rasp * 0.5);
            secondFormant.Step(buzz + rasp * 0.5);
            breath.Step(noise.Next());
            double envelope = System.Math.Min(1, t / 0.08) * System.Math.Pow(1 - shape, 1.5);
            double voice = (firstFormant.Band + 0.6 * secondFormant.Band + 0.25 * breath.Band) * envelope;
            left[i] = (float)voice;
            right[i] = (float)(voice * 0.9);
        }
    }
}
