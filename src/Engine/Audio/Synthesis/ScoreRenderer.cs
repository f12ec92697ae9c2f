using System.Runtime.InteropServices;
using Yume.Engine.Memory;

namespace Yume.Engine.Audio.Synthesis;

/// <summary>
/// Plays a score into a stereo clip. A looping piece is rendered with one more pass of its tail (releases,
/// echoes, the room) and that tail is folded back onto its start, so the loop plays as if it had always
/// been going round: the last sample leads into the first without a click.
/// </summary>
/// <remarks>
/// The mix is made a block at a time and never held whole: what must be known of the whole piece before a sample
/// is kept (its level; for a piece that plays once, where it falls silent) is found by going through the mix
/// beforehand, each time made again. Only the finished 16-bit clip and, for a loop, its folded start are held; written
/// to a file as it is made, not even the clip.
/// A loop's loudness adds up its start last, after the rest, since the start is only final once all of the piece is mixed.
/// </remarks>
public static class ScoreRenderer
{
    /// <summary>Enough for soft music and small effects, and a third less memory than CD rate.</summary>
    public const int DefaultSampleRate = 32000;

    /// <summary>The samples of the clip, interleaved, from <paramref name="start"/> (in samples) on; given in order.</summary>
    private delegate void Pcm(int start, ReadOnlySpan<short> samples);

    public static AudioClip Render(Score score, int sampleRate = DefaultSampleRate, RenderBuffers? buffers = null)
    {
        if (buffers is null)
        {
            using var own = new RenderBuffers();
            return Render(score, sampleRate, own);
        }
        Piece piece = Prepare(score, sampleRate, buffers);
        int length = piece.Length();
        var kept = new NativeBuffer<short>(length * 2);
        piece.Write(length, (start, samples) => samples.CopyTo(kept.Span[start..]));
        return new AudioClip(score.Name, kept, sampleRate, 2);
    }

    /// <summary>
    /// Writes the clip <see cref="Render"/> makes to <paramref name="into"/> as it is made, as interleaved 16-bit samples
    /// in the machine's byte order (what <see cref="AudioClip.FromFile"/> reads).
    /// </summary>
    public static void Write(Score score, Stream into, int sampleRate, RenderBuffers buffers)
    {
        Piece piece = Prepare(score, sampleRate, buffers);
        piece.Write(piece.Length(), (_, samples) => into.Write(MemoryMarshal.AsBytes(samples)));
    }

    private static Piece Prepare(Score score, int sampleRate, RenderBuffers buffers)
    {
        double samplesPerBeat = score.SecondsPerBeat * sampleRate;
        int pieceLength = PieceFrames(score, sampleRate);
        int soundEnd = pieceLength;
        foreach (ScoreVoice voice in score.Voices)
        {
            foreach (ScoreNote note in voice.Notes)
            {
                int start = (int)System.Math.Round(note.StartBeat * samplesPerBeat);
                soundEnd = System.Math.Max(soundEnd, start + voice.Instrument.Length(VoiceMixer.Request(voice, note, samplesPerBeat, sampleRate)) + VoiceMixer.EchoTail(voice, samplesPerBeat));
            }
        }
        int total = soundEnd + Decay.Samples(Reverb.TailSeconds(score.Reverb) + VoiceMixer.LooseSeconds, sampleRate);
        return new Piece(score, sampleRate, total, pieceLength, buffers);
    }

    /// <summary>Frames the score's bars last: a looping piece's length, known without rendering it.</summary>
    public static int PieceFrames(Score score, int sampleRate = DefaultSampleRate) =>
        (int)System.Math.Round(score.LengthBeats * (score.SecondsPerBeat * sampleRate));

    /// <summary>The passes through one score's mix, and what each learns of it.</summary>
    private sealed class Piece(Score score, int sampleRate, int total, int pieceLength, RenderBuffers buffers)
    {
        /// <summary>Frames converted to 16 bits at a time.</summary>
        private const int PcmFrames = 1024;

