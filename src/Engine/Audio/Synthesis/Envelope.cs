using System.Runtime.Intrinsics;

namespace Yume.Engine.Audio.Synthesis;

/// <summary>
/// Attack (linear rise, seconds), decay towards the sustain level (seconds to −60 dB of the distance) and
/// release after the note ends (seconds to −60 dB).
/// </summary>
public sealed record Envelope(double Attack, double Decay, double Sustain, double Release)
{
    /// <summary>Shapes a note's whole sound (held for <paramref name="gate"/> samples, then released) in place.</summary>
    public void Apply(Span<float> left, Span<float> right, int gate, int sampleRate)
    {
        int length = System.Math.Min(left.Length, right.Length);
        left = left[..length];
        right = right[..length];
        int attack = System.Math.Max(1, (int)(Attack * sampleRate));
        int attackEnd = System.Math.Min(System.Math.Min(attack, gate), length);
        int heldEnd = System.Math.Min(gate, length);
        float level = 0;
        for (int i = 0; i < attackEnd; i++)
        {
            level = (i + 1) / (float)attack;
            left[i] *= level;
            right[i] *= level;
        }
        float decayFactor = (float)Synthesis.Decay.PerSample(Decay, sampleRate);
        float above = (float)(1.0 - Sustain);
        float sustain = (float)Sustain;
        if (heldEnd > attackEnd)
        {
            level = sustain + Fade(left, right, attackEnd, heldEnd, above, decayFactor, sustain);
        }
        // A note shorter than its attack releases from where it got to, without a jump.
        float releaseFactor = (float)Synthesis.Decay.PerSample(Release, sampleRate);
        Fade(left, right, heldEnd, length, level, releaseFactor, 0);
    }

    /// <summary>
    /// Multiplies samples <paramref name="from"/> to <paramref name="to"/> by floor + level·factor^n and returns
    /// the last level; four samples at a time, so that the multiplications do not wait on each other.
    /// </summary>
    private static float Fade(Span<float> left, Span<float> right, int from, int to, float level, float factor, float floor)
    {
        var steps = Vector128.Create(factor, factor * factor, factor * factor * factor, factor * factor * factor * factor);
        float factor4 = steps.GetElement(3);
        int i = from;
        for (; i + 4 <= to; i += 4)
        {
            Vector128<float> levels = steps * level + Vector128.Create(floor);
            (Vector128.Create(left.Slice(i, 4)) * levels).CopyTo(left.Slice(i, 4));
            (Vector128.Create(right.Slice(i, 4)) * levels).CopyTo(right.Slice(i, 4));
            level *= factor4;
        }
        for (; i < to; i++)
        {
            level *= factor;
            left[i] *= floor + level;
            right[i] *= floor + level;
        }
        return level;
    }

    /// <summary>Samples the sound lasts after its note ends.</summary>
    public int ReleaseSamples(int sampleRate) => Synthesis.Decay.Samples(Release, sampleRate);
}
