namespace SnowyKitchen.Desktop;

/// <summary>
/// Which sprites a scene keeps at their full size and which only as stand-ins (made at half the
/// scale, a quarter of the pixels, drawn stretched until the full one is made): what is on screen
/// is always full; every group that may be needed (the scene's later steps, the scenes that may
/// follow, the panels) has at least its stand-ins, and is made full, group by group in the order
/// given, while the whole still fits the budget.
/// </summary>
public sealed class ArtPlan
{
    /// <summary>The scale a stand-in is made at, against the full size.</summary>
    public const float StandInScale = 0.5f;

    private ArtPlan(HashSet<string> kept, HashSet<string> full, List<string> madeFull, List<string> standIns, long pixels)
    {
        Kept = kept;
        FullSize = full;
        MadeFull = madeFull;
        StandIns = standIns;
        Pixels = pixels;
    }

    /// <summary>Every sprite kept in some form.</summary>
    public IReadOnlySet<string> Kept { get; }

    /// <summary>The sprites kept at their full size: what is shown, and the groups that fit.</summary>
    public IReadOnlySet<string> FullSize { get; }

    /// <summary>The sprites of the groups that fit at full size, in order (to be made ahead).</summary>
    public IReadOnlyList<string> MadeFull { get; }

    /// <summary>The sprites kept only as stand-ins, in order.</summary>
    public IReadOnlyList<string> StandIns { get; }

    /// <summary>The pixels the plan holds, stand-ins at their own size.</summary>
    public long Pixels { get; }

    /// <summary>
    /// The plan for <paramref name="shown"/> and <paramref name="next"/> within
    /// <paramref name="budget"/> pixels, given each sprite's pixels at full size and as a stand-in.
    /// </summary>
    public static ArtPlan Make(IReadOnlyCollection<string> shown, IEnumerable<IReadOnlyCollection<string>> next, long budget,
        Func<string, long> fullPixels, Func<string, long> standInPixels)
    {
        var groups = next as IReadOnlyList<IReadOnlyCollection<string>> ?? [.. next];
        var full = new HashSet<string>(shown, StringComparer.Ordinal);
        var kept = new HashSet<string>(shown, StringComparer.Ordinal);
        long used = 0;
        foreach (var n in full) used += fullPixels(n);
        foreach (var group in groups)
            foreach (var n in group)
                if (kept.Add(n)) used += standInPixels(n);

        var madeFull = new List<string>();
        var counted = new HashSet<string>(StringComparer.Ordinal);
        foreach (var group in groups)
        {
            long extra = 0;
            counted.Clear();
            foreach (var n in group)
                if (!full.Contains(n) && counted.Add(n)) extra += fullPixels(n) - standInPixels(n);
            if (used + extra > budget) continue;
            used += extra;
            foreach (var n in group)
                if (full.Add(n)) madeFull.Add(n);
        }

        var standIns = new List<string>();
        counted.Clear();
        foreach (var group in groups)
            foreach (var n in group)
                if (!full.Contains(n) && counted.Add(n)) standIns.Add(n);
        return new ArtPlan(kept, full, madeFull, standIns, used);
    }
}
