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

    public override int Length(in NoteRequest note) => Decay.Samples(DecaySeconds(note.Pitch), note.SampleRate);

    public override void Render(in NoteRequest note, Span<float> left, Span<float> right, ref NoiseSource noise)
    {
        int rate = note.SampleRate;
        double decay = DecaySeconds(note.Pitch);
        switch (note.Pitch)
        {
            case Kick:
                Sweep(left, rate, 45, 120, 0.03, decay);
                Hiss(left, ref noise, rate, 3000, 0.7, 0.012, 0.25, highPass: false);
                break;
            case Thump:
                Sweep(left, rate, 42, 35, 0.04, decay);
                break;
            case Tom:
                Sweep(left, rate, 96, 50, 0.05, decay);
                break;
            case LowTom:
                Sweep(left, rate, 70, 40, 0.06, decay);
                break;
            case Snare:
                Sweep(left, rate, 180, 40, 0.02, 0.18);
                Hiss(left, ref noise, rate, 1800, 0.7, decay, 0.8, highPass: true);
                break;
            case Rim:
                Sweep(left, rate, 820, 0, 1, decay);
                Hiss(left, ref noise, rate, 1900, 4, decay, 0.8, highPass: false);
                break;
            default:
                Hiss(left, ref noise, rate, note.Pitch == Shaker ? 5000 : 7500, 0.7, decay, 1, highPass: true);
                break;
        }
        int attack = System.Math.Max(1, rate / (note.Pitch == Shaker ? 60 : 2000));
        for (int i = 0; i < left.Length; i++)
        {
            float value = left[i] * note.Velocity * (i < attack ? (i + 1f) / attack : 1f);
            left[i] = value;
            right[i] = value;
        }
    }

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

    /// <summary>A sine whose pitch falls from base + drop towards base, with a fading level.</summary>
    private static void Sweep(Span<float> target, int rate, double baseHz, double dropHz, double dropSeconds, double decaySeconds)
    {
        double factor = Decay.PerSample(decaySeconds, rate);
        double level = 1;
        double phase = 0;
        for (int i = 0; i < target.Length; i++)
        {
            double t = (double)i / rate;
            target[i] += (float)(level * System.Math.Sin(phase));
            phase += 2 * System.Math.PI * (baseHz + dropHz * System.Math.Exp(-t / dropSeconds)) / rate;
            level *= factor;
        }
    }

    /// <summary>Noise through a band- or high-pass filter, fading away.</summary>
    private static void Hiss(Span<float> target, ref NoiseSource noise, int rate, double cutoff, double q, double decaySeconds, double gain, bool highPass)
    {
        var filter = new StateVariableFilter(cutoff, q, rate);
        double factor = Decay.PerSample(decaySeconds, rate);
        double level = gain;
        for (int i = 0; i < target.Length; i++)
        {
            filter.Step(noise.Next());
            target[i] += (float)(level * (highPass ? filter.High : filter.Band));
            level *= factor;
        }
    }
}
