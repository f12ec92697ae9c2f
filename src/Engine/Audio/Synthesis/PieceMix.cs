using Yume.Engine.Memory;

namespace Yume.Engine.Audio.Synthesis;

/// <summary>
/// A score's mix before its level is set, given a block at a time from its first sample to the end of its last
/// echo and room: every voice, then the room, then a short fade at the very end. Only a block and what still
/// rings (notes, echoes, the room) are held, never the whole piece, and the samples are exactly those of the
/// piece mixed whole. Made again to go through the piece again.
/// </summary>
internal sealed class PieceMix : IDisposable
{
    /// <summary>The room's sound lags its input by up to this many samples, which are kept back until it is in.</summary>
    private const int Lag = 2;

    public const double FadeSeconds = 0.01;

    private readonly RenderBuffers _buffers;
    private readonly int _block;
    private readonly VoiceMixer[] _voices;
    private readonly Reverb _reverb;
    private readonly float _wet;
    private readonly int _fade;
    private readonly NativeBuffer<float> _left;
    private readonly NativeBuffer<float> _right;
    private readonly NativeBuffer<float> _send;
    private int _mixed;
    private int _given;

    public PieceMix(Score score, int sampleRate, int total, RenderBuffers buffers)
    {
        _buffers = buffers;
        _block = buffers.BlockFrames;
        Total = total;
        double samplesPerBeat = score.SecondsPerBeat * sampleRate;
        _voices = new VoiceMixer[score.Voices.Count];
        for (int v = 0; v < _voices.Length; v++)
        {
            _voices[v] = new VoiceMixer(score.Voices[v], v, samplesPerBeat, sampleRate, _block, buffers);
        }
        _reverb = new Reverb(score.Reverb, sampleRate);
        _wet = (float)score.Reverb.Wet;
        _fade = System.Math.Min(Decay.Samples(FadeSeconds, sampleRate), total);
        _left = buffers.Lend(_block + Lag);
        _right = buffers.Lend(_block + Lag);
        _send = buffers.Lend(_block);
    }

    /// <summary>Samples in all, the sound's last included.</summary>
    public int Total { get; }

    /// <summary>
    /// The next finished samples, which begin at <paramref name="start"/>; false once all are given. The spans last
    /// until the next call.
    /// </summary>
    public bool Next(out int start, out ReadOnlySpan<float> left, out ReadOnlySpan<float> right)
    {
        start = _given;
        left = right = default;
        if (_given >= Total)
        {
            return false;
        }
        int from = _mixed;
        int to = System.Math.Min(from + _block, Total);
        bool last = to == Total;
        // The window holds the two samples kept back from the last block, then this block.
        Span<float> l = _left.Span[..(Lag + to - from)];
        Span<float> r = _right.Span[..(Lag + to - from)];
        Span<float> send = _send.Span[..(to - from)];
        if (from > 0)
        {
            _left.Span.Slice(_block, Lag).CopyTo(l);
            _right.Span.Slice(_block, Lag).CopyTo(r);
        }
        l[Lag..].Clear();
        r[Lag..].Clear();
        send.Clear();
        foreach (VoiceMixer voice in _voices)
        {
            voice.Mix(from, to, l[Lag..], r[Lag..], send);
        }
        int windowStart = from - Lag;
        int wetAt = _reverb.Written - windowStart;
        _reverb.Feed(send, last, l[wetAt..], r[wetAt..], _wet);
        _mixed = to;
        int end = last ? to : to - Lag;
        int first = _given - windowStart;
        l = l[first..(end - windowStart)];
        r = r[first..(end - windowStart)];
        FadeOut(l, r, _given, Total, _fade);
        left = l;
        right = r;
        _given = end;
        return true;
    }

    /// <summary>
    /// Puts a fade to silence over the last <paramref name="fade"/> samples before <paramref name="end"/> onto a run of
    /// samples that begins at <paramref name="start"/>.
    /// </summary>
    public static void FadeOut(Span<float> left, Span<float> right, int start, int end, int fade)
    {
        for (int i = System.Math.Max(0, end - fade - start); i < left.Length; i++)
        {
            int fromEnd = end - 1 - (start + i);
            float g = (float)fromEnd / fade;
            left[i] *= g;
            right[i] *= g;
        }
    }

    public void Dispose()
    {
        foreach (VoiceMixer voice in _voices)
        {
            voice.Dispose();
        }
        _buffers.GiveBack(_left);
        _buffers.GiveBack(_right);
        _buffers.GiveBack(_send);
    }
}
