namespace Yume.Engine.Platform;

/// <summary>
/// Reads a whole file that must be an ordinary file of a bounded size. A path can name something that never ends
/// (/dev/zero), never answers (a named pipe) or is simply huge; such a thing is refused from its size as the file
/// system states it, before it is opened, and no more than that size is read even if the file grows meanwhile.
/// </summary>
public static class BoundedFile
{
    /// <summary>Why <paramref name="path"/> cannot be read as a file of at most <paramref name="maxBytes"/>; null when it can.</summary>
    public static string? Problem(string path, long maxBytes)
    {
        if (Directory.Exists(path))
        {
            return IsFolder;
        }
        var info = new FileInfo(path);
        return info.Exists ? SizeProblem(info.Length, maxBytes) : "does not exist";
    }

    internal const string IsFolder = "is a folder, not a file";

    /// <summary>Why a file of <paramref name="length"/> bytes is refused; null when it is not.</summary>
    internal static string? SizeProblem(long length, long maxBytes) =>
        // Devices, pipes and sockets state no size, so they end up here without ever being opened.
        length == 0 ? NotRegular : length > maxBytes ? TooLarge(length, maxBytes) : null;

    internal const string NotRegular = "is empty, or not a regular file (a device or a pipe)";

    /// <summary>The bytes of the file; an <see cref="InvalidDataException"/> saying why when it is not such a file.</summary>
    public static byte[] Read(string path, long maxBytes)
    {
        if (Problem(path, maxBytes) is { } problem)
        {
            throw new InvalidDataException($"{path} {problem}.");
        }
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1);
        // The size of what was opened, which may have been replaced since it was looked at.
        long length = stream.Length;
        if (length == 0 || length > maxBytes)
        {
            throw new InvalidDataException($"{path} {(length == 0 ? "is empty" : TooLarge(length, maxBytes))}.");
        }
        byte[] bytes = new byte[length];
        stream.ReadExactly(bytes);
        return bytes;
    }

    internal static string TooLarge(long size, long maxBytes) =>
        $"is too large: {Megabytes(size)}, where at most {Megabytes(maxBytes)} is read";

    private static string Megabytes(long bytes) =>
        bytes < 1024 * 1024 ? $"{bytes} bytes" : $"{bytes / (1024.0 * 1024.0):0.#} MB";
}
