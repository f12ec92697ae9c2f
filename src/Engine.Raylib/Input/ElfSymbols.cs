using System.Buffers.Binary;

namespace Yume.Engine.Raylib.Input;

/// <summary>Finds functions by name in the full symbol table of a 64-bit little-endian ELF library (Linux).</summary>
public static class ElfSymbols
{
    private const int SymbolTable = 2;  // SHT_SYMTAB
    private const int Function = 2;     // STT_FUNC
    private const int SymbolSize = 24;

    /// <summary>
    /// The offsets from the library's load address of those of <paramref name="names"/> that are functions in
    /// <paramref name="file"/>; empty when the file is not such a library or has no full symbol table.
    /// </summary>
    public static IReadOnlyDictionary<string, ulong> Functions(byte[] file, IReadOnlyCollection<string> names)
    {
        var found = new Dictionary<string, ulong>(StringComparer.Ordinal);
        ReadOnlySpan<byte> elf = file;
        if (elf.Length < 64 || !elf[..4].SequenceEqual("\u007FELF"u8) || elf[4] != 2 || elf[5] != 1)
        {
            return found;
        }
        ulong sectionsAt = U64(elf, 0x28);
        int sectionSize = U16(elf, 0x3A);
        int sections = U16(elf, 0x3C);
        for (int i = 0; i < sections; i++)
        {
            ulong header = sectionsAt + (ulong)(i * sectionSize);
            if (!Within(elf, header, 64) || U32(elf, (int)header + 4) != SymbolTable)
            {
                continue;
            }
            ulong symbolsAt = U64(elf, (int)header + 24);
            ulong symbolsSize = U64(elf, (int)header + 32);
            ulong namesHeader = sectionsAt + U32(elf, (int)header + 40) * (ulong)sectionSize;
            if (!Within(elf, symbolsAt, symbolsSize) || !Within(elf, namesHeader, 64))
            {
                return found;
            }
            ulong namesAt = U64(elf, (int)namesHeader + 24);
            ulong namesSize = U64(elf, (int)namesHeader + 32);
            if (!Within(elf, namesAt, namesSize))
            {
                return found;
            }
            ReadOnlySpan<byte> strings = elf.Slice((int)namesAt, (int)namesSize);
            for (ulong at = symbolsAt; at + SymbolSize <= symbolsAt + symbolsSize; at += SymbolSize)
            {
                ReadOnlySpan<byte> symbol = elf.Slice((int)at, SymbolSize);
                uint nameAt = BinaryPrimitives.ReadUInt32LittleEndian(symbol);
                if ((symbol[4] & 0xF) != Function || nameAt >= strings.Length)
                {
                    continue;
                }
                ReadOnlySpan<byte> rest = strings[(int)nameAt..];
                int end = rest.IndexOf((byte)0);
                string name = System.Text.Encoding.ASCII.GetString(end < 0 ? rest : rest[..end]);
                if (names.Contains(name))
                {
                    found[name] = BinaryPrimitives.ReadUInt64LittleEndian(symbol[8..]);
                }
            }
        }
        return found;
    }

    /// <summary>Whether <paramref name="size"/> bytes from <paramref name="at"/> lie in the file, without overflowing.</summary>
    private static bool Within(ReadOnlySpan<byte> elf, ulong at, ulong size) => at <= (ulong)elf.Length && size <= (ulong)elf.Length - at;

    private static ulong U64(ReadOnlySpan<byte> elf, int at) => BinaryPrimitives.ReadUInt64LittleEndian(elf[at..]);

    private static uint U32(ReadOnlySpan<byte> elf, int at) => BinaryPrimitives.ReadUInt32LittleEndian(elf[at..]);

    private static int U16(ReadOnlySpan<byte> elf, int at) => BinaryPrimitives.ReadUInt16LittleEndian(elf[at..]);
}
