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
        int attack = System.Math.Max(1, (int)(Attack * sampleRate));
        double decayFactor = Synthesis.Decay.PerSample(Decay, sampleRate);
        double releaseFactor = Synthesis.Decay.PerSample(Release, sampleRate);
        double above = 1.0 - Sustain;
        double level = 0;
        for (int i = 0; i < left.Length; i++)
        {
            if (i < gate)
            {
                if (i < attack)
                {
                    level = (i + 1) / (double)attack;
                }
                else
                {
                    above *= decayFactor;
                    level = Sustain + above;
                }
            }
            else
            {
                // A note shorter than its attack releases from where it got to, without a jump.
                level *= releaseFactor;
            }
            left[i] *= (float)level;
            right[i] *= (float)level;
        }
    }

    /// <summary>Samples the sound lasts after its note ends.</summary>
    public int ReleaseSamples(int sampleRate) => Synthesis.Decay.Samples(Release, sampleRate);
}