        private delegate void Samples(int start, ReadOnlySpan<float> left, ReadOnlySpan<float> right);

        /// <summary>The clip's frames: a loop's bars, or for a piece that plays once, until it has faded below hearing.</summary>
        public int Length() => score.Loop ? pieceLength : Once();

        /// <summary>Gives the clip of <paramref name="length"/> frames to <paramref name="into"/>, in order.</summary>
        public void Write(int length, Pcm into)
        {
            if (score.Loop)
            {
                Loop(length, into);
            }
            else
            {
                Once(length, into);
            }
        }

        /// <summary>
        /// A loop: everything past its end is added onto its start, round and round. Only the start that receives
        /// it is kept aside; the rest of the loop is final as it comes.
        /// </summary>
        private void Loop(int length, Pcm into)
        {
            int folded = System.Math.Min(length, total - length);
            using var head = new Stereo(buffers, folded);
            var level = new Level(score.LevelKind);
            Through(total, (start, left, right) =>
            {
                Span<float> hl = head.Left;
                Span<float> hr = head.Right;
                for (int i = 0; i < left.Length; i++)
                {
                    int at = start + i;
                    if (at < folded)
                    {
                        (hl[at], hr[at]) = (left[i], right[i]);
                    }
                    else if (at >= length)
                    {
                        hl[at % length] += left[i];
                        hr[at % length] += right[i];
                    }
                }
                // The rest of the loop is final as it comes, and measured so; the start is measured once all that folds onto it is in.
                level.Add(Past(folded, start, Before(length, start, left)), Past(folded, start, Before(length, start, right)));
            });
            level.Add(head.Left, head.Right);
            float gain = level.Gain(score, length);
            Write(into, 0, head.Left, head.Right, gain);
            Through(length, (start, left, right) =>
                Write(into, System.Math.Max(start, folded), Past(folded, start, left), Past(folded, start, right), gain));
        }

        /// <summary>Where a piece that plays once ends: where it has faded below hearing.</summary>
        private int Once()
        {
            float peak = 0;
            Through(total, (_, left, right) =>
            {
                for (int i = 0; i < left.Length; i++)
                {
                    peak = System.Math.Max(peak, System.Math.Max(System.Math.Abs(left[i]), System.Math.Abs(right[i])));
                }
            });
            float threshold = peak * 0.0005f;
            int length = 1;
            Through(total, (start, left, right) =>
            {
                for (int i = 0; i < left.Length; i++)
                {
                    if (System.Math.Abs(left[i]) > threshold || System.Math.Abs(right[i]) > threshold)
                    {
                        length = System.Math.Max(length, start + i + 1);
                    }
                }
            });
            return length;
        }

        /// <summary>A piece that plays once, <paramref name="length"/> frames with a short fade of its own at the end.</summary>
        private void Once(int length, Pcm into)
        {
            int fade = System.Math.Min(Decay.Samples(PieceMix.FadeSeconds, sampleRate), length);
            int measured = System.Math.Min(pieceLength, length);
            var level = new Level(score.LevelKind);
            using var faded = new Stereo(buffers, 0);
            Through(measured, (start, left, right) =>
            {
                Fade(faded, start, left, right, length, fade);
                level.Add(faded.Left[..left.Length], faded.Right[..right.Length]);
            });
            float gain = level.Gain(score, measured);
            Through(length, (start, left, right) =>
            {
                Fade(faded, start, left, right, length, fade);
                Write(into, start, faded.Left[..left.Length], faded.Right[..right.Length], gain);
            });
        }

        /// <summary>Goes through the mix, made anew, up to <paramref name="end"/>.</summary>
        private void Through(int end, Samples samples)
        {
            using var mix = new PieceMix(score, sampleRate, total, buffers);
            while (mix.Next(out int start, out ReadOnlySpan<float> left, out ReadOnlySpan<float> right) && start < end)
            {
                int count = System.Math.Min(left.Length, end - start);
                samples(start, left[..count], right[..count]);
            }
        }

