using Raylib_cs;
using SnowyKitchen.Engine;
using SnowyKitchen.Game.Scenes;

namespace SnowyKitchen.Desktop;

/// <summary>
/// What art the window makes, and when: what a scene shows at once, what it and the game say may
/// come next while it plays (in full as much as the budget holds, the rest as stand-ins),
/// everything else let go; and all of it again for a new window scale, once the size has settled.
/// </summary>
public sealed class ArtOrder(WindowArt art)
{
    /// <summary>Seconds a new window size must hold before sprites are rasterised for it (a drag-resize sends many).</summary>
    private const double RescaleSettle = 0.25;

    private readonly SpriteCache<Texture2D> sprites = art.Sprites;
    private ArtPlan? later;
    private double rescaleAt = -1;

    /// <summary>
    /// What the scene shows is wanted at once. What it shows later (a closed panel, a later
    /// step's tools), then what the scenes that may follow it show as they open, then the panels
    /// the game builds on demand, are made while it plays: in full as far as the budget holds, the
    /// rest as stand-ins, which come first. Every other sprite's textures are let go. Before the
    /// first frame, all but what it shows waits until that frame is up (<see cref="FirstFrameShown"/>).
    /// </summary>
    public void SceneLoaded(World w, bool started)
    {
        var now = SpriteReferences.Collect(w);
        var shown = SpriteReferences.CollectShown(w);
        List<string> rest = [.. now.Where(n => !shown.Contains(n))];
        var plan = sprites.Retain(shown, [rest, .. Ahead(w)]);
        // What the last scene held is free now; let the system have it back.
        BigBlocks.GiveBackSoon();
        sprites.Prewarm(shown);
        if (started) MakeAhead(plan);
        else later = plan;
    }

    /// <summary>The first frame is up: what it did not show is made in the background.</summary>
    public void FirstFrameShown()
    {
        if (later == null) return;
        MakeAhead(later);
        later = null;
    }

    private void MakeAhead(ArtPlan plan)
    {
        sprites.PrewarmStandIns(plan.StandIns);
        sprites.Prewarm(plan.MadeFull, urgent: false);
    }

    private IEnumerable<IReadOnlyCollection<string>> Ahead(World w)
    {
        // A scene that may come next needs only what it shows as it opens; the rest is made once it is open.
        if ((art.SceneShown ?? art.SceneSprites) is { } scenes)
            foreach (var index in ArtAhead.ScenesAfter(w))
                if (scenes.TryGetValue(index, out var more)) yield return more;
        foreach (var panel in ArtAhead.Panels)
            yield return panel;
    }

    /// <summary>
    /// Sprites and text follow the window's scale once a new size has held for a moment
    /// (<paramref name="atOnce"/>: a counted run, whose frames do not wait for the clock).
    /// </summary>
    public void FollowScale(World w, Letterbox box, bool atOnce, bool started)
    {
        var ppu = box.PixelsPerUnit(w.Camera);
        if (ppu <= 0f || sprites.IsCurrent(ppu))
        {
            rescaleAt = -1;
            return;
        }
        var now = Raylib.GetTime();
        if (rescaleAt < 0) rescaleAt = now + RescaleSettle;
        if (now < rescaleAt && !atOnce) return;
        rescaleAt = -1;
        if (sprites.SetPixelsPerUnit(ppu))
        {
            sprites.FitView(box.Width, box.Height);
            SceneLoaded(w, started);
        }
        art.Text.Load(box.PixelsPerCanvasUnit);
    }
}
