namespace Yume.Engine.Audio.Synthesis;

/// <summary>Puts one voice's notes into the mix: its level, its side, its echoes and its share of the room.</summary>
internal ref struct VoiceMixer
{
    private const float OtherSide = 0.25f;

    /// <summary>How far a player strays from the grid, in time and in touch, so that no two notes are quite alike.</summary>
    public const double LooseSeconds = 0.004;
    private const float LooseTouch = 0.06f;

    private readonly ScoreVoice _voice;
    private readonly double _samplesPerBeat;
    private readonly int _echoDelay;
    private readonly Span<float> _left;
    private readonly Span<float> _right;
    private readonly Span<float> _send;
    private readonly Span<float> _echoIn;
    private readonly int _total;
    private readonly RenderBuffers _buffers;
    private readonly float _toLeft;
    private readonly float _toRight;
    private NoiseSource _player;

    /// <summary>Mixes into the sides and the room's input (all of one length); echoes and each note's sound are made in <paramref name="buffers"/>.</summary>
    public VoiceMixer(ScoreVoice voice, uint seed, double samplesPerBeat, Span<float> left, Span<float> right, Span<float> send, RenderBuffers buffers)
    {
        _voice = voice;
        _samplesPerBeat = samplesPerBeat;
        _echoDelay = EchoDelay(voice, samplesPerBeat);
        _total = left.Length;
        _left = left;
        _right = right;
        _send = send;
        _echoIn = _echoDelay > 0 ? buffers.Echo(_total) : default;
        _buffers = buffers;
        _toLeft = voice.Volume * System.Math.Min(1, 1 - voice.Pan);
        _toRight = voice.Volume * System.Math.Min(1, 1 + voice.Pan);
        _player = new NoiseSource(seed);
    }

    /// <summary>Samples the voice's echoes go on after its last note, until they fall below −60 dB.</summary>
    public static int EchoTail(ScoreVoice voice, double samplesPerBeat)
    {
        int delay = EchoDelay(voice, samplesPerBeat);
        return delay == 0 ? 0 : delay * (int)System.Math.Ceiling(System.Math.Log(0.001) / System.Math.Log(voice.EchoFeedback));
    }

    public void Play(ScoreNote note, NoteRequest request, ref NoiseSource noise)
    {
        int loose = (int)(LooseSeconds * request.SampleRate);
        int start = System.Math.Max(0, (int)System.Math.Round(note.StartBeat * _samplesPerBeat) + (int)(_player.Next() * loose));
        request = request with { Velocity = request.Velocity * (1 + LooseTouch * _player.Next()) };
        int length = _voice.Instrument.Length(request);
        Span<float> l = _buffers.NoteLeft(length);
        Span<float> r = _buffers.NoteRight(length);
        _voice.Instrument.Render(request, l, r, ref noise);
        float half = _voice.ReverbSend * _voice.Volume * 0.5f;
        for (int i = 0; i < length; i++)
        {
            _left[start + i] += l[i] * _toLeft;
            _right[start + i] += r[i] * _toRight;
            _send[start + i] += (l[i] + r[i]) * half;
        }
        if (_echoDelay > 0)
        {
            for (int i = 0; i < length; i++)
            {
                _echoIn[start + i] += (l[i] + r[i]) * 0.5f;
            }
        }
    }

    /// <summary>
    /// Adds the voice's echoes once all its notes are in: each comes back one delay later, quieter by the
    /// feedback, and from the other side than the one before ("ping-pong").
    /// </summary>
    public void Echo()
    {
        if (_echoDelay == 0)
        {
            return;
        }
        float feedback = _voice.EchoFeedback;
        float volume = _voice.Volume;
        float toRoom = _voice.ReverbSend * volume;
        // The echoes of the last delay: odd ones (first, third, ...) come from the right, even ones from the left.
        Span<float> odd = _buffers.EchoOdd(_echoDelay);
        Span<float> even = _buffers.EchoEven(_echoDelay);
        int slot = 0;
        for (int n = 0; n < _total; n++)
        {
            float dry = n >= _echoDelay ? _echoIn[n - _echoDelay] : 0f;
            float o = feedback * (dry + even[slot]);
            float e = feedback * odd[slot];
            odd[slot] = o;
            even[slot] = e;
            slot = slot + 1 == _echoDelay ? 0 : slot + 1;
            _left[n] += (e + OtherSide * o) * volume;
            _right[n] += (o + OtherSide * e) * volume;
            _send[n] += (o + e) * toRoom;
        }
    }

    private static int EchoDelay(ScoreVoice voice, double samplesPerBeat) =>
        voice.EchoFeedback <= 0 ? 0 : (int)System.Math.Round(voice.EchoBeats * samplesPerBeat);
}