        /// <summary>The part of a run of samples before <paramref name="end"/>.</summary>
        private static ReadOnlySpan<float> Before(int end, int start, ReadOnlySpan<float> run) =>
            run[..System.Math.Clamp(end - start, 0, run.Length)];

        /// <summary>The part of a run of samples from <paramref name="first"/> on.</summary>
        private static ReadOnlySpan<float> Past(int first, int start, ReadOnlySpan<float> run) =>
            run[System.Math.Clamp(first - start, 0, run.Length)..];

        /// <summary>Copies a run into <paramref name="into"/> with the end's fade (the last <paramref name="fade"/> samples before <paramref name="length"/>) put on.</summary>
        private static void Fade(Stereo into, int start, ReadOnlySpan<float> left, ReadOnlySpan<float> right, int length, int fade)
        {
            into.Ensure(left.Length);
            Span<float> l = into.Left[..left.Length];
            Span<float> r = into.Right[..right.Length];
            left.CopyTo(l);
            right.CopyTo(r);
            PieceMix.FadeOut(l, r, start, length, fade);
        }

        /// <summary>Brings a run of frames beginning at frame <paramref name="start"/> to its level and gives it on in 16 bits.</summary>
        private static void Write(Pcm into, int start, ReadOnlySpan<float> left, ReadOnlySpan<float> right, float gain)
        {
            Span<short> pcm = stackalloc short[2 * PcmFrames];
            for (int from = 0; from < left.Length; from += PcmFrames)
            {
                int count = System.Math.Min(PcmFrames, left.Length - from);
                for (int i = 0; i < count; i++)
                {
                    pcm[2 * i] = AudioClip.ToPcm(SoftLimiter.Apply(left[from + i] * gain));
                    pcm[2 * i + 1] = AudioClip.ToPcm(SoftLimiter.Apply(right[from + i] * gain));
                }
                into(2 * (start + from), pcm[..(2 * count)]);
            }
        }
    }

    /// <summary>A piece's loudness, measured over its samples in order.</summary>
    private sealed class Level(LevelKind kind)
    {
        private double _sum;
        private double _peak;

        public void Add(ReadOnlySpan<float> left, ReadOnlySpan<float> right)
        {
            for (int i = 0; i < left.Length; i++)
            {
                if (kind == LevelKind.Rms)
                {
                    _sum += left[i] * (double)left[i] + right[i] * (double)right[i];
                }
                else
                {
                    _peak = System.Math.Max(_peak, System.Math.Max(System.Math.Abs(left[i]), System.Math.Abs(right[i])));
                }
            }
        }

        /// <summary>The gain that brings the piece to its score's level, measured over <paramref name="measured"/> samples.</summary>
        public float Gain(Score score, int measured)
        {
            double level = kind == LevelKind.Rms ? System.Math.Sqrt(_sum / (2.0 * System.Math.Max(1, measured))) : _peak;
            return level <= 1e-9 ? 1f : (float)(System.Math.Pow(10, score.LevelDb / 20) / level);
        }
    }

    /// <summary>A pair of working buffers for both sides, lent by the render's buffers and given back when done.</summary>
    private sealed class Stereo(RenderBuffers buffers, int length) : IDisposable
    {
        private NativeBuffer<float> _left = buffers.Lend(length);
        private NativeBuffer<float> _right = buffers.Lend(length);

        public int Length { get; private set; } = length;

        public Span<float> Left => _left.Span[..Length];

        public Span<float> Right => _right.Span[..Length];

        /// <summary>Makes the pair at least <paramref name="length"/> long (its samples are then not kept).</summary>
        public void Ensure(int length)
        {
            if (length > _left.Length)
            {
                Dispose();
                _left = buffers.Lend(length);
                _right = buffers.Lend(length);
            }
            Length = System.Math.Max(Length, length);
        }

        public void Dispose()
        {
            buffers.GiveBack(_left);
            buffers.GiveBack(_right);
        }
    }
}
