/*
 * Builds text reports of resident memory from three independent sources: the collector's figures,
 * the C allocator's mallinfo2 counters and the kernel's /proc/self/smaps. Describe gathers one
 * summary from all three, adding the device's textures when it is given a window, while
 * Mappings(count) goes deeper into smaps alone. Both smaps readers work line by line:
 * IsMappingLine recognises a mapping's heading, and the attribute lines after it are credited to
 * that heading until the next one. Nothing is kept between calls. The sources count different
 * things and overlap, so their figures are not meant to be added together.
 */
using System.Globalization;
using System.Runtime.InteropServices;
using Cinderwake.Desktop.Host;
using static System.FormattableString;

namespace Cinderwake.Workbench.Bench;

/// <summary>
/// Where this process's resident memory sits: the managed heap as the collector sees it, and the rest of the
/// private memory by mapping (the C heap and other anonymous blocks, where the software renderer keeps its
/// buffers and textures), beside shared pages and mapped files.
/// </summary>
internal static partial class MemorySplit
{
    /// <summary>
    /// Divides byte counts only; smaps reports kilobytes, so those figures are divided by 1024.0
    /// instead.
    /// </summary>
    private const double Megabyte = 1024.0 * 1024.0;

    public static string Describe(GameWindow? window)
    {
        // These figures describe the heap as of the last collection, so objects allocated since
        // then are not in them.
        var gc = GC.GetGCMemoryInfo();
        var generations = gc.GenerationInfo;
        // Indexes 0 to 2 are the ordinary generations and 3 is the large object heap; the length
        // check gives 0 if the runtime reports fewer.
        var large = generations.Length > 3 ? generations[3].SizeAfterBytes : 0;
        var (anonymous, brk, shared, files, blocks) = Mappings();
        var device = window is null
            ? ""
            : Invariant(
                $"; the device holds {window.DeviceBytes.Textures / Megabyte:0} MB of textures, {window.DeviceBytes.Pictures / Megabyte:0} MB of 3D pictures and {window.DeviceBytes.Passes / Megabyte:0} MB of the renderer's own targets (the shadow map, the smoothed world and the image effect), beside the window's own framebuffer; the largest textures, main memory + device: {Textures(window)}"
            );
        var native = NativeHeap();
        return Invariant(
            $"{native}; managed heap {gc.HeapSizeBytes / Megabyte:0} MB (large objects {large / Megabyte:0} MB, free {gc.FragmentedBytes / Megabyte:0} MB), committed {gc.TotalCommittedBytes / Megabyte:0} MB; private anonymous {anonymous / 1024.0:0} MB, of it the C heap {brk / 1024.0:0} MB; shared {shared / 1024.0:0} MB; mapped files {files / 1024.0:0} MB; largest anonymous blocks {blocks}{device}"
        );
    }

    private static string Textures(GameWindow window) =>
        string.Join(
            ", ",
            window
                .LargestTextures(8)
                .Select(t => Invariant($"{t.Name} {t.HostBytes / Megabyte:0.0} + {t.DeviceBytes / Megabyte:0.0} MB"))
        );

    /// <summary>The C allocator's own view: bytes in use, bytes free inside its heaps, and bytes in blocks of their own.</summary>
    private static string NativeHeap()
    {
        if (!OperatingSystem.IsLinux())
            return "C allocator unknown";
        try
        {
            // Only some C libraries export this function. The import is bound at the first call,
            // so a missing one surfaces here as the exception caught below and costs only this
            // part of the report.
            var info = mallinfo2();
            return Invariant(
                $"C allocator: {info.Used / Megabyte:0} MB in use and {info.Free / Megabyte:0} MB free in its heaps of {info.Arena / Megabyte:0} MB, {info.Mapped / Megabyte:0} MB in blocks of their own"
            );
        }
        catch (EntryPointNotFoundException)
        {
            return "C allocator unknown";
        }
    }

    /// <summary>
    /// Mirrors the C struct that mallinfo2 returns by value: ten size_t fields, read by position.
    /// Fields the report doesn't use must stay, because removing or reordering one would shift
    /// those after it.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    private readonly struct MallocInfo
    {
        public readonly nuint Arena;
        public readonly nuint Blocks;
        public readonly nuint SmallBlocks;
        public readonly nuint MappedBlocks;
        public readonly nuint Mapped;
        public readonly nuint MaxUsed;
        public readonly nuint SmallFree;
        public readonly nuint Used;
        public readonly nuint Free;
        public readonly nuint Keep;
    }

    [LibraryImport("libc", EntryPoint = "mallinfo2")]
    private static partial MallocInfo mallinfo2();

    /// <summary>Resident kilobytes by kind, read from /proc/self/smaps; zeros where it cannot be read.</summary>
    private static (long Anonymous, long Brk, long Shared, long Files, string Blocks) Mappings()
    {
        const string path = "/proc/self/smaps";
        if (!File.Exists(path))
            return (0, 0, 0, 0, "unknown");
        long anonymous = 0,
            brk = 0,
            shared = 0,
            files = 0;
        var largest = new List<long>();
        var name = "";
        var isShared = false;
        foreach (var line in File.ReadLines(path))
        {
            // A heading sets the name and sharing that apply to the lines below it, so it must be
            // handled before any Rss line is counted.
            if (IsMappingLine(line, out var mappingName, out var mappingShared))
            {
                (name, isShared) = (mappingName, mappingShared);
                continue;
            }
            if (!line.StartsWith("Rss:", StringComparison.Ordinal))
                continue;
            // For "Rss:    2048 kB" this skips the four-character label, strips the padding and
            // the unit, and parses 2048.
            var kilobytes = long.Parse(
                line.AsSpan(4).Trim().TrimEnd("kB").Trim(),
                NumberStyles.Integer,
                CultureInfo.InvariantCulture
            );
            // Order matters: a shared mapping counts as shared even when it has a file name. The C
            // heap goes into both brk and anonymous, so brk is a part of anonymous, not an
            // addition to it.
            if (isShared)
                shared += kilobytes;
            else if (name == "[heap]")
                (brk, anonymous) = (brk + kilobytes, anonymous + kilobytes);
            else if (name.Length == 0 || name.StartsWith('['))
            {
                // Nameless mappings and bracketed ones such as [stack] land here; only these
                // compete for the list of largest blocks, which leaves out [heap].
                anonymous += kilobytes;
                largest.Add(kilobytes);
            }
            else
                files += kilobytes;
        }
        largest.Sort();
        largest.Reverse();
        var blocks = string.Join(" ", largest.Take(8).Select(k => Invariant($"{k / 1024.0:0}")));
        return (anonymous, brk, shared, files, blocks + " MB");
    }

