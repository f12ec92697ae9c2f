namespace Yume.Engine.Audio.Synthesis;

/// <summary>
/// A tone built from sine partials under one envelope: held partials make pads and organs, decaying ones
/// make bells, music boxes, keys and plucked strings. Unison copies, slightly detuned and spread across the
/// stereo field, give width; a slow tremolo gives glass its shimmer.
/// </summary>
public sealed class AdditiveInstrument : Instrument
{
    private const double MiddleC = 261.63;

    private readonly Partial[] _partials;
    private readonly double _amplitudeScale;
    private readonly HeldTone? _heldTone;

    public AdditiveInstrument(string name, Envelope envelope, params Partial[] partials) : base(name)
    {
        Envelope = envelope;
        _partials = partials;
        _amplitudeScale = 1.0 / partials.Sum(p => p.Amplitude);
        _heldTone = HeldTone.For(partials);
    }

    public Envelope Envelope { get; }

    public int Unison { get; init; } = 1;

    public double DetuneCents { get; init; }

    /// <summary>How far apart the unison copies sit, 0 (centre) to 1 (hard left and right).</summary>
    public double Spread { get; init; }

    /// <summary>Higher notes die away sooner: decay times scale by (middle C / f) to this power.</summary>
    public double DecayPitchScaling { get; init; }

    public double TremoloHz { get; init; }

    public double TremoloDepth { get; init; }

    public override int Length(in NoteRequest note)
    {
        int held = note.Gate + Envelope.ReleaseSamples(note.SampleRate);
        double longest = _partials.Max(p => p.DecaySeconds) * DecayScale(note.Frequency);
        return double.IsPositiveInfinity(longest) ? held : System.Math.Min(held, Decay.Samples(longest, note.SampleRate));
    }

    public override NoteSound Start(in NoteRequest note, ref NoiseSource noise)
    {
        double decayScale = DecayScale(note.Frequency);
        double nyquistGuard = note.SampleRate * 0.45;
        var bank = new PartialBank();
        var held = new HeldTone.Reader[_heldTone is null ? 0 : Unison];
        for (int copy = 0; copy < Unison; copy++)
        {
            double position = Unison == 1 ? 0 : -1 + 2.0 * copy / (Unison - 1);
            double frequency = note.Frequency * System.Math.Pow(2, position * DetuneCents / 1200);
            double toLeft = System.Math.Sqrt(1 - position * Spread);
            double toRight = System.Math.Sqrt(1 + position * Spread);
            if (_heldTone is not null)
            {
                double level = _amplitudeScale * note.Velocity / Unison;
                held[copy] = _heldTone.Start(frequency, nyquistGuard, (float)(level * toLeft), (float)(level * toRight), note.SampleRate);
                continue;
            }
            foreach (Partial partial in _partials)
            {
                double f = frequency * partial.Ratio;
                if (f < nyquistGuard)
                {
                    double level = partial.Amplitude * _amplitudeScale * note.Velocity / Unison;
                    bank.Add(f, partial.DecaySeconds * decayScale, level * toLeft, level * toRight, note.SampleRate);
                }
            }
        }
        Tremolo? tremolo = TremoloDepth > 0 ? new Tremolo(TremoloHz, TremoloDepth, note.SampleRate) : null;
        return new Note(bank, held, Envelope.Start(note.Gate, Length(note), note.SampleRate), tremolo);
    }

    private double DecayScale(double frequency) =>
        DecayPitchScaling == 0 ? 1 : System.Math.Clamp(System.Math.Pow(MiddleC / frequency, DecayPitchScaling), 0.25, 3);

    /// <summary>The partials or the held tone's copies, then the envelope over them, then the tremolo if any.</summary>
    private sealed class Note(PartialBank bank, HeldTone.Reader[] held, EnvelopeRun envelope, Tremolo? tremolo) : NoteSound
    {
        private readonly HeldTone.Reader[] _held = held;
        private readonly bool _trembles = tremolo.HasValue;
        private EnvelopeRun _envelope = envelope;
        private Tremolo _tremolo = tremolo.GetValueOrDefault();

        public override void Next(Span<float> left, Span<float> right)
        {
            bank.Render(left, right);
            for (int copy = 0; copy < _held.Length; copy++)
            {
                _held[copy].AddTo(left, right);
            }
            _envelope.Apply(left, right);
            if (_trembles)
            {
                _tremolo.Apply(left, right);
            }
        }
    }
}
