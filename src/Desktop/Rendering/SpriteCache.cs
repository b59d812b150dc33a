using System.Diagnostics;
using System.Numerics;
using SnowyKitchen.Engine;

namespace SnowyKitchen.Desktop;

/// <summary>
/// Sprite textures by (sprite, scale bucket) at the window's current pixels per world unit. A
/// sprite drawn up to 1x its natural size uses bucket 1, up to 2x bucket 2, beyond that bucket
/// 4, so enlarged sprites stay crisp; smaller draws use the mipmaps of the texture they have.
/// <para>
/// Rasterising is the <see cref="SpriteRasteriser"/>'s: on its workers, or at once when it has
/// none. <see cref="Request"/> only asks; <see cref="Ensure"/> asks for what is on screen and,
/// while <see cref="WaitsForArt"/> (or with no workers), waits for it; <see cref="Pump"/>
/// uploads what has been made, within a time budget. All three are called outside the drawing
/// of a frame; <see cref="TryGet"/> never rasterises. A new window scale keeps the old textures
/// on screen until their replacements arrive.
/// </para>
/// </summary>
public sealed class SpriteCache<T> : IDisposable
{
    public static readonly float[] Buckets = [1f, 2f, 4f];

    // After the buckets, each entry has a slot for its stand-in (see ArtPlan).
    internal const int StandIn = 3;
    internal const int Slots = StandIn + 1;

    // Smaller drifts than this (float noise, a one-pixel resize) are not worth a new rasterisation.
    private const float ScaleTolerance = 0.005f;

    private readonly SvgSpriteLibrary library;
    private readonly ITextureUploader<T> uploader;
    private readonly ILog log;
    private readonly SpriteRasteriser rasteriser;
    private readonly bool ownsRasteriser;
    private readonly Dictionary<string, SpriteCacheEntry<T>> entries = new(StringComparer.Ordinal);
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private int generation;
    private int urgentPending;

    /// <summary>A cache that rasterises on the thread that asks (tests, tools).</summary>
    public SpriteCache(SvgSpriteLibrary library, ITextureUploader<T> uploader, ILog log, float pixelsPerUnit)
        : this(library, uploader, log, pixelsPerUnit, new SpriteRasteriser(library, 0), ownsRasteriser: true)
    {
    }

    public SpriteCache(SvgSpriteLibrary library, ITextureUploader<T> uploader, ILog log, float pixelsPerUnit, SpriteRasteriser rasteriser)
        : this(library, uploader, log, pixelsPerUnit, rasteriser, ownsRasteriser: false)
    {
    }

    private SpriteCache(SvgSpriteLibrary library, ITextureUploader<T> uploader, ILog log, float pixelsPerUnit, SpriteRasteriser rasteriser, bool ownsRasteriser)
    {
        this.library = library;
        // Every sprite has its place from the start: the table never grows in a frame that should make nothing.
        entries.EnsureCapacity(library.AllNames().Count);
        this.uploader = uploader;
        this.log = log;
        this.rasteriser = rasteriser;
        this.ownsRasteriser = ownsRasteriser;
        PixelsPerUnit = pixelsPerUnit;
    }

    public float PixelsPerUnit { get; private set; }

    /// <summary>Sprites on screen wait for their textures (a counted run, whose pictures must not depend on the machine's speed).</summary>
    public bool WaitsForArt { get; set; }

    /// <summary>Textures asked for now are kept in the disk cache (the start's first scene, so the next start finds them).</summary>
    public bool KeepOnDisk { get; set; }

    /// <summary>How many times a sprite was rasterised (and uploaded) since the cache was made.</summary>
    public int Rasterisations { get; private set; }

    /// <summary>Sprites asked for on screen that could not be drawn yet because their texture is still being made.</summary>
    public int NotYetDrawn { get; set; }

    /// <summary>How many rasterisations have been asked for since the cache was made.</summary>
    public int Requests { get; private set; }

    /// <summary>Rasterisations asked for as urgent that are not uploaded yet.</summary>
    public int UrgentPending => urgentPending;

    /// <summary>The sprites of the urgent rasterisations not uploaded yet, for a log line when a wait for them ran out.</summary>
    public string UrgentStillComing()
    {
        var names = new List<string>();
        foreach (var (name, e) in entries)
            foreach (var job in e.Pending)
                if (job is { CountedUrgent: true }) names.Add($"{name} ({(job.Done ? "made, not taken" : job.Urgent ? "queued as urgent" : "queued for later")})");
        names.Sort(StringComparer.Ordinal);
        return string.Join(", ", names);
    }

