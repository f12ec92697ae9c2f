using System.Text.RegularExpressions;

namespace Yume.Engine.Audio.Synthesis;

/// <summary>One word of a voice's notes with the line it came from, for error messages.</summary>
internal readonly partial record struct Token(string Text, int Line)
{
    public static IEnumerable<Token> Split(string line, int lineNo) =>
        Words().Matches(line).Select(m => new Token(m.Value, lineNo));

    [GeneratedRegex(@"\[|\]|\(|\)(?:x\d+)?|\||[^\s\[\]\(\)\|]+")]
    private static partial Regex Words();
}
