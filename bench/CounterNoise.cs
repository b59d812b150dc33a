namespace SnowyKitchen.Bench;

/// <summary>
/// What the runtime's count of a thread's allocated bytes does on a thread that allocates
/// nothing: a thread of its own takes a few bytes (so it holds a fresh allocation area, as the
/// window's thread does after any frame that made something), then reads its count once a frame's
/// time apart, allocating nothing between the reads. Any rise it sees is the count's, not an
/// allocation: the size of a steady frame's bytes that the count alone can show.
/// </summary>
internal sealed class CounterNoise : IDisposable
{
    private const int ReadsPerArea = 60;

    private readonly Thread thread;
    private volatile bool stop;
    private object? kept;

    public CounterNoise()
    {
        thread = new Thread(Watch) { IsBackground = true, Name = "counter noise" };
        thread.Start();
    }

    /// <summary>Rises seen between two reads with nothing allocated between them, and the largest.</summary>
    public int Rises { get; private set; }
    public long Largest { get; private set; }
    public long Reads { get; private set; }

    private void Watch()
    {
        while (!stop)
        {
            kept = new byte[64];
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < ReadsPerArea && !stop; i++)
            {
                Thread.Sleep(16);
                var now = GC.GetAllocatedBytesForCurrentThread();
                Reads++;
                if (now != before)
                {
                    Rises++;
                    Largest = Math.Max(Largest, now - before);
                }
                before = now;
            }
        }
        GC.KeepAlive(kept);
    }

    public void Dispose()
    {
        stop = true;
        thread.Join();
    }
}
