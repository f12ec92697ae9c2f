using System.Text;

namespace Yume.Engine.Raylib.Text;

/// <summary>The characters the game will show: everything written in its content, plus what any text may need.</summary>
public static class TextCodepoints
{
    private const string Punctuation = "、。，．・：；？！゛゜ー～…‥「」『』（）［］｛｝〈〉《》【】〔〕〜―‐／＼＋－×÷＝＜＞％＃＆＊＠☆★○●◎◇◆□■△▲▽▼※→←↑↓♪♡♥　";

    /// <summary>ASCII, kana, common punctuation and full-width digits and letters.</summary>
    public static IEnumerable<int> Basics()
    {
        for (int c = 0x20; c < 0x7F; c++) yield return c;
        for (int c = 0x3041; c <= 0x30FF; c++) yield return c;
        for (int c = 0xFF10; c <= 0xFF5A; c++) yield return c;
        foreach (char c in Punctuation) yield return c;
    }

    /// <summary>Every character of every text file under <paramref name="folder"/> (scenes, dialogue, credits).</summary>
    public static IEnumerable<int> InFolder(string folder)
    {
        if (!Directory.Exists(folder))
        {
            yield break;
        }
        foreach (string file in Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories))
        {
            foreach (int c in Of(File.ReadAllText(file)))
            {
                yield return c;
            }
        }
    }

    public static IEnumerable<int> Of(string text)
    {
        foreach (Rune rune in text.EnumerateRunes())
        {
            if (rune.Value >= 0x20)
            {
                yield return rune.Value;
            }
        }
    }
}
