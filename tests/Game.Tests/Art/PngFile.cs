/*
 * Encodes a texture as PNG: the signature, then the IHDR, IDAT and IEND chunks in the order the
 * format demands. Write prepares the contents, Chunk frames them with length, type and checksum,
 * and BigEndian stores numbers in PNG's byte order.
 */
using System.IO.Compression;
using System.Text;
using Yume.Engine.Resources;

namespace Yume.Game.Tests.Art;

/// <summary>Writes a texture as an RGBA PNG, so painted pictures can be looked at outside the game.</summary>
internal static class PngFile
{
    /// <summary>
    /// Holds the CRC-32 remainder of each byte value, so Chunk can handle a whole byte per lookup
    /// instead of eight single bits.
    /// </summary>
    private static readonly uint[] CrcTable = Enumerable.Range(0, 256).Select(n =>
    {
        uint c = (uint)n;
        for (int k = 0; k < 8; k++)
        {
            c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
        }
        return c;
    }).ToArray();

    public static void Write(string path, Texture texture)
    {
        using var file = File.Create(path);
        file.Write(new byte[] { 137, 80, 78, 71, 13, 10, 26, 10 });
        var header = new byte[13];
        BigEndian(header, 0, (uint)texture.Width);
        BigEndian(header, 4, (uint)texture.Height);
        // Eight bits per channel, and below it colour type 6, RGBA. The last three bytes stay
        // zero: standard compression, standard filtering, no interlacing.
        header[8] = 8;
        header[9] = 6;
        Chunk(file, "IHDR", header);
        using var packed = new MemoryStream();
        // The inner using must end before packed is read, because disposing the zlib stream writes
        // its final block and checksum.
        using (var zlib = new ZLibStream(packed, CompressionLevel.Fastest, leaveOpen: true))
        {
            int stride = texture.Width * 4;
            for (int y = 0; y < texture.Height; y++)
            {
                // Each PNG row starts with a filter byte; 0 means the row is stored unfiltered.
                zlib.WriteByte(0);
                zlib.Write(texture.Rgba.Slice(y * stride, stride));
            }
        }
        Chunk(file, "IDAT", packed.ToArray());
        Chunk(file, "IEND", Array.Empty<byte>());
    }

    private static void Chunk(Stream file, string type, byte[] data)
    {
        var length = new byte[4];
        // The length counts the data alone, while the checksum below covers type and data but not
        // the length.
        BigEndian(length, 0, (uint)data.Length);
        file.Write(length);
        byte[] typeBytes = Encoding.ASCII.GetBytes(type);
        file.Write(typeBytes);
        file.Write(data);
        uint crc = 0xFFFFFFFFu;
        foreach (byte b in typeBytes.Concat(data))
        {
            crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        }
        var tail = new byte[4];
        BigEndian(tail, 0, crc ^ 0xFFFFFFFFu);
        file.Write(tail);
    }

    private static void BigEndian(byte[] buffer, int at, uint value)
    {
        buffer[at] = (byte)(value >> 24);
        buffer[at + 1] = (byte)(value >> 16);
        buffer[at + 2] = (byte)(value >> 8);
        buffer[at + 3] = (byte)value;
    }
}
