using System.Diagnostics;

namespace SnowyKitchen.Desktop;

/// <summary>
/// Where one frame's time and memory go, lap by lap, for the benchmark's worst frames. The bytes
/// are the window's thread's own (what the workers allocate is not the frame's); reading them
/// allocates nothing, so the laps do not add to what they count.
/// </summary>
public sealed class FrameLaps
{
    private readonly Stopwatch lap = Stopwatch.StartNew();
    private long allocated;
    private int collections, fullCollections;

    /// <summary>The frame so far, per part.</summary>
    public FrameTimes Times;

    /// <summary>A new frame: nothing counted yet.</summary>
    public void Begin()
    {
        Times = default;
        collections = GC.CollectionCount(0);
        fullCollections = GC.CollectionCount(2);
        Restart();
    }

    /// <summary>A part of the frame drawn again on its own: only its own laps count.</summary>
    public void BeginAgain()
    {
        Times = default;
        Restart();
    }

    /// <summary>The time and the bytes since the last lap go to <paramref name="part"/>.</summary>
    public void Lap(FramePart part)
    {
        var ms = lap.Elapsed.TotalMilliseconds;
        var bytes = GC.GetAllocatedBytesForCurrentThread() - allocated;
        Times.Add(part, ms, bytes);
        Restart();
    }

    /// <summary>The frame has been drawn: the collections it met are counted with it.</summary>
    public void End()
    {
        // Every collection counts as one of the youngest generation's too.
        Times.Collections = GC.CollectionCount(0) - collections;
        Times.FullCollections = GC.CollectionCount(2) - fullCollections;
    }

    private void Restart()
    {
        allocated = GC.GetAllocatedBytesForCurrentThread();
        lap.Restart();
    }
}
