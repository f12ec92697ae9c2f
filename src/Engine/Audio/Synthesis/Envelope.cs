namespace Yume.Engine.Audio.Synthesis;

/// <summary>
/// Attack (linear rise, seconds), decay towards the sustain level (seconds to −60 dB of the distance) and
/// release after the note ends (seconds to −60 dB).
/// </summary>
public sealed record Envelope(double Attack, double Decay, double Sustain, double Release)
{
    /// <summary>The shape of a note held for <paramref name="gate"/> samples, then released, <paramref name="length"/> samples in all.</summary>
    public EnvelopeRun Start(int gate, int length, int sampleRate) => new(this, gate, length, sampleRate);

    /// <summary>Samples the sound lasts after its note ends.</summary>
    public int ReleaseSamples(int sampleRate) => Synthesis.Decay.Samples(Release, sampleRate);
}
