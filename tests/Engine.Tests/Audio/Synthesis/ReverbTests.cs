/*
 * Sends a single-sample click through an undamped reverb and compares the power in an early and a
 * late window with the fall that the decay time promises.
 */
using Yume.Engine.Audio.Synthesis;

namespace Yume.Engine.Tests.Audio.Synthesis;

public sealed class ReverbTests
{
    private const int Rate = 16000;

    [Theory]
    [InlineData(1.0)]
    [InlineData(3.0)]
    public void A_clap_in_an_undamped_room_dies_away_by_60_dB_in_the_decay_time(double decay)
    {
        // Half a second past the decay time, so the late window, which ends 0.05 s after it, stays
        // inside the buffers.
        int length = (int)((decay + 0.5) * Rate);
        var input = new float[length];
        input[0] = 1;
        var left = new float[length];
        var right = new float[length];

        new Reverb(new ReverbSettings(DecaySeconds: decay, Damping: 0), Rate).Process(input, left, right, wet: 1);

        double early = Level(left, right, 0.1, 0.2);
        double late = Level(left, right, decay - 0.05, decay + 0.05);
        // From the middle of the early window to the decay time, the level falls at 60 dB per decay time.
        double expected = -60 * (decay - 0.15) / decay;
        // Level returns power, not amplitude, hence 10 times the logarithm; a decay of 1 s expects
        // -60 * 0.85 = -51 dB.
        double fall = 10 * System.Math.Log10(late / early);
        Assert.InRange(fall, expected - 6, expected + 6);
        Assert.NotEqual(left, right); // both ears hear different reflections
    }

    private static double Level(float[] left, float[] right, double from, double to)
    {
        double sum = 0;
        for (int i = (int)(from * Rate); i < (int)(to * Rate); i++)
        {
            sum += left[i] * (double)left[i] + right[i] * (double)right[i];
        }
        // Dividing by the window's sample count makes windows of different lengths comparable.
        return sum / ((to - from) * Rate);
    }
}
