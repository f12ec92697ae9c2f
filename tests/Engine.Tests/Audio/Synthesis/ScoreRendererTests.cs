/*
 * Renders short scores to 16-bit-style stereo clips at a low rate and measures the samples. The
 * tests cover a loop's length and seam, the silence that ends a piece played once, the peak
 * ceiling, the loudness asked for and the sound of single instruments. Others compare clips sample
 * for sample, to show that neither reused buffers nor the block size alters the result. Render and
 * Rms serve most of them, and RingingLoop is the shared score whose tail outlasts its bars.
 */
using Yume.Engine.Audio;
using Yume.Engine.Audio.Synthesis;

namespace Yume.Engine.Tests.Audio.Synthesis;

public sealed class ScoreRendererTests
{
    private const int Rate = 16000;

    // The last chord is struck on the last beat and rings on, through the room, past the loop's end.
    private const string RingingLoop = """
        tempo 120
        bars 2
        reverb decay=2 wet=0.5
        voice v bell volume=1 reverb=0.8
          | r w | r h. [C5 E5 G5] q |
        """;

    private static AudioClip Render(string text, int rate = Rate) => ScoreRenderer.Render(ScoreParser.Parse("t", text, "t.score"), rate);

    [Fact]
    public void A_loop_is_exactly_as_long_as_its_bars_and_carries_its_tail_round_to_its_start()
    {
        // Eight beats at 120 per minute last 4 seconds, and the chord falls on beat 7, at 3.5
        // seconds. Sound in the first quarter second can therefore only be the tail carried round.
        AudioClip clip = Render(RingingLoop);

        Assert.Equal(2, clip.Channels);
        Assert.Equal(4 * Rate, clip.FrameCount); // 8 beats at 120 per minute
        // The score rests for its first bar and a half, yet the bell still rings there: the folded tail.
        double start = Rms(clip, 0, Rate / 4);
        Assert.True(start > 0.01, $"the start is silent ({start:0.0000})");
        // Round the seam the left channel goes on as it was going: it bends no more than at its neighbours.
        int frames = clip.FrameCount;
        // Samples alternate left and right, so a frame's left sample is at twice its index. Adding
        // the frame count before the remainder lets negative frames wrap to the clip's end.
        float Left(int frame) => clip.Sample(2 * ((frame + frames) % frames));
        // The second difference of three neighbouring samples: zero on a straight line, large
        // where the wave jumps or kinks.
        double Bend(int frame) => System.Math.Abs(Left(frame) - 2 * Left(frame - 1) + Left(frame - 2));
        // Frames 0 and 1 are the two whose three samples straddle the seam.
        double seam = System.Math.Max(Bend(0), Bend(1));
        double nearby = Enumerable.Range(2, 62).Max(i => System.Math.Max(Bend(i), Bend(-i)));
        Assert.True(seam <= nearby + 1e-4, $"the seam bends by {seam:0.00000}, its neighbours by {nearby:0.00000}");
    }

    [Fact]
    public void A_piece_that_plays_once_rings_out_and_ends_in_silence()
    {
        // With looping off the tail is appended instead of folded, so the clip outgrows its 4
        // seconds and the opening rest stays silent.
        AudioClip clip = Render(RingingLoop.Replace("bars 2", "bars 2\nloop no", StringComparison.Ordinal));

        Assert.True(clip.FrameCount > 4 * Rate);
        Assert.True(Rms(clip, 0, Rate / 4) < 1e-6, "nothing sounds before the first note");
        // The last two samples are the final frame's right and left channels.
        Assert.Equal(0, clip.Samples[^1]);
        Assert.Equal(0, clip.Samples[^2]);
    }

    [Fact]
    public void Rendering_is_repeatable_and_never_reaches_full_scale()
    {
        // Doubled volumes, stacked notes and a high loudness target push the mix hard against the
        // limiter.
        string loud = "tempo 120\nbars 1\nloudness -3\nvoice a drums volume=2\n( [kick snare cymbal] e )x8\nvoice b pad volume=2\n[C3 G3 C4 E4 G4 C5] w\n";
        AudioClip first = Render(loud);
        AudioClip second = Render(loud);

        Assert.Equal(first.Samples.ToArray(), second.Samples.ToArray());
        // Widening to int first lets Abs take the lowest value of a narrower signed type, whose
        // positive counterpart would not fit.
        Assert.True(first.Samples.ToArray().Max(s => System.Math.Abs((int)s)) <= AudioClip.ToPcm(SoftLimiter.Ceiling));
    }