    /// <summary>Pixels of every texture held, first levels only (each costs a third more for its mipmaps).</summary>
    public long ResidentPixels { get; private set; }

    /// <summary>The most <see cref="ResidentPixels"/> has been since the cache was made.</summary>
    public long PeakResidentPixels { get; private set; }

    /// <summary>
    /// The budget for a view of this many pixels. A view of a usual window has room for the
    /// biggest scene, the biggest that may follow it and the panels, all at full size, so entering
    /// any of them finds its art made as it is. A big view's art costs what a bigger window costs
    /// the machine anyway (its own buffers and pictures), a fixed part and a few views more; what
    /// does not fit is kept as stand-ins (<see cref="ArtPlan"/>).
    /// </summary>
    public static long BudgetFor(float viewWidth, float viewHeight)
    {
        var view = (double)viewWidth * viewHeight;
        return (long)Math.Min(ViewsOfArt * view, FixedArtPixels + ViewsOfBigArt * view);
    }

    /// <summary>The budget in views' worth of pixels, for a view of a usual window.</summary>
    public const float ViewsOfArt = 11f;

    /// <summary>The budget of a big view: this many pixels and <see cref="ViewsOfBigArt"/> views.</summary>
    public const double FixedArtPixels = 8e6;

    public const double ViewsOfBigArt = 2.0;

    /// <summary>How many pixels of art <see cref="Retain"/> keeps: what is on screen always, what may come next while it fits.</summary>
    public long BudgetPixels { get; set; } = long.MaxValue;

    /// <summary>The view's size in window pixels (none until <see cref="FitView"/>).</summary>
    public (int Width, int Height) View { get; private set; }

    /// <summary>Sets the budget and the view's size for a view of this many window pixels.</summary>
    public void FitView(float viewWidth, float viewHeight)
    {
        BudgetPixels = BudgetFor(viewWidth, viewHeight);
        View = ((int)viewWidth, (int)viewHeight);
    }

    // An opaque picture that covers the view is a scene's background: drawn texel for texel, or a
    // little smaller while a band narrows the view (never below the scale kept, SmallerKept), it
    // never reads its smaller levels, so it is kept without them: a quarter of its memory.
    private bool IsBackground(RasterJob job, MipChain picture) =>
        job.Opaque && job.Bucket == 0 && View.Width > 0 &&
        picture.Width >= View.Width * BackgroundCover && picture.Height >= View.Height * BackgroundCover;

    private const float BackgroundCover = 0.95f;

    public int TextureCount
    {
        get
        {
            var n = 0;
            foreach (var e in entries.Values)
                foreach (var p in e.Present)
                    if (p) n++;
            return n;
        }
    }

    /// <summary>True when textures made for the current scale are right for <paramref name="pixelsPerUnit"/> too.</summary>
    public bool IsCurrent(float pixelsPerUnit) =>
        pixelsPerUnit <= PixelsPerUnit * (1f + ScaleTolerance) && pixelsPerUnit >= PixelsPerUnit * SmallerKept;

    // A view that shrinks a little (a banner beside it, a window made a bit smaller) draws its
    // sprites a little smaller from the mipmaps, as sharp as a child can tell; making every
    // texture again for it would cost a scene's worth of rasterising each time a banner comes
    // and goes. Only a view that grows, or shrinks a lot, has its sprites made again.
    private const float SmallerKept = 0.75f;

    /// <summary>
    /// Moves to a new window scale; true if it really changed. The textures made so far stay
    /// drawable (stretched) until each is made again at the new scale; work still queued for the
    /// old scale is dropped. <paramref name="exactly"/>: even a scale that the textures made so far
    /// would serve (before any are made, the scale they are to be made at).
    /// </summary>
    public bool SetPixelsPerUnit(float pixelsPerUnit, bool exactly = false)
    {
        if (exactly ? pixelsPerUnit == PixelsPerUnit : IsCurrent(pixelsPerUnit)) return false;
        PixelsPerUnit = pixelsPerUnit;
        generation++;
        foreach (var e in entries.Values)
            for (var i = 0; i < Slots; i++)
                Forget(e, i);
        return true;
    }

    // A sprite drawn this little larger than a texture is not visibly softer for it.
    private const float BucketSlack = 1.01f;

    public static int BucketFor(float drawnScale)
    {
        var s = MathF.Abs(drawnScale);
        for (var i = 0; i < Buckets.Length; i++)
            if (s <= Buckets[i] * BucketSlack) return i;
        return Buckets.Length - 1;
    }

