using Yume.Engine.Math;

namespace Yume.Engine.Audio.Synthesis;

/// <summary>White noise from a small xorshift generator: the same seed always gives the same hiss.</summary>
public struct NoiseSource
{
    private XorShift _bits;

    public NoiseSource(uint seed) => _bits = new XorShift(seed);

    /// <summary>The next sample, evenly spread over −1..1.</summary>
    public float Next() => (int)_bits.NextBits() * (1f / int.MaxValue);

    /// <summary>Moves on past <paramref name="count"/> samples, as if they had been drawn.</summary>
    public void Skip(int count)
    {
        for (int i = 0; i < count; i++)
        {
            _bits.NextBits();
        }
    }
}
