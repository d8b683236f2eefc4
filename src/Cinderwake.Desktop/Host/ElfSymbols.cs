/*
 * Walks the section headers of an ELF image held in memory and collects the values of the
 * requested names from each full symbol table. Read drives the walk, Slice turns a section header
 * into that section's bytes, and NameAt turns a name offset into text. No state is kept between
 * calls.
 */
using System.Buffers.Binary;

namespace Cinderwake.Desktop.Host;

/// <summary>
/// Reads the values of named symbols from a 64-bit little-endian ELF file's full symbol table, local symbols
/// included (the dynamic table lists only the exported ones).
/// </summary>
public static class ElfSymbols
{
    private const uint FullSymbolTable = 2;
    private const int SymbolSize = 24;

    /// <summary>The value of each name found; empty when the file is no such ELF or was stripped.</summary>
    public static Dictionary<string, ulong> Read(ReadOnlySpan<byte> file, IReadOnlyCollection<string> names)
    {
        var found = new Dictionary<string, ulong>();
        // The length test comes first, so the fixed header reads below, which end at 0x3E, stay
        // inside the file.
        if (file.Length < 64 || !file[..4].SequenceEqual("\u007fELF"u8) || file[4] != 2 || file[5] != 1)
            return found;
        try
        {
            var sections = (int)BinaryPrimitives.ReadUInt64LittleEndian(file[0x28..]);
            var sectionSize = BinaryPrimitives.ReadUInt16LittleEndian(file[0x3A..]);
            var sectionCount = BinaryPrimitives.ReadUInt16LittleEndian(file[0x3C..]);
            for (var i = 0; i < sectionCount; i++)
            {
                var header = file[(sections + i * sectionSize)..];
                if (BinaryPrimitives.ReadUInt32LittleEndian(header[4..]) != FullSymbolTable)
                    continue;
                var table = Slice(file, header);
                var link = (int)BinaryPrimitives.ReadUInt32LittleEndian(header[40..]);
                // The link is a section index: with headers at 1000, 64 bytes each, link 5 reads
                // the header at 1320.
                var strings = Slice(file, file[(sections + link * sectionSize)..]);
                // A partial entry at the end is skipped: 60 bytes give entries at 0 and 24 only.
                for (var at = 0; at + SymbolSize <= table.Length; at += SymbolSize)
                {
                    var symbol = table[at..];
                    var name = NameAt(strings, (int)BinaryPrimitives.ReadUInt32LittleEndian(symbol));
                    // The first entry with a given name wins; later ones leave its value alone.
                    if (name.Length > 0 && names.Contains(name) && !found.ContainsKey(name))
                        found[name] = BinaryPrimitives.ReadUInt64LittleEndian(symbol[8..]);
                }
            }
        }
        catch (ArgumentOutOfRangeException)
        {
            // Names found before the bad offset go too, so a damaged file never gives a partial
            // answer.
            found.Clear();
        }
        return found;
    }

    private static ReadOnlySpan<byte> Slice(ReadOnlySpan<byte> file, ReadOnlySpan<byte> header) =>
        file.Slice(
            (int)BinaryPrimitives.ReadUInt64LittleEndian(header[24..]),
            (int)BinaryPrimitives.ReadUInt64LittleEndian(header[32..])
        );

    private static string NameAt(ReadOnlySpan<byte> strings, int offset)
    {
        var rest = strings[offset..];
        var end = rest.IndexOf((byte)0);
        // Both an empty name (0) and a missing terminator (-1) give "", which Read passes over.
        return end <= 0 ? "" : System.Text.Encoding.ASCII.GetString(rest[..end]);
    }
}
