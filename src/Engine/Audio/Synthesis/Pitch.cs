namespace Yume.Engine.Audio.Synthesis;

/// <summary>Note names as musicians write them ("C4", "F#3", "Bb2"; C4 is middle C, MIDI 60).</summary>
public static class Pitch
{
    private static readonly int[] LetterSemitones = { 9, 11, 0, 2, 4, 5, 7 }; // A B C D E F G

    public static double Frequency(int midi) => 440.0 * System.Math.Pow(2, (midi - 69) / 12.0);

    /// <summary>The MIDI number of a note name, or null when the text is not one.</summary>
    public static int? TryParse(string text)
    {
        if (text.Length < 2 || text[0] is < 'A' or > 'G')
        {
            return null;
        }
        int semitone = LetterSemitones[text[0] - 'A'];
        int i = 1;
        for (; i < text.Length && text[i] is '#' or 'b'; i++)
        {
            semitone += text[i] == '#' ? 1 : -1;
        }
        bool negative = i < text.Length && text[i] == '-';
        string digits = text[(negative ? i + 1 : i)..];
        if (digits.Length != 1 || !char.IsAsciiDigit(digits[0]))
        {
            return null;
        }
        int octave = (digits[0] - '0') * (negative ? -1 : 1);
        int midi = (octave + 1) * 12 + semitone;
        return midi is >= 0 and <= 127 ? midi : null;
    }
}
