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
    /// The scene's sprites are wanted at once; the art of what may come next (the panels the game
    /// builds on demand, then the scenes that may follow this one) is made while it plays, as much
    /// as the budget holds; every other sprite's textures are let go. Before the first frame, only
    /// what that frame shows is waited for; the scene's closed panels and what is for later are
    /// made once it is up (<see cref="FirstFrameShown"/>).
    /// </summary>
    public void SceneLoaded(World w, bool started)
    {
        var now = SpriteReferences.Collect(w);
        var ahead = sprites.Retain(now, Ahead(w));
        if (started)
        {
            sprites.Prewarm(now);
            sprites.Prewarm(ahead, urgent: false);
            return;
        }
        var shown = SpriteReferences.CollectShown(w);
        sprites.Prewarm(shown);
        later = [.. now.Where(n => !shown.Contains(n)), .. ahead];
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
        if (art.SceneSprites is not { } scenes) yield break;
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
