using System.Buffers;
using System.Runtime.InteropServices;
using System.Runtime.Versioning;

namespace Yume.Engine.Platform;

/// <summary>
/// The file operations of a save as Linux system calls, made directly through libc. .NET's file API makes objects
/// for every file it opens or looks at (a handle, a stream, a link's details), garbage at every save; these calls
/// make none: a path reaches libc as UTF-8 on the stack, an open file is a number, and what the system tells of a
/// file fills a struct on the stack. The flags and error numbers are Linux's on the processors of
/// <see cref="Usable"/>; other Unix systems number them otherwise, and save through <see cref="DotNetFileCalls"/>.
/// </summary>
[SupportedOSPlatform("linux")]
public sealed unsafe partial class LinuxFileCalls : IFileCalls
{
    private const int ReadOnly = 0;           // O_RDONLY
    private const int WriteOnly = 0x1;        // O_WRONLY
    private const int Create = 0x40;          // O_CREAT
    private const int Exclusive = 0x80;       // O_EXCL
    private const int NonBlocking = 0x800;    // O_NONBLOCK
    private const int CloseOnExec = 0x80000;  // O_CLOEXEC

    /// <summary>Read and write for everyone, less the umask: what .NET gives the files it creates, so what saves always got.</summary>
    private const int NewFileMode = 0x1B6;    // 0666

    private const int CurrentFolder = -100;   // AT_FDCWD
    private const int DoNotFollow = 0x100;    // AT_SYMLINK_NOFOLLOW
    private const int OpenFile = 0x1000;      // AT_EMPTY_PATH: the file open under the number given
    private const uint TypeAndSize = 0x201;   // STATX_TYPE | STATX_SIZE

    private const int TypeBits = 0xF000;      // S_IFMT
    private const int Folder = 0x4000;        // S_IFDIR
    private const int Regular = 0x8000;       // S_IFREG
    private const int Link = 0xA000;          // S_IFLNK

    private const int NotPermitted = 1;       // EPERM
    private const int NoSuchFile = 2;         // ENOENT
    private const int Interrupted = 4;        // EINTR
    private const int AccessDenied = 13;      // EACCES
    private const int Exists = 17;            // EEXIST

    /// <summary>
    /// Whether these calls can be made here: on the processors for which Linux numbers the flags as above (the
    /// same for these four), with a libc that has statx (glibc since 2.28, musl since 1.2.5).
    /// </summary>
    public static bool Usable { get; } =
        RuntimeInformation.ProcessArchitecture is Architecture.X64 or Architecture.Arm64 or Architecture.X86 or Architecture.Arm
        && HasStatx();

    public bool IsLink(string path)
    {
        FileStatus status;
        return Statx(CurrentFolder, path, DoNotFollow, TypeAndSize, &status) == 0 && (status.Mode & TypeBits) == Link;
    }

    public void ReadBounded(string path, long maxBytes, ArrayBufferWriter<byte> into)
    {
        // Looked at before it is opened, so that a device or a pipe is refused without ever being opened.
        FileStatus status;
        if (Statx(CurrentFolder, path, 0, TypeAndSize, &status) != 0)
        {
            throw Failure("look at", path);
        }
        Fitting(path, status, maxBytes);
        // Not waiting, so that a pipe put in its place meanwhile cannot hold the open up; it is refused below.
        int file = Open(path, ReadOnly | NonBlocking | CloseOnExec, 0);
        if (file < 0)
        {
            throw Failure("open", path);
        }
        try
        {
            // The size of what was opened, which may have been replaced since it was looked at.
            if (Statx(file, "", OpenFile, TypeAndSize, &status) != 0)
            {
                throw Failure("look at", path);
            }
            int length = Fitting(path, status, maxBytes);
            into.ResetWrittenCount();
            fixed (byte* start = into.GetSpan(length))
            {
                Transfer(file, path, start, length, writing: false);
            }
            into.Advance(length);
        }
        finally
        {
            Close(file);
        }
    }

