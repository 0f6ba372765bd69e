using System.Runtime.InteropServices;

namespace Homeward.Platform;

/// <summary>
/// The C library's heap on Linux: pictures are rasterised into large buffers on worker threads and freed once
/// uploaded, and by default glibc soon keeps such buffers in its heap instead of giving them back, so the
/// process grew room by room. A fixed threshold keeps every large buffer in memory of its own, returned when
/// freed (measured: peak 529 → 306 MiB over twenty rooms). Once a scene has settled, what both heaps hold
/// free is given back (<see cref="settle"/>).
/// </summary>
public static partial class HeapTuning
{
    private const int M_MMAP_THRESHOLD = -3;
    private const int LargeBuffer = 1 << 20;

    // only the program itself settles: a test host's heap is not the game's to squeeze
    private static bool applied;

    public static void apply()
    {
        applied = true;
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            mallopt(M_MMAP_THRESHOLD, LargeBuffer);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // another C library: it keeps its own ways
        }
    }

    /// <summary>
    /// Compacts the managed heap and hands its free space back, then has the C library release its free pages
    /// too (a few milliseconds, once after a scene opens or the sound is made, never during play).
    /// </summary>
    public static void settle()
    {
        if (!applied) return;
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            malloc_trim(0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int malloc_trim(nuint pad);

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int mallopt(int param, int value);
}
