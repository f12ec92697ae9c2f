namespace Yume.Desktop;

/// <summary>
/// One game at a time in a data folder: two would save over each other's progress and rotate each other's log.
/// The lock is the open file <see cref="FileName"/>, held without sharing for the life of the game; the system
/// lets go of it when the game ends in any way, so a crash never leaves the folder locked.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "lock";

    private readonly FileStream? _file;

    private DataFolderLock(FileStream? file) => _file = file;

    /// <summary>Whether the folder is this game's alone; false when it could not be locked at all (a read-only folder).</summary>
    public bool Held => _file is not null;

    /// <summary>
    /// Takes the folder, or null when another game holds it. A folder that cannot be locked (a read-only one, where
    /// nothing can be saved anyway) is taken without a lock.
    /// </summary>
    public static DataFolderLock? Take(string dataDir)
    {
        string path = Path.Combine(dataDir, FileName);
        try
        {
            // Opened for reading only: nothing is ever written to it, through a link or otherwise.
            return new DataFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None));
        }
        catch (IOException) when (File.Exists(path))
        {
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new DataFolderLock(null);
        }
    }

    public void Dispose() => _file?.Dispose();
}
