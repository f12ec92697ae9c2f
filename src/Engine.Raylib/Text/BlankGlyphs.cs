using Raylib_cs;

namespace Yume.Engine.Raylib.Text;

/// <summary>
/// raylib's rasteriser gives a glyph with no ink an advance of nothing, except the ASCII space: the ideographic
/// space (U+3000) that indents and separates Japanese text would then take up no room at all. It is as wide as
/// any full-width character.
/// </summary>
public static class BlankGlyphs
{
    public const int IdeographicSpace = 0x3000;

    /// <summary>A full-width character every Japanese font has, whose advance the ideographic space takes.</summary>
    private const int FullWidthSample = 0x3042; // あ

    /// <summary>Gives an ideographic space without an advance the width of a full-width character, or the font's size.</summary>
    public static void Widen(Span<GlyphInfo> glyphs, int baseSize)
    {
        int fullWidth = baseSize;
        foreach (GlyphInfo glyph in glyphs)
        {
            if (glyph.Value == FullWidthSample && glyph.AdvanceX > 0)
            {
                fullWidth = glyph.AdvanceX;
            }
        }
        for (int i = 0; i < glyphs.Length; i++)
        {
            if (glyphs[i].Value == IdeographicSpace && glyphs[i].AdvanceX <= 0)
            {
                glyphs[i].AdvanceX = fullWidth;
            }
        }
    }
}
