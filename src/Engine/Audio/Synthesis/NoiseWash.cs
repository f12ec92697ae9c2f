namespace Yume.Engine.Audio.Synthesis;

/// <summary>
/// Noise through a band-pass centred on the note: wind, breath and distant rumble, pitched loosely
/// enough to sit under a chord. Left and right take different noise, so it surrounds the listener.
/// </summary>
public sealed class NoiseWash : Instrument
{
    public NoiseWash(string name, Envelope envelope, double q) : base(name)
    {
        Envelope = envelope;
        Q = q;
    }

    public Envelope Envelope { get; }

    public double Q { get; }

    public override int Length(in NoteRequest note) => note.Gate + Envelope.ReleaseSamples(note.SampleRate);

    public override void Render(in NoteRequest note, Span<float> left, Span<float> right, ref NoiseSource noise)
    {
        var filterLeft = new StateVariableFilter(note.Frequency, Q, note.SampleRate);
        var filterRight = new StateVariableFilter(note.Frequency, Q, note.SampleRate);
        // The band keeps about the same loudness whatever its width.
        float gain = (float)(note.Velocity * System.Math.Sqrt(Q) * 1.5);
        for (int i = 0; i < left.Length; i++)
        {
            filterLeft.Step(noise.Next());
            filterRight.Step(noise.Next());
            left[i] = (float)filterLeft.Band * gain;
            right[i] = (float)filterRight.Band * gain;
        }
        Envelope.Apply(left, right, note.Gate, note.SampleRate);
    }
}
