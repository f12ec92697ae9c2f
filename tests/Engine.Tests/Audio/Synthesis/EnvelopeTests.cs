/*
 * Applies an envelope to a constant signal of ones, so that the samples left behind are the gain
 * itself and can be checked directly.
 */
using Yume.Engine.Audio.Synthesis;

namespace Yume.Engine.Tests.Audio.Synthesis;

public sealed class EnvelopeTests
{
    private const int Rate = 1000;

    [Theory]
    [InlineData(100)] // released long after the attack
    [InlineData(30)]  // released in the middle of the attack
    [InlineData(1)]
    public void The_level_rises_holds_and_falls_without_a_jump(int gate)
    {
        var envelope = new Envelope(Attack: 0.05, Decay: 0.2, Sustain: 0.5, Release: 0.3);
        float[] left = Enumerable.Repeat(1f, 600).ToArray();
        float[] right = Enumerable.Repeat(1f, 600).ToArray();

        envelope.Start(gate, left.Length, Rate).Apply(left, right);

        Assert.Equal(left, right);
        Assert.InRange(left[0], 0f, 0.05f);
        for (int i = 1; i < left.Length; i++)
        {
            // The attack takes 0.05 s, 50 samples at this rate, and so climbs 1/50 = 0.02 a
            // sample; the limit sits just above that.
            Assert.True(System.Math.Abs(left[i] - left[i - 1]) <= 0.021f, $"jump of {left[i] - left[i - 1]} at sample {i}");
        }
        // A gate of 30 ends the attack early, at 30/50 = 0.6 in sample 29.
        Assert.Equal(System.Math.Min(gate, 50) / 50f, left[System.Math.Min(gate, 50) - 1], 3);
        Assert.True(left[gate + 300] < 0.001f * left[gate - 1] + 1e-6f, "the release falls by 60 dB in its time");
    }
}
