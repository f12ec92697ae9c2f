/*
 * Holds the name=value words of one score line as text and hands them out as checked numbers. The
 * constructor goes through all the words at once, so a malformed or unknown setting stops the
 * score even if nobody asks for it. Values stay unparsed until Number is called with the key, a
 * fallback and a range. Both stages report the file and line given at construction.
 */
using System.Globalization;

namespace Yume.Engine.Audio.Synthesis;

/// <summary>The "name=value" settings on a score line, checked against the names that line knows.</summary>
internal sealed class ScoreSettings
{
    private readonly string _what;
    private readonly string _file;
    private readonly int _line;
    private readonly Dictionary<string, string> _values = new(StringComparer.Ordinal);

    public ScoreSettings(string what, string[] known, IEnumerable<string> words, string file, int line)
    {
        _what = what;
        _file = file;
        _line = line;
        foreach (string word in words)
        {
            int eq = word.IndexOf('=', StringComparison.Ordinal);
            // Refuses "pan", "=1" and "pan=" alike: a name and a value must both be there.
            if (eq <= 0 || eq == word.Length - 1)
            {
                throw new ScoreFormatException(file, line, $"Expected name=value, not '{word}'.");
            }
            string key = word[..eq];
            if (!known.Contains(key))
            {
                throw new ScoreFormatException(file, line, $"Unknown setting '{key}' (known: {string.Join(", ", known)}).");
            }
            // A setting given twice keeps its last value.
            _values[key] = word[(eq + 1)..];
        }
    }

    /// <summary>The setting's number, or <paramref name="fallback"/> when the line does not give it.</summary>
    public double Number(string key, double fallback, double min, double max)
    {
        // The fallback is returned as it is, without the range check; both ends of the range are
        // allowed.
        if (!_values.TryGetValue(key, out string? text))
        {
            return fallback;
        }
        double value = ScoreParser.Number(text, $"{_what} {key}", _file, _line);
        if (value < min || value > max)
        {
            throw new ScoreFormatException(_file, _line, string.Create(CultureInfo.InvariantCulture, $"{_what} {key} lies between {min} and {max}."));
        }
        return value;
    }
}
