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

    public override NoteSound Start(in NoteRequest note, ref NoiseSource noise)
    {
        int length = Length(note);
        var own = noise;
        noise.Skip(2 * length); // a draw for each side, every sample
        // The band keeps about the same loudness whatever its width.
        float gain = (float)(note.Velocity * System.Math.Sqrt(Q) * 1.5);
        return new Note(new StateVariableFilter(note.Frequency, Q, note.SampleRate), new StateVariableFilter(note.Frequency, Q, note.SampleRate),
            gain, own, Envelope.Start(note.Gate, length, note.SampleRate));
    }

    private sealed class Note(StateVariableFilter left, StateVariableFilter right, float gain, NoiseSource noise, EnvelopeRun envelope) : NoteSound
    {
        private StateVariableFilter _left = left;
        private StateVariableFilter _right = right;
        private NoiseSource _noise = noise;
        private EnvelopeRun _envelope = envelope;

        public override void Next(Span<float> left, Span<float> right)
        {
            for (int i = 0; i < left.Length; i++)
            {
                _left.Step(_noise.Next());
                _right.Step(_noise.Next());
                left[i] = (float)_left.Band * gain;
                right[i] = (float)_right.Band * gain;
            }
            _envelope.Apply(left, right);
        }
    }
}
