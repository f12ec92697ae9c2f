using System.Runtime.Intrinsics;

namespace Yume.Engine.Audio.Synthesis;

/// <summary>
/// A small stereo room: eight delay lines of unrelated lengths fed back through a mixing matrix that keeps
/// energy, each line damped (high notes fade first) and scaled so that the room dies away by 60 dB in the
/// decay time. Two diffusing all-passes soften the first echoes.
/// </summary>
/// <remarks>
/// The room runs at half the sample rate: its damped tail holds little above a quarter of the rate, and
/// it then costs half as much. What a line feeds back comes out no sooner than its own length later, so
/// the room runs in blocks as long as its shortest line, each step a plain loop over time.
/// </remarks>
public sealed class Reverb
{
    private static readonly double[] LineMilliseconds = { 29.7, 37.1, 41.1, 43.7, 53.3, 59.9, 67.1, 73.3 };
    private const int Lines = 8;

    private readonly float[][] _lines = new float[Lines][];
    private readonly int[] _positions = new int[Lines];
    private readonly float[] _gains = new float[Lines];
    private readonly float[] _damped = new float[Lines];
    private readonly float _damping;
    private readonly AllPass _diffuseA;
    private readonly AllPass _diffuseB;
    private readonly int _block;
    private readonly float[] _frames;
    private bool _pending;
    private float _pendingLeft;
    private float _pendingRight;

    public Reverb(ReverbSettings settings, int sampleRate)
    {
        int rate = sampleRate / 2;
        for (int i = 0; i < Lines; i++)
        {
            int length = System.Math.Max(1, (int)(LineMilliseconds[i] * settings.Size * rate / 1000));
            _lines[i] = new float[length];
            _gains[i] = (float)System.Math.Pow(10, -3.0 * length / (settings.DecaySeconds * rate));
        }
        _block = _lines.Min(l => l.Length);
        _frames = new float[_block * Lines];
        _damping = (float)System.Math.Clamp(settings.Damping, 0, 0.95);
        _diffuseA = new AllPass((int)(0.0053 * rate), 0.6f);
        _diffuseB = new AllPass((int)(0.0079 * rate), 0.6f);
    }

    /// <summary>Seconds of sound the room adds after its input stops.</summary>
    public static double TailSeconds(ReverbSettings settings) => settings.DecaySeconds + 0.1 * settings.Size;

    /// <summary>
    /// Runs <paramref name="input"/> through the room, adding its sound times <paramref name="wet"/> to both
    /// outputs. The input is used up: it is diffused in place, which spares a copy the length of the piece.
    /// </summary>
    public void Process(Span<float> input, Span<float> left, Span<float> right, float wet) => Feed(input, last: true, left, right, wet);

    /// <summary>How many samples of the room's sound <see cref="Feed"/> has given so far.</summary>
    public int Written { get; private set; }

    /// <summary>
    /// Runs the next block of the room's input through it (every block but the last of an even length) and adds the
    /// room's sound times <paramref name="wet"/> to the outputs, from sample <see cref="Written"/> on; returns how many
    /// samples it added. Between two samples at half rate lies one that needs the next, so the sound lags its input
    /// by up to two samples until the last block; the rooms's state goes on from block to block, so a piece fed in
    /// blocks sounds exactly as one fed whole. The input is used up: it is diffused in place.
    /// </summary>
    public int Feed(Span<float> input, bool last, Span<float> left, Span<float> right, float wet)
    {
        // Down to half rate by averaging pairs (which silences what the half rate cannot hold); the room's
        // left side is then written where its input was read, its right side into the freed second half.
        int count = input.Length / 2;
        for (int j = 0; j < count; j++)
        {
            input[j] = 0.5f * (input[2 * j] + input[2 * j + 1]);
        }
        Span<float> low = input[..count];
        Span<float> lowRight = input.Slice(count, count);
        _diffuseA.Run(low);
        _diffuseB.Run(low);
        Run(low, lowRight);
        // Back up to the full rate, halfway samples between their neighbours (the last pair's halfway sample is its own).
        float half = wet * 0.5f;
        int written = 0;
        if (_pending && count > 0)
        {
            written = Up(_pendingLeft, low[0], _pendingRight, lowRight[0], left, right, written, half);
        }
        for (int j = 0; j + 1 < count; j++)
        {
            written = Up(low[j], low[j + 1], lowRight[j], lowRight[j + 1], left, right, written, half);
        }
        if (count > 0)
        {
            (_pending, _pendingLeft, _pendingRight) = (true, low[count - 1], lowRight[count - 1]);
        }
        if (last && _pending)
        {
            written = Up(_pendingLeft, _pendingLeft, _pendingRight, _pendingRight, left, right, written, half);
            _pending = false;
        }
        Written += written;
        return written;
    }

