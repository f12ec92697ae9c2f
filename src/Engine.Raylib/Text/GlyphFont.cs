using System.Numerics;
using Raylib_cs;
using Yume.Engine.Platform;

namespace Yume.Engine.Raylib.Text;

/// <summary>
/// The game's font as one glyph atlas, rendered large and filtered so that text stays smooth at any window size.
/// A character shown that is not in the atlas yet is added and the atlas rebuilt (rare: the content is scanned
/// at start). The font file is not kept in memory between builds (a CJK face is some 16 MB); a rebuild reads it
/// again.
/// </summary>
public sealed class GlyphFont : IDisposable
{
    /// <summary>Atlases stay within 4096×4096; with many glyphs they are rendered a little smaller.</summary>
    private const int AtlasSide = 4096;

    private readonly FontChoice _choice;
    private readonly ILog _log;
    private readonly HashSet<int> _codepoints;
    private Font _font;

    /// <summary>Builds the atlas from <paramref name="file"/>, the face <paramref name="choice"/> names, already read; needs the window open.</summary>
    public GlyphFont(FontChoice choice, FontBytes file, IEnumerable<int> codepoints, ILog log)
    {
        _choice = choice;
        _log = log;
        Name = file.Name;
        _codepoints = new HashSet<int>(codepoints);
        Build(file);
    }

    public string Name { get; }

    public Font Font => _font;

    /// <summary>Adds the characters of <paramref name="text"/> that the atlas lacks; true when it was rebuilt.</summary>
    public bool Cover(string text)
    {
        bool missing = false;
        foreach (int c in TextCodepoints.Of(text))
        {
            missing |= _codepoints.Add(c);
        }
        if (!missing)
        {
            return false;
        }
        FontBytes file;
        try
        {
            file = FontFile.Load(_choice);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            _log.Warn($"The font {Name} cannot be read again for new characters ({e.Message}); they show as marks.");
            return false;
        }
        // Text drawn earlier this frame still waits in the batch with the old atlas: draw it first.
        Rlgl.DrawRenderBatchActive();
        Rl.UnloadFont(_font);
        Build(file);
        return true;
    }

    public Vector2 Measure(string text, float size) => Rl.MeasureTextEx(_font, text, size, Spacing(size));

    public static float Spacing(float size) => size * 0.02f;

    private void Build(FontBytes file)
    {
        long start = System.Diagnostics.Stopwatch.GetTimestamp();
        int[] codepoints = _codepoints.Order().ToArray();
        int baseSize = SizeFor(codepoints.Length);
        _font = Rl.LoadFontFromMemory(file.Type, file.Bytes, baseSize, codepoints, codepoints.Length);
        if (_font.Texture.Id == 0 || _font.Texture.Id == Rl.GetFontDefault().Texture.Id)
        {
            throw new InvalidDataException($"The font {Name} could not be read.");
        }
        unsafe
        {
            var glyphs = new Span<GlyphInfo>(_font.Glyphs, _font.GlyphCount);
            BlankGlyphs.Widen(glyphs, _font.BaseSize);
            // Each glyph's own picture stays beside the atlas, unused: text is drawn from the atlas alone.
            for (int i = 0; i < glyphs.Length; i++)
            {
                Rl.UnloadImage(glyphs[i].Image);
                glyphs[i].Image = default;
            }
        }
        Rl.SetTextureFilter(_font.Texture, TextureFilter.Bilinear);
        _log.Info($"Font {Name}: {codepoints.Length} characters at {baseSize} px in {System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds:0} ms.");
    }

    /// <summary>
    /// The largest size up to 64 px whose atlas stays within 4096×4096, by raylib's own estimate: each glyph about
    /// 0.95 of the size wide plus padding, rows a size plus padding high, a fifth more for packing.
    /// </summary>
    private static int SizeFor(int glyphs)
    {
        const int padding = 4;
        int size = 64;
        while (size > 32 && glyphs * (0.95 * size + 2 * padding) * (size + 2 * padding) * 1.2 > (double)AtlasSide * AtlasSide)
        {
            size--;
        }
        return size;
    }

    public void Dispose() => Rl.UnloadFont(_font);
}