    /// <summary>Makes the textures of these sprites at their natural size, waiting for none of them (unless there are no workers).</summary>
    public void Prewarm(IEnumerable<string> names, bool urgent = true)
    {
        foreach (var n in names) Request(n, 1f, urgent);
    }

    /// <summary>
    /// Makes sure a texture good for <paramref name="drawnScale"/> exists or is on its way; true
    /// if the sprite can be drawn now (perhaps from a smaller or older texture while the right one
    /// is made), false if it cannot be had at all or has nothing yet.
    /// </summary>
    public bool Ensure(string name, float drawnScale)
    {
        var job = Request(name, drawnScale, urgent: true);
        if (job != null && WaitsForArt) Await(job);
        var e = Entry(name);
        if (e.Info == null) return false;
        if (HasAny(e)) return true;
        if (job != null) NotYetDrawn++;
        return false;
    }

    /// <summary>Asks for a texture good for <paramref name="drawnScale"/>; the job under way, or null if there is one already or none can be had.</summary>
    public RasterJob? Request(string name, float drawnScale, bool urgent)
    {
        var e = Entry(name);
        if (e.Info == null) return null;
        var wanted = BucketFor(drawnScale);
        for (var i = wanted; i < Buckets.Length; i++)
            if (e.Present[i] && e.Generation[i] == generation) return null;
        // With a stand-in on screen meanwhile, the full texture is made first but not waited for.
        var waitFor = urgent && !HasStandIn(e);
        var job = e.Pending[wanted];
        if (job != null)
        {
            if (urgent && !job.CountedUrgent && (waitFor || !job.Urgent))
            {
                // Made already, as work for later: it goes up now instead of waiting its turn.
                // The rasteriser answers that and promotes in one step: a job counted here
                // always comes back among the urgent ones, whatever a worker was doing meanwhile.
                if (!rasteriser.Promote(job))
                {
                    Complete(job);
                    return null;
                }
                if (waitFor)
                {
                    job.CountedUrgent = true;
                    urgentPending++;
                }
            }
            return job;
        }
        job = new RasterJob(name, wanted, PixelsPerUnit * Buckets[wanted], generation) { Urgent = urgent, CountedUrgent = waitFor, Keep = KeepOnDisk && urgent };
        return Submit(job);
    }

    private RasterJob? Submit(RasterJob job)
    {
        entries[job.Name].Pending[job.Bucket] = job;
        Requests++;
        if (job.CountedUrgent) urgentPending++;
        rasteriser.Submit(job);
        if (!rasteriser.Inline) return job;
        // With no workers the job is done already.
        Pump(TimeSpan.MaxValue);
        return null;
    }

    /// <summary>Makes stand-ins for these sprites (at <see cref="ArtPlan.StandInScale"/>, for later), where they have no texture at the current scale.</summary>
    public void PrewarmStandIns(IEnumerable<string> names)
    {
        foreach (var n in names)
        {
            var e = Entry(n);
            if (e.Info == null || HasCurrentFull(e) || HasStandIn(e) || e.Pending[StandIn] != null) continue;
            Submit(new RasterJob(n, StandIn, PixelsPerUnit * ArtPlan.StandInScale, generation));
        }
    }

    private bool HasCurrentFull(SpriteCacheEntry<T> e)
    {
        for (var i = 0; i < Buckets.Length; i++)
            if (e.Present[i] && e.Generation[i] == generation) return true;
        return false;
    }

    private bool HasStandIn(SpriteCacheEntry<T> e) => e.Present[StandIn] && e.Generation[StandIn] == generation;

    /// <summary>Uploads finished rasterisations, urgent ones first, until <paramref name="budget"/> is spent; at least one if any is there.</summary>
    public void Pump(TimeSpan budget)
    {
        var start = clock.Elapsed;
        while (waiting.TryDequeue(out var job) || rasteriser.TryTakeFinished(out job))
        {
            Complete(job);
            if (clock.Elapsed - start >= budget) break;
        }
    }

    /// <summary>
    /// Waits for every urgent rasterisation, uploading each as it comes, for at most
    /// <paramref name="limit"/> (<see cref="Timeout.InfiniteTimeSpan"/>: as long as it takes); true if none is left.
    /// </summary>
    public bool AwaitUrgent(TimeSpan limit)
    {
        var start = clock.Elapsed;
        while (true)
        {
            // Only what is wanted now goes up here; the rest waits for the frame's own budget.
            while (rasteriser.TryTakeFinished(out var job))
            {
                if (job.CountedUrgent) Complete(job);
                else waiting.Enqueue(job);
            }
            if (urgentPending <= 0) return true;
            if (limit == Timeout.InfiniteTimeSpan)
            {
                rasteriser.WaitForFinished(Timeout.InfiniteTimeSpan);
                continue;
            }
            var left = limit - (clock.Elapsed - start);
            if (left <= TimeSpan.Zero) return false;
            rasteriser.WaitForFinished(left);
        }
    }

