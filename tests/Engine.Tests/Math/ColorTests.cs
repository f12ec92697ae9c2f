/*
 * Checks that hex colour text parses to channels divided by 255, with alpha 1 when left out, and
 * that other text is refused.
 */
using Yume.Engine.Math;

namespace Yume.Engine.Tests.Math;

public sealed class ColorTests
{
    [Theory]
    [InlineData("#ff8000", 1f, 128 / 255f, 0f, 1f)]
    [InlineData("#FF800040", 1f, 128 / 255f, 0f, 64 / 255f)]
    [InlineData("000000", 0f, 0f, 0f, 1f)]
    public void Hex_colours_parse_with_an_optional_alpha(string text, float r, float g, float b, float a)
    {
        Assert.True(Color.TryParseHex(text, out Color color));
        Assert.Equal(new Color(r, g, b, a), color);
    }

    /// <summary>
    /// The spaced and signed rows have plausible lengths, so counting characters is not enough:
    /// each must be a hex digit.
    /// </summary>
    [Theory]
    [InlineData("#12345")]
    [InlineData("# 12345")]
    [InlineData("#12345 ")]
    [InlineData("#-12345")]
    [InlineData("#gg0000")]
    [InlineData("red")]
    [InlineData("")]
    public void Anything_else_is_not_a_colour(string text) => Assert.False(Color.TryParseHex(text, out _));
}
