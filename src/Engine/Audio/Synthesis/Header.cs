/*
 * Collects the settings that hold for a whole score, starting from defaults. Read applies one
 * directive line at a time and overwrites what an earlier line set; Require belongs after the last
 * of them, since it checks what no single line can: that tempo and bars were given and that the
 * piece is not too long. Bad input ends in a ScoreFormatException carrying the file and line.
 */
namespace Yume.Engine.Audio.Synthesis;

/// <summary>The lines of a score before its first voice: tempo, meter, length, looping, level and room.</summary>
internal sealed class Header
{
    private static readonly string[] Directives = { "tempo", "meter", "bars", "loop", "loudness", "peak", "reverb" };
    private static readonly string[] ReverbSettingNames = { "decay", "size", "damp", "wet" };

    private const int MaxSeconds = 600;

    private readonly string _file;

    public Header(string file) => _file = file;

    /// <summary>
    /// Stays 0 until a tempo line is read, which Require takes as missing; Bars works the same way.
    /// </summary>
    public double Tempo { get; private set; }

    /// <summary>
    /// Bar length in quarter notes, the unit the tempo counts in.
    /// </summary>
    public double BarBeats { get; private set; } = 4;

    public int Bars { get; private set; }

    public bool Loop { get; private set; } = true;

    public LevelKind LevelKind { get; private set; } = LevelKind.Rms;

    public double LevelDb { get; private set; } = -18;

    public ReverbSettings Reverb { get; private set; } = new();

    /// <summary>
    /// Case-sensitive. Read relies on this check having been made, because it treats any word
    /// without a case of its own as reverb.
    /// </summary>
    public static bool IsDirective(string word) => Directives.Contains(word);

    public void Read(string[] words, int line)
    {
        string word = words[0];
        // Reverb is exempt because it takes a varying number of settings.
        if (word != "reverb" && words.Length != 2)
        {
            throw new ScoreFormatException(_file, line, $"'{word}' takes one value.");
        }
        switch (word)
        {
            case "tempo":
                Tempo = ScoreParser.Number(words[1], "The tempo", _file, line);
                if (Tempo is < 20 or > 400)
                {
                    throw new ScoreFormatException(_file, line, "The tempo is quarter notes per minute, 20 to 400.");
                }
                break;
            case "meter":
                BarBeats = Meter(words[1], line);
                break;
            case "bars":
                double bars = ScoreParser.Number(words[1], "The number of bars", _file, line);
                // Comparing with the floor refuses fractions such as 2.5 before the cast could cut
                // them to 2.
                if (bars < 1 || bars != System.Math.Floor(bars))
                {
                    throw new ScoreFormatException(_file, line, "The number of bars is a whole number of at least 1.");
                }
                Bars = (int)bars;
                break;
            case "loop":
                Loop = words[1] switch
                {
                    "yes" => true,
                    "no" => false,
                    _ => throw new ScoreFormatException(_file, line, "'loop' is yes or no."),
                };
                break;
            case "loudness" or "peak":
                // Both words set the same pair, so the later line decides the kind as well as the
                // level.
                LevelKind = word == "peak" ? LevelKind.Peak : LevelKind.Rms;
                LevelDb = ScoreParser.Number(words[1], $"The {word} in dB", _file, line);
                if (LevelDb is > -1 or < -40)
                {
                    throw new ScoreFormatException(_file, line, $"The {word} is in dB below full scale, -40 to -1.");
                }
                break;
            default:
                ReadReverb(words, line);
                break;
        }
    }

    public void Require()
    {
        if (Tempo == 0)
        {
            throw new ScoreFormatException(_file, 1, "The score needs a 'tempo' line.");
        }
        if (Bars == 0)
        {
            throw new ScoreFormatException(_file, 1, "The score needs a 'bars' line (its length, the loop when it loops).");
        }
        // A slip of the keyboard ("bars 1600") would otherwise fill memory with an hour of music.
        if (Bars * BarBeats * 60 / Tempo > MaxSeconds)
        {
            throw new ScoreFormatException(_file, 1, $"The piece would last over {MaxSeconds / 60} minutes; check 'bars' and 'tempo'.");
        }
    }

    private double Meter(string text, int line)
    {
        string[] parts = text.Split('/');
        if (parts.Length == 2 && int.TryParse(parts[0], out int count) && int.TryParse(parts[1], out int unit)
            && count is > 0 and <= 32 && unit is 1 or 2 or 4 or 8 or 16)
        {
            // 6/8 gives 6 × 4 / 8 = 3 quarters. The 4.0 keeps the division fractional, so 7/8
            // gives 3.5 and not 3.
            return count * 4.0 / unit;
        }
        throw new ScoreFormatException(_file, line, $"The meter is written like 4/4 or 6/8, not '{text}'.");
    }

    private void ReadReverb(string[] words, int line)
    {
        var settings = new ScoreSettings("Reverb", ReverbSettingNames, words.Skip(1), _file, line);
        // The current values go in along with each setting's limits, and the result replaces the
        // whole record at once.
        Reverb = new ReverbSettings(settings.Number("decay", Reverb.DecaySeconds, 0.1, 8), settings.Number("size", Reverb.Size, 0.2, 3), settings.Number("damp", Reverb.Damping, 0, 0.95), settings.Number("wet", Reverb.Wet, 0, 1));
    }
}
