using System.Globalization;
using System.Runtime.InteropServices;

namespace Vorlane.Bench;

/// <summary>
/// The process's resident memory split by mapping (/proc/self/smaps), with the collector's view and glibc's
/// heap: where RSS goes, not only how much of it there is.
/// </summary>
internal static partial class ResidentMemory
{
    public static string Report()
    {
        var maps = Maps.Read();
        var info = GC.GetGCMemoryInfo(GCKind.Any);
        var loh = info.GenerationInfo.Length > 3 ? info.GenerationInfo[3].SizeAfterBytes : 0;
        var heap = CHeap();
        return string.Create(CultureInfo.InvariantCulture,
            $"  rss by mapping: gc {Mb(maps.Gc)}  other anon {Mb(maps.OtherAnonymous)} (c heap {Mb(maps.CHeap)})  code {Mb(maps.Code)}  files {Mb(maps.Files)}" +
            $" | gc heap {Mb(info.HeapSizeBytes)} fragmented {Mb(info.FragmentedBytes)} loh {Mb(loh)} committed {Mb(info.TotalCommittedBytes)}" +
            $" | malloc in use {Mb(heap.InUse)} free {Mb(heap.Free)} mmapped {Mb(heap.Mapped)}");
    }

    private static string Mb(long bytes) => (bytes / 1048576.0).ToString("F1", CultureInfo.InvariantCulture);

    private static (long InUse, long Free, long Mapped) CHeap()
    {
        if (!OperatingSystem.IsLinux())
            return default;
        try
        {
            var info = mallinfo2();
            return ((long)(info.Uordblks + info.Hblkhd), (long)info.Fordblks, (long)info.Hblkhd);
        }
        catch (EntryPointNotFoundException)
        {
            return default;
        }
    }

    [LibraryImport("libc")]
    private static partial MallInfo2 mallinfo2();

    [StructLayout(LayoutKind.Sequential)]
    private readonly struct MallInfo2
    {
        public readonly nuint Arena;
        public readonly nuint Ordblks;
        public readonly nuint Smblks;
        public readonly nuint Hblks;
        public readonly nuint Hblkhd;
        public readonly nuint Usmblks;
        public readonly nuint Fsmblks;
        public readonly nuint Uordblks;
        public readonly nuint Fordblks;
        public readonly nuint Keepcost;
    }

    /// <summary>
    /// Resident bytes by kind of mapping. The collector's regions are the run of adjacent anonymous mappings
    /// around a managed object (it reserves one large range and commits pieces of it); the JIT's code is in
    /// the double-mapped memory file; glibc's heap is "[heap]" plus its 64 MB arenas, counted among the other
    /// anonymous mappings.
    /// </summary>
    private readonly record struct Maps(long Gc, long OtherAnonymous, long CHeap, long Code, long Files)
    {
        public static unsafe Maps Read()
        {
            var probe = new byte[64];
            ulong managed;
            fixed (byte* at = probe)
                managed = (ulong)at;
            var regions = new List<(ulong Start, ulong End, string Name, long Rss)>();
            if (!File.Exists("/proc/self/smaps"))
                return default;
            (ulong Start, ulong End, string Name)? current = null;
            foreach (var line in File.ReadLines("/proc/self/smaps"))
            {
                if (IsMapLine(line))
                {
                    var parts = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
                    var range = parts[0].Split('-');
                    current = (ulong.Parse(range[0], NumberStyles.HexNumber, CultureInfo.InvariantCulture),
                        ulong.Parse(range[1], NumberStyles.HexNumber, CultureInfo.InvariantCulture),
                        parts.Length > 5 ? parts[5].Trim() : "");
                }
                else if (line.StartsWith("Rss:", StringComparison.Ordinal) && current is { } map)
                {
                    var kb = long.Parse(line.AsSpan(4).Trim().TrimEnd("kB").Trim(), CultureInfo.InvariantCulture);
                    regions.Add((map.Start, map.End, map.Name, kb * 1024));
                }
            }
            GC.KeepAlive(probe);

            // The run of touching anonymous mappings that holds the probe is the collector's reserve.
            var index = regions.FindIndex(region => region.Start <= managed && managed < region.End);
            var (gcStart, gcEnd) = (0UL, 0UL);
            if (index >= 0)
            {
                var first = index;
                while (first > 0 && regions[first - 1].End == regions[first].Start && regions[first - 1].Name.Length == 0)
                    first--;
                var last = index;
                while (last + 1 < regions.Count && regions[last + 1].Start == regions[last].End && regions[last + 1].Name.Length == 0)
                    last++;
                (gcStart, gcEnd) = (regions[first].Start, regions[last].End);
            }
            long gc = 0, anonymous = 0, cHeap = 0, code = 0, files = 0;
            foreach (var (start, end, name, rss) in regions)
            {
                if (start >= gcStart && end <= gcEnd)
                    gc += rss;
                else if (name.Contains("doublemapper", StringComparison.Ordinal))
                    code += rss;
                else if (name.Length == 0 || name.StartsWith('['))
                {
                    anonymous += rss;
                    if (name == "[heap]" || (name.Length == 0 && end - start <= 64UL << 20 && start % (64UL << 20) == 0))
                        cHeap += rss;
                }
                else
                    files += rss;
            }
            return new Maps(gc, anonymous, cHeap, code, files);
        }

        private static readonly System.Buffers.SearchValues<char> LowerHex = System.Buffers.SearchValues.Create("0123456789abcdef");

        // "start-end perms offset dev inode [name]"; the field lines ("Rss:    8 kB") start with a capital word.
        private static bool IsMapLine(string line)
        {
            var dash = line.IndexOf('-', StringComparison.Ordinal);
            var space = line.IndexOf(' ', StringComparison.Ordinal);
            return dash > 0 && space > dash && !line.AsSpan(0, dash).ContainsAnyExcept(LowerHex);
        }
    }
}
