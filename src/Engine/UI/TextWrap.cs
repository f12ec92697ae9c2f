using System.Text;

namespace Yume.Engine.UI;

/// <summary>
/// Line breaking for Japanese with some Latin: any character may start a new line except closing
/// punctuation and small kana, a line never ends on an opening bracket, and Latin words stay whole.
/// </summary>
public static class TextWrap
{
    private const string NoLineStart = "、。，．,.・：；:;？！?!ー～」』）)］]｝}〉》】〕…‥ぁぃぅぇぉっゃゅょゎァィゥェォッャュョヮヵヶ々ゝゞ";
    private const string NoLineEnd = "「『（(［[｛{〈《【〔";

    public static IReadOnlyList<string> Wrap(string text, float maxWidth, Func<string, float> measure)
    {
        var lines = new List<string>();
        foreach (string paragraph in text.Replace("\r\n", "\n").Split('\n'))
        {
            WrapParagraph(paragraph, maxWidth, measure, lines);
        }
        return lines;
    }

    private static void WrapParagraph(string paragraph, float maxWidth, Func<string, float> measure, List<string> lines)
    {
        List<string> tokens = Tokenize(paragraph);
        var line = new StringBuilder();
        foreach (string token in tokens)
        {
            if (line.Length > 0 && measure(line + token.TrimEnd()) > maxWidth)
            {
                string carried = "";
                string current = line.ToString();
                // Pull a dangling opening bracket down to the next line with the word it opens.
                if (current.Length > 1 && NoLineEnd.Contains(current[^1]))
                {
                    carried = current[^1..];
                    current = current[..^1];
                }
                if (!NoLineStart.Contains(token[0]))
                {
                    lines.Add(current.TrimEnd());
                    line.Clear().Append(carried);
                }
                else
                {
                    // Closing punctuation hangs on the line it closes rather than starting a new one.
                    line.Clear().Append(current).Append(carried);
                    line.Append(token);
                    lines.Add(line.ToString().TrimEnd());
                    line.Clear();
                    continue;
                }
            }
            line.Append(token);
        }
        lines.Add(line.ToString().TrimEnd());
    }

    /// <summary>Splits into breakable units: a Latin word with its trailing space, or a single other character.</summary>
    private static List<string> Tokenize(string paragraph)
    {
        var tokens = new List<string>();
        int i = 0;
        while (i < paragraph.Length)
        {
            int start = i;
            if (IsLatinWordChar(paragraph[i]))
            {
                while (i < paragraph.Length && IsLatinWordChar(paragraph[i]))
                {
                    i++;
                }
                while (i < paragraph.Length && paragraph[i] == ' ')
                {
                    i++;
                }
            }
            else
            {
                i += char.IsHighSurrogate(paragraph[i]) && i + 1 < paragraph.Length ? 2 : 1;
            }
            tokens.Add(paragraph[start..i]);
        }
        return tokens;
    }

    private static bool IsLatinWordChar(char c) => c < 0x2E80 && !char.IsWhiteSpace(c) && !NoLineStart.Contains(c) && !NoLineEnd.Contains(c);
}
