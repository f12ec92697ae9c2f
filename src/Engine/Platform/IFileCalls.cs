using System.Buffers;

namespace Yume.Engine.Platform;

/// <summary>
/// The few file operations a save is made of, so that the steps of a save are written once over two ways of making
/// them: system calls made directly on Linux, which leave no garbage, and .NET's file API everywhere else, whose
/// file objects are garbage at every save.
/// </summary>
public interface IFileCalls
{
    /// <summary>The calls of the system the game runs on.</summary>
    static IFileCalls ForThisSystem { get; } =
        OperatingSystem.IsLinux() && LinuxFileCalls.Usable ? new LinuxFileCalls() : new DotNetFileCalls();

    /// <summary>Whether <paramref name="path"/> is a symbolic link; false when nothing stands there.</summary>
    bool IsLink(string path);

    /// <summary>
    /// Reads the whole of <paramref name="path"/> into <paramref name="into"/>, as <see cref="BoundedFile.Read"/>
    /// does: an <see cref="InvalidDataException"/> for anything but an ordinary file of at most
    /// <paramref name="maxBytes"/>, and no more than its size is read should it grow meanwhile.
    /// </summary>
    void ReadBounded(string path, long maxBytes, ArrayBufferWriter<byte> into);

    /// <summary>
    /// Creates <paramref name="path"/> and writes <paramref name="bytes"/> to it, waiting for the disk to hold them
    /// when <paramref name="flushToDisk"/>. Whatever already stands under the name, a link included, is never
    /// opened, followed or truncated: false then, with nothing done. A file it created but could not write whole it
    /// deletes before it throws.
    /// </summary>
    bool TryWriteNew(string path, ReadOnlySpan<byte> bytes, bool flushToDisk);

    /// <summary>Renames <paramref name="source"/> over <paramref name="destination"/> in one step.</summary>
    void Rename(string source, string destination);

    /// <summary>Deletes <paramref name="path"/>; nothing there is no failure.</summary>
    void Delete(string path);
}
