using System.Globalization;

namespace Yume.Engine.Audio.Synthesis;

/// <summary>
/// Reads a score: a few header lines (tempo, meter, bars, loop, loudness or peak, reverb), then voices,
/// each a "voice" line naming its instrument followed by lines of notes. "#" starts a comment.
/// <code>
/// tempo 72
/// meter 3/4
/// bars 2
/// voice melody musicbox volume=0.6 pan=-0.2 reverb=0.4
///   mp | D5 q F5 A5 | [G4 D5] h. |
/// </code>
/// Notes are note names (C4 is middle C) or, for drums, drum names; a duration (w h q e s t, "." dotted,
/// "3" triplet, "+" to add) after a note sets it for the following notes too; "r" rests, "~" holds the
/// previous note or chord longer, [..] plays a chord, ( .. )x4 repeats, pp..ff set the loudness, and "|"
/// checks that a bar is full.
/// </summary>
public static class ScoreParser
{
    public static Score Parse(string name, string text, string file)
    {
        var header = new Header(file);
        var voices = new List<(VoiceHeader Voice, List<Token> Tokens)>();
        string[] lines = text.Split('\n');
        for (int n = 0; n < lines.Length; n++)
        {
            int lineNo = n + 1;
            string line = StripComment(lines[n]).Trim();
            if (line.Length == 0)
            {
                continue;
            }
            string[] words = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (words[0] == "voice")
            {
                voices.Add((VoiceHeader.Read(words, file, lineNo), new List<Token>()));
            }
            else if (Header.IsDirective(words[0]))
            {
                if (voices.Count > 0)
                {
                    throw new ScoreFormatException(file, lineNo, $"'{words[0]}' belongs before the first voice.");
                }
                header.Read(words, lineNo);
            }
            else if (voices.Count == 0)
            {
                throw new ScoreFormatException(file, lineNo, "Notes come after a 'voice' line that names their instrument.");
            }
            else
            {
                voices[^1].Tokens.AddRange(Token.Split(line, lineNo));
            }
        }
        header.Require();
        if (voices.Count == 0)
        {
            throw new ScoreFormatException(file, lines.Length, "The score has no voice.");
        }
        var built = voices.Select(v => new VoiceReader(v.Voice, header, file).Read(v.Tokens)).ToList();
        return new Score(name, header.Tempo, header.BarBeats, header.Bars, header.Loop, header.LevelKind, header.LevelDb, header.Reverb, built);
    }

    private static string StripComment(string line)
    {
        int hash = line.IndexOf('#', StringComparison.Ordinal);
        // "#" after a letter is a sharp (F#4), not a comment.
        while (hash > 0 && char.IsAsciiLetterUpper(line[hash - 1]))
        {
            hash = line.IndexOf('#', hash + 1);
        }
        return hash < 0 ? line : line[..hash];
    }

    internal static double Number(string text, string what, string file, int line)
    {
        if (!double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double value) || !double.IsFinite(value))
        {
            throw new ScoreFormatException(file, line, $"{what} must be a number, not '{text}'.");
        }
        return value;
    }
}
