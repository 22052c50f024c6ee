/*
 * Looks up wanted function names in the bytes of an ELF file and returns the address value
 * recorded for each. Find checks the header, walks the section headers to a symbol table, follows
 * its link to the string table holding the names, and hands both to Collect. Offsets and sizes
 * read from the file go through TrySlice, so a bad one ends the search with what was found so far
 * instead of throwing.
 */
using System.Buffers.Binary;
using System.Text;

namespace MotoBrawl.Desktop.Controls;

/// <summary>
/// Reads the full symbol table (.symtab) of a 64-bit little-endian ELF file, which also names the functions a
/// shared library does not export. Anything else, or a stripped or damaged file, finds nothing.
/// </summary>
public static class ElfSymbols
{
    /// <summary>
    /// Section type 2 marks the full symbol table; the sizes are the fixed 64-bit ELF record sizes
    /// in bytes.
    /// </summary>
    private const int SymbolTable = 2, SectionHeaderSize = 64, SymbolSize = 24;

    /// <summary>Each named symbol found, with its value: its offset from the library's load address.</summary>
    public static Dictionary<string, ulong> Find(ReadOnlySpan<byte> file, IReadOnlyCollection<string> names)
    {
        var found = new Dictionary<string, ulong>(StringComparer.Ordinal);
        if (!IsElf64(file)) return found;
        // The header gives the section table's offset at 0x28 and its entry count at 0x3C; IsElf64
        // has already ensured 64 bytes to read from.
        ulong sections = BinaryPrimitives.ReadUInt64LittleEndian(file[0x28..]);
        int count = BinaryPrimitives.ReadUInt16LittleEndian(file[0x3C..]);
        for (int i = 0; i < count; i++)
        {
            if (!TrySlice(file, sections + (ulong)(i * SectionHeaderSize), SectionHeaderSize, out var header)) break;
            if (BinaryPrimitives.ReadUInt32LittleEndian(header[4..]) != SymbolTable) continue;
            // For a symbol table, the link field is the index of the section holding its names.
            int link = (int)BinaryPrimitives.ReadUInt32LittleEndian(header[0x28..]);
            if (!TrySection(file, header, out var symbols) || link >= count
                || !TrySlice(file, sections + (ulong)(link * SectionHeaderSize), SectionHeaderSize, out var stringsHeader)
                || !TrySection(file, stringsHeader, out var strings)) break;
            Collect(symbols, strings, names.Select(n => (n, Encoding.UTF8.GetBytes(n))).ToArray(), found);
        }
        return found;
    }

    /// <summary>
    /// The length test comes first so the later reads stay in bounds; byte 4 is 2 for 64-bit and
    /// byte 5 is 1 for little-endian.
    /// </summary>
    private static bool IsElf64(ReadOnlySpan<byte> file) =>
        file.Length >= SectionHeaderSize && file[..4].SequenceEqual("\u007fELF"u8) && file[4] == 2 && file[5] == 1;

    private static void Collect(ReadOnlySpan<byte> symbols, ReadOnlySpan<byte> strings, (string Name, byte[] Bytes)[] names,
        Dictionary<string, ulong> found)
    {
        // A partial record at the end is ignored: 60 bytes yield records at 0 and 24 only.
        for (int at = 0; at + SymbolSize <= symbols.Length; at += SymbolSize)
        {
            var symbol = symbols.Slice(at, SymbolSize);
            uint nameAt = BinaryPrimitives.ReadUInt32LittleEndian(symbol);
            if (nameAt >= strings.Length) continue;
            var rest = strings[(int)nameAt..];
            int end = rest.IndexOf((byte)0);
            // Skips empty names (0) and names with no terminating zero (-1).
            if (end <= 0) continue;
            var name = rest[..end];
            foreach (var (wanted, bytes) in names)
            {
                // The value sits 8 bytes into the record; if a name occurs twice, the later one
                // wins.
                if (name.SequenceEqual(bytes)) found[wanted] = BinaryPrimitives.ReadUInt64LittleEndian(symbol[8..]);
            }
        }
    }

    private static bool TrySection(ReadOnlySpan<byte> file, ReadOnlySpan<byte> header, out ReadOnlySpan<byte> contents) =>
        TrySlice(file, BinaryPrimitives.ReadUInt64LittleEndian(header[0x18..]), BinaryPrimitives.ReadUInt64LittleEndian(header[0x20..]),
            out contents);

    private static bool TrySlice(ReadOnlySpan<byte> file, ulong offset, ulong length, out ReadOnlySpan<byte> slice)
    {
        // Subtracting instead of adding avoids overflow: in a 100-byte file, offset 90 with length
        // 20 fails because only 10 bytes remain.
        bool inside = offset <= (ulong)file.Length && length <= (ulong)file.Length - offset;
        slice = inside ? file.Slice((int)offset, (int)length) : default;
        return inside;
    }
}
