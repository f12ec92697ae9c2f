using Yume.Engine.Memory;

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

    public static AudioClip Render(Score score, int sampleRate = DefaultSampleRate, RenderBuffers? buffers = null)
    {
        if (buffers is null)
        {
            using var own = new RenderBuffers();
            return Render(score, sampleRate, own);
        }
        double samplesPerBeat = score.SecondsPerBeat * sampleRate;
        int pieceLength = PieceFrames(score, sampleRate);
        int soundEnd = pieceLength;
        foreach (ScoreVoice voice in score.Voices)
        {
            foreach (ScoreNote note in voice.Notes)
            {
                int start = (int)System.Math.Round(note.StartBeat * samplesPerBeat);
                soundEnd = System.Math.Max(soundEnd, start + voice.Instrument.Length(Request(voice, note, samplesPerBeat, sampleRate)) + VoiceMixer.EchoTail(voice, samplesPerBeat));
            }
        }
        int total = soundEnd + Decay.Samples(Reverb.TailSeconds(score.Reverb) + VoiceMixer.LooseSeconds, sampleRate);

        Span<float> left = buffers.Left(total);
        Span<float> right = buffers.Right(total);
        Span<float> send = buffers.Send(total);
        for (int v = 0; v < score.Voices.Count; v++)
        {
            var noise = new NoiseSource((uint)(v + 1) * 2654435761u);
            var mixer = new VoiceMixer(score.Voices[v], (uint)(v + 1) * 40503u, samplesPerBeat, left, right, send, buffers);
            foreach (ScoreNote note in score.Voices[v].Notes)
            {
                mixer.Play(note, Request(score.Voices[v], note, samplesPerBeat, sampleRate), ref noise);
            }
            mixer.Echo();
        }
        new Reverb(score.Reverb, sampleRate).Process(send, left, right, (float)score.Reverb.Wet);
        FadeOut(left, right, total, Decay.Samples(FadeSeconds, sampleRate));

        int length = score.Loop ? Fold(left, right, total, pieceLength) : AudibleEnd(left, right, total);
        if (!score.Loop)
        {
            FadeOut(left, right, length, Decay.Samples(FadeSeconds, sampleRate));
        }
        float gain = LevelGain(score, left, right, score.Loop ? length : System.Math.Min(pieceLength, length));
        var kept = new NativeBuffer<short>(length * 2);
        Span<short> samples = kept.Span;
        for (int i = 0; i < length; i++)
        {
            samples[2 * i] = AudioClip.ToPcm(SoftLimiter.Apply(left[i] * gain));
            samples[2 * i + 1] = AudioClip.ToPcm(SoftLimiter.Apply(right[i] * gain));
        }
        return new AudioClip(score.Name, kept, sampleRate, 2);
    }

    /// <summary>Frames the score's bars last: a looping piece's length, known without rendering it.</summary>
    public static int PieceFrames(Score score, int sampleRate = DefaultSampleRate) =>
        (int)System.Math.Round(score.LengthBeats * (score.SecondsPerBeat * sampleRate));

    private static NoteRequest Request(ScoreVoice voice, ScoreNote note, double samplesPerBeat, int sampleRate) =>
        new(note.Pitch, note.Velocity, System.Math.Max(1, (int)System.Math.Round(note.Beats * voice.Gate * samplesPerBeat)), sampleRate);

    /// <summary>Adds everything past the loop's end onto its start, round and round, and returns the loop's length.</summary>
    private static int Fold(Span<float> left, Span<float> right, int total, int loopLength)
    {
        for (int i = loopLength; i < total; i++)
        {
            left[i % loopLength] += left[i];
            right[i % loopLength] += right[i];
        }
        return loopLength;
    }

    /// <summary>Where a one-shot sound has faded below hearing.</summary>
    private static int AudibleEnd(ReadOnlySpan<float> left, ReadOnlySpan<float> right, int total)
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

    private static void FadeOut(Span<float> left, Span<float> right, int length, int fade)
    {
        fade = System.Math.Min(fade, length);
        for (int i = 0; i < fade; i++)
        {
            float g = (float)i / fade;
            left[length - 1 - i] *= g;
            right[length - 1 - i] *= g;
        }
    }

    private static float LevelGain(Score score, ReadOnlySpan<float> left, ReadOnlySpan<float> right, int measured)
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
}
