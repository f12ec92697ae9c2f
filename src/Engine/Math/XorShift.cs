namespace Yume.Engine.Math;

/// <summary>
/// A small xorshift generator: the same seed always gives the same sequence, and it lives in a field, restarted
/// in place, without making anything.
/// </summary>
public struct XorShift
{
    private uint _state;

    public XorShift(uint seed) => _state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>The next 32 bits of the sequence.</summary>
    public uint NextBits()
    {
        uint x = _state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        _state = x;
        return x;
    }

    /// <summary>The next number, evenly spread over [0, 1).</summary>
    public float NextUnit() => (NextBits() >> 8) * (1f / 16777216f);
}