    public bool TryWriteNew(string path, ReadOnlySpan<byte> bytes, bool flushToDisk)
    {
        // Exclusive creation refuses whatever stands under the name, a link too (dangling or not), without
        // following it; so a link can never be written through, and no other flag is needed to say so.
        int file = Open(path, WriteOnly | Create | Exclusive | CloseOnExec, NewFileMode);
        if (file < 0)
        {
            return Marshal.GetLastPInvokeError() == Exists ? false : throw Failure("create", path);
        }
        try
        {
            fixed (byte* start = bytes)
            {
                Transfer(file, path, start, bytes.Length, writing: true);
            }
            if (flushToDisk && FileSync(file) != 0)
            {
                throw Failure("flush", path);
            }
        }
        catch
        {
            Close(file);
            Unlink(path);
            throw;
        }
        // Some file systems report a failed write only here.
        if (Close(file) != 0)
        {
            Exception failure = Failure("close", path);
            Unlink(path);
            throw failure;
        }
        return true;
    }

    public void Rename(string source, string destination)
    {
        if (RenameFile(source, destination) != 0)
        {
            throw Failure("rename", $"{source} to {destination}");
        }
    }

    public void Delete(string path)
    {
        if (Unlink(path) != 0 && Marshal.GetLastPInvokeError() != NoSuchFile)
        {
            throw Failure("delete", path);
        }
    }

    /// <summary>
    /// Moves <paramref name="count"/> bytes from or to the file. A call may move only part of them, or be
    /// interrupted by a signal before it moved any: it is made again for the rest.
    /// </summary>
    private static void Transfer(int file, string path, byte* start, int count, bool writing)
    {
        for (int done = 0; done < count;)
        {
            nint moved = writing ? Write(file, start + done, (nuint)(count - done)) : Read(file, start + done, (nuint)(count - done));
            if (moved > 0)
            {
                done += (int)moved;
            }
            else if (moved == 0)
            {
                throw writing
                    ? new IOException($"Could not write {path}: the system took none of the bytes.")
                    : new EndOfStreamException($"{path} became shorter while it was read.");
            }
            else if (Marshal.GetLastPInvokeError() != Interrupted)
            {
                throw Failure(writing ? "write" : "read", path);
            }
        }
    }

    /// <summary>The size of an ordinary file of at most <paramref name="maxBytes"/>; anything else is refused as <see cref="BoundedFile"/> refuses it.</summary>
    private static int Fitting(string path, in FileStatus status, long maxBytes)
    {
        int type = status.Mode & TypeBits;
        long size = type == Regular ? (long)status.Size : 0;
        string? problem = type == Folder ? BoundedFile.IsFolder : BoundedFile.SizeProblem(size, maxBytes);
        return problem is null ? (int)size : throw new InvalidDataException($"{path} {problem}.");
    }

    /// <summary>The failure of the call just made, as .NET's file API throws it; made at once, before another call changes the error.</summary>
    private static Exception Failure(string doing, string what)
    {
        int error = Marshal.GetLastPInvokeError();
        string message = $"Could not {doing} {what}: {Marshal.GetPInvokeErrorMessage(error)}";
        return error is AccessDenied or NotPermitted ? new UnauthorizedAccessException(message) : new IOException(message);
    }

    private static bool HasStatx()
    {
        try
        {
            FileStatus status;
            return Statx(CurrentFolder, "/", 0, TypeAndSize, &status) == 0;
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            return false;
        }
    }

    /// <summary>The fields of Linux's struct statx that a save reads, at their places in its 256 bytes.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 256)]
    private struct FileStatus
    {
        [FieldOffset(28)]
        public ushort Mode;

        [FieldOffset(40)]
        public ulong Size;
    }

    [LibraryImport("libc", EntryPoint = "statx", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Statx(int folder, string path, int flags, uint mask, FileStatus* status);

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags, int mode);

    [LibraryImport("libc", EntryPoint = "read", SetLastError = true)]
    private static partial nint Read(int file, byte* buffer, nuint count);

    [LibraryImport("libc", EntryPoint = "write", SetLastError = true)]
    private static partial nint Write(int file, byte* buffer, nuint count);

    [LibraryImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static partial int FileSync(int file);

    [LibraryImport("libc", EntryPoint = "close", SetLastError = true)]
    private static partial int Close(int file);

    [LibraryImport("libc", EntryPoint = "rename", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int RenameFile(string source, string destination);

    [LibraryImport("libc", EntryPoint = "unlink", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Unlink(string path);
}
