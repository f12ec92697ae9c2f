using Yume.Engine.UI;

namespace Yume.Engine.Tests.UI;

public sealed class TextWrapTests
{
    [Theory]
    [InlineData("あいうえおかきくけこ", "あいうえお|かきくけこ")]
    [InlineData("あいうえお。かき", "あいうえお。|かき")] // a full stop never starts a line
    [InlineData("あいうえっか", "あいうえっ|か")]
    [InlineData("あいうえ「かきく」", "あいうえ|「かきく」")] // an opening bracket never ends one
    [InlineData("hello world", "hello|world")] // Latin words stay whole
    [InlineData("夢\n渡り", "夢|渡り")]
    [InlineData("", "")]
    public void Japanese_text_breaks_where_a_reader_expects(string text, string lines)
    {
        // Every character one unit wide, five to a line.
        IReadOnlyList<string> wrapped = TextWrap.Wrap(text, 5f, s => s.Length);
        Assert.Equal(lines.Split('|'), wrapped);
    }
}
