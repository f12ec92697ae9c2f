namespace Yume.Engine.Audio.Synthesis;

/// <summary>Exponential fades given as the time a sound takes to fall by 60 dB, the way a room or a string is measured.</summary>
public static class Decay
{
    private static readonly double LnThousandth = System.Math.Log(0.001);

    /// <summary>The per-sample factor of a fade that reaches −60 dB after <paramref name="seconds"/>; 1 for no fade.</summary>
    public static double PerSample(double seconds, int sampleRate) =>
        double.IsPositiveInfinity(seconds) || seconds <= 0 ? 1.0 : System.Math.Exp(LnThousandth / (seconds * sampleRate));

    public static int Samples(double seconds, int sampleRate) => (int)System.Math.Ceiling(seconds * sampleRate);
}
