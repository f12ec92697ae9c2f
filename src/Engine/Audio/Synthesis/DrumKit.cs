/*
 * Synthesizes percussion, one note at a time, from a falling sine, filtered noise, or both. The
 * pitch number picks the recipe and the ringing time, so the held length of a note has no effect.
 * Start builds the two sources and hands them to a Note, whose Next then fills block after block,
 * carrying phase, levels, filter and noise position over between calls. The caller's noise source
 * is moved on at once, so later notes do not depend on when this one is rendered.
 */
namespace Yume.Engine.Audio.Synthesis;

/// <summary>
/// Drums made of swept sines and filtered noise. Scores name the drums; each name stands for a fixed
/// pitch number (as drum machines number their pads), so drum notes are notes like any other.
/// </summary>
public sealed class DrumKit : Instrument
{
    public const int Kick = 36;
    public const int Rim = 37;
    public const int Snare = 38;
    public const int Thump = 35;
    public const int LowTom = 41;
    public const int Hat = 42;
    public const int Tom = 45;
    public const int OpenHat = 46;
    public const int Cymbal = 49;
    public const int Shaker = 70;

    /// <summary>
    /// Lookup is ordinal, so "Kick" is not found where "kick" is.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, int> Names = new Dictionary<string, int>(StringComparer.Ordinal)
    {
        ["kick"] = Kick,
        ["thump"] = Thump,
        ["snare"] = Snare,
        ["rim"] = Rim,
        ["hat"] = Hat,
        ["open"] = OpenHat,
        ["tom"] = Tom,
        ["lowtom"] = LowTom,
        ["cymbal"] = Cymbal,
        ["shaker"] = Shaker,
    };

    public DrumKit() : base("drums")
    {
    }

    public override bool IsDrumKit => true;

    /// <summary>
    /// A kick at 48000 Hz lasts 0.45 × 48000 = 21600 samples, whatever the gate.
    /// </summary>
    public override int Length(in NoteRequest note) => Decay.Samples(DecaySeconds(note.Pitch), note.SampleRate);

    public override NoteSound Start(in NoteRequest note, ref NoiseSource noise)
    {
        int rate = note.SampleRate;
        double decay = DecaySeconds(note.Pitch);
        (Sweep? sweep, Hiss? hiss) = note.Pitch switch
        {
            Kick => (new Sweep(rate, 45, 120, 0.03, decay), new Hiss(rate, 3000, 0.7, 0.012, 0.25, highPass: false)),
            Thump => (new Sweep(rate, 42, 35, 0.04, decay), null),
            Tom => (new Sweep(rate, 96, 50, 0.05, decay), null),
            LowTom => (new Sweep(rate, 70, 40, 0.06, decay), null),
            Snare => (new Sweep(rate, 180, 40, 0.02, 0.18), new Hiss(rate, 1800, 0.7, decay, 0.8, highPass: true)),
            Rim => (new Sweep(rate, 820, 0, 1, decay), new Hiss(rate, 1900, 4, decay, 0.8, highPass: false)),
            _ => ((Sweep?)null, (Hiss?)new Hiss(rate, note.Pitch == Shaker ? 5000 : 7500, 0.7, decay, 1, highPass: true)),
        };
        // The note draws from the position the source has now; the shared source then jumps past
        // those draws. Without a hiss nothing is drawn, so nothing is skipped.
        var own = noise;
        if (hiss is not null)
        {
            noise.Skip(Length(note)); // a draw every sample
        }
        // The rise takes 1/2000 s, or 1/60 s for the softer shaker: 24 and 800 samples at 48000
        // Hz.
        int attack = System.Math.Max(1, rate / (note.Pitch == Shaker ? 60 : 2000));
        return new Note(sweep, hiss, own, note.Velocity, attack);
    }

    /// <summary>
    /// Sets both the note's length and its main fade, so a value here must be no shorter than the
    /// longest fade Start gives that drum. The snare's 0.3 covers its noise, while its sine is gone
    /// after 0.18. Unlisted pitches get 0.1 and sound as high-passed noise.
    /// </summary>
    private static double DecaySeconds(int pitch) => pitch switch
    {
        Kick => 0.45,
        Thump => 0.35,
        Tom or LowTom => 0.6,
        Snare => 0.3,
        Rim => 0.05,
        Hat => 0.08,
        OpenHat => 0.4,
        Cymbal => 2.0,
        Shaker => 0.12,
        _ => 0.1,
    };

    /// <summary>The drum's sine and its noise, summed, under a short rise and its touch; both sides alike.</summary>
    private sealed class Note(Sweep? sweep, Hiss? hiss, NoiseSource noise, float velocity, int attack) : NoteSound
    {
        private readonly bool _sweeps = sweep.HasValue;
        private readonly bool _hisses = hiss.HasValue;
        /// <summary>
        /// Unwrapped into mutable fields because Next changes these structs; stepping them through
        /// a nullable's value would advance a copy. The flags above keep an absent source's default
        /// from being stepped.
        /// </summary>
        private Sweep _sweep = sweep.GetValueOrDefault();
        private Hiss _hiss = hiss.GetValueOrDefault();
        private NoiseSource _noise = noise;
        private int _at;

        public override void Next(Span<float> left, Span<float> right)
        {
            for (int i = 0; i < left.Length; i++, _at++)
            {
                float value = 0;
                if (_sweeps)
                {
                    value += _sweep.Next(_at);
                }
                if (_hisses)
                {
                    value += _hiss.Next(ref _noise);
                }
                // The rise begins at 1/attack and reaches full level on sample attack − 1.
                value = value * velocity * (_at < attack ? (_at + 1f) / attack : 1f);
                left[i] = value;
                right[i] = value;
            }
        }
    }

    /// <summary>A sine whose pitch falls from base + drop towards base, with a fading level.</summary>
    private struct Sweep(int rate, double baseHz, double dropHz, double dropSeconds, double decaySeconds)
    {
        private readonly double _factor = Decay.PerSample(decaySeconds, rate);
        private double _level = 1;
        private double _phase = 0;

        public float Next(int at)
        {
            double t = (double)at / rate;
            float value = (float)(_level * System.Math.Sin(_phase));
            // Adding up the phase keeps the wave unbroken while the pitch moves. The kick starts
            // at 45 + 120 = 165 Hz and is near 89 Hz after 0.03 s.
            _phase += 2 * System.Math.PI * (baseHz + dropHz * System.Math.Exp(-t / dropSeconds)) / rate;
            _level *= _factor;
            return value;
        }
    }

    /// <summary>Noise through a band- or high-pass filter, fading away.</summary>
    private struct Hiss(int rate, double cutoff, double q, double decaySeconds, double gain, bool highPass)
    {
        private readonly double _factor = Decay.PerSample(decaySeconds, rate);
        private StateVariableFilter _filter = new(cutoff, q, rate);
        private double _level = gain;

        public float Next(ref NoiseSource noise)
        {
            // Takes exactly one draw per sample, the count Start skips.
            _filter.Step(noise.Next());
            float value = (float)(_level * (highPass ? _filter.High : _filter.Band));
            _level *= _factor;
            return value;
        }
    }
}
