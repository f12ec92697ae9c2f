using Yume.Engine.Audio;

namespace Yume.Game.Audio;

/// <summary>
/// Rendered music kept on disk, one file a piece named by its score's text, and played from there: a piece then
/// takes no memory while it plays, and is rendered once, not every time the game starts. It is written to its file
/// as it is made, so not even the making holds it whole. A file that cannot be written or read leaves the piece in
/// memory, as it would be without a folder.
/// </summary>
internal static class MusicFiles
{
    private const string Extension = ".pcm";

    /// <summary>
    /// The piece of <paramref name="frames"/> stereo frames for <paramref name="key"/>, from its file or made into it by
    /// <paramref name="write"/>; made in memory by <paramref name="make"/> where there is no file to play.
    /// </summary>
    public static AudioClip Get(string? folder, string key, string name, int sampleRate, int frames, Func<AudioClip> make, Action<Stream> write)
    {
        if (folder is null)
        {
            return make();
        }
        string path = Path.Combine(folder, FileName(key));
        try
        {
            if (!File.Exists(path) || new FileInfo(path).Length != frames * 4L)
            {
                Directory.CreateDirectory(folder);
                // Written aside and moved into place, so that a file under its own name is always whole.
                string part = path + ".part";
                using (var stream = new FileStream(part, FileMode.Create, FileAccess.Write, FileShare.None))
                {
                    write(stream);
                }
                File.Move(part, path, overwrite: true);
                RemoveOlder(folder, name, path);
            }
            return AudioClip.FromFile(name, path, sampleRate, 2);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return make();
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
}
