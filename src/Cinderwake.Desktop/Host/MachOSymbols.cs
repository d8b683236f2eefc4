/*
 * Looks names up by walking the load commands that follow the file's header and scanning the
 * symbol table that one of them points at. Read checks the magic number and steps from command to
 * command; ReadTable keeps the entries defined in a section, and NameAt turns an entry's string
 * offset into a name. They work on slices of the same bytes, so an offset or length past the end
 * surfaces as a range exception, which Read answers with an empty result.
 */
using System.Buffers.Binary;

namespace Cinderwake.Desktop.Host;

/// <summary>
/// Reads the values of named symbols from a 64-bit little-endian Mach-O file's symbol table, the library's own
/// private symbols included. Names are given as C spells them, without the leading underscore the format adds.
/// </summary>
public static class MachOSymbols
{
    public const uint Magic = 0xFEEDFACF;
    private const uint SymbolTableCommand = 2;
    private const int HeaderSize = 32;
    private const int SymbolSize = 16;
    private const byte DebugEntry = 0xE0;
    private const byte TypeMask = 0x0E;
    private const byte DefinedInSection = 0x0E;

    /// <summary>The value of each name found; empty when the file is no such Mach-O (a universal one included).</summary>
    public static Dictionary<string, ulong> Read(ReadOnlySpan<byte> file, IReadOnlyCollection<string> names)
    {
        var found = new Dictionary<string, ulong>();
        if (file.Length < HeaderSize || BinaryPrimitives.ReadUInt32LittleEndian(file) != Magic)
            return found;
        try
        {
            var commands = BinaryPrimitives.ReadUInt32LittleEndian(file[16..]);
            var at = HeaderSize;
            for (var i = 0; i < commands; i++)
            {
                var command = file[at..];
                var size = (int)BinaryPrimitives.ReadUInt32LittleEndian(command[4..]);
                // A command holds at least its own two 4-byte fields. A size of zero would keep
                // the loop on the same spot, and one too large for an int turns negative here;
                // both end the walk.
                if (size < 8)
                    break;
                if (BinaryPrimitives.ReadUInt32LittleEndian(command) == SymbolTableCommand)
                    ReadTable(file, command, names, found);
                at += size;
            }
        }
        catch (ArgumentOutOfRangeException)
        {
            // Names found before the failing read are dropped as well.
            found.Clear();
        }
        return found;
    }

    private static void ReadTable(
        ReadOnlySpan<byte> file,
        ReadOnlySpan<byte> command,
        IReadOnlyCollection<string> names,
        Dictionary<string, ulong> found
    )
    {
        var symbols = (int)BinaryPrimitives.ReadUInt32LittleEndian(command[8..]);
        var count = (int)BinaryPrimitives.ReadUInt32LittleEndian(command[12..]);
        var strings = file.Slice(
            (int)BinaryPrimitives.ReadUInt32LittleEndian(command[16..]),
            (int)BinaryPrimitives.ReadUInt32LittleEndian(command[20..])
        );
        var table = file.Slice(symbols, count * SymbolSize);
        for (var at = 0; at < table.Length; at += SymbolSize)
        {
            var symbol = table[at..];
            var type = symbol[4];
            // For example, 0x0F passes: it has no debug bits and masks to 0x0E. 0x01 masks to 0
            // and is skipped.
            if ((type & DebugEntry) != 0 || (type & TypeMask) != DefinedInSection)
                continue;
            var name = NameAt(strings, (int)BinaryPrimitives.ReadUInt32LittleEndian(symbol));
            if (name.Length > 0 && names.Contains(name) && !found.ContainsKey(name))
                found[name] = BinaryPrimitives.ReadUInt64LittleEndian(symbol[8..]);
        }
    }

    private static string NameAt(ReadOnlySpan<byte> strings, int offset)
    {
        var rest = strings[offset..];
        var end = rest.IndexOf((byte)0);
        // Without a terminator end is -1, for an empty name 0, for "_" alone 1. "_open" has end 5
        // and gives "open".
        return end <= 1 || rest[0] != (byte)'_' ? "" : System.Text.Encoding.ASCII.GetString(rest[1..end]);
    }
}
