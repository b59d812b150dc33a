using System.Runtime.InteropServices;

namespace SnowyKitchen.Desktop;

/// <summary>
/// Asks the C library to hand every big block back to the system as soon as it is freed. Art
/// comes and goes by the megabyte (a picture just rasterised, its texture in a software GL), and
/// by default glibc, once it has seen a few such blocks freed, keeps the next ones in its heaps:
/// the process would go on holding a scene's worth of memory it no longer uses. Elsewhere (another
/// C library, another system) nothing is asked. The small blocks' free space is given back after
/// each scene (<see cref="GiveBackSoon"/>).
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

    /// <summary>
    /// Hands the free space inside the C library's heaps back to the system, on a pool thread (it
    /// takes a few milliseconds). Smaller blocks than the threshold (a shape's path, a picture's
    /// commands, a worker's scratch) stay in the heaps they were freed to, one per worker thread,
    /// and scattered among blocks still in use they are not given back by themselves: scene
    /// after scene the process would hold more and more of them. A new scene has just let go of
    /// the last one's art, so that is when it is asked.
    /// </summary>
    public static void GiveBackSoon()
    {
        if (!OperatingSystem.IsLinux()) return;
        ThreadPool.UnsafeQueueUserWorkItem(static _ => GiveBack(), null);
    }

    private static void GiveBack()
    {
        try
        {
            MallocTrim(0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Not glibc: its own ways again.
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int Mallopt(int param, int value);
}
