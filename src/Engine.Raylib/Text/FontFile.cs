using System.Buffers.Binary;
using Yume.Engine.Platform;

namespace Yume.Engine.Raylib.Text;

/// <summary>One face of a font file, ready for the rasteriser; <see cref="Type"/> is ".ttf" or ".otf".</summary>
public sealed record FontBytes(string Name, byte[] Bytes, string Type);

/// <summary>
/// Font file bytes as raylib's rasteriser takes them: one face in a plain TrueType/OpenType file. A collection
/// (.ttc, as the common CJK fonts ship) is cut down to the chosen face, its tables copied behind a new directory.
/// </summary>
public static class FontFile
{
    private const uint CollectionTag = 0x74746366; // "ttcf"
    private const uint OpenTypeTag = 0x4F54544F;   // "OTTO"

    /// <summary>The largest CJK collections are some 60 MB; anything far beyond is not a font and would only fill memory.</summary>
    public const long MaxBytes = 128L * 1024 * 1024;

    /// <summary>Why <paramref name="path"/> cannot be a font file (a folder, a device, a pipe, too large); null when it may be one.</summary>
    public static string? Problem(string path) => BoundedFile.Problem(path, MaxBytes);

    /// <summary>Reads the chosen face; needs no window, so it can run while the window opens.</summary>
    public static FontBytes Load(FontChoice choice)
    {
        string path = choice.File;
        int face = choice.Face;
        byte[] data = BoundedFile.Read(path, MaxBytes);
        if (data.Length < 12)
        {
            throw new InvalidDataException($"{path} is too short to be a font.");
        }
        if (BinaryPrimitives.ReadUInt32BigEndian(data) == CollectionTag)
        {
            data = ExtractFace(data, face, path);
        }
        return new FontBytes(Path.GetFileName(path), data, BinaryPrimitives.ReadUInt32BigEndian(data) == OpenTypeTag ? ".otf" : ".ttf");
    }

    private static byte[] ExtractFace(byte[] collection, int face, string path)
    {
        uint faces = U32(collection, 8);
        if (face < 0 || face >= faces)
        {
            throw new InvalidDataException($"{path} has {faces} faces, not a face {face}.");
        }
        int start = checked((int)U32(collection, 12 + face * 4));
        int tables = U16(collection, start + 4);
        int directory = 12 + tables * 16;
        var copies = new List<(int Record, int Offset, int Length)>();
        int size = directory;
        for (int i = 0; i < tables; i++)
        {
            int record = start + 12 + i * 16;
            int offset = checked((int)U32(collection, record + 8));
            int length = checked((int)U32(collection, record + 12));
            if (offset < 0 || length < 0 || offset + length > collection.Length)
            {
                throw new InvalidDataException($"{path}: a table of face {face} lies outside the file.");
            }
            copies.Add((record, offset, length));
            size += (length + 3) & ~3;
        }
        byte[] font = new byte[size];
        Array.Copy(collection, start, font, 0, 12);
        int next = directory;
        for (int i = 0; i < copies.Count; i++)
        {
            (int record, int offset, int length) = copies[i];
            int target = 12 + i * 16;
            Array.Copy(collection, record, font, target, 8); // tag and checksum stay as they were
            BinaryPrimitives.WriteUInt32BigEndian(font.AsSpan(target + 8), (uint)next);
            BinaryPrimitives.WriteUInt32BigEndian(font.AsSpan(target + 12), (uint)length);
            Array.Copy(collection, offset, font, next, length);
            next += (length + 3) & ~3;
        }
        return font;
    }

    private static uint U32(byte[] data, int at) => BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(at, 4));

    private static int U16(byte[] data, int at) => BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(at, 2));
}