    private static int Up(float from, float to, float fromRight, float toRight, Span<float> left, Span<float> right, int at, float half)
    {
        for (int i = 0; i < 2; i++)
        {
            float between = i * 0.5f;
            left[at + i] += (from + between * (to - from)) * half;
            right[at + i] += (fromRight + between * (toRight - fromRight)) * half;
        }
        return at + 2;
    }

    /// <summary>The room at half rate: reads <paramref name="signal"/> and replaces it by the left side; writes the right into <paramref name="toRight"/>.</summary>
    private void Run(Span<float> signal, Span<float> toRight)
    {
        // The eight lines side by side, sample by sample, so that one vector holds every line at a time.
        float[] frames = _frames;
        Vector256<float> damped = Vector256.Create(_damped);
        Vector256<float> gains = Vector256.Create(_gains);
        Vector256<float> damping = Vector256.Create(_damping);
        Vector256<float> signs = Vector256.Create(1f, -1f, 1f, -1f, 1f, -1f, 1f, -1f);
        Vector256<float> evens = Vector256.Create(1f, 0f, 1f, 0f, 1f, 0f, 1f, 0f);
        float reflect = 2f / Lines;
        for (int start = 0; start < signal.Length; start += _block)
        {
            int count = System.Math.Min(_block, signal.Length - start);
            for (int i = 0; i < Lines; i++)
            {
                Transfer(i, frames, count, toFrames: true);
            }
            for (int t = 0; t < count; t++)
            {
                float x = signal[start + t];
                Vector256<float> delayed = Vector256.Create(frames.AsSpan(t * Lines, Lines));
                damped = delayed + damping * (damped - delayed);
                Vector256<float> outs = damped * gains;
                float sum = Vector256.Sum(outs);
                float even = Vector256.Sum(outs * evens);
                signal[start + t] = even;
                toRight[start + t] = sum - even;
                // Householder feedback: every line hears every other, and no energy is made or lost.
                (outs - Vector256.Create(reflect * sum) + signs * x).CopyTo(frames.AsSpan(t * Lines, Lines));
            }
            for (int i = 0; i < Lines; i++)
            {
                Transfer(i, frames, count, toFrames: false);
                _positions[i] = (_positions[i] + count) % _lines[i].Length;
            }
        }
        damped.CopyTo(_damped);
    }

    /// <summary>Copies the next <paramref name="count"/> samples of line <paramref name="i"/> out of it, or back into it.</summary>
    private void Transfer(int i, float[] frames, int count, bool toFrames)
    {
        float[] line = _lines[i];
        int position = _positions[i];
        for (int t = 0; t < count; t++)
        {
            if (toFrames)
            {
                frames[t * Lines + i] = line[position];
            }
            else
            {
                line[position] = frames[t * Lines + i];
            }
            position = position + 1 == line.Length ? 0 : position + 1;
        }
    }

    private sealed class AllPass
    {
        private readonly float[] _buffer;
        private readonly float _gain;
        private int _position;

        public AllPass(int length, float gain)
        {
            _buffer = new float[System.Math.Max(1, length)];
            _gain = gain;
        }

        public void Run(Span<float> signal)
        {
            float[] buffer = _buffer;
            int position = _position;
            for (int i = 0; i < signal.Length; i++)
            {
                float delayed = buffer[position];
                float stored = signal[i] + _gain * delayed;
                buffer[position] = stored;
                position = position + 1 == buffer.Length ? 0 : position + 1;
                signal[i] = delayed - _gain * stored;
            }
            _position = position;
        }
    }
}
