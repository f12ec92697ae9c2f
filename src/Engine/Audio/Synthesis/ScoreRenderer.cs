using System.Buffers;

namespace Yume.Engine.Audio.Synthesis;

/// <summary>
/// Plays a score into a stereo clip. A looping piece is rendered with one more pass of its tail (releases,
/// echoes, the room) and that tail is folded back onto its start, so the loop plays as if it had always
/// been going round: the last sample leads into the first without a click.
/// </summary>
public static class ScoreRenderer
{
    /// <summary>Enough for soft music and small effects, and a third less memory than CD rate.</summary>
    public const int DefaultSampleRate = 32000;

    private const double FadeSeconds = 0.01;

    public static AudioClip Render(Score score, int sampleRate = DefaultSampleRate)
    {
        double samplesPerBeat = score.SecondsPerBeat * sampleRate;
        int pieceLength = (int)System.Math.Round(score.LengthBeats * samplesPerBeat);
        int soundEnd = pieceLength;
        foreach (ScoreVoice voice in score.Voices)
        {
            foreach (ScoreNote note in voice.Notes)
            {
                int start = (int)System.Math.Round(note.StartBeat * samplesPerBeat);
                soundEnd = System.Math.Max(soundEnd, start + voice.Instrument.Length(Request(voice, note, samplesPerBeat, sampleRate)) + EchoSamples(voice, samplesPerBeat));
            }
        }
        int total = soundEnd + Decay.Samples(Reverb.TailSeconds(score.Reverb), sampleRate);

        var left = new float[total];
        var right = new float[total];
        var send = new float[total];
        for (int v = 0; v < score.Voices.Count; v++)
        {
            var noise = new NoiseSource((uint)(v + 1) * 2654435761u);
            var mixer = new VoiceMixer(score.Voices[v], samplesPerBeat, left, right, send);
            foreach (ScoreNote note in score.Voices[v].Notes)
            {
                mixer.Play(note, Request(score.Voices[v], note, samplesPerBeat, sampleRate), ref noise);
            }
        }
        new Reverb(score.Reverb, sampleRate).Process(send, left, right, (float)score.Reverb.Wet);
        FadeOut(left, right, total, Decay.Samples(FadeSeconds, sampleRate));

        int length = score.Loop ? Fold(left, right, total, pieceLength) : AudibleEnd(left, right, total);
        if (!score.Loop)
        {
            FadeOut(left, right, length, Decay.Samples(FadeSeconds, sampleRate));
        }
        float gain = LevelGain(score, left, right, score.Loop ? length : System.Math.Min(pieceLength, length));
        var samples = new float[length * 2];
        for (int i = 0; i < length; i++)
        {
            samples[2 * i] = SoftLimiter.Apply(left[i] * gain);
            samples[2 * i + 1] = SoftLimiter.Apply(right[i] * gain);
        }
        return new AudioClip(score.Name, samples, sampleRate, 2);
    }

    private static NoteRequest Request(ScoreVoice voice, ScoreNote note, double samplesPerBeat, int sampleRate) =>
        new(note.Pitch, note.Velocity, System.Math.Max(1, (int)System.Math.Round(note.Beats * voice.Gate * samplesPerBeat)), sampleRate);

    private static int EchoSamples(ScoreVoice voice, double samplesPerBeat) =>
        voice.EchoBeats <= 0 ? 0 : VoiceMixer.EchoCount(voice) * (int)System.Math.Round(voice.EchoBeats * samplesPerBeat);

    /// <summary>Adds everything past the loop's end onto its start, round and round, and returns the loop's length.</summary>
    private static int Fold(float[] left, float[] right, int total, int loopLength)
    {
        for (int i = loopLength; i < total; i++)
        {
            left[i % loopLength] += left[i];
            right[i % loopLength] += right[i];
        }
        return loopLength;
    }

    /// <summary>Where a one-shot sound has faded below hearing.</summary>
    private static int AudibleEnd(float[] left, float[] right, int total)
    {
        float peak = 0;
        for (int i = 0; i < total; i++)
        {
            peak = System.Math.Max(peak, System.Math.Max(System.Math.Abs(left[i]), System.Math.Abs(right[i])));
        }
        float threshold = peak * 0.0005f;
        int end = total;
        while (end > 1 && System.Math.Abs(left[end - 1]) <= threshold && System.Math.Abs(right[end - 1]) <= threshold)
        {
            end--;
        }
        return end;
    }

