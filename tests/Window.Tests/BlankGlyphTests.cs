using Raylib_cs;
using Yume.Engine.Raylib.Text;

namespace Yume.Window.Tests;

public sealed class BlankGlyphTests
{
    [Theory]
    [InlineData(true, 58)]  // as wide as あ
    [InlineData(false, 60)] // no あ in the atlas: the font's size
    public void The_ideographic_space_is_as_wide_as_a_full_width_character(bool withKana, int expected)
    {
        var glyphs = new List<GlyphInfo>
        {
            new() { Value = ' ', AdvanceX = 15 },
            new() { Value = BlankGlyphs.IdeographicSpace, AdvanceX = 0 },
        };
        if (withKana)
        {
            glyphs.Add(new GlyphInfo { Value = 'あ', AdvanceX = 58 });
        }
        GlyphInfo[] atlas = glyphs.ToArray();
        BlankGlyphs.Widen(atlas, 60);
        Assert.Equal(expected, atlas[1].AdvanceX);
        Assert.Equal(15, atlas[0].AdvanceX); // other glyphs keep their own
    }
}
