using System.Collections.Concurrent;
using System.Diagnostics;

namespace SnowyKitchen.Desktop;

/// <summary>
/// Parses and rasterises sprites on worker threads, so the window's thread never waits on the
/// SVG library: urgent jobs (on screen now) before the rest (the scenes that may come next).
/// Jobs marked to be kept come from the disk cache when they are there and go into it when not.
/// Finished jobs wait in <see cref="TryTakeFinished"/>, urgent ones first, until the window's
/// thread uploads them. With no workers every job runs at once on the thread that submits it;
/// a <see cref="Manual"/> rasteriser keeps them queued until its caller runs each one, so a
/// test can put the window's thread and the work in any order it likes.
/// </summary>
public sealed class SpriteRasteriser : IDisposable
{
    private readonly SvgSpriteLibrary library;
    private readonly object gate = new();
    // Sized for every sprite of a build at once: a sprite made for later and then wanted on
    // screen is promoted in a frame that otherwise makes nothing, and must not grow the queue there.
    private readonly Queue<RasterJob> urgent = new(1024);
    private readonly Queue<RasterJob> later = new(1024);
    private readonly ConcurrentQueue<RasterJob> finishedUrgent = new();
    private readonly ConcurrentQueue<RasterJob> finishedLater = new();
    private readonly SemaphoreSlim finishedSignal = new(0);
    private readonly Thread[] workers;
    private readonly bool manual;
    private bool stopping;

    private readonly RasterDiskCache? disk;

    public SpriteRasteriser(SvgSpriteLibrary library, int workerCount, RasterDiskCache? disk = null)
        : this(library, workerCount, disk, manual: false)
    {
    }

    private SpriteRasteriser(SvgSpriteLibrary library, int workerCount, RasterDiskCache? disk, bool manual)
    {
        this.library = library;
        this.disk = disk;
        this.manual = manual;
        workers = new Thread[Math.Max(0, workerCount)];
        for (var i = 0; i < workers.Length; i++)
        {
            workers[i] = new Thread(Work) { IsBackground = true, Name = "sprite rasteriser " + (i + 1) };
            workers[i].Start();
        }
    }

    /// <summary>Workers for this machine: a few, leaving cores to the game and to a software GL.</summary>
    public static int WorkersForThisMachine => Math.Clamp(Environment.ProcessorCount / 2, 1, 4);

    /// <summary>No workers and no waiting: a job is done when <see cref="Submit"/> returns.</summary>
    public bool Inline => workers.Length == 0 && !manual;

    /// <summary>A rasteriser without workers whose jobs wait, urgent ones first, until <see cref="RunNext"/> runs one.</summary>
    public static SpriteRasteriser Manual(SvgSpriteLibrary library, RasterDiskCache? disk = null) => new(library, 0, disk, manual: true);

    public void Submit(RasterJob job)
    {
        if (Inline)
        {
            if (job.TryTake()) Run(job);
            return;
        }
        lock (gate)
        {
            (job.Urgent ? urgent : later).Enqueue(job);
            Monitor.Pulse(gate);
        }
    }

    /// <summary>
    /// A job queued for later is wanted on screen now: true when it will come back among the
    /// urgent ones, false when it has come back already (as work for later) and is the caller's
    /// to take. Asked and answered under the same lock a finished job is handed back under, so
    /// there is no moment at which a job is neither: the window's thread never counts a job as
    /// urgent that a worker has just handed back as work for later.
    /// </summary>
    public bool Promote(RasterJob job)
    {
        lock (gate)
        {
            if (job.Done) return false;
            if (job.Urgent) return true;
            job.Urgent = true;
            urgent.Enqueue(job);
            Monitor.Pulse(gate);
            return true;
        }
    }

    /// <summary>Runs the next queued job on this thread, urgent ones first; false when none is queued (a <see cref="Manual"/> rasteriser's step).</summary>
    public bool RunNext()
    {
        while (true)
        {
            RasterJob job;
            lock (gate)
            {
                if (urgent.Count == 0 && later.Count == 0) return false;
                job = urgent.Count > 0 ? urgent.Dequeue() : later.Dequeue();
            }
            if (!job.TryTake()) continue;
            Run(job);
            return true;
        }
    }

    public bool TryTakeFinished(out RasterJob job) => finishedUrgent.TryDequeue(out job!) || finishedLater.TryDequeue(out job!);

    /// <summary>Waits until some job finishes (or has finished since the last wait); false after <paramref name="timeout"/>.</summary>
    public bool WaitForFinished(TimeSpan timeout) => finishedSignal.Wait(timeout);

    private void Work()
    {
        while (true)
        {
            RasterJob job;
            lock (gate)
            {
                while (urgent.Count == 0 && later.Count == 0 && !stopping) Monitor.Wait(gate);
                if (stopping) return;
                job = urgent.Count > 0 ? urgent.Dequeue() : later.Dequeue();
            }
            if (job.TryTake()) Run(job);
        }
    }

    private void Run(RasterJob job)
    {
        var clock = Stopwatch.StartNew();
        MipChain? result = null;
        string? failure = null;
        var unbounded = 0;
        try
        {
            var info = library.Info(job.Name);
            var (w, h) = info.PixelSize(job.PixelsPerUnit);
            if (job.Keep) result = disk?.TryRead(info, w, h);
            if (result == null)
            {
                var sprite = library.Get(job.Name);
                unbounded = sprite.UnboundedLayers;
                result = MipChain.Render(w, h, canvas => sprite.DrawInto(canvas, new SkiaSharp.SKRect(0, 0, w, h)));
                if (job.Keep) disk?.Write(info, result);
            }
        }
        catch (SpriteLoadException e)
        {
            failure = e.Message;
        }
        catch (Exception e)
        {
            // Whatever went wrong, the job comes back (as a sprite that cannot be drawn): a job
            // that never came back would be waited for by the window, and on a worker the
            // exception would end the game.
            result?.Dispose();
            result = null;
            failure = $"{library.PathOf(job.Name)}: could not be rasterised ({e.GetType().Name}: {e.Message})";
        }
        job.Finish(result, failure, unbounded, clock.Elapsed.TotalMilliseconds);
        lock (gate)
        {
            job.MarkDone();
            if (stopping)
            {
                job.TakeResult()?.Dispose();
                return;
            }
            (job.Urgent ? finishedUrgent : finishedLater).Enqueue(job);
        }
        finishedSignal.Release();
    }

    /// <summary>
    /// Stops the workers: the art still queued is dropped, so closing the window waits only for
    /// the sprites being rasterised at that moment (the SVG library must not be mid-picture when
    /// the program ends).
    /// </summary>
    public void Dispose()
    {
        lock (gate)
        {
            if (stopping) return;
            stopping = true;
            urgent.Clear();
            later.Clear();
            Monitor.PulseAll(gate);
        }
        foreach (var w in workers) w.Join(TimeSpan.FromSeconds(5));
        while (TryTakeFinished(out var job)) job.TakeResult()?.Dispose();
    }
}
