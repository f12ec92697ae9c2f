namespace Yume.Engine.Audio.Synthesis;

/// <summary>The band a score can call on, by name.</summary>
public static class Instruments
{
    private static readonly double Forever = double.PositiveInfinity;

    private static readonly Dictionary<string, Instrument> ByName = new Instrument[]
    {
        // A softened saw (partials falling faster than 1/k), three detuned copies: a slow, wide pad.
        new AdditiveInstrument("pad", new Envelope(0.9, 1.5, 0.8, 1.4),
            Harmonics(8, k => System.Math.Pow(k, -1.4)))
        { Unison = 3, DetuneCents = 9, Spread = 0.8 },

        // Brighter and quicker to speak: strings for warmer pieces.
        new AdditiveInstrument("strings", new Envelope(0.35, 1.0, 0.85, 1.2),
            Harmonics(12, k => 1.0 / k))
        { Unison = 3, DetuneCents = 12, Spread = 0.9 },

        // Mostly fundamental with a trembling edge: a glass harmonica for dreams.
        new AdditiveInstrument("glass", new Envelope(0.25, 1.0, 0.9, 1.6),
            new Partial(1, 1), new Partial(2, 0.22), new Partial(3, 0.07), new Partial(4, 0.05))
        { TremoloHz = 5.2, TremoloDepth = 0.25, Unison = 2, DetuneCents = 3, Spread = 0.5 },

        // An "oo" of a distant choir: few partials, slow breath in.
        new AdditiveInstrument("choir", new Envelope(0.6, 1.2, 0.85, 1.4),
            new Partial(1, 1), new Partial(2, 0.45), new Partial(3, 0.12), new Partial(4, 0.06), new Partial(5, 0.03))
        { Unison = 3, DetuneCents = 14, Spread = 0.7, TremoloHz = 4.6, TremoloDepth = 0.08 },

        // The tines of a music box: a pure tone with a short metallic ping above it.
        new AdditiveInstrument("musicbox", new Envelope(0.002, 0, 1, 1.8),
            new Partial(1, 1, 2.8), new Partial(2, 0.12, 1.2), new Partial(5.43, 0.2, 0.25), new Partial(8.9, 0.08, 0.12))
        { DecayPitchScaling = 0.4 },

        // A celesta: hammered bars, round and quick.
        new AdditiveInstrument("celesta", new Envelope(0.002, 0, 1, 0.9),
            new Partial(1, 1, 1.8), new Partial(4, 0.22, 0.35), new Partial(10.1, 0.05, 0.08))
        { DecayPitchScaling = 0.3 },

        // A church-like bell: the hum, prime, minor third, fifth and nominal of a cast bell.
        new AdditiveInstrument("bell", new Envelope(0.002, 0, 1, 3.0),
            new Partial(0.5, 0.35, 6), new Partial(1, 1, 4.5), new Partial(1.19, 0.45, 3.2), new Partial(1.5, 0.25, 2.6),
            new Partial(2, 0.4, 2.2), new Partial(2.52, 0.18, 1.4), new Partial(3.01, 0.12, 0.9), new Partial(4.17, 0.08, 0.5))
        { DecayPitchScaling = 0.3 },

        // Piano-like keys: slightly stretched harmonics, the upper ones dying first, a damper on release;
        // the envelope's quick first fall under the partials' slow one gives a struck string's two slopes.
        new AdditiveInstrument("keys", new Envelope(0.003, 0.9, 0.5, 0.5),
            Harmonics(8, k => new[] { 1, 0.55, 0.35, 0.22, 0.14, 0.09, 0.06, 0.04 }[k - 1],
                ratio: k => k * System.Math.Sqrt(1 + 0.0004 * k * k), decay: k => 5.0 / (1 + 0.45 * (k - 1))))
        { DecayPitchScaling = 0.5 },

        // Plucked bass: bright for an instant, then a round tone.
        new AdditiveInstrument("bass", new Envelope(0.004, 0, 1, 0.2),
            Harmonics(6, k => new[] { 1, 0.5, 0.28, 0.16, 0.09, 0.05 }[k - 1], decay: k => 2.4 / k)),

        // A held, rounder bass under pads.
        new AdditiveInstrument("softbass", new Envelope(0.05, 0.8, 0.85, 0.4),
            new Partial(1, 1), new Partial(2, 0.22), new Partial(3, 0.06)),

        // A harp-like pluck for arpeggios.
        new AdditiveInstrument("harp", new Envelope(0.002, 0, 1, 1.2),
            Harmonics(8, k => 1.0 / (k * k) + 0.02, decay: k => 3.0 / (1 + 0.6 * (k - 1))))
        { DecayPitchScaling = 0.5 },

        // A soft flute-like lead that breathes a little.
        new AdditiveInstrument("flute", new Envelope(0.07, 0.5, 0.85, 0.35),
            new Partial(1, 1), new Partial(2, 0.14), new Partial(3, 0.06), new Partial(4, 0.02))
        { TremoloHz = 4.8, TremoloDepth = 0.1, Unison = 2, DetuneCents = 4, Spread = 0.2 },

        // A brighter square-ish lead for the chase (odd harmonics).
        new AdditiveInstrument("reed", new Envelope(0.01, 0.3, 0.7, 0.15),
            Harmonics(9, k => k % 2 == 1 ? 1.0 / k : 0.12 / k))
        { Unison = 2, DetuneCents = 6, Spread = 0.4 },

        new NoiseWash("wind", new Envelope(1.2, 2, 0.8, 2.5), q: 2.5),
        new NoiseWash("breath", new Envelope(0.08, 0.4, 0.6, 0.4), q: 6),
        new DrumKit(),
    }.ToDictionary(i => i.Name, StringComparer.Ordinal);

    public static IEnumerable<string> Names => ByName.Keys.Order(StringComparer.Ordinal);

    public static Instrument? Find(string name) => ByName.GetValueOrDefault(name);

    private static Partial[] Harmonics(int count, Func<int, double> amplitude, Func<int, double>? ratio = null, Func<int, double>? decay = null) =>
        Enumerable.Range(1, count)
            .Select(k => new Partial(ratio?.Invoke(k) ?? k, amplitude(k), decay?.Invoke(k) ?? Forever))
            .ToArray();
}
