namespace SnowyKitchen.Desktop;

/// <summary>
/// One sprite to rasterise at one size, handed from the window's thread to a worker and back.
/// The window's thread owns it except between <see cref="SpriteRasteriser.Submit"/> and the
/// moment it comes back out of <see cref="SpriteRasteriser.TryTakeFinished"/>.
/// </summary>
public sealed class RasterJob(string name, int bucket, float pixelsPerUnit, int generation)
{
    private int taken;
    private volatile bool urgent;
    private volatile bool done;

    public string Name { get; } = name;
    public int Bucket { get; } = bucket;

    /// <summary>The scale it is rasterised at: the view's pixels per unit times the bucket's.</summary>
    public float PixelsPerUnit { get; } = pixelsPerUnit;

    /// <summary>The cache's scale generation it was asked in; a later one makes it stale.</summary>
    public int Generation { get; } = generation;

    /// <summary>Read from the disk cache if it is there, and written to it if it is not (the start's own sprites).</summary>
    public bool Keep { get; init; }

    /// <summary>Needed on screen now, not only soon: workers take these first.</summary>
    public bool Urgent { get => urgent; internal set => urgent = value; }

    public bool Done => done;

    /// <summary>Counted among the cache's urgent work (the window's thread alone reads and writes it).</summary>
    internal bool CountedUrgent { get; set; }

    public MipChain? Result { get; private set; }

    /// <summary>The part of <see cref="Result"/> that is not wholly transparent (see <see cref="MipChain.Content"/>).</summary>
    public System.Numerics.Vector4 Content { get; private set; }

    /// <summary>Every pixel of <see cref="Result"/> is wholly opaque (a background): it can be drawn without blending.</summary>
    public bool Opaque { get; private set; }
    public string? Failure { get; private set; }
    public int UnboundedLayers { get; private set; }
    public double Milliseconds { get; private set; }

    /// <summary>True for exactly one caller: a job queued twice (once as urgent) still runs once.</summary>
    internal bool TryTake() => Interlocked.Exchange(ref taken, 1) == 0;

    internal void Finish(MipChain? result, string? failure, int unboundedLayers, double milliseconds)
    {
        Result = result;
        // Filtering reaches a pixel past the edge, twice that one level down; smaller draws go whole.
        Content = result?.Content(2) ?? default;
        Opaque = result?.Opaque() ?? false;
        Failure = failure;
        UnboundedLayers = unboundedLayers;
        Milliseconds = milliseconds;
    }

    /// <summary>Made, and about to be handed back: from here on nobody promotes it.</summary>
    internal void MarkDone() => done = true;

    /// <summary>Hands the picture over (the caller disposes it); the job keeps nothing.</summary>
    public MipChain? TakeResult()
    {
        var r = Result;
        Result = null;
        return r;
    }
}
