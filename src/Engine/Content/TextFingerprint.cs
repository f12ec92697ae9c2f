namespace Yume.Engine.Content;

/// <summary>
/// A short name for a text's exact contents, the same in every run and on every machine, for keeping what was
/// made from the text beside it: a different text gets a different fingerprint (64-bit FNV-1a over its UTF-16
/// code units). Not a guard against anyone choosing texts to collide.
/// </summary>
public static class TextFingerprint
{
    private const ulong Offset = 14695981039346656037;
    private const ulong Prime = 1099511628211;

    /// <summary>Sixteen hexadecimal digits.</summary>
    public static string Of(string text)
    {
        ulong hash = Offset;
        foreach (char c in text)
        {
            hash = (hash ^ (byte)c) * Prime;
            hash = (hash ^ (byte)(c >> 8)) * Prime;
        }
        return hash.ToString("X16", System.Globalization.CultureInfo.InvariantCulture);
    }
}