    [Fact]
    public void Pieces_made_one_after_another_with_the_same_working_buffers_sound_as_if_each_were_made_alone()
    {
        // Longer, then shorter: the buffers grow, then hand out a part of themselves that held the last piece.
        Score[] pieces =
        {
            ScoreParser.Parse("a", RingingLoop, "a.score"),
            ScoreParser.Parse("b", RingingLoop.Replace("tempo 120", "tempo 80", StringComparison.Ordinal).Replace("reverb=0.8", "reverb=0.8 echo=0.75 feedback=0.4", StringComparison.Ordinal), "b.score"),
            ScoreParser.Parse("c", "tempo 120\nbars 1\nvoice v keys echo=0.5 feedback=0.4\n| C4 q E4 G4 C5 |\n", "c.score"),
        };
        var made = new List<AudioClip>();
        using (var buffers = new RenderBuffers())
        {
            foreach (Score piece in pieces)
            {
                made.Add(ScoreRenderer.Render(piece, Rate, buffers));
            }
        }
        // Read once the buffers are freed: a clip keeps samples of its own.
        for (int i = 0; i < pieces.Length; i++)
        {
            Assert.Equal(ScoreRenderer.Render(pieces[i], Rate).Samples.ToArray(), made[i].Samples.ToArray());
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_piece_mixed_in_blocks_is_the_piece_mixed_whole_sample_for_sample(bool loop)
    {
        // Chords that ring across block edges and past the loop's end, echoes, a held drone and noisy drums, all into the room.
        string text = $"""
            tempo 100
            bars 2
            loop {(loop ? "yes" : "no")}
            reverb decay=1.5 size=1.2 wet=0.5
            voice bell bell volume=0.8 pan=0.3 reverb=0.8 echo=0.75 feedback=0.45
              | C5 e E5 G5 q [C5 E5 G5] h | r h. [D5 F5 A5] q |
            voice drone pad volume=0.5 pan=-0.4 reverb=0.5
              | [C3 G3] w | ~ |
            voice beat drums volume=0.7 reverb=0.3
              ( kick e hat e snare e hat e )x4
            """;
        Score score = ScoreParser.Parse("blocks", text, "blocks.score");
        AudioClip whole;
        // The bars take 4.8 seconds, 76,800 frames at this rate, so a block of 1 << 20 is far
        // larger than they need and serves as the reference.
        using (var oneBlock = new RenderBuffers(1 << 20))
        {
            whole = ScoreRenderer.Render(score, Rate, oneBlock);
        }
        // The smallest block puts an edge almost everywhere, while 998 is not a power of two, so
        // edges drift against the beats.
        foreach (int block in new[] { 2, 998, 4096 })
        {
            using var buffers = new RenderBuffers(block);
            Assert.Equal(whole.Samples.ToArray(), ScoreRenderer.Render(score, Rate, buffers).Samples.ToArray());
        }
    }

    [Theory]
    [InlineData(-18)]
    [InlineData(-24)]
    public void A_piece_is_brought_to_the_loudness_its_score_asks_for(int db)
    {
        AudioClip clip = Render($"tempo 90\nbars 2\nloudness {db}\nvoice v keys\n| C4 q E4 G4 C5 | [C4 E4 G4] w |\n");
        // Turns the root mean square into decibels below full scale: -18 dB is about 0.126 and -24
        // dB about 0.063. The whole clip is measured, quiet parts included.
        double rms = 20 * System.Math.Log10(Rms(clip, 0, clip.FrameCount));
        Assert.InRange(rms, db - 0.5, db + 0.5);
    }

    [Fact]
    public void Every_instrument_sounds_and_starts_from_silence()
    {
        foreach (string name in Instruments.Names)
        {
            Instrument instrument = Instruments.Find(name)!;
            // A drum kit reads the pitch as a choice of drum, so it gets the snare where the
            // others get middle C.
            var note = new NoteRequest(instrument.IsDrumKit ? DrumKit.Snare : 60, 0.8f, Rate / 4, Rate);
            int length = instrument.Length(note);
            // The instrument itself says how many frames the note fills, so both buffers are sized
            // from its answer before it is started.
            var left = new float[length];
            var right = new float[length];
            // A fixed seed gives the noise the same values in each run.
            var noise = new NoiseSource(7);
            instrument.Start(note, ref noise).Next(left, right);

            Assert.True(left.Max(System.Math.Abs) > 0.01, $"{name} is silent");
            Assert.True(System.Math.Abs(left[0]) < 0.01 && System.Math.Abs(right[0]) < 0.01, $"{name} starts with a click");
        }
    }

    /// <summary>
    /// Root mean square over both channels of a stretch of frames, summed in double. The stretch
    /// must lie inside the clip and hold at least one frame, since zero frames would divide zero by
    /// zero and give NaN.
    /// </summary>
    private static double Rms(AudioClip clip, int fromFrame, int frames)
    {
        double sum = 0;
        for (int i = fromFrame * 2; i < (fromFrame + frames) * 2; i++)
        {
            sum += clip.Sample(i) * (double)clip.Sample(i);
        }
        return System.Math.Sqrt(sum / (frames * 2));
    }
}
