using Yume.Engine.Memory;

namespace Yume.Engine.Audio.Synthesis;

/// <summary>
/// Puts one voice's notes into the mix, a block at a time: its level, its side, its echoes and its share of the
/// room. Each note is begun when the block it starts in is mixed, in the score's order, and is made a block at a time
/// as it rings on; the echoes carry on from block to block. Every sample is summed in the same order as if the voice
/// were mixed over the whole piece at once (its notes in order, then its echoes), so blocks change no sample.
/// </summary>
internal sealed class VoiceMixer : IDisposable
{
    private const float OtherSide = 0.25f;

    /// <summary>How far a player strays from the grid, in time and in touch, so that no two notes are quite alike.</summary>
    public const double LooseSeconds = 0.004;
    private const float LooseTouch = 0.06f;

    private readonly ScoreVoice _voice;
    private readonly RenderBuffers _buffers;
    private readonly float _toLeft;
    private readonly float _toRight;
    private readonly float _half;
    private readonly NoteRequest[] _requests;
    private readonly int[] _starts;
    /// <summary>The earliest start of this note and every note after it in the score.</summary>
    private readonly int[] _earliestFrom;
    private readonly List<Ringing> _ringing = new();
    /// <summary>Where each ringing note's part of a block is made before it goes into the mix.</summary>
    private readonly NativeBuffer<float> _noteLeft;
    private readonly NativeBuffer<float> _noteRight;
    private NoiseSource _noise;
    private int _next;

    private readonly int _echoDelay;
    /// <summary>What goes into the echoes, by sample modulo its length: enough for a delay and a block.</summary>
    private readonly NativeBuffer<float>? _echoIn;
    private readonly int _echoLength;
    private readonly NativeBuffer<float>? _odd;
    private readonly NativeBuffer<float>? _even;
    private int _slot;

    public VoiceMixer(ScoreVoice voice, int index, double samplesPerBeat, int sampleRate, int block, RenderBuffers buffers)
    {
        _voice = voice;
        _buffers = buffers;
        _toLeft = voice.Volume * System.Math.Min(1, 1 - voice.Pan);
        _toRight = voice.Volume * System.Math.Min(1, 1 + voice.Pan);
        _half = voice.ReverbSend * voice.Volume * 0.5f;
        _noise = new NoiseSource((uint)(index + 1) * 2654435761u);
        var player = new NoiseSource((uint)(index + 1) * 40503u);
        int count = voice.Notes.Count;
        _requests = new NoteRequest[count];
        _starts = new int[count];
        _earliestFrom = new int[count + 1];
        int loose = (int)(LooseSeconds * sampleRate);
        for (int i = 0; i < count; i++)
        {
            ScoreNote note = voice.Notes[i];
            NoteRequest request = Request(voice, note, samplesPerBeat, sampleRate);
            _starts[i] = System.Math.Max(0, (int)System.Math.Round(note.StartBeat * samplesPerBeat) + (int)(player.Next() * loose));
            _requests[i] = request with { Velocity = request.Velocity * (1 + LooseTouch * player.Next()) };
        }
        _earliestFrom[count] = int.MaxValue;
        for (int i = count - 1; i >= 0; i--)
        {
            _earliestFrom[i] = System.Math.Min(_starts[i], _earliestFrom[i + 1]);
        }
        _noteLeft = buffers.Lend(block);
        _noteRight = buffers.Lend(block);
        _echoDelay = EchoDelay(voice, samplesPerBeat);
        if (_echoDelay > 0)
        {
            _echoLength = _echoDelay + block;
            _echoIn = buffers.Lend(_echoLength);
            _odd = buffers.Lend(_echoDelay);
            _even = buffers.Lend(_echoDelay);
        }
    }

    /// <summary>What the voice's note asks its instrument for before the player's looseness.</summary>
    public static NoteRequest Request(ScoreVoice voice, ScoreNote note, double samplesPerBeat, int sampleRate) =>
        new(note.Pitch, note.Velocity, System.Math.Max(1, (int)System.Math.Round(note.Beats * voice.Gate * samplesPerBeat)), sampleRate);

