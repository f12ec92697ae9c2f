using System.Runtime.Intrinsics;

namespace Yume.Engine.Audio.Synthesis;

/// <summary>
/// Sine partials of one note, each a damped rotation (four multiplications a sample, no sine call,
/// starting at phase 0 and so from silence), run four at a time in vector lanes so that long chords of
/// many partials stay cheap. Each partial has its own level on the left and the right. The note is made a
/// block at a time: between blocks each rotation keeps where it stands.
/// </summary>
public sealed class PartialBank
{
    private const int Lanes = 4;

    /// <summary>A group's lanes: two vectors each of the rotation's cosine and sine steps, the two sides' levels, and where the rotation stands (cosine, sine).</summary>
    private const int GroupLanes = 2 * Lanes * 6;

    private readonly List<(double Omega, double Radius, double Left, double Right)> _partials = new();
    private double[]? _lanes;

    public int Count => _partials.Count;

    /// <summary>Adds a partial of <paramref name="frequency"/> Hz that fades by 60 dB in <paramref name="decaySeconds"/> (infinite: held); only before the first block.</summary>
    public void Add(double frequency, double decaySeconds, double left, double right, int sampleRate)
    {
        if (_lanes is not null)
        {
            throw new InvalidOperationException("The partials are already sounding.");
        }
        _partials.Add((2 * System.Math.PI * frequency / sampleRate, Decay.PerSample(decaySeconds, sampleRate), left, right));
    }

    /// <summary>Adds every partial's next samples to <paramref name="left"/> and <paramref name="right"/>.</summary>
    public void Render(Span<float> left, Span<float> right)
    {
        _lanes ??= Begin();
        for (int g = 0; g < _lanes.Length; g += GroupLanes)
        {
            RenderGroup(_lanes.AsSpan(g, GroupLanes), left, right);
        }
    }

    private double[] Begin()
    {
        int groups = (_partials.Count + 2 * Lanes - 1) / (2 * Lanes);
        var lanes = new double[groups * GroupLanes];
        for (int index = 0; index < _partials.Count; index++)
        {
            Span<double> group = lanes.AsSpan(index / (2 * Lanes) * GroupLanes, GroupLanes);
            int j = index % (2 * Lanes);
            var p = _partials[index];
            group[j] = p.Radius * System.Math.Cos(p.Omega);
            group[2 * Lanes + j] = p.Radius * System.Math.Sin(p.Omega);
            group[4 * Lanes + j] = p.Left;
            group[6 * Lanes + j] = p.Right;
            group[8 * Lanes + j] = 1; // cosine part: the rotation starts at (1, 0)
        }
        return lanes;
    }

    /// <summary>Two vectors of four partials at once: two independent rotations keep the pipeline busy.</summary>
    private static void RenderGroup(Span<double> lanes, Span<float> left, Span<float> right)
    {
        Vector256<double> a0 = Vector256.Create(lanes[..4]);
        Vector256<double> a1 = Vector256.Create(lanes.Slice(4, 4));
        Vector256<double> b0 = Vector256.Create(lanes.Slice(8, 4));
        Vector256<double> b1 = Vector256.Create(lanes.Slice(12, 4));
        Vector256<double> gl0 = Vector256.Create(lanes.Slice(16, 4));
        Vector256<double> gl1 = Vector256.Create(lanes.Slice(20, 4));
        Vector256<double> gr0 = Vector256.Create(lanes.Slice(24, 4));
        Vector256<double> gr1 = Vector256.Create(lanes.Slice(28, 4));
        Vector256<double> c0 = Vector256.Create(lanes.Slice(32, 4));
        Vector256<double> c1 = Vector256.Create(lanes.Slice(36, 4));
        Vector256<double> s0 = Vector256.Create(lanes.Slice(40, 4));
        Vector256<double> s1 = Vector256.Create(lanes.Slice(44, 4));
        int length = System.Math.Min(left.Length, right.Length);
        for (int i = 0; i < length; i++)
        {
            left[i] += (float)Vector256.Sum(s0 * gl0 + s1 * gl1);
            right[i] += (float)Vector256.Sum(s0 * gr0 + s1 * gr1);
            Vector256<double> n0 = c0 * a0 - s0 * b0;
            Vector256<double> n1 = c1 * a1 - s1 * b1;
            s0 = c0 * b0 + s0 * a0;
            s1 = c1 * b1 + s1 * a1;
            c0 = n0;
            c1 = n1;
        }
        c0.CopyTo(lanes.Slice(32, 4));
        c1.CopyTo(lanes.Slice(36, 4));
        s0.CopyTo(lanes.Slice(40, 4));
        s1.CopyTo(lanes.Slice(44, 4));
    }
}