    /// <summary>
    /// Resident memory summed by what is mapped (a library, a file, the C heap, nameless blocks by their size), the
    /// <paramref name="count"/> largest, with the private dirty part of each: where to look for memory to give back.
    /// </summary>
    public static string Mappings(int count)
    {
        const string path = "/proc/self/smaps";
        if (!File.Exists(path))
            return "mappings unknown";
        var sums = new Dictionary<string, (long Rss, long Dirty, int Count)>();
        var name = "";
        var heading = "";
        long size = 0;
        var single = new List<(long Rss, string Heading)>();
        foreach (var line in File.ReadLines(path))
        {
            if (IsMappingLine(line, out var mappingName, out _))
            {
                // The range is two hexadecimal addresses, the end exclusive: 10000000-10400000
                // gives 0x400000 bytes, or 4 MB. That is address space reserved, which may be far
                // more than is resident.
                var range = line.AsSpan(0, line.IndexOf(' '));
                var dash = range.IndexOf('-');
                size =
                    long.Parse(range[(dash + 1)..], NumberStyles.HexNumber, CultureInfo.InvariantCulture)
                    - long.Parse(range[..dash], NumberStyles.HexNumber, CultureInfo.InvariantCulture);
                // Nameless blocks would otherwise share one empty key; grouping them by mapped
                // size keeps a few huge blocks apart from many small ones.
                name = mappingName.Length > 0 ? mappingName : Invariant($"anonymous of {Bucket(size)}");
                heading = Invariant(
                    $"{line.Split(' ')[0]} {line.Split(' ')[1]} {size / Megabyte:0.0} MB {mappingName}"
                );
                continue;
            }
            var rss = line.StartsWith("Rss:", StringComparison.Ordinal);
            if (!rss && !line.StartsWith("Private_Dirty:", StringComparison.Ordinal))
                continue;
            var kilobytes = long.Parse(
                line.AsSpan(line.IndexOf(':') + 1).Trim().TrimEnd("kB").Trim(),
                NumberStyles.Integer,
                CultureInfo.InvariantCulture
            );
            // The single list holds one entry per mapping, unlike sums, where mappings of the same
            // name merge.
            if (rss)
                single.Add((kilobytes, heading));
            // A name not seen before leaves sum at zeros. Only the Rss line raises the count, so a
            // mapping with both lines is counted once.
            sums.TryGetValue(name, out var sum);
            sums[name] = rss
                ? (sum.Rss + kilobytes, sum.Dirty, sum.Count + 1)
                : (sum.Rss, sum.Dirty + kilobytes, sum.Count);
        }
        var rows = sums.OrderByDescending(s => s.Value.Rss)
            .Take(count)
            .Select(s =>
                Invariant(
                    $"  {s.Value.Rss / 1024.0, 7:0.0} MB resident ({s.Value.Dirty / 1024.0:0.0} private dirty) in {s.Value.Count} x {s.Key}"
                )
            );
        // Covers every mapping, not just the rows printed, so the rows can add up to less.
        var total = sums.Values.Sum(s => s.Rss) / 1024.0;
        var largest = single
            .OrderByDescending(s => s.Rss)
            .Take(count)
            .Select(s => Invariant($"  {s.Rss / 1024.0, 7:0.0} MB resident in {s.Heading}"));
        return Invariant($"bench: resident {total:0.0} MB by mapping:\n")
            + string.Join("\n", rows)
            + "\nbench: the largest single mappings:\n"
            + string.Join("\n", largest);
    }

    /// <summary>
    /// Upper bounds are exclusive: exactly 8 MB falls in "8-64 MB".
    /// </summary>
    private static string Bucket(long bytes) =>
        bytes switch
        {
            < 1 << 20 => "under 1 MB",
            < 8 << 20 => "1-8 MB",
            < 64 << 20 => "8-64 MB",
            < 256 << 20 => "64-256 MB",
            _ => "256 MB or more",
        };

    private static bool IsMappingLine(string line, out string name, out bool shared)
    {
        (name, shared) = ("", false);
        // A heading reads range, permissions, offset, device, inode and an optional path. The
        // limit of six keeps a path containing spaces whole in the last field.
        var fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
        if (fields.Length < 5 || !fields[0].Contains('-') || fields[1].Length != 4)
            return false;
        // Together with the dash and the four-character permissions, this rejects attribute lines,
        // including VmFlags, which can have five or more fields.
        if (!fields[0].All(c => char.IsAsciiHexDigit(c) || c == '-'))
            return false;
        name = fields.Length == 6 ? fields[5].Trim() : "";
        // The fourth permission character is 's' for shared and 'p' for private: "rw-s" is shared,
        // "rw-p" is not.
        shared = fields[1][3] == 's';
        return true;
    }
}