    /// <summary>Samples the voice's echoes go on after its last note, until they fall below −60 dB.</summary>
    public static int EchoTail(ScoreVoice voice, double samplesPerBeat)
    {
        int delay = EchoDelay(voice, samplesPerBeat);
        return delay == 0 ? 0 : delay * (int)System.Math.Ceiling(System.Math.Log(0.001) / System.Math.Log(voice.EchoFeedback));
    }

    /// <summary>
    /// Adds the voice's sound for samples <paramref name="from"/> up to <paramref name="to"/> (blocks in order, none
    /// longer than the one given when made) to the sides and the room's input, which begin at <paramref name="from"/>.
    /// </summary>
    public void Mix(int from, int to, Span<float> left, Span<float> right, Span<float> send)
    {
        while (_next < _starts.Length && _earliestFrom[_next] < to)
        {
            Start(_next++);
        }
        Span<float> echoIn = _echoIn is null ? default : _echoIn.Span[.._echoLength];
        for (int n = from; n < to && _echoIn is not null; n++)
        {
            echoIn[n % _echoLength] = 0;
        }
        foreach (Ringing note in _ringing)
        {
            int first = System.Math.Max(from, note.Start);
            int end = System.Math.Min(to, note.Start + note.Length);
            if (first >= end)
            {
                continue;
            }
            Span<float> l = _noteLeft.Span[..(end - first)];
            Span<float> r = _noteRight.Span[..(end - first)];
            l.Clear();
            r.Clear();
            note.Sound.Next(l, r);
            for (int n = first; n < end; n++)
            {
                int i = n - first;
                left[n - from] += l[i] * _toLeft;
                right[n - from] += r[i] * _toRight;
                send[n - from] += (l[i] + r[i]) * _half;
            }
            for (int n = first; n < end && _echoIn is not null; n++)
            {
                echoIn[n % _echoLength] += (l[n - first] + r[n - first]) * 0.5f;
            }
        }
        for (int i = _ringing.Count - 1; i >= 0; i--)
        {
            if (_ringing[i].Start + _ringing[i].Length <= to)
            {
                _ringing.RemoveAt(i);
            }
        }
        Echo(from, to, left, right, send);
    }

    public void Dispose()
    {
        _ringing.Clear();
        foreach (NativeBuffer<float>? buffer in new[] { _noteLeft, _noteRight, _echoIn, _odd, _even })
        {
            if (buffer is not null)
            {
                _buffers.GiveBack(buffer);
            }
        }
    }

    private void Start(int index)
    {
        NoteRequest request = _requests[index];
        _ringing.Add(new Ringing(_starts[index], _voice.Instrument.Length(request), _voice.Instrument.Start(request, ref _noise)));
    }

    /// <summary>
    /// Adds the voice's echoes once the block's notes are in: each comes back one delay later, quieter by the
    /// feedback, and from the other side than the one before ("ping-pong").
    /// </summary>
    private void Echo(int from, int to, Span<float> left, Span<float> right, Span<float> send)
    {
        if (_echoIn is null)
        {
            return;
        }
        Span<float> echoIn = _echoIn.Span;
        float feedback = _voice.EchoFeedback;
        float volume = _voice.Volume;
        float toRoom = _voice.ReverbSend * volume;
        // The echoes of the last delay: odd ones (first, third, ...) come from the right, even ones from the left.
        Span<float> odd = _odd!.Span;
        Span<float> even = _even!.Span;
        int slot = _slot;
        for (int n = from; n < to; n++)
        {
            float dry = n >= _echoDelay ? echoIn[(n - _echoDelay) % _echoLength] : 0f;
            float o = feedback * (dry + even[slot]);
            float e = feedback * odd[slot];
            odd[slot] = o;
            even[slot] = e;
            slot = slot + 1 == _echoDelay ? 0 : slot + 1;
            left[n - from] += (e + OtherSide * o) * volume;
            right[n - from] += (o + OtherSide * e) * volume;
            send[n - from] += (o + e) * toRoom;
        }
        _slot = slot;
    }

    private static int EchoDelay(ScoreVoice voice, double samplesPerBeat) =>
        voice.EchoFeedback <= 0 ? 0 : (int)System.Math.Round(voice.EchoBeats * samplesPerBeat);

    private readonly record struct Ringing(int Start, int Length, NoteSound Sound);
}
