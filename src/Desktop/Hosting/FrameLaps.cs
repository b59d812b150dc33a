using System.Diagnostics;

namespace SnowyKitchen.Desktop;

/// <summary>Where one frame's time goes, lap by lap, for the benchmark's worst frames.</summary>
public sealed class FrameLaps
{
    private readonly Stopwatch lap = Stopwatch.StartNew();
    private int collections;

    /// <summary>The frame so far, in milliseconds per part.</summary>
    public FrameTimes Times;

    /// <summary>A new frame: nothing counted yet.</summary>
    public void Begin()
    {
        Times = default;
        collections = GC.CollectionCount(2);
        lap.Restart();
    }

    /// <summary>A part of the frame drawn again on its own: only its own laps count.</summary>
    public void BeginAgain()
    {
        Times = default;
        lap.Restart();
    }

    /// <summary>Milliseconds since the last lap.</summary>
    public double Lap()
    {
        var ms = lap.Elapsed.TotalMilliseconds;
        lap.Restart();
        return ms;
    }

    /// <summary>The frame has been drawn: the full collections it met are counted with it.</summary>
    public void End() => Times.FullCollections = GC.CollectionCount(2) - collections;
}