    private static void FadeOut(float[] left, float[] right, int length, int fade)
    {
        fade = System.Math.Min(fade, length);
        for (int i = 0; i < fade; i++)
        {
            float g = (float)i / fade;
            left[length - 1 - i] *= g;
            right[length - 1 - i] *= g;
        }
    }

    private static float LevelGain(Score score, float[] left, float[] right, int measured)
    {
        double level = 0;
        if (score.LevelKind == LevelKind.Rms)
        {
            double sum = 0;
            for (int i = 0; i < measured; i++)
            {
                sum += left[i] * (double)left[i] + right[i] * (double)right[i];
            }
            level = System.Math.Sqrt(sum / (2.0 * System.Math.Max(1, measured)));
        }
        else
        {
            for (int i = 0; i < measured; i++)
            {
                level = System.Math.Max(level, System.Math.Max(System.Math.Abs(left[i]), System.Math.Abs(right[i])));
            }
        }
        return level <= 1e-9 ? 1f : (float)(System.Math.Pow(10, score.LevelDb / 20) / level);
    }

    /// <summary>Puts one voice's notes into the mix: its level, its side, its echoes and its share of the room.</summary>
    private readonly struct VoiceMixer
    {
        private readonly ScoreVoice _voice;
        private readonly int _echoSamples;
        private readonly double _samplesPerBeat;
        private readonly float[] _left;
        private readonly float[] _right;
        private readonly float[] _send;
        private readonly float _toLeft;
        private readonly float _toRight;

        public VoiceMixer(ScoreVoice voice, double samplesPerBeat, float[] left, float[] right, float[] send)
        {
            _voice = voice;
            _samplesPerBeat = samplesPerBeat;
            _echoSamples = (int)System.Math.Round(voice.EchoBeats * samplesPerBeat);
            _left = left;
            _right = right;
            _send = send;
            _toLeft = voice.Volume * System.Math.Min(1, 1 - voice.Pan);
            _toRight = voice.Volume * System.Math.Min(1, 1 + voice.Pan);
        }

        /// <summary>Echoes repeat until they fall below −40 dB, where the music around them covers them.</summary>
        public static int EchoCount(ScoreVoice voice) =>
            voice.EchoFeedback <= 0 ? 0 : System.Math.Max(1, (int)System.Math.Ceiling(System.Math.Log(0.01) / System.Math.Log(System.Math.Min(voice.EchoFeedback, 0.9f))));

        public void Play(ScoreNote note, in NoteRequest request, ref NoiseSource noise)
        {
            int start = (int)System.Math.Round(note.StartBeat * _samplesPerBeat);
            int length = _voice.Instrument.Length(request);
            float[] rentedLeft = ArrayPool<float>.Shared.Rent(length);
            float[] rentedRight = ArrayPool<float>.Shared.Rent(length);
            Span<float> l = rentedLeft.AsSpan(0, length);
            Span<float> r = rentedRight.AsSpan(0, length);
            l.Clear();
            r.Clear();
            _voice.Instrument.Render(request, l, r, ref noise);
            Add(l, r, start, _toLeft, _toRight, _voice.ReverbSend * _voice.Volume);
            if (_echoSamples > 0)
            {
                float level = 1;
                for (int k = 1; k <= EchoCount(_voice); k++)
                {
                    level *= _voice.EchoFeedback;
                    // Echoes bounce from side to side.
                    bool toRight = k % 2 == 1;
                    Add(l, r, start + k * _echoSamples, toRight ? level * 0.25f * _voice.Volume : level * _voice.Volume, toRight ? level * _voice.Volume : level * 0.25f * _voice.Volume, level * _voice.ReverbSend * _voice.Volume);
                }
            }
            ArrayPool<float>.Shared.Return(rentedLeft);
            ArrayPool<float>.Shared.Return(rentedRight);
        }

        private void Add(ReadOnlySpan<float> l, ReadOnlySpan<float> r, int start, float toLeft, float toRight, float toRoom)
        {
            float half = toRoom * 0.5f;
            for (int i = 0; i < l.Length; i++)
            {
                _left[start + i] += l[i] * toLeft;
                _right[start + i] += r[i] * toRight;
                _send[start + i] += (l[i] + r[i]) * half;
            }
        }
    }
}
