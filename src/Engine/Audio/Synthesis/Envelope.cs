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
        int attack = System.Math.Max(1, (int)(Attack * sampleRate));
        int attackEnd = System.Math.Min(System.Math.Min(attack, gate), length);
        int heldEnd = System.Math.Min(gate, length);
        double level = 0;
        for (int i = 0; i < attackEnd; i++)
        {
            level = (i + 1) / (double)attack;
            Scale(left, right, i, level);
        }
        double decayFactor = Synthesis.Decay.PerSample(Decay, sampleRate);
        double above = 1.0 - Sustain;
        for (int i = attackEnd; i < heldEnd; i++)
        {
            above *= decayFactor;
            level = Sustain + above;
            Scale(left, right, i, level);
        }
        // A note shorter than its attack releases from where it got to, without a jump.
        double releaseFactor = Synthesis.Decay.PerSample(Release, sampleRate);
        for (int i = heldEnd; i < length; i++)
        {
            level *= releaseFactor;
            Scale(left, right, i, level);
        }
    }

    private static void Scale(Span<float> left, Span<float> right, int i, double level)
    {
        left[i] *= (float)level;
        right[i] *= (float)level;
    }

    /// <summary>Samples the sound lasts after its note ends.</summary>
    public int ReleaseSamples(int sampleRate) => Synthesis.Decay.Samples(Release, sampleRate);
}
