using System.Runtime.InteropServices;

namespace Homeward.Platform;

/// <summary>
/// The C library's heap on Linux: pictures are rasterised into large buffers on worker threads and freed once
/// uploaded, and by default glibc soon keeps such buffers in its heap instead of giving them back, so the
/// process grew room by room. A fixed threshold keeps every large buffer in memory of its own, returned when
/// freed (measured: peak 529 → 306 MiB over twenty rooms).
/// </summary>
public static partial class HeapTuning
{
    private const int M_MMAP_THRESHOLD = -3;
    private const int LargeBuffer = 1 << 20;

    public static void apply()
    {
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

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int mallopt(int param, int value);
}
