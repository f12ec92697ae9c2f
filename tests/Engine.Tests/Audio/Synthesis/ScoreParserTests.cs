/*
 * Checks how score text becomes notes and how mistakes in it are reported. Pitch names are tested
 * directly through Pitch.TryParse; whole scores go through the Parse helper, which supplies a
 * fixed name and path. Good scores are compared by beat, pitch and velocity, bad ones by the file,
 * line and message carried in the ScoreFormatException.
 */
using Yume.Engine.Audio.Synthesis;

namespace Yume.Engine.Tests.Audio.Synthesis;

public sealed class ScoreParserTests
{
    private static Score Parse(string text) => ScoreParser.Parse("test", text, "music/test.score");

    /// <summary>
    /// The numbers are MIDI pitches: twelve per octave, with C-1 at 0. F#3 is (3 + 1) * 12 + 6 =
    /// 54, and G9 at 127 is the top of the MIDI range.
    /// </summary>
    [Theory]
    [InlineData("C4", 60)]
    [InlineData("A4", 69)]
    [InlineData("F#3", 54)]
    [InlineData("Bb2", 46)]
    [InlineData("C-1", 0)]
    [InlineData("G9", 127)]
    public void Note_names_read_as_musicians_write_them(string name, int midi) => Assert.Equal(midi, Pitch.TryParse(name));

    /// <summary>
    /// Ab9 is well formed but would be 10 * 12 + 8 = 128, one past the highest MIDI pitch, so it
    /// must give null just as a misspelt name does.
    /// </summary>
    [Theory]
    [InlineData("H4")]
    [InlineData("c4")]
    [InlineData("C")]
    [InlineData("C10")]
    [InlineData("Ab9")]
    public void Other_words_are_not_notes(string text) => Assert.Null(Pitch.TryParse(text));

    [Fact]
    public void Durations_chords_holds_repeats_and_loudness_place_the_notes()
    {
        // Bar 1 is 1.5 + 0.5 + 1 beats. In bar 2 the hold stretches the chord from 2 beats to 3
        // without striking it again. In bar 3 three triplet eighths of 1/3 beat fill one beat, and
        // the repeat strikes F# at beats 6, 7 and 8. The rests take their length from the e3
        // before them.
        Score score = Parse("""
            tempo 120
            meter 3/4
            bars 3
            voice v keys transpose=12   # up an octave
              mp | C4 q. D4 e E4 q | [C4 G4] h ~ q |
              f ( F#3 e3 r r )x3 |
            """);

        ScoreVoice voice = Assert.Single(score.Voices);
        Assert.Equal(
            new[]
            {
                new ScoreNote(0, 1.5, 72, 0.6f), new ScoreNote(1.5, 0.5, 74, 0.6f), new ScoreNote(2, 1, 76, 0.6f),
                new ScoreNote(3, 3, 72, 0.6f), new ScoreNote(3, 3, 79, 0.6f),
                new ScoreNote(6, 1 / 3.0, 66, 0.9f), new ScoreNote(7, 1 / 3.0, 66, 0.9f), new ScoreNote(8, 1 / 3.0, 66, 0.9f),
            },
            voice.Notes.Select(n => n with { StartBeat = System.Math.Round(n.StartBeat, 9), Beats = System.Math.Round(n.Beats, 9) }),
            new NoteComparer());
        Assert.Equal(3, score.BarBeats);
        // Three bars of 3 beats are 9 beats, at two beats a second.
        Assert.Equal(4.5, score.LengthSeconds);
    }

    /// <summary>
    /// Lines count from 1 and blank ones count too. A null message marks the score that must parse,
    /// whose line number goes unused. The 1600 bars last 6400 seconds at tempo 60, well over the
    /// 600 allowed.
    /// </summary>
    [Theory]
    [InlineData("tempo 100\nbars 1\nvoice v keys\n| C4 w |", null, 0)]
    [InlineData("bars 1\nvoice v keys\n| C4 w |", "needs a 'tempo'", 1)]
    [InlineData("tempo 60\nbars 1600\nvoice v keys\n( C4 w )x1600", "would last over 10 minutes", 1)]
    [InlineData("tempo 100\nbars 1\nvoice v kazoo\n| C4 w |", "Unknown instrument 'kazoo'", 3)]
    [InlineData("tempo 100\nbars 1\nvoice v keys\n\n| C4 h |", "2 beats into bar 1", 5)]
    [InlineData("tempo 100\nbars 2\nvoice v keys\n| C4 w |", "lasts 4 beats, but 2 bars of 4 beats make 8", 3)]
    [InlineData("tempo 100\nbars 2\nvoice v keys\n| C4 w |\n( D4 q )x999999999", "runs past the end of the piece (2 bars)", 5)]
    [InlineData("tempo 100\nbars 1\nvoice v keys\n| C4 q H4 h. |", "'H4' is not a note", 4)]
    [InlineData("tempo 100\nbars 1\nvoice v drums\n| kick q snare cowbell h |", "'cowbell' is not a drum", 4)]
    [InlineData("tempo 100\nbars 1\nvoice v keys volume=loud\n| C4 w |", "volume must be a number", 3)]
    [InlineData("tempo 100\nbars 1\nvoice v keys wobble=1\n| C4 w |", "Unknown setting 'wobble'", 3)]
    [InlineData("tempo 100\nbars 1\nvoice v keys\n( C4 q D4 )x2\ntempo 90", "belongs before the first voice", 5)]
    [InlineData("tempo 100\nbars 1\n| C4 w |", "after a 'voice' line", 3)]
    [InlineData("tempo 100\nbars 1\nvoice v keys\n( C4 q D4 ) E4 F4", "ends with ')x'", 4)]
    [InlineData("tempo 100\nbars 1\nvoice v keys\n~ w", "none to hold", 4)]
    [InlineData("tempo 100\nmeter 4/5\nbars 1\nvoice v keys\nC4 w", "meter is written like", 2)]
    public void A_mistake_is_reported_with_its_file_and_line(string text, string? message, int line)
    {
        if (message is null)
        {
            Assert.Single(Parse(text).Voices);
            return;
        }
        var error = Assert.Throws<ScoreFormatException>(() => Parse(text));
        Assert.Equal("music/test.score", error.File);
        Assert.Equal(line, error.Line);
        Assert.Contains(message, error.Message, StringComparison.Ordinal);
        Assert.StartsWith($"music/test.score:{line}: ", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_sharp_is_not_a_comment_but_a_hash_after_a_space_is()
    {
        Score score = Parse("tempo 100 # quarter notes\nbars 1\nvoice v keys\n| F#4 w | # a held F sharp\n");
        Assert.Equal(66, Assert.Single(Assert.Single(score.Voices).Notes).Pitch);
    }

    /// <summary>
    /// Triplet lengths such as 1/3 have no exact double, so beats match within 1e-6 while pitch and
    /// velocity must be equal.
    /// </summary>
    private sealed class NoteComparer : IEqualityComparer<ScoreNote>
    {
        public bool Equals(ScoreNote a, ScoreNote b) =>
            System.Math.Abs(a.StartBeat - b.StartBeat) < 1e-6 && System.Math.Abs(a.Beats - b.Beats) < 1e-6 && a.Pitch == b.Pitch && a.Velocity == b.Velocity;

        public int GetHashCode(ScoreNote note) => note.Pitch;
    }
}