    // Made for later, taken out of the workers' hands while waiting for urgent ones; uploaded first by Pump.
    // Sized for every sprite of a build at once, so that it never grows in the middle of play.
    private readonly Queue<RasterJob> waiting = new(1024);

    /// <summary>
    /// The longest <see cref="Ensure"/> waits for one sprite while <see cref="WaitsForArt"/>: far
    /// beyond any real sprite, so that a picture that never comes costs a hole in a screenshot
    /// and a log line, never a window that hangs.
    /// </summary>
    public TimeSpan ArtWait { get; set; } = TimeSpan.FromSeconds(15);

    private bool artWaitSaid;

    private void Await(RasterJob job)
    {
        var start = clock.Elapsed;
        while (!job.Done)
        {
            var left = ArtWait - (clock.Elapsed - start);
            if (left <= TimeSpan.Zero || !rasteriser.WaitForFinished(left))
            {
                if (job.Done) break;
                if (!artWaitSaid) log.Error($"sprite \"{job.Name}\" was not made within {ArtWait.TotalSeconds:0.###} s; it is drawn once it comes");
                artWaitSaid = true;
                return;
            }
        }
        Pump(TimeSpan.MaxValue);
    }

    private void Complete(RasterJob job)
    {
        var e = entries[job.Name];
        var current = e.Pending[job.Bucket] == job;
        if (current)
        {
            e.Pending[job.Bucket] = null;
            if (job.CountedUrgent) urgentPending--;
        }
        using var result = job.TakeResult();
        if (!current || job.Generation != generation) return;
        if (result == null)
        {
            log.Error($"sprite \"{job.Name}\" cannot be drawn: {job.Failure}");
            e.Failure = job.Failure;
            e.Info = null;
            return;
        }
        if (job.UnboundedLayers > SvgInfo.SlowFlatOpacityShapes && !e.SlowSaid)
        {
            e.SlowSaid = true;
            log.Error($"sprite \"{job.Name}\" took {job.Milliseconds:0} ms to rasterise: {job.UnboundedLayers} of its shapes draw through an offscreen layer the size of the whole picture (element-level opacity on a shape without area; stroke-opacity or fill-opacity costs nothing)");
        }
        // A stand-in that comes after its full texture is not needed.
        if (job.Bucket == StandIn && HasCurrentFull(e)) return;
        // A stand-in is drawn for a moment, mostly enlarged: its smaller levels are not worth their memory.
        if (job.Bucket == StandIn || IsBackground(job, result)) result.KeepFirstLevelOnly();
        Release(e, job.Bucket);
        e.Textures[job.Bucket] = new SpriteTexture<T>(uploader.Upload(result), result.Width, result.Height, job.Content) { Opaque = job.Opaque };
        e.Present[job.Bucket] = true;
        e.Generation[job.Bucket] = generation;
        if (job.Bucket != StandIn)
        {
            Drop(e, StandIn);
            Release(e, StandIn);
        }
        ResidentPixels += (long)result.Width * result.Height;
        PeakResidentPixels = Math.Max(PeakResidentPixels, ResidentPixels);
        Rasterisations++;
    }

    /// <summary>
    /// Keeps what the scene shows (<paramref name="shown"/>, whatever it costs) at full size and
    /// every group of <paramref name="next"/> at least as stand-ins, at full size in turn while
    /// the whole fits in <see cref="BudgetPixels"/> (<see cref="ArtPlan"/>); every other texture
    /// is released and work queued for it is dropped, and so is a full texture of a sprite now
    /// kept only as a stand-in. Returns the plan: what to make ahead at full size and as stand-ins.
    /// </summary>
    public ArtPlan Retain(IReadOnlyCollection<string> shown, IEnumerable<IReadOnlyCollection<string>> next)
    {
        var plan = ArtPlan.Make(shown, next, BudgetPixels, PixelsOf, StandInPixelsOf);
        foreach (var (name, e) in entries)
        {
            if (plan.FullSize.Contains(name)) continue;
            var kept = plan.Kept.Contains(name);
            for (var i = 0; i < Slots; i++)
            {
                // A stand-in stays for a sprite kept as one; nothing stays for a sprite not kept.
                if (kept && i == StandIn) continue;
                Drop(e, i);
                Release(e, i);
            }
        }
        return plan;
    }

