namespace Yume.Engine.Audio.Synthesis;

/// <summary>
/// A slow swell in level laid over a note a block at a time. The slow wave turns as a rotation, like the partials,
/// rather than calling cosine every sample, and carries on from one block to the next.
/// </summary>
internal struct Tremolo
{
    private readonly double _a;
    private readonly double _b;
    private readonly double _half;
    private double _c;
    private double _s;

    public Tremolo(double hz, double depth, int sampleRate)
    {
        double step = 2 * System.Math.PI * hz / sampleRate;
        _a = System.Math.Cos(step);
        _b = System.Math.Sin(step);
        _half = depth * 0.5;
        _c = 1;
        _s = 0;
    }

    /// <summary>Swells the note's next samples in place.</summary>
    public void Apply(Span<float> left, Span<float> right)
    {
        double c = _c;
        double s = _s;
        for (int i = 0; i < left.Length; i++)
        {
            float gain = (float)(1 - _half * (1 - c));
            left[i] *= gain;
            right[i] *= gain;
            double next = c * _a - s * _b;
            s = c * _b + s * _a;
            c = next;
        }
        _c = c;
        _s = s;
    }
}
