/*
 * Looks up function offsets by reading an ELF library's bytes directly, without loading the
 * library. FindFunctions reads the whole file and passes it to Read, which checks the header,
 * walks the section headers to each symbol table, and matches its function entries against the
 * wanted names. The answer is all or nothing: a caller gets an offset for each name, or null.
 */
using System.Buffers.Binary;
using System.Text;

namespace Ringfall.Desktop.Input;

/// <summary>
/// Finds functions by name in the full symbol table of a 64-bit little-endian ELF shared library (the table a
/// library that is not stripped keeps besides its exported names). Gives each function's offset from the
/// library's load address, or nothing when the file is not such a library or the names are missing.
/// </summary>
internal static class ElfSymbols
{
    /// <summary>
    /// The full symbol table only; the table of exported names has a different section type and is
    /// passed over.
    /// </summary>
    private const int SectionTypeSymbolTable = 2;
    private const int SymbolTypeFunction = 2;
    private const int SymbolSize = 24;
    private const int SectionHeaderSize = 64;

    /// <summary>
    /// A slice that runs past the end of a cut-short file throws ArgumentOutOfRangeException, so it
    /// gives null just as an unreadable file does. The names must be distinct, since Read compares
    /// their count with the number found.
    /// </summary>
    public static Dictionary<string, ulong>? FindFunctions(string path, IReadOnlyCollection<string> names)
    {
        try
        {
            byte[] file = File.ReadAllBytes(path);
            return Read(file, names);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentOutOfRangeException)
        {
            return null;
        }
    }

    private static Dictionary<string, ulong>? Read(ReadOnlySpan<byte> file, IReadOnlyCollection<string> names)
    {
        // "\x7fELF", 64-bit, little-endian.
        if (file.Length < 64 || file[0] != 0x7f || file[1] != (byte)'E' || file[2] != (byte)'L' || file[3] != (byte)'F' ||
            file[4] != 2 || file[5] != 1)
        {
            return null;
        }

        // The file header holds the offset of the section header table at 0x28 and the number of
        // its entries at 0x3C.
        ulong sectionsAt = BinaryPrimitives.ReadUInt64LittleEndian(file[0x28..]);
        int sectionCount = BinaryPrimitives.ReadUInt16LittleEndian(file[0x3C..]);
        var found = new Dictionary<string, ulong>(StringComparer.Ordinal);
        for (int i = 0; i < sectionCount; i++)
        {
            // Headers lie back to back: with the table at 1000, header 2 starts at 1000 + 2 * 64 =
            // 1128.
            ReadOnlySpan<byte> section = file.Slice(checked((int)sectionsAt + (i * SectionHeaderSize)), SectionHeaderSize);
            if (BinaryPrimitives.ReadUInt32LittleEndian(section[4..]) != SectionTypeSymbolTable)
            {
                continue;
            }

            int symbolsAt = checked((int)BinaryPrimitives.ReadUInt64LittleEndian(section[0x18..]));
            int symbolsSize = checked((int)BinaryPrimitives.ReadUInt64LittleEndian(section[0x20..]));
            // A symbol table's link field is the index of the section holding its names, so that
            // section's header is read next to find the text.
            int namesSection = (int)BinaryPrimitives.ReadUInt32LittleEndian(section[0x28..]);
            ReadOnlySpan<byte> nameHeader = file.Slice(checked((int)sectionsAt + (namesSection * SectionHeaderSize)), SectionHeaderSize);
            int namesAt = checked((int)BinaryPrimitives.ReadUInt64LittleEndian(nameHeader[0x18..]));
            int namesSize = checked((int)BinaryPrimitives.ReadUInt64LittleEndian(nameHeader[0x20..]));
            ReadOnlySpan<byte> nameBytes = file.Slice(namesAt, namesSize);
            ReadOnlySpan<byte> symbols = file.Slice(symbolsAt, symbolsSize);
            // Stops before an incomplete last entry: 50 bytes give the entries at 0 and 24, and
            // the 2 bytes left over are ignored.
            for (int at = 0; at + SymbolSize <= symbols.Length; at += SymbolSize)
            {
                ReadOnlySpan<byte> symbol = symbols.Slice(at, SymbolSize);
                ulong value = BinaryPrimitives.ReadUInt64LittleEndian(symbol[8..]);
                // The low four bits of this byte are the symbol's type and the high four its
                // binding, so 0x12, a global function, gives 2. A value of 0 marks a function the
                // library imports and does not define, which has no offset to give.
                if ((symbol[4] & 0xf) != SymbolTypeFunction || value == 0)
                {
                    continue;
                }

                // The entry stores where its name begins in the name section; the name runs to the
                // next zero byte, or to the section's end if there is none.
                int nameAt = (int)BinaryPrimitives.ReadUInt32LittleEndian(symbol);
                ReadOnlySpan<byte> rest = nameBytes[nameAt..];
                int end = rest.IndexOf((byte)0);
                string name = Encoding.ASCII.GetString(end < 0 ? rest : rest[..end]);
                if (names.Contains(name))
                {
                    // If a name occurs more than once, the last entry read wins.
                    found[name] = value;
                }
            }
        }

        // One missing name makes the whole result null, so a caller never has to handle a partial
        // set.
        return found.Count == names.Count ? found : null;
    }
}
