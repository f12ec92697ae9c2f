using Yume.Engine.Audio;

namespace Yume.Game.Audio;

/// <summary>
/// Rendered music kept on disk, one file a piece named by its score's text, and played from there: a piece then
/// takes no memory while it plays, and is rendered once, not every time the game starts. A file that cannot be
/// written or read leaves the piece in memory, as it would be without a folder.
/// </summary>
internal static class MusicFiles
{
    private const string Extension = ".pcm";

    /// <summary>The piece of <paramref name="frames"/> stereo frames for <paramref name="key"/>, from its file or made (and kept there) by <paramref name="make"/>.</summary>
    public static AudioClip Get(string? folder, string key, string name, int sampleRate, int frames, Func<AudioClip> make)
    {
        if (folder is null)
        {
            return make();
        }
        string path = Path.Combine(folder, FileName(key));
        AudioClip? made = null;
        try
        {
            if (!File.Exists(path) || new FileInfo(path).Length != frames * 4L)
            {
                made = make();
                Directory.CreateDirectory(folder);
                // Written aside and moved into place, so that a file under its own name is always whole.
                string part = path + ".part";
                made.Save(part);
                File.Move(part, path, overwrite: true);
                Free(made);
                RemoveOlder(folder, name, path);
            }
            return AudioClip.FromFile(name, path, sampleRate, 2);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return made is { IsFreed: false } ? made : make();
        }
    }

    /// <summary>The file's name: the key (the piece's name, its rate and its score's hash) in letters a file system keeps.</summary>
    private static string FileName(string key) => Kept(key) + Extension;

    private static string Kept(string text) => string.Concat(text.Select(c => char.IsAsciiLetterOrDigit(c) || c == '_' ? c : '-'));

    /// <summary>Removes the piece's files from scores it had before, which nothing reads again; one that will not go stays.</summary>
    private static void RemoveOlder(string folder, string name, string kept)
    {
        foreach (string file in Directory.EnumerateFiles(folder, Kept(name + ":") + "*" + Extension))
        {
            try
            {
                if (file != kept)
                {
                    File.Delete(file);
                }
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Tried again when the piece is next written.
            }
        }
    }

    /// <summary>Frees a clip nobody has held: it would otherwise keep its samples until it is collected.</summary>
    private static void Free(AudioClip clip)
    {
        if (clip.TryHold())
        {
            clip.LetGo();
        }
    }
}
