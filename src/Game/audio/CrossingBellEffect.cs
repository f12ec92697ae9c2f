using Yume.Engine.Audio;

namespace Yume.Game.Audio;

/// <summary>
/// The level-crossing bell: two quick metallic strikes a second ("kan, kan"), each a clang of inharmonic partials
/// dying away before the next. Made to loop seamlessly while the barriers are down.
/// </summary>
internal static class CrossingBellEffect
{
    private const double Seconds = 1.0;
    private const double Strikes = 2;
    private const double Pitch = 720;
    private static readonly (double Ratio, double Level, double Decay)[] Partials =
    {
        (1.0, 1.0, 9), (2.32, 0.55, 14), (3.85, 0.3, 20), (5.4, 0.16, 28),
    };

    public static AudioClip Make() => EffectClip.Make(Sounds.CrossingBell, Seconds, Write, peakDb: -6);

    private static void Write(Span<float> left, Span<float> right)
    {
        int rate = EffectClip.SampleRate;
        int length = left.Length;
        double strikeLength = Seconds / Strikes;
        for (int i = 0; i < length; i++)
        {
            double t = (double)i / rate;
            double since = t % strikeLength;
            double clang = 0;
            foreach ((double ratio, double level, double decay) in Partials)
            {
                clang += level * System.Math.Sin(2 * System.Math.PI * Pitch * ratio * since) * System.Math.Exp(-decay * since);
            }
            // Each strike starts with a hard tick of the hammer.
            double attack = System.Math.Min(1, since / 0.002);
            left[i] = (float)(clang * attack);
            right[i] = (float)(clang * attack * 0.85);
        }
    }
}
