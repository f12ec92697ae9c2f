/*
 * Renders each track from its score and fetches the sound effects from the library, then checks
 * length, peak and loudness with ClipMeasures. Tracks go through ReadScore and Render without a
 * host, while effects need one because they come from its library. Both paths write their timing
 * to the test output and hand the clip to WavFile, which keeps it only if a folder is set.
 */
using System.Diagnostics;
using Xunit.Abstractions;
using Yume.Engine.Audio;
using Yume.Engine.Audio.Synthesis;
using Yume.Engine.Content;
using Yume.Game.Audio;

namespace Yume.Game.Tests.Audio;

/// <summary>Every shipped piece, rendered offline and measured as a listener would hear it.</summary>
public sealed class TrackRenderingTests
{
    /// <summary>
    /// The loudness tracks share, in decibels RMS. With the 3 dB allowed either way, a track must
    /// lie between -21 and -15.
    /// </summary>
    private const double TargetRmsDb = -18;
    private static readonly DirectoryContentSource Content = DirectoryContentSource.FindDefault();
    private readonly ITestOutputHelper _output;

    public TrackRenderingTests(ITestOutputHelper output) => _output = output;

    public static TheoryData<string> TrackNames() => new(Tracks.All);

    [Theory]
    [MemberData(nameof(TrackNames))]
    public void A_track_is_audible_unclipped_as_loud_as_the_others_and_as_long_as_its_score(string name)
    {
        Score score = ReadScore(name);
        AudioClip clip = Render(score);

        Assert.Equal(2, clip.Channels);
        Assert.True(ClipMeasures.Peak(clip) < 1.0, $"{name} peaks at {ClipMeasures.Peak(clip):0.000}");
        double rms = ClipMeasures.RmsDb(clip);
        Assert.InRange(rms, TargetRmsDb - 3, TargetRmsDb + 3);
        if (score.Loop)
        {
            // A loop has to last exactly its score, rounded to the nearest frame: at 1000 frames a
            // second, 2.0006 seconds would give 2001 frames. A longer clip would put the repeat
            // off the beat.
            Assert.Equal((int)System.Math.Round(score.LengthSeconds * clip.SampleRate), clip.FrameCount);
            // The length playback clocks use before the piece is made.
            Assert.Equal(ScoreRenderer.PieceFrames(score, clip.SampleRate), clip.FrameCount);
            (double bend, double nearby) = ClipMeasures.Seam(clip);
            // The join may bend no more than the samples around it do, or it would be heard as a
            // click. The small allowance covers pieces that are almost flat there.
            Assert.True(bend <= nearby + 1e-4, $"{name}: the loop bends by {bend:0.00000} at its seam where neighbouring samples bend by {nearby:0.00000}");
        }
        else
        {
            // A piece that plays once lasts its bars and lets its last notes ring out, a little.
            Assert.InRange(clip.LengthSeconds, score.LengthSeconds, score.LengthSeconds + 8);
        }
    }

    [Theory]
    [InlineData(Sounds.Tap, 0.05, 1.5)]
    [InlineData(Sounds.Ok, 0.1, 1.5)]
    [InlineData(Sounds.Cancel, 0.1, 1.5)]
    [InlineData(Sounds.Skip, 0.1, 1.5)]
    [InlineData(Sounds.Cry, 0.5, 3)]
    [InlineData(Sounds.Train, 4, 10)]
    [InlineData(Sounds.Step, 0.1, 0.5)]
    public void A_sound_effect_is_short_audible_and_unclipped(string name, double minSeconds, double maxSeconds)
    {
        using var host = Support.GameHost.Create();
        // Started after the host is up, so it times only the Get. That can be short if another
        // test in this process has already had the clip made.
        var watch = Stopwatch.StartNew();
        AudioClip clip = host.Runtime.Audio.Library.Get(name) ?? throw new InvalidOperationException($"{name} is not registered");
        _output.WriteLine($"{name}: {clip.LengthSeconds:0.00} s made in {watch.ElapsedMilliseconds} ms");
        WavFile.WriteIfAsked(clip);

        Assert.InRange(clip.LengthSeconds, minSeconds, maxSeconds);
        // The lower limit keeps an effect audible, the upper one keeps its peak just under full
        // scale.
        Assert.InRange(ClipMeasures.Peak(clip), 0.3, 0.99);
    }

    private AudioClip Render(Score score)
    {
        var watch = Stopwatch.StartNew();
        AudioClip clip = ScoreRenderer.Render(score);
        _output.WriteLine($"{score.Name}: {clip.LengthSeconds:0.0} s, peak {ClipMeasures.Peak(clip):0.000}, {ClipMeasures.RmsDb(clip):0.0} dB RMS, made in {watch.ElapsedMilliseconds} ms");
        WavFile.WriteIfAsked(clip);
        return clip;
    }

    private static Score ReadScore(string name)
    {
        string path = $"{GameAudio.Folder}/{name}{GameAudio.Extension}";
        // A track listed without a score fails here with its path, before the parser is given
        // anything.
        string text = Content.ReadText(path) ?? throw new FileNotFoundException($"No score {path}");
        return ScoreParser.Parse(name, text, path);
    }
}