    private long StandInPixelsOf(string name)
    {
        var e = Entry(name);
        if (e.Info == null) return 0;
        var (w, h) = e.Info.PixelSize(PixelsPerUnit * ArtPlan.StandInScale);
        return (long)w * h;
    }

    /// <summary>Pixels the sprite's textures take, or, with none made, would take at its natural size.</summary>
    public long PixelsOf(string name)
    {
        var e = Entry(name);
        if (e.Info == null) return 0;
        long held = 0;
        for (var i = 0; i < Buckets.Length; i++)
            if (e.Present[i]) held += (long)e.Textures[i].Width * e.Textures[i].Height;
        if (held > 0) return held;
        var (w, h) = e.Info.PixelSize(PixelsPerUnit);
        return (long)w * h;
    }

    /// <summary>
    /// The best texture there is for the scale: of those made at the current scale the smallest
    /// bucket that is big enough, else the biggest one, else its stand-in; failing that, one from
    /// an earlier scale.
    /// </summary>
    public bool TryGet(string name, float drawnScale, out SpriteTexture<T> texture)
    {
        texture = default;
        if (!entries.TryGetValue(name, out var e) || e.Info == null) return false;
        var wanted = BucketFor(drawnScale);
        return Pick(e, wanted, generation, out texture) || Pick(e, wanted, -1, out texture);
    }

    private static bool Pick(SpriteCacheEntry<T> e, int wanted, int gen, out SpriteTexture<T> texture)
    {
        for (var i = wanted; i < Buckets.Length; i++)
            if (e.Present[i] && (gen < 0 || e.Generation[i] == gen))
            {
                texture = e.Textures[i];
                return true;
            }
        for (var i = wanted - 1; i >= 0; i--)
            if (e.Present[i] && (gen < 0 || e.Generation[i] == gen))
            {
                texture = e.Textures[i];
                return true;
            }
        // Drawn stretched, a little soft, until its full texture comes.
        if (e.Present[StandIn] && (gen < 0 || e.Generation[StandIn] == gen))
        {
            texture = e.Textures[StandIn];
            return true;
        }
        texture = default;
        return false;
    }

    private static bool HasAny(SpriteCacheEntry<T> e)
    {
        foreach (var p in e.Present)
            if (p) return true;
        return false;
    }

    /// <summary>The sprite's size in world units, from its file's one read-through; nothing is parsed or rasterised.</summary>
    public bool TryGetSize(string name, out Vector2 size)
    {
        var e = Entry(name);
        size = e.Info?.Size ?? default;
        return e.Info != null;
    }

    private SpriteCacheEntry<T> Entry(string name)
    {
        if (entries.TryGetValue(name, out var e)) return e;
        e = new SpriteCacheEntry<T>();
        try
        {
            e.Info = library.Info(name);
        }
        catch (SpriteLoadException ex)
        {
            // Said once; the sprite is then simply not drawn.
            e.Failure = ex.Message;
            log.Error($"sprite \"{name}\" cannot be drawn: {ex.Message}");
        }
        entries.Add(name, e);
        return e;
    }

    // A job for an old scale still runs, but what it makes is dropped when it comes back.
    private void Forget(SpriteCacheEntry<T> e, int bucket)
    {
        var job = e.Pending[bucket];
        if (job == null) return;
        e.Pending[bucket] = null;
        if (job.CountedUrgent) urgentPending--;
    }

    // Work no longer wanted at all: a worker that has not started it passes it by.
    private void Drop(SpriteCacheEntry<T> e, int bucket)
    {
        var job = e.Pending[bucket];
        Forget(e, bucket);
        job?.TryTake();
    }

    private void Release(SpriteCacheEntry<T> e, int bucket)
    {
        if (!e.Present[bucket]) return;
        var t = e.Textures[bucket];
        uploader.Release(t.Texture);
        ResidentPixels -= (long)t.Width * t.Height;
        e.Present[bucket] = false;
        e.Textures[bucket] = default;
    }

    private void ReleaseAll()
    {
        foreach (var e in entries.Values)
            for (var i = 0; i < Slots; i++)
                Release(e, i);
    }

    public void Dispose()
    {
        while (waiting.TryDequeue(out var job)) job.TakeResult()?.Dispose();
        ReleaseAll();
        if (ownsRasteriser) rasteriser.Dispose();
    }
}
