using System.Text;
using Yume.Engine.Raylib.Text;
using Yume.Engine.UI;

namespace Yume.Engine.Raylib.Ui;

/// <summary>One line ready to draw: its UTF-8 bytes (raylib's text form) and its measured width in pixels.</summary>
internal sealed record LaidLine(byte[] Utf8, float Width);

/// <summary>
/// Wraps label text with the real glyph widths and keeps the result, so that a label that does not change
/// costs no measuring and no allocation from frame to frame.
/// </summary>
internal sealed class TextLayout
{
    private const int MaxEntries = 512;

    private readonly Dictionary<(string Text, float Size, float Width, bool Wrap), IReadOnlyList<LaidLine>> _cache = new();
    private readonly GlyphFont _font;

    public TextLayout(GlyphFont font) => _font = font;

    public IReadOnlyList<LaidLine> Lines(string text, float size, float maxWidth, bool wrap)
    {
        var key = (text, size, maxWidth, wrap);
        if (_cache.TryGetValue(key, out IReadOnlyList<LaidLine>? lines))
        {
            return lines;
        }
        if (_font.Cover(text))
        {
            _cache.Clear();
        }
        if (_cache.Count >= MaxEntries)
        {
            _cache.Clear();
        }
        lines = Lay(text, size, maxWidth, wrap);
        _cache[key] = lines;
        return lines;
    }

    // Apart from the lookup: the closures here capture the arguments, and a method that makes them makes their
    // holder on every call, found in the cache or not.
    private List<LaidLine> Lay(string text, float size, float maxWidth, bool wrap)
    {
        IReadOnlyList<string> broken = wrap
            ? TextWrap.Wrap(text, maxWidth, s => _font.Measure(s, size).X)
            : text.Replace("\r\n", "\n").Split('\n');
        return broken.Select(l => new LaidLine(Utf8(l), _font.Measure(l, size).X)).ToList();
    }

    private static byte[] Utf8(string line)
    {
        byte[] bytes = new byte[Encoding.UTF8.GetByteCount(line) + 1];
        Encoding.UTF8.GetBytes(line, bytes);
        return bytes; // the last byte stays 0: raylib reads C strings
    }
}
