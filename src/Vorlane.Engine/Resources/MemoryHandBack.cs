using System.Diagnostics;
using System.Runtime;
using System.Runtime.InteropServices;

namespace Vorlane.Engine.Resources;

/// <summary>
/// Gives memory nobody uses back to the system: a full collection that also compacts the large-object heap
/// and returns the collector's free space, then the C library's free heap pages. Meant for a moment the
/// player does not see, such as a level's load behind the fade.
/// </summary>
public static class MemoryHandBack
{
    private static bool trimUnavailable;

    /// <summary>How long the last hand-back stopped the game, for measuring.</summary>
    public static TimeSpan LastPause { get; private set; }

    /// <summary>
    /// Collects and gives back at once; it stops every thread for tens of milliseconds, so call it only where
    /// that is hidden. Without it the collector keeps the space of the pictures and meshes decoded for a level
    /// (dead once uploaded or built) committed, and the resident memory grows with every new level.
    /// </summary>
    public static void Now()
    {
        var pause = Stopwatch.StartNew();
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        TrimNativeHeap();
        LastPause = pause.Elapsed;
    }

    // glibc keeps freed blocks for reuse (picture decoders', zlib's buffers); malloc_trim returns whole free pages.
    private static void TrimNativeHeap()
    {
        if (trimUnavailable || !OperatingSystem.IsLinux())
        {
            return;
        }

        try
        {
            _ = MallocTrim(0);
        }
        catch (Exception error) when (error is EntryPointNotFoundException or DllNotFoundException)
        {
            // Another C library (musl) has no such call and keeps its own ways.
            trimUnavailable = true;
        }
    }

    [DllImport("libc", EntryPoint = "malloc_trim")]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static extern int MallocTrim(nuint pad);
}
