using System.Runtime.InteropServices;

namespace Yume.Desktop;

/// <summary>
/// Flushes a folder's entries to disk. A rename is only a change to the folder: until the folder itself is
/// flushed, a power cut can bring back the old name, or neither. .NET cannot open a folder, so libc does it.
/// </summary>
public static partial class FolderSync
{
    private const int ReadOnly = 0; // O_RDONLY, the same on every Unix

    /// <summary>Best effort: a file system that cannot flush a folder has already written the file itself.</summary>
    public static void Flush(string folder)
    {
        if (OperatingSystem.IsWindows())
        {
            return; // NTFS journals the rename; there is no folder to flush
        }
        int fd = Open(folder, ReadOnly);
        if (fd >= 0)
        {
            FileSync(fd);
            Close(fd);
        }
    }

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync")]
    private static partial int FileSync(int fd);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int fd);
}
