using Yume.Engine.Content;

namespace Yume.Engine.Tests.Content;

public class TextFingerprintTests
{
    [Fact]
    public void IsTheSameInEveryRun()
    {
        // FNV-1a's starting value is the fingerprint of nothing; any other value would mean every file kept under
        // a fingerprint is made again.
        Assert.Equal("CBF29CE484222325", TextFingerprint.Of(""));
        Assert.Equal(TextFingerprint.Of("tempo 72\nvoice pad"), TextFingerprint.Of("tempo " + 72 + "\nvoice pad"));
    }

    [Theory]
    [InlineData("tempo 72", "tempo 73")]
    [InlineData("ab", "ba")]
    [InlineData("B", "あ")] // the same low byte, a different high one
    [InlineData("a", "a\0")]
    public void TellsTextsApart(string one, string other) => Assert.NotEqual(TextFingerprint.Of(one), TextFingerprint.Of(other));
}
