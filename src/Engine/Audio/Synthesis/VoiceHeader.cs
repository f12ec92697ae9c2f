/*
 * Reads the opening line of a voice into a record, with the defaults and limits of each setting
 * kept in the one call that builds it. The first three words are taken by position, and
 * ScoreSettings checks the rest.
 */
namespace Yume.Engine.Audio.Synthesis;

/// <summary>A "voice NAME INSTRUMENT setting=value ..." line.</summary>
internal sealed record VoiceHeader(string Name, Instrument Instrument, int Line, float Volume, float Pan, float Reverb, double Gate, double EchoBeats, float EchoFeedback, int Transpose)
{
    /// <summary>
    /// Each name here must match a key read below: a name missing from this list is refused as
    /// unknown before its value is looked at.
    /// </summary>
    private static readonly string[] Settings = { "volume", "pan", "reverb", "gate", "echo", "feedback", "transpose" };

    public static VoiceHeader Read(string[] words, string file, int line)
    {
        if (words.Length < 3)
        {
            throw new ScoreFormatException(file, line, $"A voice line reads 'voice NAME INSTRUMENT [setting=value ...]'; instruments: {string.Join(", ", Instruments.Names)}.");
        }
        Instrument instrument = Instruments.Find(words[2])
            ?? throw new ScoreFormatException(file, line, $"Unknown instrument '{words[2]}'; instruments: {string.Join(", ", Instruments.Names)}.");
        var settings = new ScoreSettings("Voice", Settings, words.Skip(3), file, line);
        // Feedback stops at 0.9 so that echoes die away. The cast on transpose drops any fraction,
        // so 2.7 moves by 2.
        return new VoiceHeader(words[1], instrument, line,
            (float)settings.Number("volume", 0.7, 0, 2), (float)settings.Number("pan", 0, -1, 1), (float)settings.Number("reverb", 0.3, 0, 1),
            settings.Number("gate", 1, 0.05, 1), settings.Number("echo", 0, 0, 4), (float)settings.Number("feedback", 0.35, 0, 0.9), (int)settings.Number("transpose", 0, -36, 36));
    }
}
