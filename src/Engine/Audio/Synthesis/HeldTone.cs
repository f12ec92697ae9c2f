using System.Collections.Concurrent;

namespace Yume.Engine.Audio.Synthesis;

/// <summary>
/// A tone of held, whole-numbered harmonics repeats exactly every cycle, so one cycle is computed once and
/// read back at any pitch: a pad of a dozen partials then costs no more than a single sine.
/// </summary>
internal sealed class HeldTone
{
    private const int TableBits = 11;
    private const int TableSize = 1 << TableBits;
    private const int FractionBits = 32 - TableBits;
    private const uint FractionMask = (1u << FractionBits) - 1;

    private readonly Partial[] _partials;
    // One table per set of partials that fit below the Nyquist limit, shared by every note and thread.
    private readonly ConcurrentDictionary<long, float[]> _tables = new();

    private HeldTone(Partial[] partials) => _partials = partials;

    /// <summary>A held tone for these partials, or null when some die away or are not whole multiples.</summary>
    public static HeldTone? For(Partial[] partials) =>
        partials.Length <= 63 && partials.All(p => double.IsPositiveInfinity(p.DecaySeconds) && p.Ratio >= 1 && p.Ratio == System.Math.Floor(p.Ratio))
            ? new HeldTone(partials)
            : null;

    /// <summary>The tone at <paramref name="frequency"/>, scaled by the two side levels, from phase 0 (silence).</summary>
    public Reader Start(double frequency, double nyquistGuard, float toLeft, float toRight, int sampleRate)
    {
        long kept = 0;
        for (int k = 0; k < _partials.Length; k++)
        {
            if (frequency * _partials[k].Ratio < nyquistGuard)
            {
                kept |= 1L << k;
            }
        }
        // The phase is a 32-bit fraction of a cycle that wraps by itself: its top bits pick the table entry,
        // the rest is how far to the next one.
        uint step = (uint)System.Math.Round(frequency / sampleRate * 4294967296.0);
        return new Reader(_tables.GetOrAdd(kept, Build), step, toLeft, toRight);
    }

    /// <summary>One tone being read, a block at a time, from where the last block left off.</summary>
    internal struct Reader
    {
        private readonly float[] _table;
        private readonly uint _step;
        private readonly float _toLeft;
        private readonly float _toRight;
        private uint _phase;

        public Reader(float[] table, uint step, float toLeft, float toRight)
        {
            _table = table;
            _step = step;
            _toLeft = toLeft;
            _toRight = toRight;
            _phase = 0;
        }

        /// <summary>Adds the tone's next samples to <paramref name="left"/> and <paramref name="right"/>.</summary>
        public void AddTo(Span<float> left, Span<float> right)
        {
            const float toFraction = 1f / (1 << FractionBits);
            float[] table = _table;
            uint phase = _phase;
            for (int i = 0; i < left.Length; i++)
            {
                int index = (int)(phase >> FractionBits);
                float fraction = (phase & FractionMask) * toFraction;
                float value = table[index] + fraction * (table[index + 1] - table[index]);
                left[i] += value * _toLeft;
                right[i] += value * _toRight;
                phase += _step;
            }
            _phase = phase;
        }
    }

    private float[] Build(long kept)
    {
        // One guard sample past the end lets the reader interpolate without wrapping.
        var table = new float[TableSize + 1];
        for (int k = 0; k < _partials.Length; k++)
        {
            if ((kept & (1L << k)) == 0)
            {
                continue;
            }
            double harmonic = _partials[k].Ratio;
            for (int i = 0; i <= TableSize; i++)
            {
                table[i] += (float)(_partials[k].Amplitude * System.Math.Sin(2 * System.Math.PI * harmonic * i / TableSize));
            }
        }
        return table;
    }
}
