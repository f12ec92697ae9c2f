using System.Buffers.Binary;
using Microsoft.Win32.SafeHandles;
using Yume.Engine.Platform;

namespace Yume.Engine.Raylib.Text;

/// <summary>One face of a font file, ready for the rasteriser; <see cref="Type"/> is ".ttf" or ".otf".</summary>
public sealed record FontBytes(string Name, byte[] Bytes, string Type);

/// <summary>
/// Font file bytes as raylib's rasteriser takes them: one face in a plain TrueType/OpenType file. Of a collection
/// (.ttc, as the common CJK fonts ship) only the chosen face's tables are read, copied behind a new directory: the
/// other faces of a 20–60 MB file never come into memory.
/// </summary>
public static class FontFile
{
    private const uint CollectionTag = 0x74746366; // "ttcf"
    private const uint OpenTypeTag = 0x4F54544F;   // "OTTO"
    private const int HeaderBytes = 12;
    private const int TableRecordBytes = 16;

    /// <summary>The largest CJK collections are some 60 MB; anything far beyond is not a font and would only fill memory.</summary>
    public const long MaxBytes = 128L * 1024 * 1024;

    /// <summary>Why <paramref name="path"/> cannot be a font file (a folder, a device, a pipe, too large); null when it may be one.</summary>
    public static string? Problem(string path) => BoundedFile.Problem(path, MaxBytes);

    /// <summary>Reads the chosen face; needs no window, so it can run while the window opens.</summary>
    public static FontBytes Load(FontChoice choice)
    {
        string path = choice.File;
        if (Problem(path) is { } problem)
        {
            throw new InvalidDataException($"{path} {problem}.");
        }
        using SafeFileHandle file = File.OpenHandle(path);
        long length = RandomAccess.GetLength(file);
        if (length < HeaderBytes || length > MaxBytes)
        {
            throw new InvalidDataException($"{path} is {(length < HeaderBytes ? "too short to be a font" : "too large to be a font")}.");
        }
        byte[] header = Read(file, 0, HeaderBytes, length, path);
        byte[] data = BinaryPrimitives.ReadUInt32BigEndian(header) == CollectionTag
            ? ReadFace(file, length, header, choice.Face, path)
            : Read(file, 0, (int)length, length, path);
        return new FontBytes(Path.GetFileName(path), data, BinaryPrimitives.ReadUInt32BigEndian(data) == OpenTypeTag ? ".otf" : ".ttf");
    }

    private static byte[] ReadFace(SafeFileHandle file, long length, byte[] header, int face, string path)
    {
        uint faces = U32(header, 8);
        if (face < 0 || face >= faces)
        {
            throw new InvalidDataException($"{path} has {faces} faces, not a face {face}.");
        }
        long start = U32(Read(file, HeaderBytes + face * 4L, 4, length, path), 0);
        int tables = U16(Read(file, start, HeaderBytes, length, path), 4);
        int directory = HeaderBytes + tables * TableRecordBytes;
        byte[] records = Read(file, start, directory, length, path); // the face's header and its table records
        int size = directory;
        for (int i = 0; i < tables; i++)
        {
            long offset = U32(records, HeaderBytes + i * TableRecordBytes + 8);
            long tableLength = U32(records, HeaderBytes + i * TableRecordBytes + 12);
            if (offset + tableLength > length)
            {
                throw new InvalidDataException($"{path}: a table of face {face} lies outside the file.");
            }
            size = checked(size + (int)((tableLength + 3) & ~3L));
        }
        byte[] font = new byte[size];
        records.CopyTo(font, 0); // tags and checksums stay as they were; the offsets are set below
        int next = directory;
        for (int i = 0; i < tables; i++)
        {
            int record = HeaderBytes + i * TableRecordBytes;
            long offset = U32(records, record + 8);
            int tableLength = (int)U32(records, record + 12);
            BinaryPrimitives.WriteUInt32BigEndian(font.AsSpan(record + 8), (uint)next);
            if (RandomAccess.Read(file, font.AsSpan(next, tableLength), offset) != tableLength)
            {
                throw new InvalidDataException($"{path} ended inside a table of face {face}.");
            }
            next += (tableLength + 3) & ~3;
        }
        return font;
    }

    /// <summary><paramref name="count"/> bytes at <paramref name="offset"/>, all of which must lie in the file.</summary>
    private static byte[] Read(SafeFileHandle file, long offset, int count, long length, string path)
    {
        if (offset < 0 || count < 0 || offset + count > length)
        {
            throw new InvalidDataException($"{path} is cut short: it does not hold what its directory says.");
        }
        byte[] bytes = new byte[count];
        if (RandomAccess.Read(file, bytes, offset) != count)
        {
            throw new InvalidDataException($"{path} ended sooner than it said.");
        }
        return bytes;
    }

    private static uint U32(byte[] data, int at) => BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(at, 4));

    private static int U16(byte[] data, int at) => BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(at, 2));
}
