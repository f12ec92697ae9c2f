using System.Diagnostics;
using Raylib_cs;

namespace Yume.Engine.Raylib.Text;

/// <summary>
/// A font's characters rasterised and packed into one atlas picture in memory. Needs no window, so the slow part
/// of making the game's font (some 900 characters of a CJK face) runs while the window opens; the window only
/// uploads the picture (<see cref="TakeFont"/>).
/// </summary>
public sealed unsafe class GlyphAtlas : IDisposable
{
    /// <summary>Atlases stay within 4096×4096; with many glyphs they are rendered a little smaller.</summary>
    private const int AtlasSide = 4096;

    /// <summary>Room around each glyph in the atlas, so that smoothing never borrows a neighbour's ink.</summary>
    private const int Padding = 4;

    private GlyphInfo* _glyphs;
    private Rectangle* _recs;
    private Image _image;

    private GlyphAtlas(string name, int[] codepoints, int baseSize, GlyphInfo* glyphs, Rectangle* recs, Image image, TimeSpan took)
    {
        Name = name;
        Codepoints = codepoints;
        BaseSize = baseSize;
        _glyphs = glyphs;
        _recs = recs;
        _image = image;
        Took = took;
    }

    public string Name { get; }

    public IReadOnlyList<int> Codepoints { get; }

    public int BaseSize { get; }

    /// <summary>How long rasterising and packing took.</summary>
    public TimeSpan Took { get; }

    /// <summary>Rasterises <paramref name="codepoints"/> of the face in <paramref name="file"/> at the largest size the atlas allows.</summary>
    public static GlyphAtlas Rasterise(FontBytes file, IEnumerable<int> codepoints)
    {
        long start = Stopwatch.GetTimestamp();
        int[] sorted = codepoints.Distinct().Order().ToArray();
        int baseSize = SizeFor(sorted.Length);
        GlyphInfo* glyphs;
        fixed (byte* bytes = file.Bytes)
        fixed (int* wanted = sorted)
        {
            glyphs = Rl.LoadFontData(bytes, file.Bytes.Length, baseSize, wanted, sorted.Length, FontType.Default);
        }
        if (glyphs is null)
        {
            throw new InvalidDataException($"The font {file.Name} could not be read.");
        }
        Rectangle* recs;
        Image image = CoverageOnly(Rl.GenImageFontAtlas(glyphs, &recs, sorted.Length, baseSize, Padding, 0));
        // Each glyph's own picture is only needed to pack the atlas; text is drawn from the atlas alone.
        for (int i = 0; i < sorted.Length; i++)
        {
            Rl.UnloadImage(glyphs[i].Image);
            glyphs[i].Image = default;
        }
        BlankGlyphs.Widen(new Span<GlyphInfo>(glyphs, sorted.Length), baseSize);
        return new GlyphAtlas(file.Name, sorted, baseSize, glyphs, recs, image, Stopwatch.GetElapsedTime(start));
    }

    /// <summary>Uploads the atlas as a texture and hands over the font made of it, which the caller unloads; needs the window open.</summary>
    public Font TakeFont()
    {
        ObjectDisposedException.ThrowIf(_glyphs is null, this);
        Texture2D texture = Rl.LoadTextureFromImage(_image);
        if (texture.Id != 0)
        {
            InkFromCoverage(texture);
        }
        var font = new Font
        {
            BaseSize = BaseSize,
            GlyphCount = Codepoints.Count,
            GlyphPadding = Padding,
            Texture = texture,
            Recs = _recs,
            Glyphs = _glyphs,
        };
        Rl.UnloadImage(_image);
        _image = default;
        _glyphs = null;
        _recs = null;
        return font;
    }

    /// <summary>
    /// raylib packs the atlas as grey and alpha, the grey all white: only the alpha, each glyph's coverage, says
    /// anything. Kept as that one channel, the atlas takes half the memory, here and as a texture.
    /// </summary>
    private static Image CoverageOnly(Image greyAndAlpha)
    {
        int pixels = greyAndAlpha.Width * greyAndAlpha.Height;
        byte* coverage = (byte*)Rl.MemAlloc((uint)pixels);
        byte* source = (byte*)greyAndAlpha.Data;
        for (int i = 0; i < pixels; i++)
        {
            coverage[i] = source[2 * i + 1];
        }
        Image image = greyAndAlpha with { Data = coverage, Format = PixelFormat.UncompressedGrayscale };
        Rl.UnloadImage(greyAndAlpha);
        return image;
    }

    /// <summary>
    /// A one-channel texture is sampled as grey on an opaque white; text wants white ink whose alpha is the
    /// coverage, as the grey and alpha atlas gave it.
    /// </summary>
    private static void InkFromCoverage(Texture2D texture)
    {
        Rlgl.EnableTexture(texture.Id);
        Gl.TexParameteri(Gl.Texture2D, Gl.TextureSwizzleR, Gl.One);
        Gl.TexParameteri(Gl.Texture2D, Gl.TextureSwizzleG, Gl.One);
        Gl.TexParameteri(Gl.Texture2D, Gl.TextureSwizzleB, Gl.One);
        Gl.TexParameteri(Gl.Texture2D, Gl.TextureSwizzleA, Gl.Red);
        Rlgl.DisableTexture();
    }

    /// <summary>
    /// The largest size up to 64 px whose atlas stays within 4096×4096, by raylib's own estimate: each glyph about
    /// 0.95 of the size wide plus padding, rows a size plus padding high, a fifth more for packing.
    /// </summary>
    private static int SizeFor(int glyphs)
    {
        int size = 64;
        while (size > 32 && glyphs * (0.95 * size + 2 * Padding) * (size + 2 * Padding) * 1.2 > (double)AtlasSide * AtlasSide)
        {
            size--;
        }
        return size;
    }

    /// <summary>Lets go of what was not handed over (an atlas rasterised and never uploaded).</summary>
    public void Dispose()
    {
        if (_glyphs is not null)
        {
            Rl.UnloadFontData(_glyphs, Codepoints.Count);
            Rl.MemFree(_recs);
            Rl.UnloadImage(_image);
            _glyphs = null;
            _recs = null;
        }
    }
}
