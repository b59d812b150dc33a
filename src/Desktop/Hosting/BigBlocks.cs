using System.Runtime.InteropServices;

namespace SnowyKitchen.Desktop;

/// <summary>
/// Asks the C library to hand every big block back to the system as soon as it is freed. Art
/// comes and goes by the megabyte (a picture just rasterised, its texture in a software GL), and
/// by default glibc, once it has seen a few such blocks freed, keeps the next ones in its heaps:
/// the process would go on holding a scene's worth of memory it no longer uses. Elsewhere (another
/// C library, another system) nothing is asked.
/// </summary>
internal static partial class BigBlocks
{
    private const int MmapThreshold = -3; // M_MMAP_THRESHOLD: blocks this big or bigger are mapped on their own
    private const int Bytes = 256 * 1024;

    public static void ReturnWhenFreed()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            // Setting it also turns off glibc's raising of the mark as blocks are freed.
            Mallopt(MmapThreshold, Bytes);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // A C library without the setting keeps its own ways.
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int Mallopt(int param, int value);
}
