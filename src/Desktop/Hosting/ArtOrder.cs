using Raylib_cs;
using SnowyKitchen.Engine;
using SnowyKitchen.Game.Scenes;

namespace SnowyKitchen.Desktop;

/// <summary>
/// What art the window makes, and when: a scene's sprites at once, what the game says may come
/// next while it plays (as much as the budget holds), everything else let go; and all of it again
/// for a new window scale, once the size has settled.
/// </summary>
public sealed class ArtOrder(WindowArt art)
{
    /// <summary>Seconds a new window size must hold before sprites are rasterised for it (a drag-resize sends many).</summary>
    private const double RescaleSettle = 0.25;

    private readonly SpriteCache<Texture2D> sprites = art.Sprites;
    private List<string>? later;
    private double rescaleAt = -1;

    /// <summary>
    /// What the scene shows is wanted at once; the rest of its sprites, then the art of what may
    /// come next (the panels the game builds on demand, what the scenes that may follow this one
    /// show as they open) are made while it plays, as much as the budget holds; every other
    /// sprite's textures are let go. Before the first frame, the rest waits until that frame is
    /// up (<see cref="FirstFrameShown"/>).
    /// </summary>
    public void SceneLoaded(World w, bool started)
    {
        var now = SpriteReferences.Collect(w);
        var ahead = sprites.Retain(now, Ahead(w));
        var shown = SpriteReferences.CollectShown(w);
        sprites.Prewarm(shown);
        // What the scene shows later (a closed panel, a later step's tools) is made in the
        // background before what may come after it; it was not made ahead.
        List<string> rest = [.. now.Where(n => !shown.Contains(n)), .. ahead];
        if (started) sprites.Prewarm(rest, urgent: false);
        else later = rest;
    }

    /// <summary>The first frame is up: what it did not show is made in the background.</summary>
    public void FirstFrameShown()
    {
        if (later == null) return;
        sprites.Prewarm(later, urgent: false);
        later = null;
    }

    private IEnumerable<IReadOnlyCollection<string>> Ahead(World w)
    {
        foreach (var panel in ArtAhead.Panels)
            yield return panel;
        // A scene that may come next needs only what it shows as it opens; the rest is made once it is open.
        if ((art.SceneShown ?? art.SceneSprites) is not { } scenes) yield break;
        foreach (var index in ArtAhead.ScenesAfter(w))
            if (scenes.TryGetValue(index, out var more)) yield return more;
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
