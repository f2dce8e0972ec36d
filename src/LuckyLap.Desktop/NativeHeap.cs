using System.Runtime.InteropServices;

namespace LuckyLap.Desktop;

/// <summary>
/// The C heap's handling of large blocks. By default glibc raises its threshold for mapping blocks of their own each
/// time such a block is freed, so later textures and pixel buffers of that size come from the heap proper and are
/// never handed back: the process keeps its peak. A fixed threshold keeps large blocks mapped, returned on free.
/// </summary>
public static partial class NativeHeap
{
    private const int MmapThresholdOption = -3; // M_MMAP_THRESHOLD
    private const int MmapThresholdBytes = 128 * 1024;

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int Mallopt(int option, int value);

    /// <summary>Fixes the threshold (Linux with glibc); elsewhere does nothing.</summary>
    public static void ReturnLargeBlocks()
    {
        if (!OperatingSystem.IsLinux()) return;
        try { Mallopt(MmapThresholdOption, MmapThresholdBytes); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Not glibc: its own policy stands.
        }
    }
}
