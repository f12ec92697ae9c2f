using System.Runtime.InteropServices;

namespace Yume.Engine.Raylib.Audio;

/// <summary>
/// Points the process's standard error at /dev/null for a moment. Opening a missing sound device makes the
/// system's sound library print dozens of lines there; the game says it in one line of its own instead.
/// Does nothing where it cannot (not Linux, no /dev/null).
/// </summary>
internal sealed partial class NativeErrorsMuted : IDisposable
{
    private const int StandardError = 2;
    private const int WriteOnly = 1;

    private readonly int _saved = -1;

    public NativeErrorsMuted()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }
        Console.Error.Flush();
        int nowhere = Open("/dev/null", WriteOnly);
        if (nowhere < 0)
        {
            return;
        }
        _saved = Dup(StandardError);
        if (_saved >= 0)
        {
            Dup2(nowhere, StandardError);
        }
        Close(nowhere);
    }

    public void Dispose()
    {
        if (_saved >= 0)
        {
            Dup2(_saved, StandardError);
            Close(_saved);
        }
    }

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "dup")]
    private static partial int Dup(int fd);

    [LibraryImport("libc", EntryPoint = "dup2")]
    private static partial int Dup2(int from, int to);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int fd);
}
